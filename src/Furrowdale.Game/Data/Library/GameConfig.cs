/*
 * Turns the raw configuration section into read-only settings once, when the object is
 * constructed. Library.InitConfig makes a new one as the first build step, because later steps
 * such as InitResources ask it for resource ids. Optional numbers fall back to 0 or to a named
 * default. Only come_back_gift may be missing as a whole section; the others are read directly and
 * must be present. Collections that are neither copied nor converted stay shared with the raw
 * data.
 */
using System.Globalization;

namespace Furrowdale.Data;

/// <summary>The gameplay constants of the library file.</summary>
public class GameConfig(RawConfigData data)
{
    /// <summary>
    /// The zoom defaults replace only a null, so a configured 0 is kept as it is.
    /// </summary>
    public const int DEFAULT_MOBILE_ZOOM_MIN = 300;
    public const int DEFAULT_MOBILE_ZOOM_MAX = 500;
    const int DEFAULT_SAVE_INTERVAL = 300;
    const int DEFAULT_REQUEST_LIMIT = 50;

    /// <summary>
    /// An absent list becomes an empty one, so IsArtificialFriend then answers false for every id
    /// without a null check.
    /// </summary>
    readonly List<int> _artificialFriendIds = data.social.artificial_friend_ids ?? [];

    // Main resources
    public int basicResourceId { get; } = data.main_resources.basic ?? 0;
    /// <summary>
    /// An id left out of the file becomes 0, here and for the other main resources, so 0 can mean
    /// that nothing was configured.
    /// </summary>
    public int energyResourceId { get; } = data.main_resources.energy ?? 0;
    public int experienceResourceId { get; } = data.main_resources.experience ?? 0;
    public int premiumResourceId { get; } = data.main_resources.premium ?? 0;
    public int socialEnergyResourceId { get; } = data.main_resources.social_energy ?? 0;
    public int socialNegativeResourceId { get; } = data.main_resources.social_negative ?? 0;
    public int socialPositiveResourceId { get; } = data.main_resources.social_positive ?? 0;
    public int socialResultResourceId { get; } = data.main_resources.social_result ?? 0;
    public int vipResourceId { get; } = data.main_resources.vip ?? 0;
    public int waterResourceId { get; } = data.main_resources.water ?? 0;

    // Play
    public int startAreaId { get; } = data.start_area.id;
    public int objectUseCount { get; } = data.object_use_count;
    public int premiumSpendLimitAmount { get; } = data.confirm_limits.spend_premium;

    /// <summary>Seconds of waiting that one premium unit skips.</summary>
    public double skipTimeRatio { get; } = data.skip.ratio;
    /// <summary>
    /// Kept in raw form and possibly null. Library.GetResettleCost converts it on first use and
    /// holds the result until the next InitConfig.
    /// </summary>
    public Cost? resettleCost { get; } = data.resettle_cost;
    public float progressOverflowValue { get; } = data.artifact_exchange.progress_overflow_value;
    public int questIdHelper { get; } = data.quest_id_helper ?? 0;
    /// <summary>
    /// Null when the file has no such section, as with milestoneLevelUpConfig below, so check
    /// before use.
    /// </summary>
    public IQuestHelperConfig? questHelperConfig { get; } = data.quest_condition_helper;
    public IMilestoneLevelUpConfig? milestoneLevelUpConfig { get; } = data.milestone_level_up;
    public int episode_recommendation_level { get; } = data.gui.episode_recommendation_level;
    /// <summary>
    /// Converted while the configuration is still being built. Library.config and Library.resources
    /// do not yet hold this file's data, so nothing that runs here can count on them.
    /// </summary>
    public List<CostData> dailyBonusExtraReward { get; } = CostData.CreateRewards(data.daily_bonus.bonus_costs);
    /// <summary>
    /// Keys arrive as text and are parsed to numbers, "15" becoming 15, independently of the
    /// machine's culture. A key that is not an integer, or two keys with the same value such as "7"
    /// and "07", makes the constructor throw.
    /// </summary>
    public Dictionary<int, RawRandomMoveConfig> randomMoveObjects { get; } =
        data.random_move.ToDictionary(
            entry => int.Parse(entry.Key, CultureInfo.InvariantCulture),
            entry => entry.Value
        );

    // Characters
    public int temporaryWorkerLimit { get; } = data.temporary_worker.limit ?? 0;
    public int characterWishLimit { get; } = data.character_wish.limit;

    /// <summary>In milliseconds.</summary>
    public int characterWishInterval { get; } = data.character_wish.interval * 1000;
    /// <summary>
    /// Copied into a new list that is empty when the file has no titles, so changes to it do not
    /// reach the raw data.
    /// </summary>
    public List<string> characterMaleTitles { get; } = [.. data.character_titles.male ?? []];
    public List<string> characterFemaleTitles { get; } = [.. data.character_titles.female ?? []];
    /// <summary>
    /// Read from the list at each call. With no titles the result is an empty string, not null.
    /// </summary>
    public string defaultMaleTitle => characterMaleTitles.FirstOrDefault("");
    public string defaultFemaleTitle => characterFemaleTitles.FirstOrDefault("");
    public int defaultAvatarIconId { get; } = data.user.default_avatar_icon_id;

