namespace Furrowdale.World;

/// <summary>The countdown of the stage that an area is being built to.</summary>
public class AreaUnlockTimer(UserAreaModel area) : BaseTimer(area, TimerType.TYPE_AREA_UNLOCK)
{
    public override AbstractCommand GetTriggerCommand() => new AreaTrigger(area, type);
}

public class AreaUnlockTimerBehavior(UserAreaModel area, TimerController timers) : TimerBehavior(area, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new AreaUnlockTimer((UserAreaModel)target);
}
