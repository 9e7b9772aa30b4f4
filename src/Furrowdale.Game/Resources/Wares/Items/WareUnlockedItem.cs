namespace Furrowdale.Resources;

/// <summary>A ware among the things that a level has just unlocked: new, or with a higher limit.</summary>
[ItemView<WareModel>("unlocked-item")]
public class WareUnlockedItem : UnlockedItem, IItemView<WareModel>
{
    WareModel ware = null!;

    public override void Init(IRenderableItem model) => Init((WareModel)model);

    public void Init(WareModel model)
    {
        base.Init(ware = model);
        clickEventEnabled = !ware.isLockedByResearch;
    }

    protected override string GetTitle() => ware.GetName();

    protected override string GetDescription() => ware.GetUnlockedLimitDescription();

    protected override string? GetIconUrl() => ware.iconUrl;

    protected override void InitHint() => hintBase?.Init(null, ware.GetDescription(), -20);

    protected override void OnCreated()
    {
        base.OnCreated();
        ListenForLife(button.onClick, ShowHint);
    }

    /// <summary>
    /// For templates: the picture and the name, with what is new on a badge of the upper rim, as the new resources
    /// beside it in the same list have it.
    /// </summary>
    protected UiNode WareCard(float iconSize, float? width = null) =>
        UnlockedCard(iconSize, width).Holding(Kit.Badge(out description).At(-34, -18));

    [Template("Prefabs/Items/WareUnlockedItem")]
    Node Build() => WareCard(110);
}

[ItemView<WareModel>("unlocked-item-big")]
public class WareUnlockedItemBig : WareUnlockedItem
{
    [Template("Prefabs/Items/WareUnlockedItemBig")]
    Node Build() => WareCard(170);
}

[ItemView<WareModel>("unlocked-item-small")]
public class WareUnlockedItemSmall : WareUnlockedItem
{
    [Template("Prefabs/Items/WareUnlockedItemSmall")]
    Node Build() => WareCard(ResourceUnlockedItemSmall.SMALL_PICTURE, ResourceUnlockedItemSmall.SMALL_WIDTH);
}