    // The application
    public List<string>? enabled_languages { get; } = data.enabled_languages;
    /// <summary>
    /// Tests the range instead of null: 0 or -5 gives 300 seconds, while 1 or 120 is kept, so the
    /// interval is always positive.
    /// </summary>
    public int userSaveIntervalSeconds { get; } =
        data.user_save_interval < 1 ? DEFAULT_SAVE_INTERVAL : data.user_save_interval;
    public int userMaintenanceReloadDelay { get; } = data.user_maintenance_reload_delay;
    public int mobileZoomMin { get; } = data.gui.mobile_zoom_min ?? DEFAULT_MOBILE_ZOOM_MIN;
    public int mobileZoomMax { get; } = data.gui.mobile_zoom_max ?? DEFAULT_MOBILE_ZOOM_MAX;
    public Dictionary<string, RawPushNotificationData>? pushNotifications { get; } = data.push_notifications;
    public IAnalyticsConfig? analyticsConfig { get; } = data.analytics_config;

    /// <summary>Default sounds by sound type, then by alias.</summary>
    public Dictionary<string, Dictionary<string, ISoundActionData>> sounds { get; } =
        data.sounds.ToDictionary(
            type => type.Key,
            type =>
                type.Value.ToDictionary(
                    sound => sound.Key,
                    ISoundActionData (sound) => new SoundActionData(sound.Value, 0)
                )
        );

    // Pictures and texts of windows
    public int activeLocationIconFileId { get; } = data.gui.active_location_icon_file_id;
    public int mainLocationCategoryBackgroundFileId { get; } = data.gui.main_location_category_icon_file_id;
    public int profileImageFallbackFileId { get; } = data.gui.profile_image_fallback_file_id;
    public int shareWindowHeaderFileId { get; } = data.gui.share_window_header_file_id;
    public int comingSoonImageFileId { get; } = data.gui.coming_soon_image_file_id;
    public string? comingSoonMessageAlias { get; } = data.gui.coming_soon_message_alias;
    public string? comingUpEventHeader { get; } = data.event_config.coming_up_event_window_header;
    public string? comingUpEventMessage { get; } = data.event_config.coming_up_event_message;
    public int comingUpEventImageFileId { get; } = data.event_config.coming_up_image_file_id;
    /// <summary>
    /// The null check guards the section itself: without come_back_gift the id is 0 and
    /// construction goes on.
    /// </summary>
    public int comeBackGiftWindowHeaderFileId { get; } = data.come_back_gift?.header_file_id ?? 0;
    public int dailyBonusShareExtraRewardsFileId { get; } = data.daily_bonus.share_bonus_image_file_id;
    public int dailyTaskOpenChestFileId { get; } = data.daily_task.open_chest_image_file_id;
    public int dailyTaskShareExtraRewardsFileId { get; } = data.daily_task.share_bonus_image_file_id;
    public int dailyTaskShareRewardsFileId { get; } = data.daily_task.share_image_file_id;
    public string? activeLinkUsedCaption { get; } = data.active_link.used_caption;
    public string? activeLinkUsedMessage { get; } = data.active_link.used_message;
    public string? activeLinkExpiredCaption { get; } = data.active_link.expired_caption;
    public string? activeLinkExpiredMessage { get; } = data.active_link.expired_message;

    // Neighbours, groups and ratings
    public int blackListsLimit { get; } = data.social.blacklist_limit ?? 0;
    public int followingLimit { get; } = data.social.following_limit ?? 0;
    public int favouritesLimit { get; } = data.social.favourites_limit ?? 0;
    public int inviteRequestsLimit { get; } = data.social.invite_requests_limit ?? 0;
    public int inviteSendLimit { get; } = data.social.invite_send_limit ?? 0;
    public int applicationFriendsRequestLimit { get; } = data.social.application_friends_request_limit ?? 0;
    /// <summary>
    /// Falls back to 50 when left out, unlike the limits around it, which become 0.
    /// </summary>
    public int facebookRequestLimit { get; } = data.social.facebook_request_limit ?? DEFAULT_REQUEST_LIMIT;
    public int wishlistSize { get; } = data.social.wishlist_size ?? 0;
    public int maxEnergyPerVisit { get; } = data.social.max_energy_per_visit ?? 0;
    public int visitMinLevel { get; } = data.social.visit_min_level ?? 0;
    public int visitPortalId { get; } = data.social.visit_portal_id ?? 0;
    public int visitorSpawnMinTime { get; } = data.social.visitor_spawn_min_time ?? 0;
    public int visitorSpawnMaxTime { get; } = data.social.visitor_spawn_max_time ?? 0;
    public int visitorMaxCount { get; } = data.social.visitor_max_count ?? 0;
    /// <summary>
    /// Handed on as the raw list, neither copied nor converted to CostData, and null when absent.
    /// </summary>
    public List<Cost>? socialUsageCostsRaw { get; } = data.social.usage_result;
    public RawGroupConfig? groupConfig { get; } = data.user_group;
    /// <summary>
    /// Copied, and empty when absent, so callers can loop over it without a null check.
    /// </summary>
    public List<int> ratingResourceIds { get; } = [.. data.rating.resources ?? []];
    public int ratingLimit { get; } = data.rating.limit;
    public int refreshRatingTime { get; } = data.gui.raiting_refresh_time;

    /// <summary>
    /// InitResources stores this answer in isMain for each resource. The VIP, social positive and
    /// social negative ids are not compared, so a resource id added to the properties above counts
    /// as main only once it is also listed here.
    /// </summary>
    public bool IsMainResource(int resourceId) =>
        resourceId == experienceResourceId
        || resourceId == basicResourceId
        || resourceId == energyResourceId
        || resourceId == premiumResourceId
        || resourceId == socialResultResourceId
        || resourceId == socialEnergyResourceId
        || resourceId == waterResourceId;

    public bool IsArtificialFriend(int id) => _artificialFriendIds.Contains(id);
}
