/*
 * Builds the command that reports a finished offer, by bank instance and timer type.
 */
namespace Furrowdale.Seasons;

public class PiggyBankTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_PIGGY_BANK)
{
    public override AbstractCommand GetTriggerCommand() => new PiggyBankTriggerCommand(target.instanceId, type);
}
