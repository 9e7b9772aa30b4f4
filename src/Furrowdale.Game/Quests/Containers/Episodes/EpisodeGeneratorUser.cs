namespace Furrowdale.Quests.Containers;

/// <summary>
/// Takes a finished episode's reward: what it costs is taken at once, what it gives is shown to share and credited when
/// that window closes. An answer without a reward opens no window.
/// </summary>
public class EpisodeGeneratorUser(EpisodeModel episode)
    : ShareDropLootCommand(CommonCommandTypes.EPISODE_GENERATOR_USE, episode.Busy(), ("episode_id", episode.instanceId))
{
    readonly EpisodeModel episode = episode;
    readonly int records = episode.recordsApplied;

    protected override void ShowShareActivityWindow(AppliedCostData resources, bool isAlwaysSmall)
    {
        if (GetLoot(resources) is [_, ..] loot)
            userData.sharingActivity.ShowSharingWindow(model, loot, IsModalWindow(), isAlwaysSmall);
    }

    protected override void ProcessErrorResponse() => episode.ClearProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => episode.LeftWaiting(records);
}
