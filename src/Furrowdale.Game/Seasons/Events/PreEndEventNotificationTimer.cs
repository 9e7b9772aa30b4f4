namespace Furrowdale.Seasons;

/// <summary>The countdown to the warning an hour before the end.</summary>
public class PreEndEventNotificationTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_PRE_END_EVENT);
