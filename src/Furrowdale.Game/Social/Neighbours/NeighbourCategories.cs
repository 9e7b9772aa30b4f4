namespace Furrowdale.Social;

/// <summary>The names of the kinds of neighbour, by which behaviours, lists and windows sort them.</summary>
public static class NeighbourCategoryType
{
    public const string CATEGORY_NEIGHBOUR = "neighbour";
    public const string CATEGORY_FRIEND = "friend";
    public const string CATEGORY_FOLLOWING = "following";
    public const string CATEGORY_FOLLOWER = "follower";
    public const string CATEGORY_FAVORITE = "favorite_neighbour";
    public const string CATEGORY_CLAN = "clan";
    public const string CATEGORY_SUGGESTED = "suggested";
}

/// <summary>The neighbours of one kind that stand: neither blocked, deleted nor declined.</summary>
public class NeighbourCategoryStrategy(string category)
{
    public string category { get; } = category;

    public List<NeighbourModel> GetItems(List<NeighbourModel>? list) =>
        list == null ? [] : [.. list.Where(CheckNeighbourParams)];

    public virtual bool CheckNeighbourParams(NeighbourModel model) =>
        !model.blocked && model.IsBelongToCategory(category) && !model.deleted && !model.declined;
}

/// <summary>The favourites, whatever their kind, blocked or not.</summary>
public class FavouriteCategoryStrategy(string category) : NeighbourCategoryStrategy(category)
{
    public override bool CheckNeighbourParams(NeighbourModel model) =>
        !model.deleted && !model.declined && model.favourite;
}
