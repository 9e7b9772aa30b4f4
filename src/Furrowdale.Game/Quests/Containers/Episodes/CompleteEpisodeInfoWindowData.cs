/*
 * Supplies the simple info window that EpisodeModel.OnEpisodeComplete opens, which also sets the
 * message alias.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>What the info window says when an endless episode is completed.</summary>
public class CompleteEpisodeInfoWindowData(EpisodeModel episode) : IInfoWindowData
{
    public EpisodeModel episode { get; } = episode;
    public string windowType => "simple_info";
    public string? headerAlias => "ui_episode_complete_window_header";
    public string? messageAlias { get; set; }
    public int imageFileId => 0;

    /// <summary>
    /// Built anew on each read, so it takes the episode's name as it stands then.
    /// </summary>
    public Dictionary<string, string>? messageReplaceParams =>
        new()
        {
            ["episode_name"] = episode.name,
            ["time"] = StringUtils.TimeInUSFormat(episode.afterCompleteTime, 3, " "),
        };
}
