/*
 * Turns the raw records of the VIP levels into read-only values, set once on construction. The
 * optional parts, the additional rewards and the UI settings, stay null when the record lacks
 * them, and VipLevelModel deals with that when it reads them.
 */
namespace Furrowdale.Shop;

/// <summary>A level of the VIP programme: the points it takes and what it brings.</summary>
public class VipLevelData(RawVipLevel data)
{
    public int level { get; } = data.id;
    public int amount { get; } = data.amount;
    public List<CostData> rewards { get; } = CostData.CreateRewards(data.rewards);
    public List<CostData>? additionalRewards { get; } =
        data.additional_rewards == null ? null : CostData.CreateRewards(data.additional_rewards);
    public int energyBonus { get; } = data.energy_bonus;
    public int followingBonus { get; } = data.following_bonus;
    public int socialEnergyBonus { get; } = data.social_energy_bonus;
    public VipLevelUIConfig? uiConfig { get; } = data.ui == null ? null : new(data.ui);
    public int? hintIconFileId { get; } = data.hint_reward_file_id;
    /// <summary>
    /// Looked up on each read, unlike the values above, which are fixed on construction.
    /// </summary>
    public string? hintIconFileUrl => Library.Instance.GetFileUrl(hintIconFileId);
}

/// <summary>The level of a player who is no VIP.</summary>
public class ZeroVipLevelData() : VipLevelData(new RawVipLevel());

/// <summary>The pictures and colours of a VIP level.</summary>
public class VipLevelUIConfig(RawVipLevelUIConfig data)
{
    public int unlockFileId { get; } = data.unlock_file_id;
    public int lockFileId { get; } = data.lock_file_id;
    public int emptyLockFileId { get; } = data.empty_lock_file_id;
    public int windowBgrFileId { get; } = data.window_bgr_file_id;
    public int headerFileId { get; } = data.header_file_id;
    /// <summary>
    /// A missing value counts as 1: null and 1 give true, while 0 gives false.
    /// </summary>
    public bool requiredDrawRewardBgr { get; } = data.draw_reward_background is null or 1;
    /// <summary>
    /// The level-up colour is taken when both strings are non-empty: "ffcc00" beside a background
    /// colour gives "#ffcc00". If either is null or empty, the result is black.
    /// </summary>
    public string levelUpRewardBgrColor { get; } =
        data is { level_up_reward_bgr_color.Length: > 0, background_color.Length: > 0 }
            ? $"#{data.level_up_reward_bgr_color}"
            : "#000000";
}
