namespace Furrowdale.App;

/// <summary>The loading screen: a picture, a progress bar and what is being done, or why it stopped and a way to try again.</summary>
public class PreloaderView : UiElement
{
    private const float BAR_SECONDS = 0.3f;
    private const int DOT_INTERVAL_MS = 500;
    private const int MAX_DOTS = 3;

    private static readonly Color Wood = Color.FromRgb(0x5a3414);
    private static readonly Color Parchment = Color.FromRgb(0xfff8e4);

    // Behind a message that stopped the game, so that it reads clearly over the picture.
    private static readonly ShapeStyle ErrorPlate = new(Wood.WithAlpha(0.8f), 28);

    private static readonly ShapeStyle Track = new(Wood, ShapeStyle.Round) { Stroke = Parchment, StrokeWidth = 5 };

    private static readonly ShapeStyle Fill = new(
        new ColorRamp(Color.FromRgb(0xffe070), Color.FromRgb(0xf2a51e)),
        ShapeStyle.Round
    )
    {
        Gloss = 0.35f,
    };

    private UiLabel preloaderLabel = null!;
    private UiLabel dotsLabel = null!;
    private UiLabel versionLabel = null!;
    private UiShape progressFill = null!;
    private UiShape errorPlate = null!;
    private ActionButtonBig retryButton = null!;

    // Shown only while loading: its texels are let go the rest of the time.
    private Sprite? picture;
    private UiNode progressContainer = null!;
    private UiNode progressTextContainer = null!;
    private Tween? progressTweener;
    private uint dotsInterval;
    private bool failed;

    // An alert stands in front of the screen instead, with buttons of its own.
    private bool progressHidden;

    /// <summary>What the bar shows at this moment.</summary>
    public float percentage
    {
        get;
        private set => progressFill.FillAmount = (field = value) / 100;
    }

    public void SetPercentage(float value)
    {
        progressTweener?.Kill(complete: true);
        progressTweener = Tween.To(() => percentage, shown => percentage = shown, value, BAR_SECONDS);
    }

    /// <summary>
    /// Shows what is being done, or why the game stopped: then the bar gives way to "Try again", which starts the game
    /// over, and Escape closes it.
    /// </summary>
    public void SetMessage(string? value, bool isError)
    {
        failed = isError;
        progressContainer.Active = !isError && !progressHidden;
        retryButton.Node.Active = isError && !progressHidden;
        var drawDots = !isError;
        Ticker.ClearInterval(dotsInterval);
        dotsInterval = drawDots ? Ticker.SetInterval(AddDots, DOT_INTERVAL_MS) : 0;
        preloaderLabel.Text = value ?? "";
        dotsLabel.Text = "";
        errorPlate.Enabled = isError;
    }

    public void HideProgress()
    {
        progressHidden = true;
        progressContainer.Active = progressTextContainer.Active = retryButton.Node.Active = false;
    }

    protected override void OnCreated()
    {
        var build = LocalSetting.GetVersionInfo();
        versionLabel.Text = $"v{build.version} ({build.androidBundleVersionCode})";
        preloaderLabel.MaxWidth = 1500;
        errorPlate.Enabled = false;
        retryButton.SetLabel(PreloaderTranslator.Translate("not_connected_button_retry"));
        retryButton.onClick.Add(ApplicationBase.Reload);
        retryButton.Node.Active = false;
        percentage = 0;
    }

    protected override void OnActivated() => picture?.Texture.Prepare();

    protected override void OnDeactivated()
    {
        Ticker.ClearInterval(dotsInterval);
        picture?.Texture.LetGo();
    }

    protected override void OnUpdate()
    {
        if (failed && Keyboard.BackPressed)
            ApplicationBase.Exit();
    }

    private void AddDots() => dotsLabel.Text = dotsLabel.Text.Length < MAX_DOTS ? dotsLabel.Text + "." : "";

    // The dots have a label of their own, so that the text stays centred while they grow.
    [Template("Prefabs/Preloader/PreloaderView")]
    private Node Build() =>
        Ui.Box(
                Ui.Image(picture = BuiltIn.Load<Sprite>("images/Preloader/loading_picture"), ImageMode.Cover).Stretch(),
                // High enough that the ribbon of a window shown over the loading, such as the terms, clears it.
                Outlined(out _, AppInfo.NAME, 160).Pin(Place.Top, y: -20),
                Ui.Shape(Track, Ui.Shape(out progressFill, Fill).Stretch(10))
                    .Ref(out progressContainer)
                    .Sized(1000, 58)
                    .Pin(Place.Bottom, y: 70),
                Kit.Button(out retryButton).Pin(Place.Bottom, y: 36),
                Ui.Row(
                        0,
                        Outlined(out preloaderLabel, "", 40)
                            .Holding(Outlined(out dotsLabel, "", 40).AnchorAt(Place.Right).PivotAt(Place.Left))
                    )
                    .Padded(new(40, 14, 40, 14))
                    .Background(ErrorPlate)
                    .Do(row => errorPlate = row.Get<UiShape>()!)
                    .Ref(out progressTextContainer)
                    .Pin(Place.Bottom, y: 140),
                Outlined(out versionLabel, "", 24).Pin(Place.BottomRight, -24, 16)
            )
            .Stretch()
            .Hittable();

    private static UiNode Outlined(out UiLabel label, string text, float size)
    {
        var node = Ui.Label(out label, text, size, Parchment);
        label.Font = FontFace.Heavy;
        label.Effect = new(Wood);
        return node;
    }
}
