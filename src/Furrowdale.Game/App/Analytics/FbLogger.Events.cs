/*
 * Gives each player action a typed method that ends in LogEvent, directly or through SkipTimer,
 * which settles the event's name and its parameter names in one place. The main id goes in as the
 * target and is sent as text, while the pairs at the end keep the type they are given. An amount
 * goes in as the value and is left out of the event at 0. The methods keep no state, and LogEvent
 * alone decides whether anything is sent.
 */
namespace Furrowdale.App;

// One operation for each event. A confirmAmount is the premium currency that the player spent.
public partial class FbLogger
{
    /// <summary>
    /// The shared form behind the timer methods below, which differ only in the action.
    /// SkipTimerFarm(7, 3) sends user_skip_timer with object_id "7", value 3 and target "farm";
    /// with an amount of 0 the value is missing, but the target stays.
    /// </summary>
    public void SkipTimer(int objectId, int confirmAmount, string? action) =>
        LogEvent("user_skip_timer", "object_id", objectId, confirmAmount, ("target", action));

    public void SkipTimerFarm(int objectId, int confirmAmount) => SkipTimer(objectId, confirmAmount, "farm");

    public void SkipTimerExploring(int objectId, int confirmAmount) => SkipTimer(objectId, confirmAmount, "exploring");

    public void SkipTimerExtraction(int objectId, int confirmAmount) =>
        SkipTimer(objectId, confirmAmount, "extraction");

    public void SkipTimerFactory(int objectId, int confirmAmount) => SkipTimer(objectId, confirmAmount, "factory");

    public void SkipTimerResearch(int objectId, int confirmAmount) => SkipTimer(objectId, confirmAmount, "research");

    public void SkipTimerUpgrade(int objectId, int confirmAmount) => SkipTimer(objectId, confirmAmount, "upgrade");

    public void SkipTimerArtifactExchange(int objectId, int confirmAmount) =>
        SkipTimer(objectId, confirmAmount, "artifact_exchange");

    public void SkipTimerTownHall(int objectId, int confirmAmount) => SkipTimer(objectId, confirmAmount, "town_hall");

    public void SkipTimerTradingMap(int objectId, int confirmAmount) =>
        SkipTimer(objectId, confirmAmount, "trading_map");

    public void SkipTimerQueueFactory(int objectId, int confirmAmount) =>
        SkipTimer(objectId, confirmAmount, "queue_factory");

    public void SkipTimerLocalWorkerObject(int objectId, int confirmAmount) =>
        SkipTimer(objectId, confirmAmount, "local_worker_object");

    /// <summary>
    /// The achievement goes in as a pair and not as the target, so its id is sent as a number and
    /// not as text.
    /// </summary>
    public void UnlockAchievement(int achievementId) =>
        LogEvent("unlock_achievement", "", "", 0, ("achievement_id", achievementId));

    /// <summary>
    /// The value is the amount earned here, not a price paid. An amount of 0 still sends the event,
    /// with the reason but without a value.
    /// </summary>
    public void EarnVirtualCurrency(int value, string? reason) =>
        LogEvent("earn_virtual_currency", "", "", value, ("reason", reason));

    public void SpendVirtualCurrency(int value, string? reason) =>
        LogEvent("spend_virtual_currency", "", "", value, ("reason", reason));

    /// <summary>
    /// The parameter called target holds the quest type here; the condition's id is under
    /// quest_condition.
    /// </summary>
    public void SkipCondition(int conditionId, string? questType, int confirmAmount) =>
        LogEvent("user_skip_condition", "quest_condition", conditionId, confirmAmount, ("target", questType));

    /// <summary>
    /// Takes no amount, so the event never has a value. The same holds for the failed condition
    /// below.
    /// </summary>
    public void SkipDailyTaskActiveCondition(int conditionId) =>
        LogEvent("user_skip_daily_task_active", "quest_condition", conditionId);

    public void SkipDailyTaskFailedCondition(int conditionId) =>
        LogEvent("user_skip_daily_task_failed", "quest_condition", conditionId);

