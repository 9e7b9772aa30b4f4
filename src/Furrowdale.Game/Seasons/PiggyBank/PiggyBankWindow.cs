namespace Furrowdale.Seasons;

/// <summary>The window of the piggy bank. The handler keeps one and points it at the bank that it shows.</summary>
public class PiggyBankWindowModel() : WindowBaseModel(WINDOW_TYPE)
{
    public const string WINDOW_TYPE = "piggy_bank";

    public PiggyBankModel? piggyBank { get; private set; }
    public PiggyBankUiConfig? ui => piggyBank?.ui;

    public override string? headerText => Translator.Translate("ui_piggy_bank_header");

    /// <summary>Shows this bank from now on; the window closes when it is dropped.</summary>
    public void SetPiggyBankModel(PiggyBankModel model)
    {
        piggyBank?.clearSignal.Remove(CloseWindow);
        piggyBank = model;
        model.clearSignal.Add(CloseWindow);
    }

    public void BuyProduct()
    {
        piggyBank?.BuyPiggyBankProduct();
        CloseWindow();
    }
}

/// <summary>
/// The bank's big picture at its stage, its count and fill bar with a mark at each stage, the offer's countdown and the
/// button that buys the bank open once it holds enough.
/// </summary>
[Window(PiggyBankWindowModel.WINDOW_TYPE)]
public class PiggyBankWindow : BaseWindow<PiggyBankWindowModel>
{
    const float WIDTH = 1240;
    const float PICTURE = 460;
    const int TUTORIAL_DELAY_MILLISECONDS = 1000;

    ContextImagePreview background = null!;
    ImageLoader mainImage = null!;
    PiggyBankTimerView timerView = null!;
    TextBox countText = null!;
    TextBox descriptionText = null!;
    PiggyBankProgress progress = null!;
    ActionButton buyButton = null!;
    ImageLoader resourceIcon = null!;
    PreloaderSmall preloader = null!;
    UiNode preloaderContainer = null!;
    string? mainImageUrl;

    PiggyBankModel? bank => windowModel.piggyBank;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        background.Init();
        descriptionText.text = Translator.Translate("ui_piggy_bank_description");
        buyButton.SetLabel(Translator.Translate("ui_piggy_bank_buy_button_prefix"));
        buyButton.onClick.Add(() => windowModel.BuyProduct());
        // The price stays on one line beside the words.
        buyButton.labelTB!.textField.MaxWidth = WIDTH - PICTURE - 260;
        progress.Init();
        progress.DrawMilestones([]);
        preloaderContainer.Active = false;
    }

    protected override void AfterAddedToStage()
    {
        if (bank is not { } model)
            return;
        Listen(model.changeStateSignal, DrawProgress);
        timerView.Follow(model.timer);
        DrawPreloader();
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        timerView.Follow(null);
    }

    protected override void DrawContent()
    {
        if (bank is not { } model)
            return;
        progress.DrawMilestones([.. model.staticData.stages.Select(stage => stage.amount)]);
        progress.LoadFill(Library.Instance.GetFileUrl(model.ui.progress_bar_file_id));
        buyButton.SetLabel(
            $"{Translator.Translate("ui_piggy_bank_buy_button_prefix")} ${(model.product is { } product ? TextUtils.FormatPrice(product.price, "USD", "0.00") : "USD")}"
        );
        resourceIcon.LoadImage(model.resourceIconUrl);
        timerView.Draw(model.timer);
        background.SetContextImage(Library.Instance.GetFileUrl(model.ui.bg_image_file_id));
        DrawProgress();
        if (!model.isSeen && config.HasTutorial())
        {
            model.SendPiggyBankWasSeen();
            Ticker.SetTimeout(ShowTutorial, TUTORIAL_DELAY_MILLISECONDS);
        }
    }

    void DrawProgress()
    {
        if (bank is not { } model)
            return;
        progress.UpdateProgress(model.progressCoefficient);
        countText.text = $"{model.progress}";
        var url = Library.Instance.GetFileUrl(model.GetMainImageId());
        if (url != mainImageUrl)
        {
            mainImageUrl = url;
            mainImage.ClearImage();
            mainImage.LoadImage(url);
        }
        if (buyButton.interactable != model.isCanBuy)
            buyButton.interactable = model.isCanBuy;
    }

    void DrawPreloader()
    {
        var waiting = bank?.product is { isAddedToStore: false };
        preloaderContainer.Active = waiting;
        preloader.visible = waiting;
    }

    [Template("Prefabs/Windows/PiggyBank/PiggyBankWindow")]
    Node Build() =>
        Kit.Window(
            WIDTH,
            0,
            Kit.Row(
                36,
                Ui.Box(
                        "Pig",
                        Kit.Scenery(out background, PICTURE, PICTURE).Stretch(),
                        Kit.Picture(out mainImage, PICTURE - 60).Pin(Place.Center)
                    )
                    .Sized(PICTURE),
                Kit.Column(
                    22,
                    PiggyBankTimerView.Build(out timerView),
                    Kit.Row(
                        12,
                        Kit.Picture(out resourceIcon, 72),
                        Kit.Line(out countText, TextStyles.Outlined(64, Palette.WoodDark))
                    ),
                    Kit.Text(out descriptionText, TextStyles.Body).Sized(WIDTH - PICTURE - 200, 0),
                    PiggyBankProgress.Build(out progress, WIDTH - PICTURE - 220),
                    Ui.Box(
                            "Buy",
                            Kit.Button(out buyButton, ButtonStyle.Green, size: ButtonSize.Medium).Pin(Place.Center),
                            Ui.Box(Kit.Busy(out preloader, 60)).Ref(out preloaderContainer).Pin(Place.Center)
                        )
                        .Sized(WIDTH - PICTURE - 200, (float)ButtonSize.Medium)
                )
            )
        );
}

