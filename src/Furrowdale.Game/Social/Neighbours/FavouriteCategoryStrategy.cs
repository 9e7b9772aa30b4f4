namespace Furrowdale.Social;

/// <summary>The favourites, whatever their kind, blocked or not.</summary>
public class FavouriteCategoryStrategy(string category) : NeighbourCategoryStrategy(category)
{
    public override bool CheckNeighbourParams(NeighbourModel model) =>
        !model.deleted && !model.declined && model.favourite;
}
