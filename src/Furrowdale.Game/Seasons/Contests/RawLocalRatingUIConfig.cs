/*
 * MessagePack record that LocalRatingUIConfig reads; its keys are the field names, which must
 * match the data.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>Texts and pictures of a local rating.</summary>
[MessagePackObject(true)]
public sealed class RawLocalRatingUIConfig
{
    public string name;
    /// <summary>
    /// May be null; LocalRatingUIConfig then puts a default one in its place.
    /// </summary>
    public IQualificationProgressBarConfig qualification_progress_bar_config;
    public int rating_icon_file_id;
    public int reward_block_file_id;
    public int button_icon_file_id;
}
