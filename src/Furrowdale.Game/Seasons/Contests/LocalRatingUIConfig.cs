/*
 * Copies a contest's raw UI settings and turns their file ids into picture URLs through the
 * Library. The contest's own three URLs are looked up when first read and then kept, while those
 * of the step bar are passed on from the nested bar config, which keeps its own.
 */
namespace Furrowdale.Seasons;

/// <summary>The header, the bands' and score's pictures, the HUD button's icon and the qualification bar of a contest.</summary>
public class LocalRatingUIConfig(RawLocalRatingUIConfig data)
{
    public string name { get; } = data.name ?? "";
    /// <summary>
    /// A contest without bar settings gets a default raw config, so the progress URLs below need no
    /// null check.
    /// </summary>
    public QualificationProgressBarConfig qualificationProgressBarConfig { get; } =
        new(data.qualification_progress_bar_config ?? new());
    public int ratingIconFileId { get; } = data.rating_icon_file_id;
    public int rewardBlockFileId { get; } = data.reward_block_file_id;
    public int buttonIconFileId { get; } = data.button_icon_file_id;

    string? _ratingIconUrl;
    string? _rewardBlockUrl;
    string? _buttonIconFileUrl;

    /// <summary>
    /// Only a non-null URL is kept; after a null the next read asks the Library again.
    /// </summary>
    public string? ratingIconUrl => _ratingIconUrl ??= Library.Instance.GetFileUrl(ratingIconFileId);
    public string? rewardBlockUrl => _rewardBlockUrl ??= Library.Instance.GetFileUrl(rewardBlockFileId);
    public string? buttonIconFileUrl => _buttonIconFileUrl ??= Library.Instance.GetFileUrl(buttonIconFileId);
    public string? progressDelimiterUrl => qualificationProgressBarConfig.delimiterUrl;
    public string? progressCompletedDelimiterUrl => qualificationProgressBarConfig.completedDelimiterUrl;
    public string? progressBarFillUrl => qualificationProgressBarConfig.fillUrl;
}
