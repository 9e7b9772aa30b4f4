namespace Furrowdale.Resources;

/// <summary>A resource of the library, without the player's amount.</summary>
public class BaseAbstractResourceItem : BaseRenderableItem, IItemView<AbstractResourceData>
{
    public AbstractResourceData resource { get; private set; } = null!;

    public override void Init(IRenderableItem model) => Init((model as AbstractResourceData)!);

    public virtual void Init(AbstractResourceData model)
    {
        resource = model ?? throw new InvalidOperationException("BaseAbstractResourceItem. Data must be not null");
        base.Init(model);
        InitIcon();
    }

    protected override string GetTitle() => resource.name;

    protected override string? GetIconUrl() => resource.iconUrl;

    /// <summary>For templates.</summary>
    protected UiNode IconOnly(float size) => Ui.Box(Kit.Picture(out imageLoader, size)).Sized(size);
}

[ItemView<AbstractResourceData>("resource_item_small")]
public class SmallResourceItem : BaseAbstractResourceItem
{
    [Template("Prefabs/Items/SmallResourceItem")]
    Node Build() => IconOnly(56);
}

/// <summary>A special find, which shines once its picture is there.</summary>
[ItemView<AbstractResourceData>("collect-special-resource-item")]
public class CollectResourceItem : BaseAbstractResourceItem
{
    ShineEffectView shineEffect = null!;

    protected override void OnIconLoadComplete() => shineEffect.Show();

    [Template("Prefabs/Items/CollectResourceItem")]
    Node Build() => Ui.Box(Kit.Rays(out shineEffect, 380).Hidden(), Kit.Picture(out imageLoader, 200)).Sized(200);
}

/// <summary>A resource that has just become available. A click explains it, and leads to where it is made.</summary>
[ItemView<GameResource>("unlocked-item")]
public class ResourceUnlockedItem : UnlockedItem, IItemView<GameResource>
{
    protected GameResource model = null!;

    protected virtual float hintOffset => -20;

    public override void Init(IRenderableItem model) => Init((GameResource)model);

    public void Init(GameResource model)
    {
        base.Init(this.model = model);
        clickEventEnabled = model.GetProductionAction() != null;
    }

    protected override string GetTitle() => model.GetName();

    protected override string GetDescription() => Translator.Translate("ui_new");

    protected override string? GetIconUrl() => model.iconUrl;

    protected override void InitHint() => hintBase?.Init(null, model.GetDescription(), hintOffset);

    protected override void ItemClickHandler() => model.GetProductionAction()?.Execute();

    protected override void AfterAddedToStage()
    {
        button.onClick.Add(ShowHint);
        base.AfterAddedToStage();
    }

    protected UiNode NewCard(float iconSize = 110, float? width = null) =>
        UnlockedCard(iconSize, width).Holding(Kit.Badge(out description).At(-34, -18));

    [Template("Prefabs/Items/ResourceUnlockedItem")]
    Node Build() => NewCard();
}

[ItemView<GameResource>("unlocked-item-big")]
public class ResourceUnlockedItemBig : ResourceUnlockedItem
{
    protected override float hintOffset => -30;

    protected override void ItemClickHandler() { }

    [Template("Prefabs/Items/ResourceUnlockedItemBig")]
    Node Build() => NewCard(170);
}

[ItemView<GameResource>("unlocked-item-small")]
public class ResourceUnlockedItemSmall : ResourceUnlockedItem
{
    protected override void ItemClickHandler() { }

    // A card with its name, as a small ware's beside it in the same strip.
    [Template("Prefabs/Items/ResourceUnlockedItemSmall")]
    Node Build() => NewCard(SMALL_PICTURE, SMALL_WIDTH);

    // The strip's cards are narrow: their pictures take a larger share of them than a big card's do.
    internal const float SMALL_PICTURE = 88;
    internal const float SMALL_WIDTH = 150;
}
