namespace Furrowdale.Social;

/// <summary>The neighbours of one kind that stand: neither blocked, deleted nor declined.</summary>
public class NeighbourCategoryStrategy(string category)
{
    public string category { get; } = category;

    public List<NeighbourModel> GetItems(List<NeighbourModel>? list) =>
        list == null ? [] : [.. list.Where(CheckNeighbourParams)];

    public virtual bool CheckNeighbourParams(NeighbourModel model) =>
        !model.blocked && model.IsBelongToCategory(category) && !model.deleted && !model.declined;
}
