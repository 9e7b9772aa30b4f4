/*
 * Builds the episode timer, swapping a target that is no EpisodeModel for a NoTarget, for which
 * EpisodeTimer gives no command.
 */
namespace Furrowdale.Quests.Containers;

public class EpisodeTimerBehavior(ITriggerable target, TimerController timerController)
    : TimerBehavior(target, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) =>
        new EpisodeTimer(target is EpisodeModel ? target : new NoTarget());

    sealed class NoTarget : ITriggerable
    {
        public int instanceId => 0;

        public void OnTrigger() { }
    }
}
