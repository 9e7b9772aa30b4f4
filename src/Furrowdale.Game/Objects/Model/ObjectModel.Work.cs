/*
 * Counts the uses queued on an object and tells a character where to stand and which goal to
 * pursue. AddToUseQueue and RemoveFromUseQueue keep the count between 0 and _useLimit and set the
 * alpha as they go; the queue properties are read from that count. Standing points come from two
 * strategies made on first request, one for construction and one for the finished object, and
 * ClearEngagedActionPoints resets both whenever a record is applied or the view is removed.
 */
namespace Furrowdale.Objects;

// The object as characters see it: where to stand, what to do there, and the uses that wait for the avatar to arrive.
public partial class ObjectModel : IWorkObject, IWorkerTarget
{
#pragma warning disable IDE1006 // as the game's design names it
    protected int _useLimit = 1;
    protected int _useQueueCount;
#pragma warning restore IDE1006
    IActionPointStrategy? actionPointStrategy;
    IActionPointStrategy? constructionActionPointStrategy;

    /// <summary>Despite the name, true while the queue has room.</summary>
    public virtual bool isUseLimitReached => _useQueueCount < _useLimit;
    /// <summary>
    /// Equality is enough because AddToUseQueue caps the count: with a limit of 1, one use gives 1
    /// == 1 and a second leaves it there.
    /// </summary>
    public bool isUseQueueFull => _useQueueCount == _useLimit;
    public bool isInUseQueue => _useQueueCount > 0;

    public int GetQueueCount() => _useQueueCount;

    public override float GetProcessingAlphaValue() =>
        isInUseQueue ? PROCESSING_ALPHA_VALUE : base.GetProcessingAlphaValue();

    public virtual void AddToUseQueue()
    {
        SetAlpha(PROCESSING_ALPHA_VALUE);
        _useQueueCount = Math.Min(_useQueueCount + 1, _useLimit);
    }

    public virtual void RemoveFromUseQueue(int count = 1, bool isCompleteRemove = false)
    {
        // Comes before the early return, so the object turns opaque again even when nothing was
        // queued.
        SetAlpha(1);
        if (!isInUseQueue)
            return;
        // Taking away more than is queued stops at 0: 2 queued less 3 gives 0, not -1.
        _useQueueCount = isCompleteRemove ? 0 : Math.Max(0, _useQueueCount - count);
        if (isCompleteRemove)
            UpdateHint();
    }

    public virtual int GetWorkObjectId() => instanceId;

    public Rect? GetWorkBounds() => GetBounds();

    public bool CheckAvatarUseCosts(IPurchaseResource model) => userData.resourcesHandler.CheckAvatarUseCosts(model);

    public bool IsWaterWork() => waterObject;

    public IWorkerGoal? GetWorkerGoal() => isUnderConstruction ? GetBuildWorkerGoal() : GetSpecifiedWorkerGoal();

    public IWorkerGoal GetBuildWorkerGoal() => new BuildWorkerGoal(this);

    public virtual ActionPointData? GetGoalActionPoint(float startX, float startY, bool engagePointRequired)
    {
        if (isUnderConstruction)
            return GetConstructionActionPoint(startX, startY, engagePointRequired);
        actionPointStrategy ??= GetActionPointStrategy(staticModel.actionPoints);
        return actionPointStrategy.GetPoint(isoX, isoY, flipped, startX, startY, engagePointRequired);
    }

    public ActionPointData? GetConstructionActionPoint(float startX, float startY, bool engagePointRequired)
    {
        // The next construction's own points win; if there is none, or it has no points, the
        // finished object's serve.
        constructionActionPointStrategy ??= GetActionPointStrategy(
            (nextConstruction?.actionPoints) ?? staticModel.actionPoints
        );
        return constructionActionPointStrategy.GetPoint(isoX, isoY, flipped, startX, startY, engagePointRequired);
    }

    public void ClearEngagedPoint(ActionPointData? point) => actionPointStrategy?.ClearEngagedPoint(point);

    public void ClearEngagedActionPoints()
    {
        // Dropped rather than cleared, so that the next request reads the points of whatever
        // nextConstruction is by then. The other may still be null here, as the constructor
        // applies its first record before anyone asks for a point.
        constructionActionPointStrategy = null;
        actionPointStrategy?.Clear();
    }

    public virtual void OnCharacterReachedTarget() { }

    public virtual void OnCharacterInteraction() { }

    /// <summary>What a worker does at the finished object.</summary>
    protected virtual IWorkerGoal? GetSpecifiedWorkerGoal() => null;

    static ActionPointWithoutRepeatsStrategy GetActionPointStrategy(List<ActionPointData> actionPoints) =>
        new(actionPoints);
}
