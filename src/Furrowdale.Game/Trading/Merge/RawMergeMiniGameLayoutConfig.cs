/*
 * Plain data that MessagePack keys by field name, so renaming a field here stops it from matching
 * the stored data.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>Pictures of the merge game's window.</summary>
[MessagePackObject(true)]
public sealed class RawMergeMiniGameLayoutConfig
{
    public int open_deck_image_file_id;
    public int close_deck_image_file_id;
    public int main_reward_image_file_id;
    public int bubble_view_image_file_id;
}
