/*
 * Starts an episode; on completion the base handling runs first, then the log entry and the count
 * signal.
 */
namespace Furrowdale.Quests.Containers;

public class EpisodeStart(EpisodeModel episode) : EpisodeCommand(CommonCommandTypes.EPISODE_START, episode)
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        userData.fbLogger.EpisodeStart(episode.instanceId);
        userData.episodesHandler.updateAvailableEpisodeCount.Invoke();
    }
}
