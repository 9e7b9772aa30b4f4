/*
 * Plugs the cooldown timer into TimerBehavior; PiggyBankModel feeds it each record's
 * cooldown_time_left.
 */
namespace Furrowdale.Seasons;

/// <summary>The countdown of the bank's rest.</summary>
public class PiggyBankCooldownTimerBehavior(PiggyBankModel bank, TimerController timerController)
    : TimerBehavior(bank, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new PiggyBankCooldownTimer(target);
}
