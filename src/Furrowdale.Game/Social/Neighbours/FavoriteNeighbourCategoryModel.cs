namespace Furrowdale.Social;

/// <summary>The favourites' tab: the favourite neighbours and group members, each once.</summary>
public class FavoriteNeighbourCategoryModel(string name) : NeighbourCategoryModel(name)
{
    protected override object? GetStrategy() => new FavouriteCategoryStrategy(name);

    /// <summary>Made once, with the tab's name only.</summary>
    public override BaseButton GetButton()
    {
        if (button == null)
        {
            var tab = Templates.Create<FavoriteNeighbourFilterButton>(FavoriteNeighbourFilterButton.TEMPLATE);
            tab.Init(GetButtonName());
            button = tab;
        }
        return button;
    }

    public override List<NeighbourModel> GetNeighbours(
        List<NeighbourModel> neighbours,
        List<NeighbourModel> groupMembers
    )
    {
        var strategy = (NeighbourCategoryStrategy)this.strategy!;
        return [.. strategy.GetItems(neighbours).Concat(strategy.GetItems(groupMembers)).Distinct()];
    }
}