/// <summary>The bank's fill bar: the fill picture grows over the track, with a numbered mark at each stage.</summary>
public class PiggyBankProgress : UIComponent
{
    const float HEIGHT = 48;
    const string MILESTONE_FRAME = "event_quest_set_progress_delimiter";

    UiNode milestoneContainer = null!;
    ImageLoader fillPicture = null!;
    UiNode fillMask = null!;
    float barWidth;
    ValueTween<float>? animation;

    public readonly List<PiggyBankProgressMilestone> milestones = [];
    public List<int> milestoneLevels { get; } = [];

    /// <summary>The share of the bar drawn, 0 to 1.</summary>
    public float progress { get; private set; }

    /// <summary>A mark for each level, placed along the bar with the last at its end.</summary>
    public void DrawMilestones(List<int> levels)
    {
        milestoneLevels.Clear();
        milestoneLevels.AddRange(levels);
        foreach (var child in milestoneContainer.Children.ToList())
            child.Destroy();
        milestones.Clear();
        if (levels.Count == 0)
            return;
        var last = levels[^1];
        foreach (var level in levels)
        {
            var node = PiggyBankProgressMilestone.Build(out var milestone);
            milestone.Init(level, MILESTONE_FRAME);
            node.SetParent(milestoneContainer);
            node.Pin(Place.TopLeft, MilestoneX(level, last), 0);
            milestones.Add(milestone);
        }
    }

    /// <summary>Where a mark stands: its share of the bar, less half its own width.</summary>
    public float MilestoneX(int level, int last) =>
        (last == 0 ? 0 : barWidth / last * level) - PiggyBankProgressMilestone.WIDTH / 2;

    public void LoadFill(string? url) => fillPicture.LoadImage(url);

    /// <summary>Fills to the share: briskly when there is little, in 0.6 s from half on.</summary>
    public void UpdateProgress(float newProgress)
    {
        if (newProgress == progress)
        {
            Redraw(newProgress);
            return;
        }
        StopAnimation();
        var seconds = AnimationSeconds(newProgress);
        animation = Tween
            .To(() => progress, value => Redraw(progress = value), newProgress, seconds)
            .WithTarget(this)
            .OnComplete(() => animation = null);
    }

    public static float AnimationSeconds(float share) => share < 0.5f ? share + 0.1f : 0.6f;

    void Redraw(float share) => fillMask.SizeDelta = new(share * barWidth, HEIGHT);

    void StopAnimation()
    {
        animation?.Kill();
        animation = null;
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        StopAnimation();
    }

    public static UiNode Build(out PiggyBankProgress view, float width)
    {
        view = new() { barWidth = width };
        return Ui.Box(
                "Fill bar",
                Ui.Shape(new(Color.FromRgb(0x694c2f), ShapeStyle.Round) { Stroke = Palette.WoodDark, StrokeWidth = 3 })
                    .Sized(width, HEIGHT)
                    .Pin(Place.TopLeft, 0, 10),
                Ui.Box(Kit.Picture(out view.fillPicture, width, HEIGHT).Pin(Place.Left))
                    .Clipped(HEIGHT / 2 - 3)
                    .Ref(out view.fillMask)
                    .Pin(Place.TopLeft, 0, 10)
                    .Sized(0, HEIGHT),
                Ui.Box("Marks")
                    .Ref(out view.milestoneContainer)
                    .Sized(width, PiggyBankProgressMilestone.HEIGHT)
                    .Pin(Place.TopLeft)
            )
            .Sized(width, PiggyBankProgressMilestone.HEIGHT)
            .NoHits()
            .With(view);
    }
}

/// <summary>A stage's mark on the bar, with the count from which the stage applies.</summary>
public class PiggyBankProgressMilestone : UIComponent
{
    public const float WIDTH = 60;
    public const float HEIGHT = 110;

    UiImage mark = null!;
    TextBox label = null!;

    public int level { get; private set; }

    public void Init(int value, string frame)
    {
        Init();
        level = value;
        mark.Sprite = UIAssets.GetFrame(frame);
        label.text = $"{value}";
    }

    public static UiNode Build(out PiggyBankProgressMilestone view)
    {
        view = new();
        return Kit.Column(
                2,
                Ui.Image(out view.mark, null).Sized(18, 68),
                Kit.Line(out view.label, TextStyles.Small).Sized(WIDTH, 38)
            )
            .Sized(WIDTH, HEIGHT)
            .NoHits()
            .With(view);
    }
}

/// <summary>The offer's countdown: a caption and the time left, following the bank's timer while shown.</summary>
public class PiggyBankTimerView : ObjectTimerView
{
    BaseTimer? timer;

    public void Draw(BaseTimer value)
    {
        Follow(value);
        DrawView(Translator.Translate("ui_piggy_bank_timer_text"), value.GetTimeUSFormat());
    }

    public void Follow(BaseTimer? value)
    {
        timer?.tickSignal.Remove(OnTick);
        timer = value;
        timer?.tickSignal.Add(OnTick);
    }

    void OnTick()
    {
        if (timer is { secondsLeft: not 0 } running)
            UpdateTime(StringUtils.TimeInUSFormat(running.secondsLeft, 2, " "));
    }

    protected override void OnDestroyed()
    {
        Follow(null);
        base.OnDestroyed();
    }

    public static UiNode Build(out PiggyBankTimerView view) => Kit.TimerRow(out view);
}
