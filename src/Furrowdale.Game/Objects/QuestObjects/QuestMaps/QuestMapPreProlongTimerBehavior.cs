namespace Furrowdale.Objects.QuestObjects;

/// <summary>Counts down to the minutes in which a phase may be prolonged; it tells the server nothing.</summary>
public class QuestMapPreProlongTimerBehavior(ITriggerable target, TimerController timers)
    : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new QuestMapPreProlongTimer(target);
}
