/*
 * Names the reward's closed and open pictures, background and share icon by file id, keyed by
 * field name.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>Texts and pictures of an expedition's reward.</summary>
[MessagePackObject(true)]
public sealed class RawTradingMapReward
{
    public int close_state_file_id;
    public int open_state_file_id;
    public int reward_window_background_file_id;
    public int share_icon_file_id;
    public string share_description_alias;
}
