namespace Furrowdale.Resources;

/// <summary>A line of a price, whose amount is coloured by whether the player has enough.</summary>
public class CostItemBase : CostLineItem
{
    protected TextFormat descriptionStyleDefault = TextStyles.Lacking;
    protected TextFormat descriptionStyleEnough = TextStyles.Enough;

    public override void DrawItem()
    {
        UpdateView();
        base.DrawItem();
    }

    public virtual void UpdateView() => UpdateDescriptionColor();

    /// <summary>The size and font stay those of the template.</summary>
    protected virtual void UpdateDescriptionColor() =>
        description?.color = (cost.isEnough ? descriptionStyleEnough : descriptionStyleDefault).color;

    protected virtual void BaseChangeAmountProcess()
    {
        RefreshAmount();
        UpdateView();

        // Last, because the list may answer by destroying this item.
        DispatchNeedRefreshSignal();
    }

    protected override void OnChangeAmount(int delta) => BaseChangeAmountProcess();
}

/// <summary>What the player has and what is required, in one line. A click leads to where the resource is made.</summary>
[ItemView<CostModel>("cost-item-with-amount", LINE)]
[ItemView<CostModel>("cost-item-with-amount-orderboard", COLUMN)]
public class CostItemWithAmount : CostItemBase
{
    const string LINE = "Prefabs/Items/Resource/Cost/CostItemWithAmount";
    const string COLUMN = "Prefabs/Items/Resource/Cost/CostItemWithAmountOrderboard";

    public override void Init(CostModel cost, int? iconSize = null)
    {
        base.Init(cost, iconSize);
        isHelpEnabled = true;
    }

    protected override string GetTitle() => "";

    protected override string GetDescription() => cost.GetRequirementsWithAbbreviation();

    protected override void OnChangeAmount(int delta)
    {
        AnimateChangeAmount(delta);
        base.OnChangeAmount(delta);
    }

    // The icon and the amount take no taps of their own: the whole line takes the tap that leads to the maker, also
    // in a list that scrolls, whose viewport would take it otherwise.
    [Template(LINE)]
    Node Build() => IconLine(52).Hittable();

    [Template(COLUMN)]
    Node BuildColumn() => IconColumn(72, TextStyles.Number with { textSize = 28 }).Hittable();
}

/// <summary>The cost on the face of a give button.</summary>
[ItemView<CostModel>("cost-item-give")]
public class CostItemGive : CostItemWithAmount
{
    [Template("Prefabs/Items/Resource/Cost/CostItemGive")]
    Node Build() => GivePill(36);

    /// <summary>For templates: a pale pill, on which red and green read against any button.</summary>
    protected UiNode GivePill(float iconSize) =>
        IconLine(iconSize, TextStyles.Number with { textSize = 26 })
            .Padded(new(8, 1, 14, 1))
            .Background(new(Palette.Paper, ShapeStyle.Round));
}

[ItemView<CostModel>("cost-item-give-line")]
public class CostItemGiveLine : CostItemGive
{
    [Template("Prefabs/Items/Resource/Cost/CostItemGiveLine")]
    Node Build() => GivePill(40);
}

/// <summary>A price on a ware's card.</summary>
[ItemView<CostModel>("ware-cost-item")]
public class SmallCostItem : CostItemBase
{
    protected override string GetTitle() => "";

    protected override string GetDescription() => cost.GetAbstractDeltaWithAbbreviation();

    [Template("Prefabs/Items/Resource/Cost/SmallCostItem")]
    Node Build()
    {
        descriptionStyleEnough = TextStyles.Number;
        return Kit.Row(4, ShadowedIcon(38), Kit.Line(out description, TextStyles.Number with { textSize = 26 }));
    }
}

/// <summary>A price on the face of a button.</summary>
[ItemView<CostModel>("price-cost-item")]
public class PriceCostItem : CostItemBase
{
    protected override string GetTitle() => cost.GetAbstractDeltaWithAbbreviation();

    protected override string GetDescription() => "";

    const float TEXT_SIZE = 34;
    const float ICON_SIZE = 48;

    /// <summary>
    /// Follows the height of the button it stands on, as the button's label does: the template's size is that of a
    /// medium button, and on a smaller one the price gives up more than the label, so that the label keeps its size.
    /// </summary>
    public void FitButton(float height)
    {
        title?.textField.textSize = MathF.Round(0.4f * height - 1);
        SetIconSize((int)MathF.Round(0.6f * height - 5));
    }

    [Template("Prefabs/Items/Resource/Cost/PriceCostItem")]
    Node Build() =>
        Kit.Row(4, Kit.Line(out title, TextStyles.Outlined(TEXT_SIZE, Palette.WoodDark)), ShadowedIcon(ICON_SIZE));
}

/// <summary>An ingredient in the hint of a plan.</summary>
[ItemView<CostModel>("plan-hint-cost-item")]
public class PlanHintCostItem : CostItemBase
{
    protected override string GetDescription() => cost.GetRequirementsWithAbbreviation();

    [Template("Prefabs/Items/Resource/Cost/PlanHintCostItem")]
    Node Build() =>
        Kit.Column(
                2,
                Kit.Line(out title, TextStyles.Caption with { textSize = 22 }),
                ShadowedIcon(64),
                Kit.Line(out description, TextStyles.Number with { textSize = 28 })
            )
            .MinSized(110, 0);
}

/// <summary>A cost that has been paid.</summary>
[ItemView<CostModel>("cost-with-tick")]
public class CostItemWithTick : CostLineItem
{
    TickIcon tick = null!;

    public override void DrawItem()
    {
        base.DrawItem();
        tick.visible = icon!.hasIcon;
    }

    protected override string GetTitle() => "";

    protected override string GetDescription() => "";

    protected override void OnIconLoadComplete()
    {
        base.OnIconLoadComplete();
        tick.visible = true;
    }

    [Template("Prefabs/Items/Resource/Cost/CostItemWithTick")]
    Node Build() => ShadowedIcon(72).Holding(Kit.Icon(out tick, 40).OnCorner(Place.BottomRight, 12));
}

/// <summary>Only the icon of an ingredient.</summary>
[ItemView<CostModel>("plan-cost-item")]
public class PlanCostItem : BaseRenderableItem<CostModel>
{
    protected override string? GetIconUrl() => model.iconURL;

    [Template("Prefabs/Items/Resource/Cost/PlanCostItem")]
    Node Build() => Ui.Box(Kit.Picture(out imageLoader, 44)).Sized(44);
}

/// <summary>The icon of what lies in a bin.</summary>
public class BinCostItem : InteractiveUIComponent
{
    ImageLoader icon = null!;

    public void Init(GameResource resource)
    {
        Init();
        icon.LoadImage(resource.iconUrl);
    }

    public Tween Animate() => AnimationUtil.Bounce(Node, 1);

    [Template("Prefabs/Items/Resource/Cost/BinCostItem")]
    Node Build() => Frame(this, 96);

    /// <summary>The icon at another size, for a view that holds one of its own.</summary>
    public static UiNode Build(out BinCostItem item, float size) => Frame(item = new(), size).With(item);

    static UiNode Frame(BinCostItem item, float size) => Ui.Box(Kit.Picture(out item.icon, size)).Sized(size);
}
