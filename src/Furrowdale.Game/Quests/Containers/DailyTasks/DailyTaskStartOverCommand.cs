namespace Furrowdale.Quests.Containers;

/// <summary>
/// Starts the task over by the same name as giving up the failed day. No button sends it: the start-over question
/// sends <see cref="DailyTaskSubmitFailCommand"/>, which frees the task when it is refused.
/// </summary>
public class DailyTaskStartOverCommand() : BaseCommand(CommonCommandTypes.DAILY_TASK_SUBMIT_FAIL);
