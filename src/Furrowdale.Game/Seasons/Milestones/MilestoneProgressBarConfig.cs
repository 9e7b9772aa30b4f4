/*
 * Resolves the bar's file ids into urls on first read, for EventMilestoneProgressBar to load.
 */
namespace Furrowdale.Seasons;

/// <summary>The pictures of a track's points bar.</summary>
public class MilestoneProgressBarConfig(IRawMilestoneProgressBarConfig data)
{
    public int fillFileId { get; } = data.fill_file_id;
    public int backgroundFileId { get; } = data.background_file_id;
    public int iconFileId { get; } = data.icon_file_id;

    string? _fillUrl;
    string? _backgroundUrl;
    string? _iconUrl;

    /// <summary>
    /// Only a url that was found is kept; after a null the library is asked again on the next read.
    /// </summary>
    public string? fillUrl => _fillUrl ??= Library.Instance.GetFileUrl(fillFileId);
    public string? backgroundUrl => _backgroundUrl ??= Library.Instance.GetFileUrl(backgroundFileId);
    public string? iconUrl => _iconUrl ??= Library.Instance.GetFileUrl(iconFileId);
}
