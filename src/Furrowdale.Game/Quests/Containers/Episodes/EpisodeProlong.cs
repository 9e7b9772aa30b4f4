/*
 * Sends an episode's prolong_time and calls its AfterProlong after the base completion handling.
 */
namespace Furrowdale.Quests.Containers;

public class EpisodeProlong(EpisodeModel episode, int time)
    : EpisodeCommand(CommonCommandTypes.EPISODE_PROLONG, episode, ("prolong_time", time))
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        episode.AfterProlong();
    }
}
