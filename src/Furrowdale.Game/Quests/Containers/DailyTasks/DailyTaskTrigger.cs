namespace Furrowdale.Quests.Containers;

/// <summary>A countdown of the daily task ran out. It has no parameters.</summary>
public class DailyTaskTrigger(int id, string type) : TriggerCommand(CommonCommandTypes.DAILY_TASK_TRIGGER, id, type)
{
    protected override void GetParams() => payload.Clear();
}
