/*
 * Gives the kinds of model timers fixed string names, with no state or logic. The values are the
 * server's own words, so altering one breaks the match with the server, while a constant can be
 * renamed freely inside the code. Being compile-time constants, they can also serve as switch
 * labels and attribute arguments.
 */
namespace Furrowdale.Data;

/// <summary>The kinds of model timers, as the server names them.</summary>
public static class TimerType
{
    public const string TYPE_PRE_PROLONG = "pre_prolong";
    public const string TYPE_PRE_END_EVENT = "pre_end_event";
    public const string TYPE_RESOURCE = "resource";
    public const string TYPE_OBJECT = "object";
    /// <summary>
    /// The value is plain "upgrade", without the "object" of the constant's name, so a value cannot
    /// be derived from its constant.
    /// </summary>
    public const string TYPE_OBJECT_UPGRADE = "upgrade";
    public const string TYPE_LIFE_TIME = "life_time";
    public const string TYPE_CHARACTER = "character";
    public const string TYPE_CHARACTER_WISH = "character_wish";
    public const string TYPE_DAILY_BONUS = "daily_bonus";
    public const string TYPE_RATING = "rating";
    public const string TYPE_GIFT = "gift";
    public const string TYPE_SPECIAL_OFFER = "special_offer";
    public const string TYPE_RESTART = "restart";
    public const string TYPE_USER_SAVE = "user_save";
    public const string TYPE_ORDER = "order";
    public const string TYPE_AREA_UNLOCK = "area";
    public const string TYPE_DAILY_TASK = "daily";
    public const string TYPE_FAKE_WORK = "fake_work";
    public const string TYPE_EVENT = "event";
    public const string TYPE_QUEST = "quest";
    /// <summary>
    /// The server's word carries a "quest_" prefix that the constant's name lacks.
    /// </summary>
    public const string TYPE_CONDITION = "quest_condition";
    public const string TYPE_TRADING_TOWN = "trading_town";
    public const string TYPE_GUEST_TRADER = "guest_trader";
    public const string TYPE_EPISODE = "episode";
    public const string TYPE_STOCK_DESTROYER = "stock_destroyer";
    public const string TYPE_OBJECT_WISH = "object_wish";
    public const string TYPE_SEASON = "season";
    /// <summary>
    /// This value begins with "season" and is itself the beginning of "season_daily_task_slot", so
    /// kinds have to be compared as whole strings, not by prefix.
    /// </summary>
    public const string TYPE_SEASON_DAILY_TASK = "season_daily_task";
    public const string TYPE_SEASON_DAILY_TASK_SLOT = "season_daily_task_slot";
    public const string TYPE_SEASON_GLOBAL_TASK_STAGE = "season_global_task_stage";
    public const string TYPE_SEASON_START = "season_start";
    public const string TYPE_SEASON_RATING = "season_rating";
    public const string TYPE_MODIFIER = "modifier";
    public const string TYPE_LOCAL_RATING = "local_rating";
    public const string TYPE_EVENT_MILESTONE = "event_milestone";
    public const string TYPE_LOCATION_ENTOURAGE = "location_entourage";
    public const string TYPE_MERGE_MINI_GAME_DECK = "merge_mini_game_deck";
    /// <summary>
    /// The value is "merge_game_object", unlike the deck's, which repeats its constant's name.
    /// </summary>
    public const string TYPE_MERGE_MINI_GAME = "merge_game_object";
    public const string TYPE_PIGGY_BANK_COOLDOWN = "piggy_bank_cooldown";
    public const string TYPE_PIGGY_BANK = "piggy_bank";
}
