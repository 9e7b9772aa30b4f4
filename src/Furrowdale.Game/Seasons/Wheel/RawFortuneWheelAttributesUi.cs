/*
 * Holds the wheel's picture settings, keyed by member name: win_icon is a string, the others are
 * numeric ids that may be null.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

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