    public void BuyWare(int wareId, int confirmAmount, string? category) =>
        LogEvent("user_buy_ware", "ware_id", wareId, confirmAmount, ("category", category));

    public void BuyResource(int resourceId, int confirmAmount, string? action) =>
        LogEvent("user_buy_resources", "resource_id", resourceId, confirmAmount, ("target", action));

    public void UnlockAppearance(int appearanceId, int confirmAmount) =>
        LogEvent("user_unlock_appearance ", "appearance_id", appearanceId, confirmAmount);

    public void UnlockOutfit(int outfitId, int confirmAmount) =>
        LogEvent("user_unlock_outfit", "outfit_id", outfitId, confirmAmount);

    public void UnlockArea(int areaId) => LogEvent("user_unlock_area", "area_id", areaId);

    public void BuildArea(int areaId) => LogEvent("user_build_area", "area_id", areaId);

    public void UnlockCharacter(int characterId) => LogEvent("user_unlock_character", "character_id", characterId);

    /// <summary>
    /// The index comes before the amount, and both are whole numbers, so the compiler does not
    /// notice if a caller swaps them.
    /// </summary>
    public void UnlockCustomState(int objectId, int index, int confirmAmount) =>
        LogEvent("user_unlock_custom_state", "object_id", objectId, confirmAmount, ("index", index));

    public void UnlockCustomLayer(int objectId, int index, int confirmAmount) =>
        LogEvent("user_unlock_custom_layer", "object_id", objectId, confirmAmount, ("index", index));

    public void SkipDailyBonus(int day, int confirmAmount) =>
        LogEvent("user_skip_daily_bonus", "day", day, confirmAmount);

    public void SkipCooldown(int objectId, int confirmAmount) =>
        LogEvent("user_skip_cooldown", "object_id", objectId, confirmAmount);

    /// <summary>
    /// Goes out as level_up with the level as a parameter. FacebookAnalytics.LevelUp is a call of
    /// its own, which puts the level into the event's name, and this method does not make it.
    /// </summary>
    public void LevelUp(int level) => LogEvent("level_up", "level", level);

    public void SkipDailyTaskDay(int day, int confirmAmount) =>
        LogEvent("user_skip_daily_task_day", "daily_task", day, confirmAmount);

    /// <summary>
    /// Both extras follow the amount as pairs, so the time stays a number, and a null target is
    /// still sent as a parameter without a value.
    /// </summary>
    public void HireCharacter(int characterId, int confirmAmount, int time, string? target) =>
        LogEvent("user_hire_character", "character_id", characterId, confirmAmount, ("time", time), ("target", target));

    public void SkipAchievementQuest(int questId, int confirmAmount) =>
        LogEvent("user_skip_achievement", "achievement_quest", questId, confirmAmount);

    /// <summary>
    /// The 0 only fills the place of the value, since the pairs come after it; LogEvent then leaves
    /// the value out.
    /// </summary>
    public void QuestComplete(int questId, string? questType) =>
        LogEvent("user_quest_complete", "quest_id", questId, 0, ("quest_type", questType));

    public void QuestShow(int questId) => LogEvent("user_quest_show", "quest_id", questId);

    /// <summary>
    /// The three quest dialog events share their names with the object dialog events below. Only
    /// the parameter, quest_id or object_id, tells them apart.
    /// </summary>
    public void QuestDialogViewed(int questId) => LogEvent("user_dialog_viewed", "quest_id", questId);

    public void QuestDialogReview(int questId) => LogEvent("user_dialog_review", "quest_id", questId);

    public void QuestDialogSkip(int questId) => LogEvent("user_dialog_skip", "quest_id", questId);

    public void ObjectDialogViewed(int objectId) => LogEvent("user_dialog_viewed", "object_id", objectId);

    public void ObjectDialogReview(int objectId) => LogEvent("user_dialog_review", "object_id", objectId);

    public void ObjectDialogSkip(int objectId) => LogEvent("user_dialog_skip", "object_id", objectId);

