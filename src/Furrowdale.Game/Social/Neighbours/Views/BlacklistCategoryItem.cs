/*
 * Fills a NeighbourList with the blocked players and keeps it in step with the category. Init sets
 * the title, limit and description, DrawItem loads the whole list, and OnBlacklistChanged then
 * moves single players in or out.
 */
namespace Furrowdale.Social;

/// <summary>What the blacklist does, over the list of the blocked players.</summary>
public class BlacklistCategoryItem : NeighbourWindowCategoryItem
{
    NeighbourList blacklist = null!;
    TextBox descriptionTB = null!;

    BlacklistCategory category => (BlacklistCategory)model;

    public override void Init(NeighbourWindowCategoryBase model)
    {
        base.Init(model);
        blacklist.Init(BlacklistItem.TYPE);
        blacklist.SetTitle(category.GetListTitle());
        blacklist.limit = category.blacklistLimit;
        descriptionTB.text = category.GetListDescription();
    }

    public override void DrawItem()
    {
        blacklist.enabledList = category.enabled;
        // Spread into a new list, because NeighbourList inserts into and removes from the one it
        // holds; those edits must not reach the list that GetBlacklist returned.
        if (category.enabled)
            blacklist.data = [.. category.GetBlacklist()];
        blacklist.DrawLoader();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(category.blacklistChanged, OnBlacklistChanged);
    }

    /// <summary>A blocked player goes in at the handler's place for them; one let back leaves.</summary>
    void OnBlacklistChanged(NeighbourModel target)
    {
        // The signal carries only the player, so the blocked flag tells which way they went. A
        // player missing from the handler's list gives index -1, which AddToList clamps to 0.
        if (!target.blocked)
            blacklist.RemoveFromList(target);
        else if (blacklist.IsInListData(target) < 0)
            blacklist.AddToList(target, category.GetBlacklist().FindIndex(blocked => blocked.id == target.id));
    }

    public override void Clear() => ReleaseListeners();

    [Template("Prefabs/Controls/Item/Neighbour/BlacklistCategoryItem")]
    Node Build() =>
        Kit.Row(
                60,
                Kit.Nested(out blacklist).Named("Blacklist"),
                Kit.Text(out descriptionTB, TextStyles.Body, Place.Left).Sized(NeighbourList.WIDTH, 300)
            )
            .Sized(NeighbourWindow.CONTENT_WIDTH, NeighbourWindow.TAB_CONTENT_HEIGHT);
}
