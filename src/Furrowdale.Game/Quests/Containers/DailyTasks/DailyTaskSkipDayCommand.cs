/*
 * Sends the skip-day request; DailyTaskRewardCommand handles the answer and refusal.
 */
namespace Furrowdale.Quests.Containers;

public class DailyTaskSkipDayCommand(DailyTaskModel model)
    : DailyTaskRewardCommand(model, CommonCommandTypes.DAILY_TASK_SKIP_DAY);