    /// <summary>
    /// Does not go through SkipTimer: it has an event name of its own and is keyed by the quest
    /// condition, as no object id is at hand.
    /// </summary>
    public void SkipTimerFakeWork(int conditionId, int confirmAmount) =>
        LogEvent("user_skip_fake_work", "quest_condition", conditionId, confirmAmount);

    public void SkipTimeWait(int conditionId, int confirmAmount) =>
        LogEvent("user_skip_time_wait", "quest_condition", conditionId, confirmAmount);

    public void DailyTaskTakeReward(int day) => LogEvent("user_daily_task_take_reward", "day", day);

    /// <summary>
    /// Has no id to report, so a fixed rewarded "1" takes the target's place.
    /// </summary>
    public void DailyTaskTakeBonus() => LogEvent("user_daily_task_take_bonus", "rewarded", "1");

    /// <summary>
    /// For object 12 with 3 of 5 orders complete this sends object_id "12", complete_order_count 3
    /// and order_count 5, and no value.
    /// </summary>
    public void OrderSetGetBonus(int objectId, int completeOrderCount, int orderCount) =>
        LogEvent(
            "user_order_set_bonus_get",
            "object_id",
            objectId,
            0,
            ("complete_order_count", completeOrderCount),
            ("order_count", orderCount)
        );

    public void TargetExploringGenerateCosts(int objectId, int confirmAmount) =>
        LogEvent("user_target_exploring_generate_costs", "object_id", objectId, confirmAmount);

    public void IteratedExploringGenerateCosts(int objectId, int confirmAmount) =>
        LogEvent("user_iterated_exploring_generate_costs", "object_id", objectId, confirmAmount);

    public void IteratedExploringGenerateRepairCosts(int objectId, int confirmAmount) =>
        LogEvent("user_iterated_exploring_gen_rep_costs", "object_id", objectId, confirmAmount);

    /// <summary>
    /// The days are made into text here, so they arrive in the same form as those of
    /// EpisodeProlong, which takes them as text already.
    /// </summary>
    public void CharacterProlong(int characterId, int confirmAmount, int days) =>
        LogEvent("user_character_prolong", "character_id", characterId, confirmAmount, ("days", $"{days}"));

    public void TradingMapOrderComplete(int pointId) =>
        LogEvent("user_trading_map_order_complete", "point_id", pointId);

    public void TradingMapPointExplore(int pointId) => LogEvent("user_trading_map_point_explore", "point_id", pointId);

    public void EpisodeProlong(int episodeId, int confirmAmount, string days) =>
        LogEvent("user_episode_prolong", "episode_id", episodeId, confirmAmount, ("days", days));

    /// <summary>
    /// The amount comes before the slot index here, the other way round from the quest map methods
    /// below, where the phase index comes first.
    /// </summary>
    public void BuySlotQueueFactory(int objectId, int confirmAmount, int slotIndex) =>
        LogEvent("user_queue_factory_buy_slot", "object_id", objectId, confirmAmount, ("slot_index", slotIndex));

    public void EpisodeStart(int episodeId) => LogEvent("user_episode_start", "episode_id", episodeId);

    public void EpisodeComplete(int episodeId) => LogEvent("user_episode_complete", "episode_id", episodeId);

    public void EpisodeFail(int episodeId) => LogEvent("user_episode_fail", "episode_id", episodeId);

    public void ReactivateQuestMap(int objectId, int phaseIndex, int confirmAmount) =>
        LogEvent("user_quest_map_reactivated", "object_id", objectId, confirmAmount, ("phase_index", phaseIndex));

    public void ProlongQuestMap(int objectId, int phaseIndex, int confirmAmount) =>
        LogEvent("user_quest_map_prolong", "object_id", objectId, confirmAmount, ("phase_index", phaseIndex));

    public void VipLevelChange(int level) => LogEvent("user_vip_level_change", "lvl_id", level);

    public void GroupResourceRequest(int resourceId) =>
        LogEvent("user_group_resource_request", "resource_id", resourceId);

    public void GroupResourceDonate(int resourceId) =>
        LogEvent("user_group_resource_donate", "resource_id", resourceId);

    public void GroupContestTaskStart(int categoryId) =>
        LogEvent("user_group_contest_task_start", "category_id", categoryId);

