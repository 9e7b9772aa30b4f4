/*
 * Draws a quest set's start, cooldown and active states. The static Build methods fill the control
 * fields, so they must run before Init. Clicks and collected rewards leave as signals, and the
 * owner of the view runs the commands. The start and cooldown views consult the model's
 * isProcessing flag before enabling their buttons. The active view follows its model through a
 * property instead, redraws when the quests are ready, and lets go of the model on leaving the
 * stage.
 */
namespace Furrowdale.Quests.Objects;

/// <summary>A quest set waiting for a cycle: what the set is about, and the button that starts it.</summary>
public class QuestSetStartView : UIComponent
{
    ActionButtonBig startButton = null!;
    TextBox label = null!;
    BaseQuestSetObjectModel? baseQuestSetObjectModel;

    public Signal startSignal { get; } = new();

    public void Init(BaseQuestSetObjectModel model)
    {
        baseQuestSetObjectModel = model;
        startButton.SetLabel(Translator.Translate("ui_button_start"));
        UpdateButtonsProcessingState();
    }

    /// <summary>
    /// True only for a model that is present and idle; null or a command in progress turns the
    /// button off.
    /// </summary>
    public void UpdateButtonsProcessingState() =>
        startButton.interactable = baseQuestSetObjectModel is { isProcessing: false };

    public void SetDescription(string text) => label.text = text;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        startButton.onClick.Add(OnStartClick);
    }

    protected override void AfterRemovedFromStage()
    {
        // Pairs with the Add made on entering the stage, so that a view put back later does not
        // answer one click twice.
        startButton.onClick.Remove(OnStartClick);
        base.AfterRemovedFromStage();
    }

    void OnStartClick()
    {
        // The signal goes out before the button is refreshed, so a command begun by a listener
        // already counts as processing.
        startSignal.Invoke();
        UpdateButtonsProcessingState();
    }

    public static UiNode Build(out QuestSetStartView view, float width)
    {
        view = new();
        return Kit.Column(
                28,
                Kit.Text(out view.label, TextStyles.Body).Sized(width - 80, 0),
                Kit.Button(out view.startButton, ButtonStyle.Green).Sized(320, 96).Named("Start")
            )
            .With(view);
    }
}

/// <summary>A quest set resting after its bonus: the time until it can start again, and the price to end it now.</summary>
public class QuestSetCooldownView : UIComponent
{
    PremiumButtonBig skipButton = null!;
    ConstructionTimerView timeLeftView = null!;
    DecorationOrnamentView decorImage = null!;
    BaseQuestSetObjectModel? baseQuestSetObjectModel;

    public Signal skipSignal { get; } = new();

    public bool decorationVisible
    {
        set => decorImage.visible = value;
    }

    public void Init(BaseQuestSetObjectModel model)
    {
        baseQuestSetObjectModel = model;
        timeLeftView.SetDescriptionText(Translator.Translate("ui_quets_set_time_left"));
        skipButton.Init(Translator.Translate("ui_button_skip"));
    }

    /// <summary>While a command of the set is out, the button keeps its state.</summary>
    public void UpdateTimer(BaseTimer timer, int skipPrice)
    {
        if (baseQuestSetObjectModel is { isProcessing: false })
            skipButton.enable = timer.canSkip;
        // Time and price are refreshed on every call, even while a command holds the button's
        // state.
        timeLeftView.SetTimerText(timer.GetTimeActiveFormat());
        skipButton.SetPrice(skipPrice);
    }

