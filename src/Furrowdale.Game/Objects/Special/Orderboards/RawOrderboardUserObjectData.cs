namespace Furrowdale.Objects.Special;

[UserObjectRecord(ObjectType.TYPE_ORDERBOARD)]
public class RawOrderboardUserObjectData : RawFakeWorkUserObjectData
{
    public RawOrderboardLocationData? orderboard;

    /// <summary>The member that is named after the board's type.</summary>
    public virtual RawOrderboardLocationData? GetBoard() => orderboard;
}

/// <summary>A board's slots, and its way towards the bonus or the milestones.</summary>
public class RawOrderboardLocationData
{
    /// <summary>Not necessarily all of them.</summary>
    public List<RawSlotLocationData>? slots;
    public int? bonus_orders_amount;
    public int? time_left;
    public bool? hasBonus;
    public int? milestone_resource_amount;
    public int milestone_index;
}

/// <summary>An order, or the cooldown before the next one.</summary>
public class RawSlotLocationData
{
    public int index;
    public List<Cost>? costs;
    public List<Cost>? rewards;
    public int? difficulty;

    /// <summary>Present, even as 0, only in a cooldown.</summary>
    public int? time_left;

    // The server's valuation of the order, which the client does not use.
    public int? base_value;
    public int? value;
    public int? level;
    public int? real_difficulty;
    public float? library_min_value;
    public float? library_max_value;
}
