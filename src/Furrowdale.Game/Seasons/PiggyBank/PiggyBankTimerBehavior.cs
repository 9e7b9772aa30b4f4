/*
 * Plugs the offer's timer into TimerBehavior; PiggyBankModel feeds it each record's time_left.
 */
namespace Furrowdale.Seasons;

/// <summary>The countdown of the offer.</summary>
public class PiggyBankTimerBehavior(PiggyBankModel bank, TimerController timerController)
    : TimerBehavior(bank, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new PiggyBankTimer(target);
}
