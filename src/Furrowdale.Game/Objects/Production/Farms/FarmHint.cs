namespace Furrowdale.Objects.Production;

/// <summary>A farm's hint: its product and countdown, a button to skip that, and its random rewards, which roll up.</summary>
public class FarmHint : ResultProductionHint
{
    const float TWEEN_TIME = 0.2f;
    const int RANDOMS_IN_ROW = 5;
    const float ROW_HEIGHT = 48;

    /// <summary>An idle farm's hint makes way for the feed menu.</summary>
    static readonly Vector2 offset = new(250, -130);

    public readonly Signal skipSignal = new();

    readonly UiGroup randomWrapperGroup = new();
    PremiumButtonBig skipButton = null!;
    HintHelp hintHelp = null!;
    UiNode randomWrapper = null!;
    TextBox timerValueField = null!;
    PlayerPreferences preferences = null!;
    float randomWrapperLayoutPreferredHeight;

    public void Init(FarmModel model) => preferences = model.userData.userPreferences;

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
        randomWrapperLayoutPreferredHeight = (MathF.Ceiling(choices.Count / (float)RANDOMS_IN_ROW) + 1) * ROW_HEIGHT;
        randomWrapper.Active = choices.Count > 0;
        hintHelp.Node.Active = choices.Count > 0 && rollUpRandoms;
        if (hintHelp.Node.Active)
            SetRollUp(animate: false);
        else
            SetRandomsHeight(randomWrapperLayoutPreferredHeight);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetAmountText(null);
        skipButton.Init(Translator.Translate("ui_button_skip"));
        skipButton.onClick.Add(OnSkipButtonClick);
        hintHelp.onHintClick.Add(OnHelpClick);
    }

    protected UiNode FarmFrame(Node? workers = null) =>
        ProductionFrame(
            workers,
            Kit.Line(out timerValueField, TextStyles.Number),
            Kit.PriceButton(out skipButton, ButtonSize.Small),
            Ui.Box(Kit.HintPart(out useRandomsField).Pin(Place.Top)).With(randomWrapperGroup).Ref(out randomWrapper),
            Kit.HintPart(out hintHelp)
        );

    void OnSkipButtonClick()
    {
        skipButton.interactable = false;
        skipSignal.Invoke();
    }

    void OnHelpClick()
    {
        preferences.hintsRolleUpEnabled = !preferences.hintsRolleUpEnabled;
        SetRollUp(animate: true);
    }

    void SetRollUp(bool animate)
    {
        var rolledUp = preferences.hintsRolleUpEnabled;
        var (height, opacity) = rolledUp ? (0f, 0f) : (randomWrapperLayoutPreferredHeight, 1f);
        hintHelp.SetIcon(rolledUp ? HintHelp.HintIcon.Information : HintHelp.HintIcon.Back);
        if (!animate)
        {
            SetRandomsHeight(height);
            randomWrapperGroup.Opacity = opacity;
            return;
        }
        Tween
            .Sequence()
            .Append(Tween.Between(randomWrapper.Height, height, TWEEN_TIME, SetRandomsHeight).WithEase(Ease.Linear))
            .Append(
                Tween
                    .Between(randomWrapperGroup.Opacity, opacity, TWEEN_TIME * opacity, value =>
                        randomWrapperGroup.Opacity = value
                    )
                    .WithEase(Ease.Linear)
            )
            .WithTarget(this);
    }

    void SetRandomsHeight(float height) => randomWrapper.Sized(220, Math.Max(1, height));

    [Template("Prefabs/Hints/FarmHint")]
    Node Build() => FarmFrame();
}
