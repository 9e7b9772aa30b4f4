namespace Furrowdale.Seasons;

/// <summary>
/// A command about one season, which marks it busy until its answer. The season's record frees it; so do a refusal and
/// an answer without that record, so that the pass goes on answering presses.
/// </summary>
public class SeasonCommand(string name, SeasonModel season, params ReadOnlySpan<(string key, object? value)> more)
    : BaseCommand(name, [("season_id", season.instanceId), .. more])
{
    protected SeasonModel season { get; } = season.Busy();
    readonly int records = season.recordsApplied;

    protected override void ProcessErrorResponse() => season.ClearProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => season.LeftWaiting(records);
}
