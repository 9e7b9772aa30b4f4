#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>Attributes of a visiting trader.</summary>
[ObjectAttributes("guest_trader")]
[MessagePackObject(true)]
public sealed class RawGuestTraderObjectAttributes
{
    public int state_arrival_id;
    public int state_departure_id;
    public int state_idle_id;
    public int? arrival_speed;
    public int? departure_speed;
    public EffectConfig effect_config;
    public List<IRawCommentatorData> commentators;
}

/// <summary>The path of the visiting trader.</summary>
[MessagePackObject(true)]
public sealed class RawGuestTraderConfig
{
    public RawPoint arrival_start_point;
    public RawPoint departure_end_point;
    public RawPoint target_point;
}

/// <summary>Attributes of the player's own trader.</summary>
[ObjectAttributes("player_trader")]
[MessagePackObject(true)]
public sealed class RawPlayerTraderObjectAttributes
{
    public EffectConfig effect_config;
    public int state_busy_id;
    public int state_full_id;
    public int state_idle_id;
    public int state_blocked_id;
    public int? arrival_speed;
    public int? departure_speed;
}

/// <summary>The object and path of the player's own trader.</summary>
[MessagePackObject(true)]
public sealed class RawPlayerTraderConfig
{
    public int object_id;
    public RawPoint arrival_start_point;
    public RawPoint departure_end_point;
    public RawPoint target_point;
}
