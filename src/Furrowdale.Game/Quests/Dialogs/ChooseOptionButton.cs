namespace Furrowdale.Quests;

/// <summary>An option of a dialog, in the colour that its layer names.</summary>
public class ChooseOptionButton : LabelButton
{
    public List<CostModel> rewards { get; private set; } = [];

    public void Init(string label, string? subType)
    {
        Init(label);
        CreateBackground(subType);
    }

    public void SetRewards(List<CostModel> value) => rewards = value;

    protected UiNode Face()
    {
        var node = Kit.Row(16, Kit.Text(out var text, TextStyles.Outlined(36, Palette.WoodDark)))
            .Padded(new(32, 0, 32, 6))
            .Sized(0, 100)
            .MinSized(320, 100);
        (labelTB = text).textField.MaxWidth = 320;
        return Kit.Face(node, this, ColorBlock.Of(Palette.Sand), 28).PivotAt(Place.Top);
    }

    /// <summary>The colours of the game's own buttons, so that an answer looks like any other button of its kind.</summary>
    void CreateBackground(string? subType) =>
        button.colors = ColorBlock.Of(
            subType switch
            {
                DialogLayerData.LAYER_SUBTYPE_BUTTON_RED => Palette.Alert,
                DialogLayerData.LAYER_SUBTYPE_BUTTON_GREEN => Palette.Confirm,
                DialogLayerData.LAYER_SUBTYPE_BUTTON_BLUE => Palette.Premium,
                _ => Palette.Sand,
            }
        );

    [Template("Prefabs/Buttons/ChooseOptionButton")]
    Node Build() => Face();
}

/// <summary>An option with a price, enabled only while the player can pay it.</summary>
public class ChooseOptionButtonWithCost : ChooseOptionButton
{
    readonly ButtonCost costView = new("cost-item-with-amount");
    UiNode pricePlate = null!;
    CostModel? cost;

    public void Init(CostModel price, string label, string? subType)
    {
        Init(label, subType);
        costView.Show(cost = price, pricePlate);
        UpdateButton(0);
    }

    protected override void AfterAddedToStage() => Listen(cost?.resource.changeAmountSignal, UpdateButton);

    void UpdateButton(int delta) => enable = cost!.isEnough;

    [Template("Prefabs/Buttons/ChooseOptionButtonWithCost")]
    Node Build() =>
        Face()
            .Holding(Kit.Row().Padded(new(12, 4)).Background(new(Palette.Paper, ShapeStyle.Round)).Ref(out pricePlate));
}
