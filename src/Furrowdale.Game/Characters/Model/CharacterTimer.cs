namespace Furrowdale.Characters;

/// <summary>Counts down a recruit's hire or a pet's meal, and tells the server when it is over.</summary>
public class CharacterTimerBehavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new CharacterTimer(target);
}

public class CharacterTimer(ITriggerable owner) : BaseTimer(owner, TimerType.TYPE_CHARACTER)
{
    public override AbstractCommand GetTriggerCommand() =>
        new CharacterTrigger(target.instanceId, type, target as CharacterModel);
}

/// <summary>
/// An answer that brings no usable record of the character that asked ends as a refusal does, so that its timer asks
/// again: nothing else would free it.
/// </summary>
public class CharacterTrigger(int id, string? type, CharacterModel? character)
    : TriggerCommand(CommonCommandTypes.CHARACTER_TRIGGER, id, type)
{
    readonly (bool, int) before = character?.WaitMark() ?? default;

    protected override string? LeftWaiting(ServerResponse data, bool applied) => character?.LeftWaiting(before);
}
