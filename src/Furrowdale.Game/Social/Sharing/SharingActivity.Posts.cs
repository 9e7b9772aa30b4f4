/*
 * Turns each shareable event into a title, a description and an icon for Share. Methods that pass
 * aliases go through ShareTexts, which translates them with the given values; those whose callers
 * bring finished texts call Share directly. The keys of the values are part of the contract with
 * the translated texts, so they must change together with them. Nothing is stored here.
 */
namespace Furrowdale.Social;

// The post of each thing that can be shared.
public partial class SharingActivity
{
    /// <summary>
    /// Level 12, for example, fills the placeholder "level" with "12" in both the title and the
    /// description.
    /// </summary>
    public void ShareLvlUp(int level, string? iconUrl) =>
        ShareTexts("fb_level_up_title", "fb_level_up_description", iconUrl, ("level", level));

    public void SharePetLvlUp(int level, string? iconUrl) =>
        ShareTexts("fb_pet_level_up_title", "fb_pet_level_up_description", iconUrl, ("level", level));

    public void ShareQuestComplete(string questName, string? iconUrl) =>
        ShareTexts("fb_quest_complete_title", "fb_quest_complete_description", iconUrl, ("quest_name", questName));

    public void ShareQuestUnlockerComplete(string? iconUrl) =>
        ShareTexts("fb_quest_unlocker_complete_title", "fb_quest_unlocker_complete_description", iconUrl);

    public void ShareAchievement(string achievement_name, string? iconUrl) =>
        ShareTexts(
            "fb_achievement_complete_title",
            "fb_achievement_complete_description",
            iconUrl,
            ("achievement_name", achievement_name)
        );

    public void ShareAreaUnlock(string areaName, string? iconUrl) =>
        ShareTexts("fb_area_unlock_title", "fb_area_unlock_description", iconUrl, ("area_name", areaName));

    /// <summary>
    /// The key is character_name, not the parameter's name; the appearance and outfit methods
    /// likewise use keys of their own.
    /// </summary>
    public void ShareCharacterUnlock(string name, string? iconUrl) =>
        ShareTexts("fb_character_unlock_title", "fb_character_unlock_description", iconUrl, ("character_name", name));

    public void ShareAppearanceUnlock(string name, string? iconUrl) =>
        ShareTexts("fb_appearance_title", "fb_appearance_description", iconUrl, ("appearance_name", name));

    public void ShareOutfitUnlock(string name, string? iconUrl) =>
        ShareTexts("fb_outfit_title", "fb_outfit_description", iconUrl, ("outfit_name", name));

    /// <summary>
    /// The resource name is put into its form for use inside a sentence; day and delta are turned
    /// into text by ShareTexts.
    /// </summary>
    public void ShareDailyBonusReward(int day, string resourceName, int delta, string? iconUrl) =>
        ShareTexts(
            "fb_daily_bonus_reward_title",
            "fb_daily_bonus_reward_description",
            iconUrl,
            ("day", day),
            ("resource_name", Translator.InSentence(resourceName)),
            ("delta", delta)
        );

    public void ShareDailyBonusExtraReward(string? iconUrl) =>
        ShareTexts("fb_daily_bonus_extra_reward_title", "fb_daily_bonus_extra_reward_description", iconUrl);

    /// <summary>
    /// The icon comes before the name here, unlike in ShareExploring or ShareTradingMap. Both are
    /// strings, so the compiler would accept them swapped.
    /// </summary>
    public void ShareOrderboardExtraReward(string? iconUrl, string name, List<LootModel>? rewards) =>
        ShareTexts(
            "fb_order_board_extra_reward_title",
            "fb_order_board_extra_reward_description",
            iconUrl,
            ("resources", GetRewardsText(rewards)),
            ("orderboard_name", name)
        );

    public void ShareJackpot(string? iconUrl, List<LootModel>? rewards) =>
        ShareTexts(
            "fb_fortune_wheel_jackpot_title",
            "fb_fortune_wheel_jackpot_description",
            iconUrl,
            ("resources", GetRewardsText(rewards))
        );

    public void ShareExploring(string name, List<LootModel>? rewards, string? iconUrl) =>
        ShareTexts(
            "fb_exploring_title",
            "fb_exploring_description",
            iconUrl,
            ("exploring_name", name),
            ("resources", GetRewardsText(rewards))
        );

    /// <summary>
    /// Takes the resources as finished text, where the reward methods build theirs from loot with
    /// GetRewardsText.
    /// </summary>
    public void ShareCaravan(string resources, string? iconUrl) =>
        ShareTexts("fb_caravan_title", "fb_caravan_description", iconUrl, ("resources", resources));

    public void ShareDailyTaskBonus(List<LootModel>? rewards, string? iconUrl) =>
        ShareTexts(
            "fb_daily_task_bonus_title",
            "fb_daily_task_bonus_description",
            iconUrl,
            ("resources", GetRewardsText(rewards))
        );

