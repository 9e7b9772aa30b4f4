/*
 * Adds a timed stint of quest work to an ordinary object. Incoming data brings the condition's id
 * and the time left, which UpdateFakeWorkData puts into conditionId and the timer. The engaged
 * flag is computed from those two, and while it holds it bars storing, moving, upgrading and a
 * second start. The hint hooks read the same flag to show or hide the workers.
 */
namespace Furrowdale.Objects;

/// <summary>An object at which a quest can have characters work for a while. Meanwhile it stays where and as it is.</summary>
public class FakeWorkTargetModel : ObjectModel
{
    readonly FakeWorkTimerBehavior fakeWorkTimerBehavior;

    public FakeWorkTargetModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
        : base(data, staticModel, userData)
    {
        // The timer behaviour has to exist before the update below, which passes the time left to
        // it.
        fakeWorkTimerBehavior = new(this, userData.timerController);
        UpdateFakeWorkData(data);
    }

    public int conditionId { get; private set; }
    public ConditionCharacterFakeWorkModel? condition { get; private set; }

    /// <summary>At work until the server has taken the work's end.</summary>
    public bool engaged => conditionId > 0 && fakeWorkTimerBehavior.timer is { running: true } or { retrying: true };
    public override bool storable => !engaged && base.storable;
    protected override bool internalMovable => !engaged;

    protected override bool internalRemovable => ExplainIfOccupied(engaged, full: false);

    /// <summary>
    /// Asks for a running timer only, so a timer that is merely retrying counts for engaged but not
    /// here.
    /// </summary>
    public bool IsConditionExecuted(int id) => id == conditionId && fakeWorkTimerBehavior.running;

    public void SetCondition(ConditionCharacterFakeWorkModel? condition) => this.condition = condition;

    public IEntityAction? GetStartWorkAction(List<int>? characterIds, int conditionId) =>
        characterIds is { Count: > 0 }
        && !engaged
        && !isUnderConstruction
        && isConstructed
        && FindCondition(conditionId) is { } found
            ? new FakeWorkStartAction(this, userData, found, characterIds)
            : null;

    public BaseTimer GetFakeWorkTimer() => fakeWorkTimerBehavior.timer;

    public int GetSpeedUpPrice() => fakeWorkTimerBehavior.GetSkipPrice();

    public void SpeedUp() => new FakeWorkSkipAction(this, userData, condition).Execute();

    /// <summary>
    /// Replaces the base check and does not call it, so a rule added to ObjectModel.CanUpgrade does
    /// not reach this class.
    /// </summary>
    public override bool CanUpgrade() => !isProcessing && isOnActiveLocation && !engaged;

    protected override IWorkerGoal? GetSpecifiedWorkerGoal() => engaged ? new FakeWorkGoal(this, condition) : null;

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        // Must come before engaged is read, which depends on the new id and time. When no work is
        // on, condition keeps its last value.
        UpdateFakeWorkData(data);
        if (!engaged)
            return;
        condition = FindCondition(conditionId);
        condition?.SetFakeWorkObject(this);
    }

    protected override void UpdateHint() => UpdateFakeWorkers();

    protected override void BeforeGetHint() => UpdateFakeWorkers();

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        fakeWorkTimerBehavior.Clear();
    }

    ConditionCharacterFakeWorkModel? FindCondition(int id) =>
        userData.questsHandler.GetConditionModel(id) as ConditionCharacterFakeWorkModel;

    void UpdateFakeWorkData(RawUserObjectData data)
    {
        // Data without fake_work leaves the id and timer as they were. A missing condition_id
        // becomes 0, which makes engaged false even while the timer runs.
        if (data is not RawFakeWorkUserObjectData { fake_work: { } work })
            return;
        conditionId = work.condition_id ?? 0;
        fakeWorkTimerBehavior.UpdateTime(work.time_left);
    }

    void UpdateFakeWorkers()
    {
        if (engaged)
            hint?.SetFakeWorkers(userData.locationHandler.GetWorkingCharactersInObject(instanceId), GetFakeWorkTimer());
        else
            hint?.ShowFakeWorkerFields(false);
    }
}
