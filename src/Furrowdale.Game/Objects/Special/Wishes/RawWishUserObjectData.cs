namespace Furrowdale.Objects.Special;

[UserObjectRecord(ObjectType.TYPE_WISH)]
public class RawWishUserObjectData : RawUserObjectData
{
    public RawObjectWish? object_wish;
}

/// <summary>The running wish or cooldown of an object, and the level it has reached.</summary>
public class RawObjectWish
{
    public int object_wish_xp;

    /// <summary>Absent while no phase runs.</summary>
    public int? time_left;
    public int level;
    public int? wish_xp_reward;

    /// <summary>"active" while a wish runs; anything else is a cooldown.</summary>
    public string? type_timer;
    public List<Cost>? wish_costs;

    /// <summary>Absent when no wish is offered.</summary>
    public Cost? wish_reward;
    public Cost? wish_coin_reward;
}
