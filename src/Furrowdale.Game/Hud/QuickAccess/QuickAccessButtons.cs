namespace Furrowdale.Hud;

/// <summary>A round button of the HUD that may carry an exclamation mark and the time that its feature has left.</summary>
public class QuickAccessButton : MediumCircleButton, IExclaiming
{
    /// <summary>How far a countdown ribbon hung under the ring reaches below it: its middle 26 under the ring, and 44 high.</summary>
    public const float RIBBON_DROP = 26;
    public const float RIBBON_HANG = RIBBON_DROP + 22;

    public RibbonSmallEventTimerView? timerView;

    /// <summary>The tab at which the quick-access window opens from this button.</summary>
    public string? preferenceTab;

    protected ITemporary? temporaryModel;

    public ExclamationIcon? exclamationIcon { get; set; }

    public override void Init(string label)
    {
        base.Init(label);
        SetNotificationVisible(false);
    }

    public void SetNotificationVisible(bool value) => this.Exclaim(value);

    public void DrawTimer()
    {
        timerView?.visible = true;
        timerView?.Init(GetInstance());
    }

    protected virtual ITemporary? GetInstance() => null;
}

/// <summary>The current special offer, and its countdown.</summary>
public class QuickAccessSOButton : LabelButton
{
    private TextBox timerLabel = null!;
    private AnimatedImageLoader animatedIcon = null!;
    private BaseTimer? timer;

    public override void Init(string label)
    {
        base.Init(Translator.Translate("ui_special_offer_quick_access_button"));
        visible = false;
    }

    public override void SetIconUrl(string? url) => animatedIcon.LoadConfig(url);

    public void SetTimerText(string text) => timerLabel.text = text;

    // A button of the HUD, it counts while the HUD is rolled away too.
    public void SetTimer(BaseTimer value)
    {
        ListenTo(ref timer, value, FollowTicks);
        OnTick();
    }

    private void FollowTicks(BaseTimer shown) => ListenForLife(shown.tickSignal, OnTick);

    public void Clear()
    {
        SetTimerText("");
        animatedIcon.Unload();
        ListenTo(ref timer, null, FollowTicks);
    }

    private void OnTick() => SetTimerText(timer!.GetTimeUSFormat());

    [Template("Prefabs/Buttons/QuickAccessSOButton")]
    private Node Build() =>
        Kit.Column(
                0,
                Kit.Medal(
                    120,
                    Kit.Animation(out animatedIcon, 92),
                    Kit.Line(out labelTB, TextStyles.Outlined(25, Palette.WoodDark))
                        .Sized(160, 40)
                        .OnCorner(Place.Bottom, 14)
                ),
                Kit.Plate(Kit.Line(out timerLabel, TextStyles.Outlined(22, Palette.WoodDark))).Sized(160, 36)
            )
            .Sized(160, 156)
            .Named("Special offer")
            .With(button);
}
