#nullable disable

using MessagePack;

namespace Furrowdale.Data;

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

/// <summary>A sector of the wheel: "resource", "retry" or "star".</summary>
[MessagePackObject(true)]
public sealed class RawFortuneWheelReward : Cost
{
    public string type;
}

/// <summary>Pictures of a fortune wheel.</summary>
[MessagePackObject(true)]
public sealed class RawFortuneWheelAttributesUi
{
    public string win_icon;
    public int? respin_icon_id;
    public int? bg_image_id;
    public int? arrow_image_id;
    public int? wheel_image_id;
    public int? center_image_id;
}
