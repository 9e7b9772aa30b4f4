/*
 * Shows a qualification entity's countdown and either its locked or its active state. DrawContent
 * chooses by Instance.isLocked; while locked, the locked view gives the step index and chain
 * length to the progress view and the current quest's conditions to the loader. Completion comes
 * back through signals: the fill bar finishes, the progress view redraws its markers, and the
 * locked view draws the next conditions or, after a delay, makes the window draw its active state.
 * Frame or an equivalent must have assigned the views before DrawContent runs.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The window of a contest or a milestone track: its countdown, and while it is locked the steps of its qualification
/// chain with the conditions of the step under way; then its own active state.
/// </summary>
public abstract class QualificationEntityWindow<TModel> : BaseWindow<TModel>
    where TModel : WindowBaseModel
{
    public const float WIDTH = 1300;
    public const float BODY_HEIGHT = 700;

    protected QuestQualificationLockedView lockedView = null!;
    protected RibbonBigTimerView timerView = null!;
    protected BaseTimer? activeTimer;
    int instanceId;

#pragma warning disable IDE1006 // as the game's design names it
    public abstract IQualificationEntity Instance { get; }
#pragma warning restore IDE1006

    protected override void DrawContent()
    {
        // The handler comes off the timer held since the last draw before the field is
        // overwritten, as the old timer could not be reached afterwards. Repeated draws with the
        // same timer thus leave one handler on it, and a null timer is passed over.
        activeTimer?.triggerSignal.Remove(OnActiveTimerTrigger);
        activeTimer = Instance.timer;
        activeTimer?.triggerSignal.Add(OnActiveTimerTrigger);
        var redraw = IsNewModel();
        timerView.Init(Instance);
        if (Instance.isLocked)
            DrawLockedState(redraw);
        else
            DrawActiveState();
    }

    /// <summary>
    /// Stores the id as well as comparing it, so a second call in the same draw would return false.
    /// The field starts at 0: ids 7, 7, 9 on successive draws give true, false, true.
    /// </summary>
    bool IsNewModel()
    {
        var changed = Instance.instanceId != instanceId;
        instanceId = Instance.instanceId;
        return changed;
    }

    protected virtual void OnActiveTimerTrigger() => Close();

    protected virtual void DrawLockedState(bool redraw)
    {
        lockedView.visible = true;
        // Removing before adding keeps a single subscription however often the locked state is
        // redrawn.
        lockedView.lastQuestCompleteSignal.Remove(DrawActiveState);
        lockedView.lastQuestCompleteSignal.Add(DrawActiveState);
        lockedView.Init(Instance, redraw);
    }

    /// <summary>
    /// Reached both from DrawContent and from the locked view's signal. An override has to call
    /// this or RemoveLockedState, or the locked view stays visible over the body.
    /// </summary>
    protected virtual void DrawActiveState() => RemoveLockedState();

    protected void RemoveLockedState()
    {
        lockedView.visible = false;
        lockedView.lastQuestCompleteSignal.Remove(DrawActiveState);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        // Once the window is off the stage, a trigger of the timer must not call Close on it.
        activeTimer?.triggerSignal.Remove(OnActiveTimerTrigger);
        activeTimer = null;
        // The locked view sends this signal after a delay, which may end when the window has
        // already gone; without the handler, nothing is drawn then.
        lockedView.lastQuestCompleteSignal.Remove(DrawActiveState);
    }

    /// <summary>For templates: the countdown over the body, which holds the locked view and the window's own state.</summary>
    protected UiNode Frame(UiNode active) =>
        Kit.Window(
            WIDTH,
            0,
            Kit.Lifetime(out timerView),
            Ui.Box(QuestQualificationLockedView.Build(out lockedView).Pin(Place.Top).Hidden(), active.Pin(Place.Top))
                .Sized(WIDTH - 136, BODY_HEIGHT)
        );
}

/// <summary>The steps of a qualification chain done so far, and what the step under way asks.</summary>
public class QuestQualificationLockedView : UIComponent
{
    /// <summary>
    /// Sent after a delay, once the bar has finished and the entity is no longer locked.
    /// </summary>
    public readonly Signal lastQuestCompleteSignal = new();

    QualificationProgressView qualificationProgressView = null!;
    LocalRatingQualificationQuestConditionLoader conditionsLoader = null!;
    /// <summary>
    /// The quest whose condition signal is being heard; null when the entity has no unlock quest,
    /// and the loader is then shown an empty list.
    /// </summary>
    QuestModel? activeQuest;
    IQualificationEntity model = null!;

    public void Init(IQualificationEntity entity, bool redraw)
    {
        Init();
        // Set before the two draw calls, which both read it; likewise the loader gets its item
        // type before DrawConditions shows anything in it.
        model = entity;
        conditionsLoader.Init(LocalRatingQualificationQuestConditionItem.ITEM_TYPE);
        DrawQualificationProgressView(redraw);
        DrawConditions();
    }

    /// <summary>
    /// Moves only the bar; the conditions follow when its animation ends, through
    /// OnAnimationComplete.
    /// </summary>
    public void OnProgressUpdate() => DrawQualificationProgressView(false);

    void DrawQualificationProgressView(bool redraw)
    {
        if (redraw)
            ClearQualificationProgressView();
        qualificationProgressView.visible = true;
        qualificationProgressView.Init(model.qualificationProgressBarConfig);
        // A handler from an earlier draw may still be waiting if its animation never ended, so it
        // is removed before AddOnce. It is attached ahead of SetProgress because, with no fill to
        // load, the bar sets its value before that call returns.
        qualificationProgressView.animationCompleteSignal.Remove(OnAnimationComplete);
        qualificationProgressView.animationCompleteSignal.AddOnce(OnAnimationComplete);
        qualificationProgressView.SetProgress(model.GetActiveUnlockQuestIndex(), model.unlockQuestChainLength);
    }

    void ClearQualificationProgressView()
    {
        qualificationProgressView.animationCompleteSignal.Remove(OnAnimationComplete);
        qualificationProgressView.visible = false;
    }

    void DrawConditions()
    {
        activeQuest = model.unlockQuest;
        activeQuest?.completeConditionSignal.Add(DrawConditionLoader);
        DrawConditionLoader();
    }

    /// <summary>
    /// Asks the quest for its conditions anew on each completed condition, so the rows follow its
    /// current state.
    /// </summary>
    void DrawConditionLoader() => conditionsLoader.Show(activeQuest?.GetConditions() ?? []);

    void ClearActiveQuest()
    {
        // The handler must come off while the field still points to the quest; with no quest both
        // lines do nothing.
        activeQuest?.completeConditionSignal.Remove(DrawConditionLoader);
        activeQuest = null;
    }

    /// <summary>The bar has moved to the steps done: the next step's conditions, or, once all are done, the hand-over.</summary>
    void OnAnimationComplete()
    {
        // The finished quest is let go before DrawConditions puts the next one in the field,
        // otherwise its signal would keep redrawing the loader. Whether the chain is over is read
        // from the model only now, after the bar has moved.
        ClearActiveQuest();
        if (model.isLocked)
            DrawConditions();
        else
            Ticker.SetTimeout(lastQuestCompleteSignal.Invoke, 300);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        qualificationProgressView.animationCompleteSignal.Remove(OnAnimationComplete);
        ClearActiveQuest();
    }

    public static UiNode Build(out QuestQualificationLockedView view)
    {
        view = new();
        // WIDTH is the same for any type argument, and WindowBaseModel merely satisfies the
        // constraint; the list comes out 1300 - 200 = 1100 wide.
        return Kit.Column(
                18,
                QualificationProgressView.Build(out view.qualificationProgressView),
                Kit.ScrollItems(out view.conditionsLoader, QualificationEntityWindow<WindowBaseModel>.WIDTH - 200, 440)
            )
            .With(view);
    }
}

/// <summary>The title, the bar of steps and the numbered markers of a qualification chain.</summary>
public class QualificationProgressView : UIComponent
{
    public const float BAR_WIDTH = 900;

    public readonly Signal animationCompleteSignal = new();

    TextBox title = null!;
    LocalRatingQualificationProgressBar qualificationProgressBar = null!;
    UiNode delimiterContainer = null!;
    UiShape circleIcon = null!;
    /// <summary>
    /// Filled once by SetDelimiterData, in step order, and then only redrawn.
    /// </summary>
    readonly List<QualificationProgressDelimiter> delimiters = [];
    int progressIndex;
    QualificationProgressBarConfig? uiConfig;

    public void Init(QualificationProgressBarConfig config)
    {
        uiConfig = config;
        title.text = Translator.Translate("ui_local_rating_window_locked_title");
        qualificationProgressBar.Init(config.fillUrl);
    }

    public void SetProgress(int index, int maximum)
    {
        // Kept for OnBarAnimationComplete, which may run before SetProgressData returns; until
        // then the markers show their earlier state.
        progressIndex = index;
        SetDelimiterData(maximum);
        qualificationProgressBar.SetProgressData(index, maximum);
    }

    /// <summary>The markers are made once for the view, the last at the bar's right end.</summary>
    void SetDelimiterData(int maximum)
    {
        // Markers need the config from Init for their colour and pictures. A maximum of zero or
        // less creates none, so a later positive one still can.
        if (delimiters.Count > 0 || maximum <= 0)
            return;
        // A missing or unreadable base colour leaves the start circle gold, as Build made it.
        if (Color.TryParse(uiConfig?.baseColor ?? "", out var start))
            circleIcon.Style = circleIcon.Style with { Fill = start };
        for (var i = 0; i < maximum; i++)
        {
            var marker = Templates.Create<QualificationProgressDelimiter>();
            marker.index = i;
            marker.DrawDefault(uiConfig?.delimiterUrl);
            marker.Node.SetParent(delimiterContainer);
            // For 3 steps the centres fall at 300, 600 and 900 from the left; the start circle
            // occupies 0.
            marker.UiNode.PivotAt(Place.Center).AnchorAt(Place.Left).At(BAR_WIDTH / maximum * (i + 1), 0);
            delimiters.Add(marker);
        }
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(qualificationProgressBar.animationCompleteSignal, OnBarAnimationComplete);
    }

    void OnBarAnimationComplete()
    {
        // The index equals the number of steps done: at 1 of 3, only the first marker gets the
        // tick. Markers are also drawn back to their numbers if the index has dropped.
        foreach (var marker in delimiters)
            if (marker.index < progressIndex)
                marker.DrawComplete(uiConfig?.completedDelimiterUrl);
            else
                marker.DrawDefault(uiConfig?.delimiterUrl);
        animationCompleteSignal.Invoke();
    }

    public static UiNode Build(out QualificationProgressView view)
    {
        view = new();
        return Kit.Column(
                14,
                Kit.Line(out view.title, TextStyles.Heading).Sized(BAR_WIDTH, 48),
                Ui.Box(
                        Kit.Progress(out view.qualificationProgressBar, BAR_WIDTH, 40).Pin(Place.Left),
                        Ui.Shape(
                                out view.circleIcon,
                                new(Palette.Gold, ShapeStyle.Round) { Stroke = Palette.WoodDark, StrokeWidth = 3 }
                            )
                            .Sized(56)
                            .PivotAt(Place.Center)
                            .AnchorAt(Place.Left)
                            .At(0, 0),
                        Ui.Box().Sized(BAR_WIDTH, 80).Pin(Place.Left).Ref(out view.delimiterContainer)
                    )
                    .Sized(BAR_WIDTH + 60, 90)
            )
            .With(view);
    }
}

/// <summary>One step's marker on the bar: its number until it is done, then a tick.</summary>
public class QualificationProgressDelimiter : UIContainer
{
    ImageLoader icon = null!;
    TextBox label = null!;
    UiNode tick = null!;

    public int index { get; set; }

    public void DrawDefault(string? url)
    {
        tick.Active = false;
        label.visible = true;
        label.text = $"{index + 1}";
        icon.LoadImage(url);
    }

    public void DrawComplete(string? url)
    {
        label.visible = false;
        tick.Active = true;
        icon.LoadImage(url);
    }

    [Template("Prefabs/Windows/Qualification/QualificationProgressDelimiter")]
    Node Build() =>
        Ui.Box(
                Kit.Picture(out icon, 72),
                Kit.Line(out label, TextStyles.Outlined(34, Palette.WoodDark)),
                Kit.Icon("ui_icon_tick_with_stroke", 48).Ref(out tick).Hidden()
            )
            .Sized(76)
            .With(this);
}

/// <summary>The fill of the steps bar: it jumps to its first value, then moves; it writes no text.</summary>
public class LocalRatingQualificationProgressBar : ProgressBarLoadable
{
    public readonly Signal animationCompleteSignal = new();

    /// <summary>
    /// Only remembered by Init; SetProgressData does the loading, and skips it when this is null.
    /// </summary>
    string? progressBarFillFileUrl;

    public void Init(string? fillUrl)
    {
        Init();
        progressBarFillFileUrl = fillUrl;
        // Keeps the bar from taking pointer hits, where its node has a group.
        UiNode.Get<UiGroup>()?.TakesHits = false;
    }

    /// <summary>
    /// The value is set only after the fill has loaded, so a caller cannot count on it being in
    /// place when this returns. Nothing can be awaited here either; the end is told through
    /// animationCompleteSignal.
    /// </summary>
    public async void SetProgressData(int progress, int total)
    {
        if (progressBarFillFileUrl != null)
            await LoadProgressBar(progressBarFillFileUrl);
        barFill.animatedFill = false;
        // A chain of length zero still gets a maximum of 1, so the bar has no empty range.
        maximum = Math.Max(1, total);
        SetValue(progress, force: false, OnAnimationComplete);
        Redraw();
    }

    /// <summary>
    /// Turns animation back on after SetProgressData switched it off for setting the value.
    /// </summary>
    protected override void AfterValueUpdated() => barFill.animatedFill = true;

    protected override void DrawText(int? originalValue) => barFill.SetText("");

    public void OnAnimationComplete() => animationCompleteSignal.Invoke();
}

/// <summary>The conditions of the qualification step under way, with empty rows below them.</summary>
public class LocalRatingQualificationQuestConditionLoader : QuestConditionLoader
{
    /// <summary>
    /// Sets the base loader's minimum row count; its filler rows come from GetEmptyRenderableItem.
    /// </summary>
    protected override int minItemCount => 2;

    protected override BaseRenderableItem GetEmptyRenderableItem() =>
        Templates.Create<EmptyLocalRatingQualificationQuestConditionItem>();
}

/// <summary>
/// Takes the width and height of a real condition row, so the filler lines up with the rows above
/// it.
/// </summary>
public class EmptyLocalRatingQualificationQuestConditionItem : EmptyConditionItem
{
    [Template("Prefabs/Windows/Qualification/EmptyQualificationConditionItem")]
    Node Build() =>
        Ui.Shape(new ShapeStyle(Palette.Sand.WithAlpha(0.35f), 24))
            .Sized(LocalRatingQualificationQuestConditionItem.WIDTH, QuestConditionItemBase.HEIGHT);
}

/// <summary>A condition of a qualification step.</summary>
[ItemView<QuestConditionModel>(ITEM_TYPE)]
public class LocalRatingQualificationQuestConditionItem : QuestConditionItemBase
{
    public const string ITEM_TYPE = "local-rating-quest-condition-item";
    /// <summary>
    /// Hides the base row's constant. At 1060 it fits the 1100 wide list with 40 to spare.
    /// </summary>
    public new const float WIDTH = 1060;

    [Template("Prefabs/Windows/Qualification/LocalRatingQualificationQuestConditionItem")]
    Node Build() => Frame(new QualificationQuestConditionButtonContainer(), width: WIDTH);
}

public class QualificationQuestConditionButtonContainer : QuestButtonContainer;
