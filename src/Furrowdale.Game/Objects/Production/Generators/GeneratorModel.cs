/*
 * Joins a cycle timer and a GeneratorBehavior into one map object. State such as fullness, amount
 * and cycles left is read from the behaviour, level-dependent values from attributes, and values
 * fixed by the type from generatorData. A server record comes in through UpdateDomainProperties,
 * which passes it to the behaviour, while changes go out through the signals wired in the
 * constructor. Skip and StartRecharge run an action, whereas StartRecycle only prepares the cursor
 * for dragging.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A tree, hive or well that fills up by itself in cycles. Its <see cref="GeneratorBehavior"/> decides for it.</summary>
public partial class GeneratorModel : FertilizableObjectModel, IGenerator
{
    protected readonly CycleTimerBehavior timerBehavior;
    protected readonly GeneratorBehavior generatorBehavior;
    IActionPointStrategy? rechargeActionPointStrategy;

    public GeneratorModel(RawUserObjectData record, GeneratorObjectData data, IUserData userData)
        : base(record, data, userData)
    {
        // The order here is binding: CreateBehavior is handed timerBehavior, the signals need the
        // behaviour, and UpdateDomainProperties dereferences it.
        timerBehavior = new(this, userData.timerController, data.halfCycleTime);
        timerBehavior.halfCycleSignal.Add(OnHalfCycleTimeReached);
        generatorBehavior = CreateBehavior();
        generatorBehavior.fertilizedSignal.Add(OnFertilize);
        generatorBehavior.changeStateSignal.Add(DispatchChangeStateSignal);
        UpdateDomainProperties(record);
    }

    // The base constructor may ask before there is a behaviour.
    public override bool isBusy => generatorBehavior is { isBusy: true };
    public override bool isFull => generatorBehavior is { isFull: true };
    public override bool isBusyForUpgrade => false;
    /// <summary>
    /// Only a full generator can be used, so an accumulative one that is partly filled answers
    /// false here.
    /// </summary>
    public override bool canUse => isFull;
    public int timeLeft => generatorBehavior.timeLeft;

    /// <summary>What decides its cycles, and keeps its yield and fertiliser.</summary>
    public GeneratorBehavior growth => generatorBehavior;
    /// <summary>
    /// False in one case only, when the generator is full and exactly one cycle is left. Full with
    /// 3 left gives true, and so does 1 left while it is still filling.
    /// </summary>
    public bool canComplete => !isFull || cyclesLeft != 1;
    public int amount => generatorBehavior.amount;
    public int cyclesLeft => generatorBehavior.cyclesLeft;
    public GameResource resultResource => generatorBehavior.resultResource;
    public int capacity => attributes.capacity;
    public int cycleTime => attributes.cycleTime;
    public int collectRewardAmount => attributes.collectReward.GetAbsoluteDelta();
    public string? animationStateAlias => attributes.animationStateAlias;
    public bool isAccumulative => generatorData.isAccumulative;
    public bool startAvatarRequired => generatorData.startAvatarRequired;
    public bool isReadyToStartCycle => generatorBehavior.isReadyToStartCycle;

    /// <summary>
    /// Tells whether the type knows recharging at all. The costs come from the behaviour and may be
    /// null even then, so this alone does not mean that a recharge can start.
    /// </summary>
    public bool isRechargable => generatorData.rechargeConfig != null;
    public List<CostModel>? rechargeCosts => generatorBehavior.rechargeCosts;
    /// <summary>
    /// Without a recharge config the alias is empty, and the worker count and time below are 0, so
    /// callers can read them without asking isRechargable first.
    /// </summary>
    public string rechargeAlias => attributes.rechargeConfig?.actionAlias ?? "";
    public int rechargeWorkerCount => attributes.rechargeConfig?.workerCount ?? 0;
    public int rechargeTime => attributes.rechargeConfig?.rechargeTime ?? 0;
    public bool isEnoughResourcesToRecharge => resourcesHandler.CheckCostModels(rechargeCosts);
    /// <summary>
    /// Needs all three: nothing left to use, no cycle running, and costs known from the behaviour.
    /// </summary>
    public bool isReadyToRecharge => !generatorBehavior.isReadyToUse && !isBusy && rechargeCosts != null;

    protected GeneratorObjectData generatorData => (GeneratorObjectData)staticModel;
    protected GeneratorAttributes attributes => (GeneratorAttributes)objectAttributes;

    public BaseTimer GetTimer() => timerBehavior.timer;

    public int GetSkipPrice() => generatorBehavior.GetSkipPrice();

    public override bool CanUpgrade() => isOnActiveLocation;

    /// <summary>
    /// While the hint is shown there is no main action, whatever the behaviour would offer.
    /// </summary>
    public override IEntityAction? GetMainAction() => isShowHint ? null : generatorBehavior.GetMainAction(this);

    public IEntityAction GetRecycleAction() => generatorBehavior.GetRecycleAction(this);

    public override bool CanUseFertilize(int resourceId) => generatorBehavior.CanUseFertilizer(resourceId);

    public override IEntityAction? GetFertilizeAction(int fertilizerResourceId) =>
        generatorBehavior.GetFertilizeAction(this, fertilizerResourceId);

    public override IEntityAction GetFertilizerGeneratorEntityAction() =>
        generatorBehavior.GetFertilizerGeneratorAction(this);

    /// <summary>A generator being upgraded is neither hurried nor recharged until it is finished.</summary>
    public virtual void Skip()
    {
        if (!isUnderConstruction)
            new GeneratorSkipAction(this, userData).Execute();
    }

    public void StartRecharge(List<int> workerIds)
    {
        if (!isUnderConstruction)
            new GeneratorRechargeAction(this, userData, workerIds).Execute();
    }

    public void StartRecycle()
    {
        // Sends no command and restarts nothing by itself. It switches the cursor to recycle mode,
        // gives the input handler, if there is one, this generator as its subject, and then
        // announces drag mode.
        var cursor = userData.cursorModesController;
        cursor.SetModeGeneratorRecycle();
        cursor.inputStateHandler?.SetGeneratorRecycleState(this);
        cursor.activateDragModeSignal.Invoke(null);
    }

    public void ShowUpgradeWindow() => GetShowUpgradeWindowAction().Execute();

    public override List<int> GetProductionResourceIds() => [generatorData.collectReward.resourceId];

    public override List<int> FilledWithResourceIds() => GetProductionResourceIds();

    public override IAction GetProductionAction(List<GameResource> resources)
    {
        // The build window is preferred, and the main action is asked only when there is none. An
        // action that is not a ShowWindowAction becomes null through the cast, and the guidance is
        // then told that there is no window.
        var window = (GetShowBuildWindowAction() ?? GetMainAction()) as ShowWindowAction;
        return GetGuidanceAction(window, window != null);
    }

    public override ActionPointData? GetGoalActionPoint(float startX, float startY, bool engagePointRequired)
    {
        // The recharge points count only while recharge costs are known and the type defines such
        // points. Otherwise the common points of the base class are used.
        if (rechargeCosts == null || generatorData.rechargeActionPoints is not { } points)
            return base.GetGoalActionPoint(startX, startY, engagePointRequired);

        // Created at the first request and then kept, so that what it remembers between calls
        // lasts until the next record clears it.
        rechargeActionPointStrategy ??= new ActionPointWithoutRepeatsStrategy(points);
        return rechargeActionPointStrategy.GetPoint(isoX, isoY, flipped, startX, startY, engagePointRequired);
    }

    /// <summary>
    /// Runs inside the base constructor, so an override may use timerBehavior, generatorData and
    /// userData, but nothing that a subclass sets in its own constructor body.
    /// </summary>
    protected virtual GeneratorBehavior CreateBehavior() => new(timerBehavior, generatorData, userData);

    /// <summary>
    /// Throws when the record is of another type or its generator part is null. A subclass with a
    /// different record overrides this to say where that part lies.
    /// </summary>
    protected virtual RawGeneratorResponse GetOwnRecord(RawUserObjectData data) =>
        (data as RawGeneratorUserObjectData)?.generator
        ?? throw new InvalidDataException("GeneratorModel. Generator property must be not null");

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        // The attributes go in before the record, so that Update works with the current ones and
        // not with those of the previous state.
        generatorBehavior.objectAttributes = attributes;
        generatorBehavior.Update(GetOwnRecord(data));
        rechargeActionPointStrategy?.Clear();
        UpdateBubbleView();
    }

    protected override GraphicStateData? GetConstructedState() => generatorBehavior.GetConstructedState();

    protected override IWorkerGoal GetSpecifiedWorkerGoal() => new FactoryWorkerGoal(this, animationStateAlias, false);

    protected override void InitializeActive()
    {
        base.InitializeActive();
        userData.resourceHelper.AddProduction(this);
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        generatorBehavior.Clear();
    }

    void OnHalfCycleTimeReached()
    {
        // Halfway through a cycle only a type whose capacity equals one yield announces a change
        // of state. An accumulative one ignores the half-cycle signal.
        if (!isAccumulative)
            DispatchChangeStateSignal();
    }

    void OnFertilize() => entityEffectSignal.Invoke(GeneratorObjectData.EFFECT_GENERATOR_FERTILIZE_ID, this);
}
