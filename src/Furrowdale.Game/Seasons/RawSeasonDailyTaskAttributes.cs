#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The daily-task slots of a season.</summary>
[MessagePackObject(true)]
public sealed class RawSeasonDailyTaskAttributes
{
    public int reset_time;
    public int slot_count;
    public int slot_cooldown;
}