    public void GroupContestTaskCancel() => LogEvent("user_group_contest_task_cancel");

    /// <summary>
    /// Has an amount but no target. The empty texts hold the places before the value.
    /// </summary>
    public void GroupContestTaskCooldownSkip(int confirmAmount) =>
        LogEvent("user_group_contest_task_cooldown_skip", "", "", confirmAmount);

    public void ChatMessageSent() => LogEvent("user_chat_message_sent");

    public void ChatStickerBuy(int stickerId, int confirmAmount) =>
        LogEvent("user_chat_sticker_buy", "sticker_id", stickerId, confirmAmount);

    public void ChatStickerPackBuy(int packId, int confirmAmount) =>
        LogEvent("user_chat_sticker_pack_buy", "pack_id", packId, confirmAmount);

    public void ChatStickerSent(int stickerId) => LogEvent("user_chat_sticker_sent", "sticker_id", stickerId);

    /// <summary>
    /// A null name is sent as an empty text, because LogEvent formats the target into a string.
    /// </summary>
    public void UiButtonPressed(string? buttonName) => LogEvent("user_ui_button_pressed", "button", buttonName);

    public void CaravanSend(int objectId, int coinCount, int itemCount, int boxCount) =>
        LogEvent(
            "user_caravan_send",
            "object_id",
            objectId,
            0,
            ("coin_count", coinCount),
            ("item_count", itemCount),
            ("box_count", boxCount)
        );

    /// <summary>
    /// The resource is an extra pair, so its id is a number here, while BuyResource and the group
    /// events send it as text.
    /// </summary>
    public void ArtifactExchange(int objectId, int resourceId) =>
        LogEvent("user_artifact_exchange", "object_id", objectId, 0, ("resource_id", resourceId));

    /// <summary>
    /// Carries the same parameters as ArtifactExchange; only the event's name differs.
    /// </summary>
    public void ArtifactExchangeSpend(int objectId, int resourceId) =>
        LogEvent("user_artifact_exchange_spend", "object_id", objectId, 0, ("resource_id", resourceId));

    /// <summary>
    /// The level is the target here and the season a pair, so season_id is a number in this event
    /// and text in the other season events.
    /// </summary>
    public void SeasonLevelChange(int level, int seasonId) =>
        LogEvent("user_season_pass_level_change", "lvl_id", level, 0, ("season_id", seasonId));

    /// <summary>
    /// The season comes first and the price second, and the price is sent as the value.
    /// </summary>
    public void SeasonLevelSkip(int seasonId, int skipPrice) =>
        LogEvent("user_season_pass_level_skip", "season_id", seasonId, skipPrice);

    public void SeasonPremiumPassBuy(int seasonId) => LogEvent("user_season_premium_pass_buy", "season_id", seasonId);

    /// <summary>
    /// This event and the three after it do not name the season pass in their own names; only
    /// season_id links them to it.
    /// </summary>
    public void SeasonMouseWheelUse(int seasonId) => LogEvent("user_mouse_wheel_use", "season_id", seasonId);

    public void SeasonArrowUse(int seasonId) => LogEvent("user_arrow_use", "season_id", seasonId);

    public void SeasonScrollBarUse(int seasonId) => LogEvent("user_scroll_bar_use", "season_id", seasonId);

    public void SeasonArrowHoldUse(int seasonId) => LogEvent("user_arrow_hold_use", "season_id", seasonId);

    public void SeasonCompletedTasksView(int seasonId) =>
        LogEvent("user_season_completed_tasks_view", "season_id", seasonId);

    public void SeasonPerksCategoryView(int seasonId) =>
        LogEvent("user_season_perks_category_view", "season_id", seasonId);

    /// <summary>
    /// The parameter name is written in another style than the rest, and it is sent exactly as it
    /// stands.
    /// </summary>
    public void UnlockAvatarIcon(int avatarIconId) => LogEvent("unlock_avatar_icon", "avatarIconId", avatarIconId);

    public void GApurchasePiggyBank(int id) => LogEvent("purchase_piggy_bank", "id", id);
}
