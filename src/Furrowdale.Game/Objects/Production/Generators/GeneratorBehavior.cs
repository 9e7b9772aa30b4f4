/*
 * Holds one generator's state and works out from it what the player may do, how the object looks
 * and what a skip costs. Update stores each server record, sets the timer, fires the signals and
 * refreshes the hint. The properties are computed from those stored values and the timer whenever
 * they are read, so they need no refreshing. The constructor subscribes to the timer and to the
 * player's resources. Clear undoes that, so it has to be called when the generator goes away.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A generator's state as the server last told it, and all that follows from it.</summary>
public partial class GeneratorBehavior : IGeneratorBehavior
{
    public readonly Signal fertilizedSignal = new();
    public readonly Signal changeStateSignal = new();
    protected readonly CycleTimerBehavior timerBehavior;
    protected readonly IUserData userData;
    List<RandomSetChoice> socialUseRandom = [];

    /// <summary>The cycle under way is fertilised, as the server says.</summary>
    public bool fertilized { get; private set; }

    public GeneratorBehavior(CycleTimerBehavior timerBehavior, GeneratorObjectData staticModel, IUserData userData)
    {
        (this.timerBehavior, this.staticModel, this.userData) = (timerBehavior, staticModel, userData);
        objectAttributes = staticModel.attributes;
        resultResource = userData.resourcesHandler.GetResource(staticModel.collectReward.resourceId)!;
        timerBehavior.timer.tickSignal.Add(UpdatePriceHint);
        userData.resourcesHandler.changeResourcesSignal.Add(UpdateHint);
    }

    public GeneratorObjectData staticModel { get; }

    /// <summary>Those of the upgrade in force.</summary>
    public GeneratorAttributes objectAttributes { get; set; }
    public GameResource resultResource { get; }
    public int amount { get; private set; }
    public int cyclesLeft { get; private set; }

    /// <summary>Null unless a recharge is due or under way.</summary>
    public List<CostModel>? rechargeCosts { get; private set; }
    public int objectId => staticModel.id;
    public BaseTimer timer => timerBehavior.timer;
    public int timeLeft => timerBehavior.timer.secondsLeft;
    /// <summary>
    /// Capacity, delta and the cycle count are read through objectAttributes, so they change as
    /// soon as another upgrade's attributes are set.
    /// </summary>
    public int capacity => objectAttributes.capacity;
    public int delta => objectAttributes.delta;
    public int totalCycleCount => objectAttributes.cycleCount;
    public string cursorIconTextureName => staticModel.cursorIconTextureName ?? "";
    public string startCycleIconTextureName => staticModel.startCycleIconTextureName ?? "";

    public bool isBusy => timerBehavior.running;
    public bool isAccumulative => staticModel.isAccumulative;
    public bool isRechargable => staticModel.rechargeConfig != null;
    public virtual bool isFull => amount == capacity;
    /// <summary>
    /// An ordinary generator can be collected only once its timer has stopped, while an
    /// accumulative one hands out what it holds in mid-cycle.
    /// </summary>
    public virtual bool isReadyToUse => amount >= 1 && (!isBusy || isAccumulative);
    public bool isReadyToStartCycle => staticModel.hasStartCosts && !isBusy && !isFull;

    /// <summary>
    /// A fertiliser shortens the cycle under way: one that waits to be started, as a bush to be watered, has none, and
    /// the server refuses it.
    /// </summary>
    public bool isFertilizable => isBusy && !fertilized && !isReadyToUse && staticModel.fertilizable;
    protected virtual bool enabledSocialBonusOnUse => isFull;

    public string GetName() => staticModel.name;

    public bool HasRechargeCosts() => rechargeCosts != null;

    public bool CanUseFertilizer(int resourceId) => staticModel.CanUseFertilizer(resourceId) && isFertilizable;

    public List<CostModel>? GetUseCostsModels() =>
        userData.resourcesHandler.CreateCostModels(staticModel.useCosts, CostTarget.GENERATOR_USE);

    /// <summary>
    /// Null is refused before any field is touched, so the former state survives a failed call.
    /// </summary>
    public void Update(RawGeneratorResponse? data)
    {
        if (data == null)
            throw new InvalidDataException("GeneratorBehavior. Update data must be not null");

        amount = data.amount;
        // An empty list is turned into null, because HasRechargeCosts takes anything but null to
        // mean that a recharge is due.
        rechargeCosts = CostData.CreateCosts(data.recharge_costs) is { Count: > 0 } due
            ? userData.resourcesHandler.CreateCostModels(due)
            : null;
        // The assignment inside the condition makes the signal fire only on a change from false to
        // true. Stored false and sent 1 sets the flag and fires. Stored true and sent 0 clears it
        // silently. A missing value leaves it alone.
        if (data.fertilized is { } flag && flag == 1 != fertilized && (fertilized = flag == 1))
            fertilizedSignal.Invoke();
        cyclesLeft = data.cycles_left;
        // The timer has to be set before isReadyToUse is read below, since that depends on whether
        // the timer is running.
        timerBehavior.UpdateTime(data.time_left);
        if (isReadyToUse)
            timerBehavior.ResetIntermediateSignal();
        // Fired after all of the record is stored, so listeners see the new amount, cycles and
        // time together.
        changeStateSignal.Invoke();
        UpdateHint();
    }

    public virtual GraphicStateData? GetConstructedState()
    {
        // A due recharge outranks all other looks, even that of a full generator.
        if (HasRechargeCosts())
            return isBusy
                ? objectAttributes.rechargeConfig?.stateRechargeBusy
                : objectAttributes.rechargeConfig?.stateReadyToRecharge;

        // The first match wins. With nothing held and the cycle past half, an ordinary generator
        // looks intermediate and an accumulative one still empty, which changes only once it holds
        // something.
        return isReadyToStartCycle ? objectAttributes.stateReadyToStartCycle
            : isFull ? objectAttributes.fullState
            : amount > 0 || isBusy && timerBehavior.isHalfCycleReached && !isAccumulative
                ? objectAttributes.intermediateState
            : objectAttributes.emptyState;
    }

    /// <summary>An accumulative generator is skipped until it is full.</summary>
    public virtual int GetSkipPrice()
    {
        // With capacity 10, amount 4 and delta 2, three cycles are missing and one of them is
        // under way, so 2 are later. At 60 seconds a cycle and 20 left, 140 seconds are priced.
        // Math.Max keeps a delta of 0 from dividing by zero.
        var laterCycles = isAccumulative ? (capacity - amount) / Math.Max(1, delta) - 1 : 0;
        return TimerBehavior.CalculateSkipPrice(staticModel.cycleTime * laterCycles + timeLeft);
    }

    public List<RandomSetChoice> GetSocialUseRandom()
    {
        if (socialUseRandom.Count > 0)
            return socialUseRandom;

        // Spread into a new list, so that adding the bonus does not alter the choices held by the
        // static model.
        socialUseRandom = [.. staticModel.socialUseRandomChoices];
        if (GetSocialBonusRandom() is { } bonus)
            socialUseRandom.Add(bonus);
        return socialUseRandom;
    }

    /// <summary>
    /// Gives null when the library sets no chance or when enabledSocialBonusOnUse, which by default
    /// means being full, does not hold.
    /// </summary>
    public RandomSetChoice? GetSocialBonusRandom() =>
        staticModel.socialBonusChance != 0 && enabledSocialBonusOnUse
            ? new(
                new RawRandomSetChoice
                {
                    resource_id = resultResource.instanceId,
                    chance = staticModel.socialBonusChance,
                }
            )
            : null;

    public void Clear()
    {
        fertilizedSignal.RemoveAll();
        // The handler belongs to the user and not to this generator, so a subscription left on it
        // would keep this object alive and updating.
        userData.resourcesHandler.changeResourcesSignal.Remove(UpdateHint);
        timerBehavior.timer.tickSignal.Remove(UpdatePriceHint);
        timerBehavior.Clear();
    }
}
