/*
 * Builds the command that reports a finished rest, by bank instance and timer type.
 */
namespace Furrowdale.Seasons;

public class PiggyBankCooldownTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_PIGGY_BANK_COOLDOWN)
{
    public override AbstractCommand GetTriggerCommand() => new PiggyBankTriggerCommand(target.instanceId, type);
}
