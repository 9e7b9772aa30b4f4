/*
 * Works out what a research centre shows and allows from two values in the server's record: the
 * research id and the time left. UpdateDomainProperties stores the id, tells the research handler
 * and sets the timer. After that isBusy and isFull are computed at each read, and the look, the
 * main action and movability follow from them. With id 7 and a running timer the building is busy,
 * with id 7 and a stopped timer it is full, and with id 0 it is idle. Starting and skipping go
 * through actions that send commands.
 */
namespace Furrowdale.Objects.Production;

/// <summary>
/// A research centre: it runs one stage of one research at a time, is full when the stage is over, and is collected
/// stage by stage until the research is complete.
/// </summary>
public class ResearchCenterObjectModel : FakeWorkTargetModel
{
    // Null while the base constructor asks for the look.
    readonly ObjectTimerBehavior? timerBehavior;
    ShowResearchWindowAction? windowAction;
    ResearchWindowModel? windowModel;
    BaseResearchModel? _activeResearch;
    ResearchCenterUseAction? actionUse;
    int _active_research_id;

    public ResearchCenterObjectModel(RawUserObjectData record, ResearchCenterObjectData data, IUserData userData)
        : base(record, data, userData)
    {
        timerBehavior = new(this, userData.timerController);
        // Has to come after the timer is made, because the method uses timerBehavior without a
        // null check.
        UpdateDomainProperties(record);
    }

    /// <summary>A start has been asked for.</summary>
    public Signal startResearchSignal { get; } = new();

    public IResearchHandler researchHandler => userData.researchHandler;
    public ResearchCenterObjectAttributes researchCenterObjectAttributes =>
        (ResearchCenterObjectAttributes)objectAttributes;

    /// <summary>The research under way, as the server names it: 0 for none.</summary>
    public int activeResearchId => _active_research_id;

    /// <summary>
    /// Looked up on first read and kept until the next record. A null result is not kept, so an id
    /// that the handler does not know is looked up again each time and leaves the centre neither
    /// busy nor full.
    /// </summary>
    public BaseResearchModel? activeResearch =>
        _activeResearch ??= _active_research_id == 0 ? null : researchHandler.GetResearchModel(_active_research_id);

    /// <summary>
    /// The pattern is false for a null timer, so the look can be asked for before the timer exists
    /// and comes out as idle.
    /// </summary>
    public override bool isBusy => timerBehavior is { running: true } && activeResearch != null;
    public override bool isFull => activeResearch != null && !isBusy;
    public override bool canUse => isFull;

    /// <summary>The stage that runs or waits is the research's last.</summary>
    public bool readyToCompleteResearch =>
        activeResearch is { } research && research.stageIndex + 1 == research.stagesCount;
    public string actionButtonAlias => Translator.Translate(researchCenterObjectAttributes.actionAlias);
    public int skipAmount => timerBehavior!.GetSkipPrice();
    public string? locationUrl => resourcesHandler.locationImageUrl;
    public List<IRawCommentatorData> commentatorsData => researchCenterObjectAttributes.commentators;

    public ResearchWindowModel researchWindowModel
    {
        get
        {
            // The window model is made once, but its activeResearch is set again at each read.
            // Reading this property therefore replaces a research that ShowConcreteResearchAction
            // had chosen. A model that is not a ResearchModel, such as a visited player's, gives
            // null here.
            windowModel ??= new ResearchWindowModel(this, researchHandler.GetCategories());
            windowModel.activeResearch = activeResearch as ResearchModel;
            return windowModel;
        }
    }

    protected override bool internalMovable => !isBusy && !isFull && !engaged;

    protected override bool internalRemovable => ExplainIfOccupied(isBusy || engaged, isFull);

    /// <summary>
    /// The cast holds because InitRenderer creates this type.
    /// </summary>
    WorkObjectStateRenderer workRenderer => (WorkObjectStateRenderer)_renderer;

    public BaseTimer GetTimer() => timerBehavior!.timer;

    /// <summary>
    /// While a stage waits, the main action collects it; busy or idle, it opens the window.
    /// </summary>
    public override IEntityAction GetMainAction() => isFull ? GetUseAction() : GetShowWindowAction();

