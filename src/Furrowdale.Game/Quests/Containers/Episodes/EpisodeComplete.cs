/*
 * Sends an episode's completion; once that is handled, the episode reacts first and the log
 * follows.
 */
namespace Furrowdale.Quests.Containers;

public class EpisodeComplete(EpisodeModel episode) : EpisodeCommand(CommonCommandTypes.EPISODE_COMPLETE, episode)
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        episode.OnEpisodeComplete();
        userData.fbLogger.EpisodeComplete(episode.instanceId);
    }
}
