namespace Furrowdale.Quests.Containers;

/// <summary>An episode's countdown; when it runs out the server is asked for the episode's new state.</summary>
public class EpisodeTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_EPISODE)
{
    public override AbstractCommand? GetTriggerCommand() =>
        target is EpisodeModel episode ? new EpisodeTrigger(episode) : null;
}
