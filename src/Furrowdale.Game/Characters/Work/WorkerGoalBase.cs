/*
 * Tells a worker where to stand at an object, which pose to take and whether to hide. The base
 * class gets the spot from the object and keeps it, while the subclasses supply the pose and the
 * hiding. A goal listens for the removal of its object and passes that on through removeSignal
 * with itself as the argument. A visit has to be closed with ClearEngagedPoint, which ends that
 * listening and gives the spot back.
 */
namespace Furrowdale.Characters;

/// <summary>Work at an object.</summary>
public class WorkerGoalBase : IWorkerGoal
{
    protected readonly ObjectModel target;
    protected GoalActionPoint? goalActionPoint;

    public WorkerGoalBase(ObjectModel target)
    {
        this.target = target;
        target.removeEntitySignal.Add(OnTargetRemove);
    }

    public Signal<IWorkerGoal> removeSignal { get; } = new();
    public int ignoreLockedAreaId { get; protected init; }
    public bool isTargetAvailable => !target.hasMovableView;
    public virtual bool canBeProcessed => true;
    protected virtual bool engagePointRequired => true;

    public ObjectModel GetTarget() => target;

    public GoalActionPoint GetGoalActionPoint(float startX, float startY)
    {
        // Chosen once, from the first caller's position. Later calls from elsewhere get the same
        // point, so the spot walked to is also the one worked at.
        goalActionPoint ??= CreateGoalActionPoint(startX, startY);
        // Set on each call, because the object's coordinates may have changed since the point was
        // made.
        goalActionPoint.SetGoalTargetCords(target.isoX, target.isoY);
        return goalActionPoint;
    }

    /// <summary>
    /// The action point's own alias comes first; if it is null or empty, or no point was chosen
    /// yet, the subclass decides.
    /// </summary>
    public virtual string? GetAnimationStateAlias() =>
        goalActionPoint?.animationStateAlias is { Length: > 0 } alias ? alias : GetObjectAnimationStateAlias();

    public virtual bool HideWorkerRequired() => false;

    public virtual void OnTargetReached() => target.OnCharacterReachedTarget();

    public void AnimateTarget() => target.OnCharacterInteraction();

    public void Clear() => removeSignal.RemoveAll();

    public override string ToString() => GetType().Name;

    protected virtual GoalActionPoint CreateGoalActionPoint(float startX, float startY) =>
        new(target.GetGoalActionPoint(startX, startY, engagePointRequired));

    protected virtual string? GetObjectAnimationStateAlias() => "";

    protected void OnTargetRemove() => removeSignal.Invoke(this);
}

/// <summary>Work on a building site.</summary>
public class BuildWorkerGoal(ObjectModel target) : WorkerGoalBase(target)
{
    protected override string GetObjectAnimationStateAlias() => "build";
}

/// <summary>Work at, or hidden inside, a production building.</summary>
public class FactoryWorkerGoal(ObjectModel target, string? animationStateAlias, bool hideWorker)
    : WorkerGoalBase(target)
{
    public override bool HideWorkerRequired() => hideWorker;

    protected override string GetObjectAnimationStateAlias() =>
        string.IsNullOrEmpty(animationStateAlias) ? "collect" : animationStateAlias;
}

/// <summary>Work at a tree, a rock or another stock.</summary>
public class StockWorkerGoal(ObjectModel target, string? animationStateAlias) : WorkerGoalBase(target)
{
    protected override string? GetObjectAnimationStateAlias() => animationStateAlias;
}

/// <summary>An idle character's short visit to an object. It costs nothing and changes nothing.</summary>
public class VirtualGoal(ObjectModel visited) : WorkerGoalBase(visited)
{
    /// <summary>Ends the visit: the object's action point is free again.</summary>
    public void ClearEngagedPoint()
    {
        target.removeEntitySignal.Remove(OnTargetRemove);
        // There is no point to free when the visit was refused before one was chosen, as happens
        // with an unavailable target.
        if (goalActionPoint?.actionPoint is { } point)
            target.ClearEngagedPoint(point);
    }

    protected override string GetObjectAnimationStateAlias() => "collect";
}
