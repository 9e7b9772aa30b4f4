namespace Furrowdale.Resources;

/// <summary>A large icon with a reward's amount on it. A click explains the resource.</summary>
[ItemView<CostModel>("resource-reward-big", size: 110)]
[ItemView<CostModel>("resource-reward-LARGE", size: 180)]
public class ResourceRewardBig : CostLineItem
{
    const float AMOUNT_ROOM = 24;

    /// <summary>A name wraps within its reward's place in the rows, clear of its neighbours' names.</summary>
    const float NAME_WIDTH = RewardRows<object>.ITEM_OFFSET_X - 16;

    UiNode picture = null!;

    public int delta => cost.GetDelta();

    /// <summary>Shown alone on a burst of light, a reward says under its amount what it is.</summary>
    public bool named { get; set; }

    public void ChangeAmount(int value) => cost.delta += value;

    protected override void Subscribe()
    {
        base.Subscribe();
        cost.changeDeltaSignal.Add(RefreshAmount);
        button.onClick.Add(ShowHint);
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        cost.changeDeltaSignal.Remove(RefreshAmount);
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
                Kit.Text(out title, TextStyles.Light)
                    .Do(_ => title.textField.MaxWidth = NAME_WIDTH)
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
