/*
 * Requests the day's reward; its base class handles the answer or refusal.
 */
namespace Furrowdale.Quests.Containers;

public class DailyTaskGetDayRewardCommand(DailyTaskModel model)
    : DailyTaskRewardCommand(model, CommonCommandTypes.DAILY_TASK_TAKE_REWARD);
