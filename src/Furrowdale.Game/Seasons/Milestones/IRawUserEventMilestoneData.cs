#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The player's state of one milestone track: the points, the next threshold and the time left.</summary>
[MessagePackObject(true)]
public sealed class IRawUserEventMilestoneData
{
    public int id;
    public int points;
    public int milestone_index;
    public int? time_left;
}
