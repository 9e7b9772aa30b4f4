namespace Furrowdale.Quests.Objects;

/// <summary>
/// A phase quest set: its points along the milestones above, and one state below: waiting to start, the cycle's
/// quests, the rest before the next generation, or used up.
/// </summary>
[Window("phase_quest_set")]
public class PhaseQuestSetWindow : ObjectWindow
{
    const float WIDTH = 1340;

    PhaseQuestSetProgressView milestonesView = null!;
    PhaseQuestSetStartView startView = null!;
    PhaseQuestSetFinishView finishedView = null!;
    PhaseQuestSetActiveView activeView = null!;
    PhaseQuestSetCooldownView cooldownView = null!;
    CommentatorViewController commentatorController = null!;
    PhaseQuestSetObjectModel? phaseQuestSetObjectModel;

    PhaseQuestSetObjectModel set => phaseQuestSetObjectModel!;

    public override void Init(WindowConfigData config)
    {
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        milestonesView.Init();
        startView.Init();
        cooldownView.Init();
        activeView.Init();
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        if (phaseQuestSetObjectModel == null)
            return;
        commentatorController.commentatorsData = set.commentatorsData;
        commentatorController.DrawCommentators();
    }

    protected override void AfterSetTarget() => phaseQuestSetObjectModel = (PhaseQuestSetObjectModel)target;

    protected override void InitParameters()
    {
        set.messageSignal.Add(commentatorController.ShowActionComment);
        activeView.listLoader.messageSignal.Add(commentatorController.ShowActionComment);
    }

    protected override void DrawContent()
    {
        if (set.isProcessing)
            return;
        milestonesView.DrawView(set);
        if (set.isFinished)
            DrawStateView(finishedView);
        else if (set.canStart)
            DrawStateView(startView);
        else if (set.isOnCooldown)
            DrawStateView(cooldownView);
        else
        {
            ClearViews();
            DrawView(activeView);
            activeView.model = set;
            activeView.DrawView();
        }
    }

    protected override void RemoveTargetListeners()
    {
        phaseQuestSetObjectModel?.messageSignal.Remove(commentatorController.ShowActionComment);
        activeView.listLoader.messageSignal.Remove(commentatorController.ShowActionComment);
        commentatorController.ClearCommentators();
        phaseQuestSetObjectModel = null;
    }

    void DrawStateView(PhaseQuestSetStateView view)
    {
        ClearViews();
        DrawView(view);
        view.DrawView(set);
    }

    void ClearViews()
    {
        foreach (var view in new UIComponent[] { startView, finishedView, activeView, cooldownView })
            view.visible = false;
    }

    static void DrawView(UIComponent view)
    {
        view.canvasGroup.Opacity = 0;
        view.visible = true;
        view.canvasGroup.TweenAlpha(1, 0.25f);
    }

    [Template("Prefabs/Windows/ObjectWindow/PhaseQuestSet/PhaseQuestSetWindow")]
    Node Build() =>
        Kit.Window(
            WIDTH,
            0,
            Kit.Column(
                18,
                PhaseQuestSetProgressView.Build(out milestonesView),
                Ui.Box(
                        "State",
                        PhaseQuestSetStartView.Build(out startView).Pin(Place.Center),
                        PhaseQuestSetFinishView.Build(out finishedView).Pin(Place.Center),
                        PhaseQuestSetCooldownView.Build(out cooldownView).Pin(Place.Center),
                        PhaseQuestSetActiveView.Build(out activeView).Pin(Place.Top)
                    )
                    .Sized(WIDTH - 60, 600)
            ),
            Kit.Commentators(out commentatorController)
        );
}

/// <summary>A state of the phase quest set's window.</summary>
public class PhaseQuestSetStateView : UIComponent
{
    protected PhaseQuestSetObjectModel? model;

    public virtual void DrawView(PhaseQuestSetObjectModel set) => model = set;
}

/// <summary>A set that has used up its generations: a closing word, and nothing more to do.</summary>
public class PhaseQuestSetFinishView : PhaseQuestSetStateView
{
    protected TextBox description = null!;

    public override void DrawView(PhaseQuestSetObjectModel set)
    {
        base.DrawView(set);
        description.text = GetDescription();
    }

    protected virtual string GetDescription() => model?.GetLayout().finishDescription ?? "";

    public static UiNode Build(out PhaseQuestSetFinishView view)
    {
        view = new();
        return Kit.Column(24, Kit.Text(out view.description, TextStyles.Body).Sized(1000, 0)).With(view);
    }
}

/// <summary>A set waiting for its next cycle.</summary>
public class PhaseQuestSetStartView : PhaseQuestSetFinishView
{
    ActionButtonBig startButton = null!;

    public override void Init()
    {
        base.Init();
        startButton.SetLabel(Translator.Translate("ui_button_start"));
    }

    protected override string GetDescription() => model?.GetLayout().startDescription ?? "";

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        startButton.onClick.Add(OnStartClick);
    }

    protected override void AfterRemovedFromStage()
    {
        startButton.onClick.Remove(OnStartClick);
        base.AfterRemovedFromStage();
    }

    void OnStartClick() => model?.Start();

    public static UiNode Build(out PhaseQuestSetStartView view)
    {
        view = new();
        return Kit.Column(
                28,
                Kit.Text(out view.description, TextStyles.Body).Sized(1000, 0),
                Kit.Button(out view.startButton, ButtonStyle.Green).Sized(320, 96).Named("Start")
            )
            .With(view);
    }
}

