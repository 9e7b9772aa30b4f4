namespace Furrowdale.Quests.Containers;

/// <summary>Gives up a failed day: the task starts over from its first day.</summary>
public class DailyTaskSubmitFailCommand(DailyTaskModel model) : BaseCommand(CommonCommandTypes.DAILY_TASK_SUBMIT_FAIL)
{
    protected override void ProcessErrorResponse() => model.StopProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => model.LeftWaiting();
}