    public void ShareDailyTaskDayReward(List<LootModel>? rewards, string? iconUrl) =>
        ShareTexts(
            "fb_daily_task_day_title",
            "fb_daily_task_day_description",
            iconUrl,
            ("resources", GetRewardsText(rewards))
        );

    public void ShareOrderSet(List<LootModel>? rewards, string? iconUrl) =>
        ShareTexts("fb_order_set_title", "fb_order_set_description", iconUrl, ("resources", GetRewardsText(rewards)));

    /// <summary>
    /// The reward text goes under "resource" here, in the singular, while the other reward posts
    /// use "resources".
    /// </summary>
    public void ShareTradingMap(string name, List<LootModel>? rewards, string? iconUrl) =>
        ShareTexts(
            "fb_trading_map_title",
            "fb_trading_map_description",
            iconUrl,
            ("name", name),
            ("resource", GetRewardsText(rewards))
        );

    public void ShareTownLvlUp(int level, string? iconUrl) =>
        ShareTexts("fb_town_level_up_title", "fb_town_level_up_description", iconUrl, ("level", level));

    /// <summary>
    /// This key is in camel case, as are episodeName and researchName below; keys are matched as
    /// written, so they cannot be brought into one style here alone.
    /// </summary>
    public void ShareTownUnlock(string townName, string? iconUrl) =>
        ShareTexts("fb_town_unlock_title", "fb_town_unlock_description", iconUrl, ("townName", townName));

    public void ShareEpisodeGeneratorUse(string episodeName, string? iconUrl) =>
        ShareTexts(
            "fb_episode_generator_use_title",
            "fb_episode_generator_use_description",
            iconUrl,
            ("episodeName", episodeName)
        );

    public void ShareCompleteResearch(string researchName, string? iconUrl) =>
        ShareTexts(
            "fb_research_complete_title",
            "fb_research_complete_description",
            iconUrl,
            ("researchName", researchName)
        );

    /// <summary>
    /// The description's alias does not follow the pattern of the title's, so neither can be
    /// derived from the other.
    /// </summary>
    public void SharePhaseOrderboardMilestoneReward(string? iconUrl, string name, List<LootModel>? rewards) =>
        ShareTexts(
            "fb_phase_orderboard_milestone_reward_title",
            "fb_phase_orderboard_extra_milestone_description",
            iconUrl,
            ("resources", GetRewardsText(rewards)),
            ("phase_orderboard_name", name)
        );

    /// <summary>
    /// Despite its name, title is an alias too: ShareTexts translates it as it does the
    /// description.
    /// </summary>
    public void ShareQuestSetBonus(
        string title,
        string shareDescriptionAlias,
        List<LootModel>? rewards,
        string? iconUrl
    ) => ShareTexts(title, shareDescriptionAlias, iconUrl, ("resources", GetRewardsText(rewards)));

    /// <summary>
    /// The description depends on the point: the alias "harbour" would give
    /// fb_caravan_unlock_point_description_harbour, so each point that is shared needs a text under
    /// such an alias.
    /// </summary>
    public void ShareCaravanUnlockPoint(string pointAlias, string? iconUrl) =>
        ShareTexts("fb_caravan_unlock_point_title", "fb_caravan_unlock_point_description_" + pointAlias, iconUrl);

    /// <summary>
    /// Title and description are passed on as they are, so the caller must have translated them.
    /// </summary>
    public void ShareObjectWishLvlUp(string title, string description, string? iconUrl) =>
        Share(title, description, iconUrl);

    public void ShareNews(string title, string description, string? iconUrl) => Share(title, description, iconUrl);

    /// <summary>
    /// SharePostDailyResourceGift has already translated both texts; sending them through
    /// ShareTexts would look up finished sentences as aliases.
    /// </summary>
    public void ShareLookForDailyResourceGift(string title, string description, string? iconUrl) =>
        Share(title, description, iconUrl);

    public void ShareLookForSocialWare(string title, string description, string? iconUrl) =>
        Share(title, description, iconUrl);

    /// <summary>
    /// Translates both aliases with one set of replacements, so either text may use any of the
    /// values. With no values the set is empty. Each key may occur only once, as ToDictionary
    /// throws on a duplicate.
    /// </summary>
    void ShareTexts(
        string titleAlias,
        string descriptionAlias,
        string? iconUrl,
        params (string key, object value)[] values
    )
    {
        // Invariant formatting keeps numbers the same whatever the player's system culture: 1234.5
        // becomes "1234.5", never "1234,5".
        var replacements = values.ToDictionary(pair => pair.key, pair => FormattableString.Invariant($"{pair.value}"));
        Share(
            Translator.Translate(titleAlias, replacements),
            Translator.Translate(descriptionAlias, replacements),
            iconUrl
        );
    }
}
