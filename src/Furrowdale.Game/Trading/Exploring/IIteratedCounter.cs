/*
 * Plain MessagePack data whose member names serve as the keys, so renaming a field breaks the
 * reading of data written under the old name. Nullable checks are off, so the alias strings can be
 * null without a warning.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>The look of the counter of trips left before a repair.</summary>
[MessagePackObject(true)]
public sealed class IIteratedCounter
{
    public int footer_id;
    public int active_animation_id;
    public int inactive_animation_id;
    public int active_head_id;
    public int inactive_head_id;
    public int body_part_id;
    public float body_offset_x;
    public float body_offset_y;
    public float active_animation_offset_x;
    public float active_animation_offset_y;
    public float inactive_animation_offset_x;
    public float inactive_animation_offset_y;
    public float text_offset_x;
    public string active_state_hint_alias;
    public string broken_state_hint_alias;
}
