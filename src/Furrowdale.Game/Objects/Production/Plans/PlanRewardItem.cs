/*
 * Shows one production plan as a carousel card and turns taps into calls on the plan. The template
 * fills the view fields through Card, Init binds a plan, and DrawItem then decides which parts
 * show. DrawButtons alone chooses between the make and skip buttons, and timer ticks, activation
 * and processing changes all come back to it. The plan holds the production state; the card itself
 * keeps only whether it is centred and whether a request is being processed.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A plan's card: its product and time, and the button that starts or skips it, or else why it is locked.</summary>
[ItemView<PlanModelBase>("plan-reward-item")]
public class PlanRewardItem : ResourceItem, IItemView<PlanModelBase>
{
    const float WIDTH = 260;
    const float LOCKED_GREY = 0.75f;

    public readonly Signal<PlanModelBase, bool> showIngredientsSignal = new();

    protected PlanModelBase plan = null!;

    TextBox amountTF = null!;
    PremiumButtonBig skipButton = null!;
    ActionButton makeButton = null!;
    PlanRewardTimer timerView = null!;
    LockedResearchView researchView = null!;
    ItemEventTimerView temporaryView = null!;
    CardFrame card = null!;
    /// <summary>
    /// While true, neither button accepts a start or skip, though which of them is visible does not
    /// change.
    /// </summary>
    bool isProcessing;

    /// <summary>It has come to rest in the middle of the carousel.</summary>
    public bool isActive { get; set; }

    public override void Init(IRenderableItem model) => Init((PlanModelBase)model);

    public virtual void Init(PlanModelBase model)
    {
        // A card kept from an earlier drawing starts as a new one does.
        (isActive, isProcessing) = (false, false);
        // Set before the resource overload runs, because overrides here such as GetDescription and
        // AddIconFilters read the plan.
        baseModel = plan = model;
        Init(plan.rewardResource, null);
        makeButton.Init(plan.actionAlias);
        skipButton.Init(Translator.Translate("ui_button_skip"));
    }

    public override void DrawItem()
    {
        base.DrawItem();
        card.locked = !plan.isEnabled;
        amountTF.SetIfChanged($"x{plan.rewardAmount}");
        amountTF.visible = timerView.visible = plan.isEnabled;
        // The reasons for a lock are ranked: a level not yet reached shows the level text and
        // hides the research view, even if research is missing too. Research is named only once
        // the level suffices.
        description!.visible = !plan.isEnabledForLevel;
        researchView.visible = plan.isEnabledForLevel && !plan.isResearchCompleted;
        if (researchView.visible)
            researchView.DrawDescription();
        temporaryView.visible = plan.isTimerViewRequired;
        if (temporaryView.visible)
            temporaryView.Init(plan.temporaryModel);
        // A running plan gets its remaining time and skip price at once instead of waiting for the
        // next tick; an idle one shows the length of a full cycle.
        if (plan.active)
            OnTimerTick();
        else
            timerView.UpdateTimer(plan.GetStringCycleTime());
        DrawButtons();
    }

    /// <summary>
    /// Updates only whether the make button is enabled; texts, lock and visibility stay as DrawItem
    /// left them.
    /// </summary>
    public override void Refresh() => UpdateMakeButtonStatus();

    public void UpdateButtonsProcessingState(bool processing)
    {
        isProcessing = processing;
        DrawButtons();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // These handlers read the plan field when they run, so a card given another plan needs no
        // new subscriptions.
        ListenForLife(makeButton.onClick, OnItemClick);
        ListenForLife(makeButton.onRefusedClick, OnRefusedMake);
        ListenForLife(skipButton.onClick, OnSkipButtonClick);
        ListenForLife(researchView.onClickSignal, OnComponentMouseClick);
    }

    protected override void AfterAddedToStage()
    {
        // The plan's signals are joined here, not in OnCreated, because the plan comes from Init.
        // Ticks are followed only if the plan is already running at this moment.
        Listen(plan?.closeWindowSignal, DispatchNeedCloseSignal);
        if (plan is { active: true })
            Listen(plan.GetTimer().tickSignal, OnTimerTick);
    }

    protected void UpdateMakeButtonStatus() => makeButton.enable = plan.canStart && plan.isEnabled && !isProcessing;

    protected override string GetDescription() =>
        plan.isEnabledForLevel ? "" : $"{Translator.Translate("ui_level")} {plan.level}";

    protected override void AddIconFilters() => icon!.image.Grey = plan.isEnabled ? 0 : LOCKED_GREY;

    protected override void DrawActiveView()
    {
        DrawButtons();
        // The flag is true for a locked plan. Unlike DrawInactiveView this leaves isActive alone,
        // so a card drawn active still ignores taps until isActive is set from outside.
        showIngredientsSignal.Invoke(plan, !plan.isEnabled);
    }

    protected override void DrawInactiveView()
    {
        isActive = false;
        DrawButtons();
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        // A tap anywhere on the card acts like the make button. On a card that is not centred
        // OnItemClick returns at once, and only the base handling and onClick remain.
        OnItemClick();
        onClick.Invoke(this);
    }

    protected override IHintView CreateHint() => Templates.Create<PlanRewardHint>();

    protected override void InitHint() =>
        (hint as PlanRewardHint)?.Init(
            GetTitle(),
            $"+{plan.additionalRewardAmount}XP",
            $"{Translator.Translate("ui_hint_storage_resource_amount")}: {resourceModel.amount}",
            -10
        );

    /// <summary>
    /// Several parts share one place: the two buttons at the bottom, the level text and research
    /// view in the centre. This works only while DrawItem and DrawButtons keep each pair mutually
    /// exclusive.
    /// </summary>
    protected UiNode Card() =>
        Kit.Card(
                out card,
                Kit.Heading(out title),
                Ui.Box(
                        Kit.Picture(out imageLoader, 104),
                        Kit.Line(out amountTF, TextStyles.Number).OnCorner(Place.BottomRight, 18)
                    )
                    .Sized(170, 104),
                Ui.Box(
                        PlanRewardTimer.Build(out timerView).Pin(Place.Top),
                        Kit.Line(out description, TextStyles.Lacking).Pin(Place.Center),
                        LockedResearchView.Build(out researchView, WIDTH - 36).Pin(Place.Center),
                        Kit.Button(out makeButton, size: ButtonSize.Small).Pin(Place.Bottom),
                        Kit.PriceButton(out skipButton, ButtonSize.Small).Pin(Place.Bottom)
                    )
                    .Sized(WIDTH - 36, 116),
                Kit.Lifetime(out temporaryView).OnCorner(Place.Top).Hidden()
            )
            .Sized(WIDTH, 320);

    void DrawButtons()
    {
        makeButton.visible = active && plan.isEnabled && !plan.active;
        skipButton.visible = active && plan.isEnabled && plan.active;
        skipButton.interactable = !isProcessing && plan.GetTimer().canSkip;
        UpdateMakeButtonStatus();
    }

    void OnTimerTick()
    {
        timerView.UpdateTimer(plan.GetTimer().GetTimeActiveFormat());
        skipButton.SetPrice(plan.GetSkipPrice());
        // Redrawn on each tick because canSkip is read from the timer and may change as time runs.
        DrawButtons();
    }

    void OnItemClick()
    {
        if (!isActive)
            return;
        if (!plan.isResearchCompleted)
            plan.ShowResearchWindow();
        else if (
            plan.CheckWorkerSelected()
            && plan.IsPossibleToStartWork(true)
            && makeButton is { interactable: true, visible: true }
        )
            plan.StartPlan();
        else
            ShowHint();
    }

    /// <summary>The grey button says what the plan waits for: a worker, or what it lacks.</summary>
    void OnRefusedMake()
    {
        if (isActive && plan.isResearchCompleted && !isProcessing && plan.CheckWorkerSelected())
            plan.IsPossibleToStartWork(true);
    }

    void OnSkipButtonClick()
    {
        // Asked again at the click, because the button's state dates from the last draw.
        if (plan.GetTimer().canSkip)
            plan.SkipPlan();
    }

    [Template("Prefabs/Items/PlanRewardItem")]
    Node Build() => Card();
}

/// <summary>The time on a plan's card.</summary>
public class PlanRewardTimer : UIComponent
{
    TextBox timerTF = null!;

    public static UiNode Build(out PlanRewardTimer view)
    {
        // The view must exist first, as the row below writes its text box straight into it.
        view = new();
        return Kit.Row(8, Kit.Icon("ui_icon_clock", 36), Kit.Line(out view.timerTF, TextStyles.Body)).With(view);
    }

    public void UpdateTimer(string time) => timerTF.SetIfChanged(time);
}

/// <summary>A product's name, the experience for making it, and how many the player has.</summary>
public class PlanRewardHint : HintBaseView
{
    TextBox experienceLabel = null!;

    public void Init(string title, string experience, string description, float verticalOffset)
    {
        experienceLabel.text = experience;
        Init(title, description, verticalOffset);
    }

    [Template("Prefabs/Hints/HintViews/PlanRewardHint")]
    Node Build() => Kit.Hint(this, Kit.HintText(out experienceLabel, TextStyles.Enough));
}
