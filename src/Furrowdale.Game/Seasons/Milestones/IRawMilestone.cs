#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>A milestone of a track or of a player level.</summary>
[MessagePackObject(true)]
public sealed class IRawMilestone
{
    public int points;
    public Cost[] rewards;
    public int icon_file_id;
}