    public IEntityAction GetUseAction() => actionUse ??= new ResearchCenterUseAction(this, userData);

    public ShowResearchWindowAction GetShowWindowAction() => windowAction ??= new(this, userData);

    /// <summary>Starts the next stage with these workers; a null list is not checked against the stage.</summary>
    public void StartResearch(ResearchModel research, List<int>? workerIds)
    {
        // These cases return silently and without the signal, unlike a wrong number of workers,
        // which gets a message.
        if (isProcessing || !research.isUnlocked || isBusy)
            return;
        // For a research that needs 2 workers, a list of 1 stops here and a list of 2 goes on. A
        // null list also goes on and is sent as an empty one.
        if (workerIds != null && workerIds.Count != research.workerCount)
        {
            userData.uiModel.ShowErrorNotification(Translator.Translate("ui_notification_select_worker"));
            return;
        }
        new ResearchStartAction(this, userData, research, workerIds ?? []).Execute();
        // Fires even when the action has only opened the purchase window, so a listener cannot
        // take it as proof that a stage runs.
        startResearchSignal.Invoke();
    }

    /// <summary>Offers to finish the running stage for premium currency.</summary>
    public void SkipResearch(ResearchModel research)
    {
        if (!isProcessing)
            new ResearchSkipAction(this, userData, research).Execute();
    }

    public override void OnCharacterReachedTarget() => workRenderer.UpdateWorkPlaceLayer();

    protected override void InitRenderer() => _renderer = new WorkObjectStateRenderer();

    /// <summary>
    /// The last stage has to be tested first: isFull is true for it as well and would pick the
    /// plain full state.
    /// </summary>
    protected override GraphicStateData GetConstructedState() =>
        isFull && readyToCompleteResearch ? researchCenterObjectAttributes.fullCompleteState
        : isFull ? researchCenterObjectAttributes.fullStageState
        : isBusy ? researchCenterObjectAttributes.busyState
        : researchCenterObjectAttributes.idleState;

    // A quest's fake work comes first.
    protected override IWorkerGoal? GetSpecifiedWorkerGoal()
    {
        if (engaged)
            return base.GetSpecifiedWorkerGoal();
        // The config's animation is offered ahead of the general alias. Without a config the
        // workers are not hidden, since the pattern is false for null.
        var config = researchCenterObjectAttributes.workersConfigData;
        return new ResearchCenterWorkingGoal(
            this,
            FirstFilled(config?.animation, researchCenterObjectAttributes.useStateAlias),
            config is { hide: true }
        );
    }

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        base.UpdateDomainProperties(record);
        var centre = (record as RawResearchUserObjectData)?.research_center
            ?? throw new InvalidDataException("ResearchCenterObjectModel. Data must be not null");
        // The kept model is dropped together with the old id; otherwise activeResearch would go on
        // returning the previous research.
        _activeResearch = null;
        _active_research_id = centre.research_id ?? 0;
        researchHandler.UpdateActiveObjectResearch(libraryId, _active_research_id);
        // Set before the test for a research, so that a record without one still passes its time
        // to the timer.
        timerBehavior!.UpdateTime(centre.time_left);
        if (activeResearch is not { } research)
            return;
        if (research.unlockResource is { } shown)
        {
            _renderer.SetDynamicLayerParams([shown.staticModel.atlasParams]);
            DispatchChangeStateEffectSignal(force: true);
        }
        workRenderer.SetWorkPlaceLayerParams(
            research.workerCount,
            researchCenterObjectAttributes.workersConfigData?.workPlaceLayerParams
        );
    }

    protected override void UpdateHint() { }

    protected override void InitHintFields() { }

    protected override void BeforeGetHint() { }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        timerBehavior?.Clear();
    }
}

/// <summary>The work of a research centre's workers, who may stay out of sight.</summary>
public class ResearchCenterWorkingGoal(ObjectModel target, string? animationStateAlias, bool hideWorker)
    : WorkerGoalBase(target)
{
    readonly string? _animationStateAlias = animationStateAlias;
    readonly bool _hideWorker = hideWorker;

    public override bool HideWorkerRequired() => _hideWorker;

    protected override string? GetObjectAnimationStateAlias() => _animationStateAlias;
}
