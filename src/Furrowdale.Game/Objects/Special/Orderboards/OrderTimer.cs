/*
 * Gives each slot's cooldown its own timer: the id joins board instance, slot index and timer
 * type, so two slots of one board differ, and the trigger command carries the same slot index.
 */
namespace Furrowdale.Objects.Special;

/// <summary>The cooldown of one slot of a board.</summary>
public class OrderTimer(BaseOrderboardModel board) : BaseTimer(board, TimerType.TYPE_ORDER)
{
    public int slotIndex { get; set; }
    public override string id => $"{board.instanceId}_{slotIndex}_{type}";

    public override AbstractCommand GetTriggerCommand() => new OrderTriggerCommand(board, slotIndex);
}

public class OrderTimerBehavior(BaseOrderboardModel board, TimerController timers, int slotIndex)
    : TimerBehavior(board, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) =>
        new OrderTimer((BaseOrderboardModel)target) { slotIndex = slotIndex };
}
