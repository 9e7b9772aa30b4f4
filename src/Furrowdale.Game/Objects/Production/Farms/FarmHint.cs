namespace Furrowdale.Objects.Production;

/// <summary>A farm's hint: its product and countdown, a button to skip that, and its random rewards, which roll up.</summary>
public class FarmHint : ResultProductionHint
{
    /// <summary>An idle farm's hint makes way for the feed menu.</summary>
    static readonly Vector2 offset = new(250, -130);

    public readonly Signal skipSignal = new();

    PremiumButtonBig skipButton = null!;
    RollUpRandomsBox randomsBox = null!;
    TextBox timerValueField = null!;

    public bool skipShown => skipButton.visible;

    public void SetButtonVisibility(bool value) => skipButton.visible = value;

    public void SetPrice(string price) => skipButton.SetPrice(price);

    /// <summary>The length of a cycle, in place of the countdown; null shows the countdown.</summary>
    public void SetTimerValueField(string? value)
    {
        (timerValueField.text, timerValueField.visible) = (value, value != null);
        ShowTimer(value == null);
    }

    public void SetPositionOffset(bool isBusy)
    {
        if (!isBusy)
            position += offset * UiNode.WorldScale;
    }

    /// <summary>The hint points down at a busy farm, and to the left at an idle one.</summary>
    public void SwitchArrows(bool isBusy) =>
        Node.GetInChildren<HintArrow>()!
            .UiNode.OnCorner(isBusy ? Place.Bottom : Place.Left, 8)
            .PivotAt(Place.Top)
            .Rotation = isBusy ? 0 : -90;

    public void SetUseRandoms(List<RandomSetChoice> choices, bool rollUpRandoms)
    {
        SetUseRandoms(choices);
        randomsBox.Fit(choices.Count, rollUpRandoms);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetAmountText(null);
        skipButton.Init(Translator.Translate("ui_button_skip"));
        skipButton.onClick.Add(OnSkipButtonClick);
    }

    protected UiNode FarmFrame(Node? workers = null) =>
        ProductionFrame([
            workers,
            Kit.Line(out timerValueField, TextStyles.Number),
            Kit.PriceButton(out skipButton, ButtonSize.Small),
            .. RollUpRandomsBox.Build(out randomsBox, out useRandomsField),
        ]);

    void OnSkipButtonClick()
    {
        skipButton.interactable = false;
        skipSignal.Invoke();
    }

    [Template("Prefabs/Hints/FarmHint")]
    Node Build() => FarmFrame();
}
