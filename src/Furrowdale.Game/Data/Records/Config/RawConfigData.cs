#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>The game-wide settings.</summary>
[MessagePackObject(true)]
public sealed class RawConfigData
{
    public RawActiveLink active_link;
    public RawArtifactExchangeConfig artifact_exchange;
    public RawCharacterTitles character_titles;
    public RawCharacterWish character_wish;
    public RawConfirmLimits confirm_limits;
    public RawDailyBonus daily_bonus;
    public RawDailyTask daily_task;
    public List<string> enabled_languages;
    public RawEventConfig event_config;
    public RawGUI gui;
    public RawUser user;
    public RawMainResources main_resources;
    public int object_use_count;
    public RawComeBackGiftConfig come_back_gift;
    public IQuestHelperConfig quest_condition_helper;
    public Dictionary<string, RawRandomMoveConfig> random_move;
    public RawRating rating;
    public Cost resettle_cost;
    public RawSkip skip;
    public RawSocialConfig social;
    public Dictionary<string, Dictionary<string, int>> sounds;
    public RawStartAreaConfig start_area;
    public RawTemporaryWorker temporary_worker;
    public int user_save_interval;
    public Dictionary<string, RawPushNotificationData> push_notifications;
    public IMilestoneLevelUpConfig milestone_level_up;
    public RawGroupConfig user_group;

    // The file spells this key with a Cyrillic letter in place of the c.
    [Key("analytics_\u0441onfig")]
    public IAnalyticsConfig analytics_config;
    public int? quest_id_helper;
    public int user_maintenance_reload_delay;
}

/// <summary>Interface pictures, timings and the camera's zoom limits.</summary>
[MessagePackObject(true)]
public sealed class RawGUI
{
    public int active_location_icon_file_id;
    public int coming_soon_image_file_id;
    public string coming_soon_message_alias;
    public int main_location_category_icon_file_id;
    public int profile_image_fallback_file_id;
    public int raiting_refresh_time;
    public int share_window_header_file_id;
    public int? mobile_zoom_min;
    public int? mobile_zoom_max;
    public int episode_recommendation_level;
}

/// <summary>The ids of the resources that have a fixed role.</summary>
[MessagePackObject(true)]
public sealed class RawMainResources
{
    public int? basic;
    public int? energy;
    public int? experience;
    public int? premium;
    public int? social_energy;
    public int? social_negative;
    public int? social_positive;
    public int? social_result;
    public int? vip;
    public int? water;
}

/// <summary>Defaults of a new player.</summary>
[MessagePackObject(true)]
public sealed class RawUser
{
    public int default_avatar_icon_id;
}

/// <summary>The area that marks a location as the player's home.</summary>
[MessagePackObject(true)]
public sealed class RawStartAreaConfig
{
    public int id;
}

/// <summary>The price of skipping a timer: one unit for every <c>ratio</c> seconds left.</summary>
[MessagePackObject(true)]
public sealed class RawSkip
{
    public double ratio;
}

/// <summary>The premium spending above which the player is asked to confirm.</summary>
[MessagePackObject(true)]
public sealed class RawConfirmLimits
{
    public int spend_premium;
}

/// <summary>Texts about used and expired gift links.</summary>
[MessagePackObject(true)]
public sealed class RawActiveLink
{
    public string expired_caption;
    public string expired_message;
    public string used_caption;
    public string used_message;
}

/// <summary>The texts of one scheduled notification, and its delay in seconds.</summary>
[MessagePackObject(true)]
public sealed class RawPushNotificationData
{
    public string[] aliases;
    public int? delay;
}

/// <summary>How likely an object is to be picked as the target of a stroll.</summary>
[MessagePackObject(true)]
public sealed class RawRandomMoveConfig
{
    public int weight;
}

/// <summary>The quests and levels that send analytics events.</summary>
[MessagePackObject(true)]
public sealed class IAnalyticsConfig
{
    public List<int> show_quest_ids;
    public List<int> facebook_level_up;
}

/// <summary>The resources that the finder also looks for among the prices of wares.</summary>
[MessagePackObject(true)]
public sealed class IQuestHelperConfig
{
    public int[] check_ware_spend_resource_ids;
}

/// <summary>How far beyond full the artifact exchange's progress bar may go.</summary>
[MessagePackObject(true)]
public sealed class RawArtifactExchangeConfig
{
    public float progress_overflow_value;
}
