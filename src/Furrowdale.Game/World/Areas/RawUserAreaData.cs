namespace Furrowdale.World;

/// <summary>The server's record of the player's progress on one area.</summary>
public class RawUserAreaData
{
    public int id;
    public int area_id;
    public int? unlocked;

    /// <summary>The stage that is being built, or is next.</summary>
    public int? buildup_index;
    public int? buildup_time_left;
}
