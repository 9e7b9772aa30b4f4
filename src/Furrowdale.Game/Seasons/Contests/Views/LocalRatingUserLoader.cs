namespace Furrowdale.Seasons;

/// <summary>The places of a band; it remembers the player's own entry.</summary>
public class LocalRatingUserLoader : SimpleItemLoader
{
    public BaseRenderableItem? targetItem { get; private set; }

    public override void RemoveItems()
    {
        base.RemoveItems();
        targetItem = null;
    }

    protected override void AddedToLoader(BaseRenderableItem item)
    {
        if (item is UserLocalRatingItem)
            targetItem = item;
    }
}
