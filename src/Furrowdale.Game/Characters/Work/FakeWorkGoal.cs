namespace Furrowdale.Characters;

/// <summary>Work that a quest asks for. The quest's condition may choose the places, the pose and the hiding.</summary>
public class FakeWorkGoal(ObjectModel site, ConditionCharacterFakeWorkModel? condition) : WorkerGoalBase(site)
{
    public override bool HideWorkerRequired() => condition is { workerHide: true };

    protected override string GetObjectAnimationStateAlias() => condition?.workerAnimation ?? "collect";

    protected override GoalActionPoint CreateGoalActionPoint(float startX, float startY) =>
        condition?.actionPoints is [_, ..] points
            ? new(MathUtils.GetNearestPoint(points, target.isoX, target.isoY, startX, startY))
            : base.CreateGoalActionPoint(startX, startY);
}
