namespace Furrowdale.Seasons;

/// <summary>The neighbours who count for a rating: not blocked, of the neighbours, and none of the game's own friends.</summary>
public class RatingCategoryStrategy(string category) : NeighbourCategoryStrategy(category)
{
    public override bool CheckNeighbourParams(NeighbourModel model) =>
        !model.blocked && model.IsBelongToCategory(category) && !Library.Instance.config.IsArtificialFriend(model.id);
}