    public void SetSkipButtonEnabled(bool on) => skipButton.enable = on;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        skipButton.onClick.Add(OnSkipClick);
    }

    protected override void AfterRemovedFromStage()
    {
        skipButton.onClick.Remove(OnSkipClick);
        base.AfterRemovedFromStage();
    }

    void OnSkipClick()
    {
        skipSignal.Invoke();
        // Read after the listeners have run, this overrides whatever they did to the button: it is
        // enabled if the model is idle, and disabled if the model is busy or null.
        skipButton.enable = baseQuestSetObjectModel is { isProcessing: false };
    }

    public static UiNode Build(out QuestSetCooldownView view)
    {
        view = new();
        return Kit.Column(
                28,
                ConstructionTimerView.Build(out view.timeLeftView),
                Kit.Button(out view.skipButton, ButtonStyle.Blue).Sized(440, 96).Named("Skip"),
                Kit.Ornament(out view.decorImage, 420)
            )
            .With(view);
    }
}

/// <summary>The quests of a running cycle. The phase quest set's active view adds its own timer and finish button.</summary>
public class QuestSetActiveView : UIComponent
{
    protected QuestsSetListItemLoader loader = null!;
    BaseQuestSetObjectModel? _model;

    public Signal questGetRewardSignal { get; } = new();
    public QuestsSetListItemLoader listLoader => loader;

    /// <summary>Redraws the list once the cycle's quests have been gathered.</summary>
    public BaseQuestSetObjectModel? model
    {
        get => _model;
        set
        {
            // The old model is released before the new one is stored. Assigning the same model on
            // each redraw therefore does not pile up handlers, and assigning null only
            // unsubscribes.
            _model?.questInitializedSignal.Remove(DrawQuestList);
            _model = value;
            _model?.questInitializedSignal.Add(DrawQuestList);
        }
    }

    /// <summary>
    /// Null here means this view offers no reward animation; a subclass that has one overrides it.
    /// </summary>
    public virtual Signal<UiNode, Vector2>? animateRewardSignal => null;

    public override void Init()
    {
        base.Init();
        // itemType is virtual, so a subclass chooses its item template before the loader is set
        // up.
        loader.Init(itemType);
        loader.refreshSignal.Add(OnQuestGetReward);
    }

    protected virtual string itemType => "quest-set-item";

    public virtual void DrawView()
    {
        // Old items go first, even if the new quests are not ready. In that case the list stays
        // empty until questInitializedSignal calls DrawQuestList.
        loader.Clear();
        if (model is { isQuestsReady: true })
            DrawQuestList();
    }

    /// <summary>
    /// Runs on the loader's completeDrawSignal, for work that needs the items in place.
    /// </summary>
    protected virtual void AfterDrawList() { }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        loader.completeDrawSignal.Add(AfterDrawList);
    }

    protected override void AfterRemovedFromStage()
    {
        loader.completeDrawSignal.Remove(AfterDrawList);
        // Goes through the setter, which unhooks DrawQuestList from the model. The owner has to
        // assign the model again before the view is reused.
        model = null;
        base.AfterRemovedFromStage();
    }

    void DrawQuestList()
    {
        // A null list leaves the loader untouched. Otherwise the quests are spread into a new
        // collection, so the loader does not hold the model's own list.
        if (model?.quests is { } quests)
            loader.Show([.. quests]);
    }

    void OnQuestGetReward() => questGetRewardSignal.Invoke();
}

/// <summary>The quest set window's list of a running cycle, under its title.</summary>
public class QuestSetListActiveView : QuestSetActiveView
{
    TextBox title = null!;

    /// <summary>
    /// Passes on the loader's own signal, so it can be listened to only after Build has set the
    /// loader.
    /// </summary>
    public override Signal<UiNode, Vector2> animateRewardSignal => loader.animateRewardSignal;

    public override void Init()
    {
        base.Init();
        title.text = Translator.Translate("ui_quest_set_task_title");
    }

    /// <summary>
    /// Scrolling waits for the finished draw because it needs the position of an item in the list.
    /// </summary>
    protected override void AfterDrawList() => loader.ScrollToActiveQuest();

    public static UiNode Build(out QuestSetListActiveView view, float width, float height)
    {
        view = new();
        return Kit.Column(10, Kit.Heading(out view.title), Kit.List(out view.loader, width, height)).With(view);
    }
}
