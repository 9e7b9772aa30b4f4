namespace Furrowdale.Quests.Containers;

/// <summary>
/// Takes the day's reward, or buys the day. The extra reward comes apart from the day's; both are shown as loot. A
/// refusal, or an answer without the daily task's record, frees the task for the next request.
/// </summary>
public abstract class DailyTaskRewardCommand(DailyTaskModel model, string name) : BaseCommand(name)
{
    protected readonly DailyTaskModel model = model;

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        var bonus = appliedCosts.SplitPositiveCosts("daily_task_rewards");
        model.OnGetReward(appliedCosts.MergePositiveCosts(), bonus);
    }

    protected override void ProcessErrorResponse() => model.StopProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => model.LeftWaiting();
}
