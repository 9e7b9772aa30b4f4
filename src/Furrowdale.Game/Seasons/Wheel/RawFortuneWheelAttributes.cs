/*
 * Carries a wheel's library settings as MessagePack data keyed by member name, so renaming a field
 * breaks its link to the data; a key left out stays null.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>Attributes of a fortune wheel.</summary>
[ObjectAttributes("fortune_wheel")]
[MessagePackObject(true)]
public sealed class RawFortuneWheelAttributes
{
    public int? state_idle_id;
    public int? state_busy_id;
    public RawFortuneWheelReward[] rewards;
    public Cost jackpot;
    public int? cycle_time;
    public Cost[] spin_costs;
    public Cost[] extra_rewards;
    public RawFortuneWheelAttributesUi ui;
    public int? share_icon_file_id;
}
