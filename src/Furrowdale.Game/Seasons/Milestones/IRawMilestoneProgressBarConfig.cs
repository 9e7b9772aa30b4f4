/*
 * Holds the bar's file ids keyed by field name; a renamed field would stay 0.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>Pictures of a track's bar.</summary>
[MessagePackObject(true)]
public sealed class IRawMilestoneProgressBarConfig
{
    public int fill_file_id;
    public int background_file_id;
    public int icon_file_id;
}