/// <summary>The rest before the next generation, which premium currency ends at once.</summary>
public class PhaseQuestSetCooldownView : PhaseQuestSetStateView
{
    ConstructionTimerView timerView = null!;
    PremiumButtonBig skipButton = null!;
    BaseTimer? timer;

    public override void Init()
    {
        base.Init();
        skipButton.Init(Translator.Translate("ui_button_skip"));
    }

    public override void DrawView(PhaseQuestSetObjectModel set)
    {
        base.DrawView(set);
        ReleaseTimer();
        timer = set.GetTimer();
        timer.tickSignal.Add(OnTimerTick);
        timer.triggerSignal.Add(OnTimerTick);
        timerView.SetDescriptionText(set.GetLayout().cooldownDescription);
        OnTimerTick();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        skipButton.onClick.Add(OnSkipClick);
    }

    protected override void AfterRemovedFromStage()
    {
        skipButton.onClick.Remove(OnSkipClick);
        ReleaseTimer();
        base.AfterRemovedFromStage();
    }

    void ReleaseTimer()
    {
        timer?.tickSignal.Remove(OnTimerTick);
        timer?.triggerSignal.Remove(OnTimerTick);
        timer = null;
    }

    void OnTimerTick()
    {
        if (timer == null || model == null)
            return;
        timerView.SetTimerText(timer.GetTimeActiveFormat());
        skipButton.enable = timer.canSkip && !model.isProcessing;
        skipButton.SetPrice(model.skipAmount);
    }

    void OnSkipClick() => model?.Skip();

    public static UiNode Build(out PhaseQuestSetCooldownView view)
    {
        view = new();
        return Kit.Column(
                28,
                ConstructionTimerView.Build(out view.timerView),
                Kit.Button(out view.skipButton, ButtonStyle.Blue).Sized(440, 96).Named("Skip")
            )
            .With(view);
    }
}

/// <summary>The quests of a running cycle, with its time, an ornament when it has none, or the finish button.</summary>
public class PhaseQuestSetActiveView : QuestSetActiveView
{
    ObjectTimerView timerView = null!;
    UiNode buttonContainer = null!;
    YellowActionButton finishButton = null!;
    DecorationOrnamentView decor = null!;
    BaseTimer? timer;

    protected override string itemType => "phase-quest-set-item";

    public override void Init()
    {
        base.Init();
        timerView.rubber = false;
        finishButton.SetLabel(Translator.Translate("ui_btn_quest_set_finish"));
    }

    public override void DrawView()
    {
        base.DrawView();
        if (model is not PhaseQuestSetObjectModel set)
            return;
        timer?.tickSignal.Remove(OnTimerTick);
        timer = set.GetTimer();
        timer.tickSignal.Add(OnTimerTick);
        if (set.canFinish)
        {
            timerView.visible = decor.visible = false;
            buttonContainer.Active = true;
            finishButton.enable = !set.isProcessing;
        }
        else
        {
            buttonContainer.Active = false;
            DrawTimer(set);
        }
    }

    protected override void AfterDrawList() => loader.ScrollToActiveQuest();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        finishButton.onClick.Add(OnFinishClick);
    }

    protected override void AfterRemovedFromStage()
    {
        finishButton.onClick.Remove(OnFinishClick);
        timer?.tickSignal.Remove(OnTimerTick);
        timer = null;
        base.AfterRemovedFromStage();
    }

    void DrawTimer(PhaseQuestSetObjectModel set)
    {
        if (set.isActiveStateUnlimited)
        {
            timerView.visible = false;
            decor.visible = true;
            return;
        }
        decor.visible = false;
        timerView.visible = true;
        if (timer is { running: true })
            timerView.DrawView(set.GetLayout().activeTimerDescription, timer.GetTimeUSFormat(), true);
        else
            timerView.DrawExpiredTimerView(set.GetLayout().expiredTimerDescription);
    }

    void OnTimerTick()
    {
        if (timer is { running: true })
            timerView.UpdateTime(timer.GetTimeUSFormat());
    }

    void OnFinishClick() => (model as PhaseQuestSetObjectModel)?.Finish();

    public static UiNode Build(out PhaseQuestSetActiveView view)
    {
        view = new();
        return Kit.Column(
                12,
                Kit.List(out view.loader, QuestSetItem.WIDTH + 20, 470),
                Ui.Box(
                        Kit.TimerRow(out view.timerView).Pin(Place.Center),
                        Kit.Ornament(out view.decor, 420).Pin(Place.Center),
                        Kit.Button(out view.finishButton, ButtonStyle.Yellow)
                            .Sized(320, 88)
                            .Named("Finish")
                            .Ref(out view.buttonContainer)
                            .Pin(Place.Center)
                    )
                    .Sized(QuestSetItem.WIDTH, 96)
            )
            .With(view);
    }
}
