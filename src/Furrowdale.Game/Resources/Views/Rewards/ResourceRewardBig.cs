namespace Furrowdale.Resources;

/// <summary>A large icon with a reward's amount on it. A click explains the resource.</summary>
[ItemView<CostModel>("resource-reward-big", size: 110)]
[ItemView<CostModel>("resource-reward-LARGE", size: 180)]
public class ResourceRewardBig : CostLineItem
{
    const float AMOUNT_ROOM = 24;

    // A name keeps within its place in a row, clear of its neighbours', and takes a second line when it is long. It is
    // set small enough that a long German word such as "Straßenlaterne" fits a line at nearly its full size.
    const float NAME_WIDTH = RewardRows<ResourceRewardBig>.ITEM_OFFSET_X - 16;
    public const float NAME_LINE = 28;
    static readonly TextFormat NAME_STYLE = TextStyles.CardName(TextStyles.Outlined(24, Palette.WoodDark));

    UiNode picture = null!;

    public int delta => cost.GetDelta();

    /// <summary>Shown alone on a burst of light, a reward says under its amount what it is.</summary>
    public bool named { get; set; }

    public void ChangeAmount(int value) => cost.delta += value;

    protected override void Subscribe()
    {
        base.Subscribe();
        Listen(cost.changeDeltaSignal, RefreshAmount);
        Listen(button.onClick, ShowHint);
    }

    public override void Clear()
    {
        base.Clear();
        named = false;
    }

    protected override void SetIconSize(int size)
    {
        picture.Sized(size);
        SetSize(size + AMOUNT_ROOM, size + AMOUNT_ROOM);
    }

    protected override string GetTitle() => named ? resourceModel.GetName(delta) : "";

    protected override string GetDescription() => $"{delta}";

    protected override void InitHint() => hintBase?.Init(resourceModel.GetName(), resourceModel.GetDescription(), -30);

    /// <summary>For templates: the icon, with something behind it and something at its foot.</summary>
    protected UiNode BigIcon(int size, UiNode? behind, UiNode foot) =>
        Ui.Box(behind, ShadowedIcon(size).Pin(Place.Top).Ref(out picture), foot.Pin(Place.Bottom))
            .Sized(size + AMOUNT_ROOM)
            .With(out button);

    [Template("Prefabs/Items/Resource/ResourceRewardBig")]
    Node Build() =>
        BigIcon(110, null, Kit.Line(out description, TextStyles.Outlined(40, Palette.WoodDark)))
            .Holding(
                Kit.Text(out title, NAME_STYLE, Place.Top)
                    .Sized(NAME_WIDTH, 2 * NAME_LINE)
                    .IgnoreLayout()
                    .AnchorAt(Place.Bottom)
                    .PivotAt(Place.Top)
            );
}

[ItemView<CostModel>("resource-reward-middle")]
public class ResourceRewardMiddle : ResourceRewardBig
{
    [Template("Prefabs/Items/Resource/ResourceRewardMiddle")]
    Node Build() => BigIcon(84, null, Kit.Line(out description, TextStyles.Light));
}
