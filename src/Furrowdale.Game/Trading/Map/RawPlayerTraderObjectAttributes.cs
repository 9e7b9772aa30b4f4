/*
 * Carries the states and speeds that PlayerTraderObjectAttributes.Apply turns into graphic states
 * and defaults.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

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
    /// <summary>
    /// An absent speed becomes 1 in Apply; an explicit 0 stays 0.
    /// </summary>
    public int? arrival_speed;
    public int? departure_speed;
}
