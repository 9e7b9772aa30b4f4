namespace Furrowdale.Quests;

public class QuestLifeTimerBehavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new QuestTimer(target);
}

/// <summary>Counts down to the end of a timed quest.</summary>
public class QuestTimer(ITriggerable owner) : BaseTimer(owner, TimerType.TYPE_QUEST)
{
    public override AbstractCommand GetTriggerCommand() => new QuestTriggerCommand(target.instanceId);
}

public class QuestTriggerCommand(int instanceId) : BaseCommand(CommonCommandTypes.TRIGGER_QUEST, ("id", instanceId))
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.resourcesHandler.UpdateInboxResources(data.inbox_resources);
    }
}
