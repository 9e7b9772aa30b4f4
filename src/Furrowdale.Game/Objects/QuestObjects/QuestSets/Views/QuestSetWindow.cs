namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A quest set in whichever state it is: waiting to start, resting after its bonus, or running its cycle with the bar
/// towards its bonus chest. A quest's reward taken here sends a bonus icon flying into the chest.
/// </summary>
[Window("quest_set")]
public class QuestSetWindow : ObjectWindow
{
    const float WIDTH = 1340;

    /// <summary>The room of the quests' list, and the smaller room of the invitation to start, with air about it.</summary>
    const float STATE_HEIGHT = 530,
        START_HEIGHT = 300;
    const float LAYER_FADE = 0.25f;

    QuestSetStartView startView = null!;
    UiNode stateBox = null!;
    QuestSetCooldownView cooldownView = null!;
    QuestSetListActiveView activeView = null!;
    QuestSetProgressView progressView = null!;
    ObjectTimerView timerView = null!;
    UseRandomView randomView = null!;
    ImageLoader topBgrImage = null!;
    CommentatorViewController commentatorController = null!;
    readonly List<UiNode> animatedIcons = [];
    QuestSetLayoutConfig? layoutConfig;
    BaseTimer? objectTimer;
    string timeLeftDescr = "";
    QuestSetObjectModel? baseQuestSetObjectModel;

    QuestSetObjectModel set => baseQuestSetObjectModel!;

    public override void Init(WindowConfigData config)
    {
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        timeLeftDescr = Translator.Translate("ui_quest_set_time_left_descr");
        foreach (var layer in new UIComponent[] { startView, activeView, cooldownView })
            layer.canvasGroup.Opacity = 0;
        activeView.Init();
        progressView.Init();
        randomView.itemLoader.keepsViews = true;
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        if (baseQuestSetObjectModel == null)
            return;
        commentatorController.commentatorsData = set.commentatorsData;
        commentatorController.DrawCommentators();
        Listen(set.messageSignal, commentatorController.ShowActionComment);
    }

    protected override void AfterSetTarget()
    {
        baseQuestSetObjectModel = (QuestSetObjectModel)target;
        startView.Init(set);
        cooldownView.Init(set);
    }

    protected override void InitParameters()
    {
        layoutConfig = set.layoutConfig as QuestSetLayoutConfig;
        objectTimer = set.GetTimer();
        Listen(objectTimer.tickSignal, UpdateView);
        progressView.InitParameters(set);
    }

    /// <summary>While a command of the set is out, what is shown stays until its answer redraws it.</summary>
    protected override void DrawContent()
    {
        activeView.model = set;
        if (set.isProcessing)
            return;
        topBgrImage.LoadImage(layoutConfig?.topBackgroundUrl).Forget();
        randomView.Init([.. set.GetRandomResources().Select(resource => resource.staticModel)], "resource_item_small");
        if (set.canStart)
            DrawStartView();
        else if (set.isOnCooldown)
            DrawCooldownView();
        else
            DrawActiveView();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(startView.startSignal, StartSetHandler);
        Listen(cooldownView.skipSignal, SkipCooldownHandler);
        Listen(activeView.listLoader.messageSignal, commentatorController.ShowActionComment);
        Listen(activeView.animateRewardSignal, AnimateRewardSignal);
        Listen(activeView.questGetRewardSignal, OnQuestGetReward);
    }

    protected override void LetGoOfTarget()
    {
        objectTimer = null;
        RemoveAnimatedIcons();
        commentatorController.ClearCommentators();
        baseQuestSetObjectModel = null;
    }

    void DrawStartView()
    {
        DrawLayer(startView, cooldownView, activeView);
        // A set yet to start shows a line and a button, which keep to their own room rather than the list's.
        stateBox.Height = START_HEIGHT;
        timerView.visible = progressView.visible = false;
        startView.SetDescription(set.layoutConfig.startDescription);
        startView.UpdateButtonsProcessingState();
    }

    void DrawCooldownView()
    {
        DrawLayer(cooldownView, startView, activeView);
        stateBox.Height = STATE_HEIGHT;
        timerView.visible = progressView.visible = false;
        cooldownView.UpdateTimer(objectTimer!, set.skipAmount);
    }

    /// <summary>A cycle whose quests are all collected asks for its bonus at once, and its answer draws the rest.</summary>
    void DrawActiveView()
    {
        if (set.canGetBonus)
        {
            set.GetBonus();
            return;
        }
        DrawLayer(activeView, startView, cooldownView);
        stateBox.Height = STATE_HEIGHT;
        activeView.DrawView();
        timerView.visible = objectTimer is { running: true } && !set.isActiveStateUnlimited;
        timerView.DrawView(timeLeftDescr, objectTimer?.GetTimeUSFormat() ?? "", false);
        progressView.visible = true;
        if (set.canFinish)
            progressView.DrawFinishView();
        else
            progressView.DrawProgressView(set.completedQuestAmount);
    }

