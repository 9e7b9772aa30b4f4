#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The player's place in the bonus calendar.</summary>
[MessagePackObject(true)]
public class RawDailyBonusUserData
{
    /// <summary>The day that is active now.</summary>
    public int current_day;

    /// <summary>Seconds until the current day can be claimed; null or 0: now.</summary>
    public int? time_left;
}
