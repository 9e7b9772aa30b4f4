namespace Furrowdale.Seasons;

/// <summary>The daily task slots of a season. The server's record gives the actual slots and times.</summary>
public class SeasonDailyTaskAttributes(RawSeasonDailyTaskAttributes? data)
{
    public int resetTime { get; } = data?.reset_time ?? 0;
    public int slotCount { get; } = data?.slot_count ?? 0;
    public int slotCooldown { get; } = data?.slot_cooldown ?? 0;
}
