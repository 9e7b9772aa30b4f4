#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>Pictures of the bar shown while the player qualifies for a track or a rating.</summary>
[MessagePackObject(true)]
public sealed class IQualificationProgressBarConfig
{
    public int fill_file_id;
    public int delimiter_file_id;
    public int completed_delimiter_file_id;
    public string base_color;
}
