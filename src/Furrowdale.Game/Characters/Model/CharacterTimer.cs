namespace Furrowdale.Characters;

/// <summary>Counts down a recruit's hire or a pet's meal, and tells the server when it is over.</summary>
public class CharacterTimerBehavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new CharacterTimer(target);
}

public class CharacterTimer(ITriggerable owner) : BaseTimer(owner, TimerType.TYPE_CHARACTER)
{
    public override AbstractCommand GetTriggerCommand() => new CharacterTrigger(target.instanceId, type);
}

public class CharacterTrigger(int id, string? type) : TriggerCommand(CommonCommandTypes.CHARACTER_TRIGGER, id, type);
