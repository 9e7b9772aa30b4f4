namespace Furrowdale.Quests.Containers;

/// <summary>
/// A command about one episode, which marks it busy until its answer. The answer brings the episode's record, which
/// frees it; a refusal, or an answer without that record, frees it too, so that the map goes on answering presses.
/// </summary>
public class EpisodeCommand(string name, EpisodeModel episode, params ReadOnlySpan<(string key, object? value)> more)
    : BaseCommand(name, [("episode_id", episode.instanceId), .. more])
{
    protected EpisodeModel episode { get; } = episode.Busy();
    readonly int records = episode.recordsApplied;

    protected override void ProcessErrorResponse() => episode.ClearProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => episode.LeftWaiting(records);
}
