namespace Furrowdale.Quests.Containers;

/// <summary>An episode's countdown has run out. The refused trigger is asked again by its timer.</summary>
public class EpisodeTrigger(EpisodeModel episode)
    : TriggerCommand(CommonCommandTypes.EPISODE_TRIGGER, episode.instanceId, TimerType.TYPE_EPISODE)
{
    readonly EpisodeModel episode = episode;
    readonly int records = episode.recordsApplied;

    protected override void ProcessErrorResponse() => episode.ClearProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => episode.LeftWaiting(records);
}