    static void DrawLayer(UIComponent active, params UIComponent[] inactive)
    {
        foreach (var layer in inactive)
        {
            layer.canvasGroup.KillTweens();
            layer.canvasGroup.Opacity = 0;
            layer.Node.Active = false;
        }
        if (active.Node.Active && active.canvasGroup.Opacity > 0)
            return;
        active.Node.Active = true;
        active.canvasGroup.Opacity = 0;
        active.canvasGroup.TweenAlpha(1, LAYER_FADE);
    }

    void StartSetHandler() => baseQuestSetObjectModel?.Start();

    void SkipCooldownHandler()
    {
        if (baseQuestSetObjectModel is not { isProcessing: false } || objectTimer is not { canSkip: true })
            return;
        set.Skip();
        cooldownView.SetSkipButtonEnabled(false);
    }

    void OnQuestGetReward()
    {
        if (baseQuestSetObjectModel != null)
            progressView.DrawProgress(set.completedQuestAmount);
    }

    void UpdateView()
    {
        if (baseQuestSetObjectModel == null || objectTimer == null)
            return;
        if (set.isOnCooldown)
            cooldownView.UpdateTimer(objectTimer, set.skipAmount);
        else
            timerView.UpdateTime(objectTimer.GetTimeUSFormat());
    }

    /// <summary>The icon rises from the reward's button and flies along a curve into the chest.</summary>
    void AnimateRewardSignal(UiNode icon, Vector2 startPosition)
    {
        icon.SetParent(windowFrame);
        icon.WorldPosition = startPosition;
        icon.PivotAt(Place.Center);
        animatedIcons.Add(icon);
        var chest = progressView.chestPosition;
        var bend = chest + new Vector2(Rand(-35, -25), Rand(35, 55));
        icon.Scale = Vector2.Zero;
        Tween
            .Sequence()
            .Wait(0.6f)
            .Call(() => icon.Active = true)
            .Append(icon.TweenScale(1, 0.2f))
            .Append(icon.TweenPath([bend, chest], 0.8f, PathKind.CatmullRom, world: true))
            .Append(icon.TweenScale(0, 0.2f))
            .WithTarget(icon)
            .OnComplete(() =>
            {
                progressView.AnimateChest();
                OnAnimationCompete(icon);
            });
    }

    // The curve's bend is a look, drawn from the chance of looks as an exchange's flying icons are.
    static float Rand(float min, float max) => float.Lerp(min, max, MathUtils.Looks.NextSingle());

    /// <summary>The bonus is asked for as soon as the last reward's icon has landed, if its answer has come.</summary>
    void OnAnimationCompete(UiNode icon)
    {
        RemoveIcon(icon);
        if (baseQuestSetObjectModel is { canGetBonus: true })
            set.GetBonus();
    }

    void RemoveIcon(UiNode icon)
    {
        animatedIcons.Remove(icon);
        icon.Destroy();
    }

    /// <summary>Icons still in flight finish it out of sight.</summary>
    void RemoveAnimatedIcons()
    {
        foreach (var icon in animatedIcons)
            icon.Active = false;
        animatedIcons.Clear();
    }

    [Template("Prefabs/Windows/ObjectWindow/QuestSet/QuestSetWindow")]
    Node Build() =>
        Kit.Window(
            WIDTH,
            0,
            Kit.Column(
                14,
                Ui.Box(
                        "Top",
                        Kit.Picture(out topBgrImage, WIDTH - 100, 170).Stretch(),
                        Ui.Shape(Shapes.Panel, Kit.Randoms(out randomView).Pin(Place.Center))
                            .Sized(250, 130)
                            .Pin(Place.Right, -20, 0)
                    )
                    .Sized(WIDTH - 100, 170),
                Ui.Box(
                        "State",
                        QuestSetStartView.Build(out startView, WIDTH - 100).Pin(Place.Center),
                        QuestSetCooldownView.Build(out cooldownView).Pin(Place.Center),
                        QuestSetListActiveView.Build(out activeView, QuestSetItem.WIDTH + 20, 470).Pin(Place.Top)
                    )
                    .Sized(WIDTH - 60, STATE_HEIGHT)
                    .Ref(out stateBox),
                Kit.TimerRow(out timerView),
                QuestSetProgressView.Build(out progressView)
            ),
            Kit.Commentators(out commentatorController)
        );
}
