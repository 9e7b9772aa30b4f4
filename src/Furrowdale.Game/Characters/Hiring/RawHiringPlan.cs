#nullable disable

using MessagePack;

namespace Furrowdale.Characters;

/// <summary>A length of time and its price.</summary>
[MessagePackObject(true)]
public class RawProlongPlanData
{
    public int time;
    public Cost[] costs;
}

/// <summary>An offer to hire a recruit.</summary>
[MessagePackObject(true)]
public sealed class RawHiringPlan : RawProlongPlanData
{
    public int? title_bgr_image;
    public string title_text_color;
}

/// <summary>An offer to prolong a hire or an episode.</summary>
[MessagePackObject(true)]
public sealed class RawProlongEntityData : RawProlongPlanData
{
    public int icon_file_id;
    public int? old_price;
}
