/*
 * Supplies the last part of the path under which a built-in sprite is looked up: UIAssets puts its
 * atlas folder in front of the name and loads the result. Most entries are whole names to hand
 * over as they are, while the ones ending in _prefix are only beginnings, which the methods at the
 * end complete with a category or a rank. Nothing here checks that a picture exists. A name
 * without one shows up only on the screen, since UIAssets.GetFrame then returns the placeholder
 * instead of throwing.
 */
namespace Furrowdale.Net;

#pragma warning disable IDE1006 // the names of the pictures, as they are spelled

/// <summary>Names of built-in sprites, for <see cref="UIAssets.GetFrame"/>.</summary>
public static class UITextureNames
{
    public const string ico_home_map = "ico_home_map";
    public const string preloader_small = "preloader_small";
    public const string ui_btn_game_mode_move = "ui_btn_game_mode_move";
    public const string ui_btn_game_mode_remove = "ui_btn_game_mode_remove";
    public const string ui_btn_game_mode_store = "ui_btn_game_mode_store";
    public const string ui_btn_icon_open = "ui_btn_icon_open";
    public const string ui_button_refresh = "ui_button_refresh";
    public const string btn_recruit = "btn_recruit";
    public const string ui_btn_arrow = "ui_btn_arrow";
    public const string ui_btn_build_small = "ui_btn_build_small";
    public const string ui_btn_use_small = "ui_btn_use_small";
    public const string ui_btn_exit_red = "ui_btn_exit_red";
    public const string ui_btn_upgrade = "ui_btn_upgrade";
    public const string ui_bgr_timer = "ui_bgr_timer";
    public const string ui_bgr_quest_item_base = "ui_bgr_quest_item_base";
    public const string ui_vip_bonus_following = "ui_vip_bonus_following";
    public const string ui_phase_orderboard_progress_bg = "ui_phase_orderboard_progress_bg";
    /// <summary>
    /// BubbleIcons asks for this one by the constant, so a new value here changes the bubble's tick
    /// too.
    /// </summary>
    public const string ui_ico_tick = "ui_ico_tick";
    public const string ui_icon_little_green_circle = "ui_icon_little_green_circle";
    public const string ui_ico_quest_new_state = "ui_ico_quest_new_state";
    public const string ui_ico_add_neighbour = "ui_ico_add_neighbour";
    public const string ui_icon_bookmark = "ui_icon_bookmark";
    public const string ui_icon_bookmark_disabled = "ui_icon_bookmark_disabled";
    public const string ui_icon_horn = "ui_icon_horn";
    public const string ui_icon_fake_work = "ui_icon_fake_work";
    public const string ui_icon_collections = "ui_icon_collections";
    public const string ui_icon_research = "ui_icon_research";
    public const string ui_icon_perk = "ui_icon_perk";
    public const string ui_ico_cross = "ui_ico_cross";
    public const string ui_ico_arrow = "ui_ico_arrow";
    public const string ui_ico_in_work = "ui_ico_in_work";
    /// <summary>
    /// The value is spelled with "icon" where the constant has "ico". The value is what reaches the
    /// loader, so making the two match would ask for a different picture.
    /// </summary>
    public const string ui_ico_resettle = "ui_icon_resettle";
    /// <summary>
    /// Resolves to "ui_ico_unsettled", so search for that text, not for the constant's name, when
    /// looking for the picture.
    /// </summary>
    public const string ui_ico_dwelling = "ui_ico_unsettled";
    public const string ui_ico_expired = "ui_ico_expired";
    public const string ui_ico_inactive = "ui_ico_inactive";
    /// <summary>
    /// Not a picture by itself: GetCategoryIconTextureName appends the category. The closing
    /// underscore belongs to the value, as the method adds no separator.
    /// </summary>
    public const string ui_ico_category_prefix = "ui_ico_ctg_";
    /// <summary>
    /// The value is the shorter "ui_icon_bonus", with no mention of a quest or a set.
    /// </summary>
    public const string ui_icon_quest_set_bonus = "ui_icon_bonus";
    /// <summary>
    /// Ends without an underscore because the rank number follows directly, as in "ui_icon_rank3".
    /// </summary>
    public const string ui_icon_rank_prefix = "ui_icon_rank";
    public const string ui_achievement_progress_delimiter = "ui_achievement_progress_delimiter";
    public const string ui_icon_locked_event_condition = "ui_icon_locked_event_condition";
    /// <summary>
    /// The value ends in "frame", which the constant's name leaves out; the number comes straight
    /// after it.
    /// </summary>
    public const string ui_achievement_prefix = "ui_achievement_frame";
    public const string ui_icon_exclamation = "ui_icon_exclamation";
    public const string ui_icon_complete = "ui_icon_complete";
    public const string ui_btn_edit_name = "ui_btn_edit_name";
    public const string sticker_green = "sticker_green";
    public const string sticker_extra_offer = "sticker_extra_offer";
    public const string sticker_discount_offer = "sticker_discount_offer";
    public const string ui_icon_town_point = "ui_icon_town_point";
    public const string ui_icon_trading_map_chest = "ui_icon_trading_map_chest";
    public const string ui_icon_question_mark = "ui_icon_question_mark";
    public const string sticker_vip_coins_reward = "sticker_vip_coins_reward";
    public const string ui_season_quick_access_button_back = "ui_season_quick_access_button_back";
    public const string ui_fast_access_text_back = "ui_fast_access_text_back";
    public const string ui_season_quick_access_reward_icon = "ui_season_quick_access_reward_icon";
    public const string icon_anonymous = "icon_anonymous";
    public const string ui_icon_pet_xp = "ui_icon_pet_xp";
    public const string ui_btn_game_upgrade = "ui_btn_game_upgrade";
    /// <summary>
    /// The picture's name has hyphens, which a C# identifier cannot hold, so the constant has
    /// underscores in their place. The same goes for the green one.
    /// </summary>
    public const string button_yellow_02 = "button-yellow-02";
    public const string button_green_02 = "button-green-02";
    public const string ui_icon_season_global_task_future = "ui_icon_season_global_task_future";
    public const string ui_empty_reward_icon = "ui_empty_reward_icon";
    public const string ui_season_reward_lock_back = "ui_season_reward_lock_back";
    public const string ico_home_map_bgr = "ico_home_map_bgr";
    public const string ui_season_icon_lock = "ui_season_icon_lock";
    public const string ui_progress_bar_part_season_reward = "ui_progress_bar_part_season_reward";
    public const string ui_season_level_back = "ui_season_level_back";
    public const string ui_check_lvl_passed = "ui_check_lvl_passed";
    public const string ui_text_decor = "ui_text_decor";
    public const string ui_icon_tick_with_stroke = "ui_icon_tick_with_stroke";
    public const string ui_icon_lock_with_stroke = "ui_icon_lock_with_stroke";

    /// <summary>
    /// Takes only the category's own part: "food" gives "ui_ico_ctg_food". A name that already
    /// carries the prefix would get it twice, and a null or empty one leaves the bare prefix.
    /// </summary>
    public static string GetCategoryIconTextureName(string textureName) => ui_ico_category_prefix + textureName;

    /// <summary>
    /// The number is appended without padding, so 3 gives "ui_icon_rank3" and 10 gives
    /// "ui_icon_rank10". Any integer yields a name, whether or not a picture goes with it.
    /// </summary>
    public static string getRankIconTextureName(int rank) => ui_icon_rank_prefix + rank;

    /// <summary>
    /// Built like the rank icon but from the other prefix: 2 gives "ui_achievement_frame2".
    /// </summary>
    public static string GetAchievementRankTextureName(int rank) => ui_achievement_prefix + rank;
}
