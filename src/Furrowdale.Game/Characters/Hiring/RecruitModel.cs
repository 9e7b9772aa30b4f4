/*
 * Runs a hired worker through its stay and the spell in which it may be kept on. A location record
 * goes through UpdateDomainProperties, which sets the timer, the waiting flag and the count of
 * extensions; canProlong is worked out from these and from the library limit. That one property
 * then steers movement, selection, the main action and the indicator. GetProlongPlans offers the
 * plans, and Prolong carries out a chosen one through an action. RecruitHint shows the name and
 * the same timer.
 */
namespace Furrowdale.Characters;

/// <summary>A worker who is hired for a time, and may then wait a while to be kept on.</summary>
public class RecruitModel : CharacterModel, IProlongTarget
{
    /// <summary>
    /// Assigned in CreateWorkerBehavior, which has to run within the base constructor, as the
    /// constructor below uses the timer at once. Field initialisers run before the base
    /// constructor, so this null does not wipe the value.
    /// </summary>
    CharacterTimerBehavior timerBehavior = null!;
    CharacterProlongShowWindowAction? prolongWindowAction;
    CharacterDiscardAction? discardAction;
    ConfirmCharacterDiscard? confirmDiscardData;
    List<ProlongHiringPlanModel>? prolongPlans;

    public RecruitModel(
        RawCharacterLocationData data,
        AbstractCharacterData staticModel,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler charactersHandler
    )
        : base(data, staticModel, appearance, userData, charactersHandler)
    {
        UpdateDomainProperties(data);
        ((CharacterStateRenderer)_renderer).prolongIndicatorPressSignal.Add(OnProlongIndicatorPress);
    }

    public bool waiting { get; private set; }
    public int prolongCount { get; private set; }
    public bool isEventRecruit => recruitData.isEventRecruit;
    /// <summary>
    /// Needs three things at once: the recruit waits, the limit is not used up and the timer still
    /// runs. With a limit of 2, a count of 1 passes and a count of 2 does not.
    /// </summary>
    public bool canProlong => waiting && prolongCount < recruitData.prolongLimit && timerBehavior.running;
    public override bool isTemporary => true;
    public override bool isSettler => false;
    public override bool isTaxpayer => false;
    public override string groupName => CharacterGroup.PEASANTS;
    /// <summary>
    /// A waiting recruit takes no work even when it can no longer be prolonged, since this looks at
    /// the flag and not at canProlong.
    /// </summary>
    public override bool canWork => isFreeForWork && !waiting;
    public override bool canMove => !isWorking && !canProlong;
    public override bool canHandleActions => canProlong;

    // A tap on a recruit who waits to be kept on opens the prolong window; it is not picked to be walked.
    public override bool disallowSelect => canProlong;
    public override bool isoCursorViewRequired => canProlong;
    RecruitData recruitData => (RecruitData)staticModel;

    public BaseTimer GetTimer() => timerBehavior.timer;

    // One who may no longer be kept on has the window of any other character.
    public override IEntityAction? GetMainAction() =>
        canProlong ? prolongWindowAction ??= new(this) : base.GetMainAction();

    public override IEntityAction? GetBuyAction(HiringPlanModel? hiringPlan) =>
        hiringPlan == null ? null : new RecruitBuyAction(this, hiringPlan);

    public CharacterDiscardAction GetDiscardAction() => discardAction ??= new(this);

    public void ShowProlongWindow()
    {
        // With canProlong true, GetMainAction gives the prolong action and so is not null.
        if (canProlong)
            GetMainAction()!.Execute();
    }

    void OnProlongIndicatorPress()
    {
        if (canProlong && !userData.visitHandler.isVisiting)
            ShowProlongWindow();
    }

    public void Prolong(ProlongHiringPlanModel plan)
    {
        if (!isProcessing)
            new CharacterProlongAction(this, plan).Execute();
    }

    public void ProlongDiscard() => userData.uiModel.ShowConfirmWindow(confirmDiscardData ??= new(this));

    public string GetProlongHeaderAlias() => "ui_window_header_character_prolong";

    public string GetProlongDescription() => recruitData.prolongDescription;

    public string GetProlongConfirmDescription() => Translator.Translate("ui_character_prolong_purchase");

    public string? GetProlongCharacterPreviewUrl() => recruitData.prolongPreviewUrl;

    /// <summary>
    /// Plans are built once and keep the order of the library, shortest first. Without library
    /// plans the result is null, nothing is cached, and each call logs the error again.
    /// </summary>
    public List<ProlongHiringPlanModel>? GetProlongPlans()
    {
        if (recruitData.prolongPlans == null)
            Logger.LogError("RecruitModel. Empty library prolong plans");
        return prolongPlans ??= recruitData.prolongPlans?.ConvertAll(plan => new ProlongHiringPlanModel(
            this,
            plan,
            userData
        ));
    }

    protected override void UpdateDomainProperties(RawCharacterLocationData data)
    {
        // The timer and both fields come first, because canProlong reads them; only then are the
        // bounds set and the listeners told.
        timerBehavior.UpdateTime(data.time_left);
        (waiting, prolongCount) = (data.waiting, data.prolong_count ?? 0);
        ChangeIsoBounds(canProlong);
        changeStateSignal.Invoke();
    }

    protected override void UpdateName(RawCharacterLocationData data) =>
        name = string.IsNullOrEmpty(data.name) ? staticModel.name : Translator.Translate(data.name);

    public override ViewRenderer GetViewRenderer(Node parentLayer) => new RecruitRenderer(this, parentLayer);

    protected override HintBase CreateHint()
    {
        var view = Templates.Create<RecruitHint>();
        view.Init(name);
        DrawTimerHint(view.timerHint);
        return view;
    }

    protected override void UpdateHint()
    {
        if (hint is RecruitHint { IsDestroyed: false } view)
            DrawTimerHint(view.timerHint);
    }

    void DrawTimerHint(TimerHint timerHint)
    {
        timerHint.SetLabel(Translator.Translate("ui_time_left") + ":");
        timerHint.SetTimer(GetTimer());
        timerHint.UpdateTitleText(name);
    }

    protected override ItemView GetItemView(string itemType) =>
        base.GetItemView(
            isEventRecruit && itemType == WorkerCharacterItem.TYPE ? EventRecruitCharacterItem.EVENT_TYPE : itemType
        );

    /// <summary>
    /// The timer is stored while the behavior is being built, and the flag is passed as a function
    /// so that later changes to it are seen.
    /// </summary>
    protected override WorkerBehaviorBase CreateWorkerBehavior() =>
        new RecruitWorkerBehavior(moveBehavior, timerBehavior = new(this, userData.timerController), () => waiting);

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        timerBehavior.Clear();
    }
}

/// <summary>A recruit's name and the time that it has left.</summary>
public class RecruitHint : HintBase
{
    TextTimerHintDecorator timerField = null!;

    /// <summary>The name, the label and the timer of the hint, as the recruit sets them.</summary>
    public TimerHint timerHint => field ??= new(titleField!, timerField);

    [Template("Prefabs/Hints/RecruitHint")]
    Node Build() => Kit.WorldHint(this, Kit.HintLine(out timerField));
}
