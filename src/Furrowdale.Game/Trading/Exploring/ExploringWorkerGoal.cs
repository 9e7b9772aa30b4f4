namespace Furrowdale.Trading;

/// <summary>Where a worker goes to explore, and how he looks there.</summary>
public class ExploringWorkerGoal(ObjectModel target, string? animationAlias, bool hideWorker) : WorkerGoalBase(target)
{
    public override bool HideWorkerRequired() => hideWorker;

    protected override string? GetObjectAnimationStateAlias() => animationAlias;
}
