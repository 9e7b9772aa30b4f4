/*
 * Lets a character work at an area instead of an object, with the area supplying the action point
 * and the pose.
 */
namespace Furrowdale.Characters;

/// <summary>Work at an area that is being opened; the way may lead into it although it is locked.</summary>
public class AreaWorkerGoal(UserAreaModel area) : IWorkerGoal
{
    GoalActionPoint? goalActionPoint;

    public bool canBeProcessed => true;
    public bool isTargetAvailable => true;
    public int ignoreLockedAreaId => area.id;
    public Signal<IWorkerGoal>? removeSignal => null;

    public ObjectModel? GetTarget() => null;

    public GoalActionPoint GetGoalActionPoint(float startX, float startY)
    {
        // The first answer is kept, so later calls get the same cell whatever start they pass.
        if (goalActionPoint != null)
            return goalActionPoint;
        // Without work bounds the action point is an offset from the start: from (4, 7), an offset
        // of (1, 0) gives the cell (5, 7).
        var origin = area.GetWorkBounds()?.Min ?? new(startX, startY);
        goalActionPoint = new(area.GetGoalActionPoint(startX, startY));
        goalActionPoint.SetGoalTargetCords(origin.X, origin.Y);
        return goalActionPoint;
    }

    public string? GetAnimationStateAlias() => area.GetAnimationStateAlias();

    public bool HideWorkerRequired() => false;

    public void OnTargetReached() { }

    public void AnimateTarget() { }

    public void Clear() { }
}
