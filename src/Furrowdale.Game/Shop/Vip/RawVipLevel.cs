/*
 * Carries a VIP level as MessagePack data. MessagePackObject(true) keys the members by name, so
 * renaming a field breaks its match with the data. Nullable checks are off, so the compiler does
 * not warn where an absent array or string is null.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Shop;

/// <summary>A VIP level with its threshold, bonuses and rewards.</summary>
[MessagePackObject(true)]
public sealed class RawVipLevel
{
    public Cost[] additional_rewards;
    public int amount;
    public int energy_bonus;
    public int following_bonus;
    public int? hint_reward_file_id;
    public int id;
    public Cost[] rewards;
    public int social_energy_bonus;
    public RawVipLevelUIConfig ui;
}

/// <summary>Pictures and colours of a VIP level.</summary>
[MessagePackObject(true)]
public sealed class RawVipLevelUIConfig
{
    public string background_color;
    public int? draw_reward_background;
    public int empty_lock_file_id;
    public int header_file_id;
    public string level_up_reward_bgr_color;
    public int lock_file_id;
    public int unlock_file_id;
    public int window_bgr_file_id;
}
