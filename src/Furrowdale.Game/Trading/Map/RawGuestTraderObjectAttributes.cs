/*
 * Holds a guest trader's library attributes; MessagePack matches them by member name, so a renamed
 * field loses its value.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>Attributes of a visiting trader.</summary>
[ObjectAttributes("guest_trader")]
[MessagePackObject(true)]
public sealed class RawGuestTraderObjectAttributes
{
    public int state_arrival_id;
    public int state_departure_id;
    public int state_idle_id;
    /// <summary>
    /// Null means the library gives no speed.
    /// </summary>
    public int? arrival_speed;
    public int? departure_speed;
    public EffectConfig effect_config;
    public List<IRawCommentatorData> commentators;
}
