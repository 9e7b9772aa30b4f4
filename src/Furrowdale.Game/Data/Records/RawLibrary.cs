/*
 * Maps the root map of the library onto arrays of records, one per kind of data, with config as
 * the single record among them. MessagePackObject(true) takes each field's name as its key, so a
 * field renamed here no longer finds its data and stays null without an error. A key absent from
 * the data leaves null too, and with nullable checks off the compiler won't warn a caller who
 * forgets that.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>The root of the library file: every kind of static game data under a key of its own.</summary>
[MessagePackObject(true)]
public sealed class RawLibrary
{
    public RawAchievement[] achievements;
    public RawAtlasData[] atlases;
    public RawAvatarIconData[] avatar_icons;
    public RawObjectLayer[] character_layers;
    public RawCharacterName[] character_names;
    public RawCharacterData[] characters;
    public RawCollection[] collections;
    public RawConfigData config;
    public RawDailyBonusData[] daily_bonuses;
    public RawDialog[] dialogs;
    public RawEpisodeCategoryData[] episode_categories;
    public RawEpisodeData[] episodes;
    public RawEventData[] events;
    public RawFertilizerGroup[] fertilizer_groups;
    public RawFileData[] files;
    public RawLevel[] levels;
    public RawLocation[] locations;
    public RawObjectLayer[] object_layers;
    public RawForbiddenWord[] forbidden_words;
    public RawPiggyBankData[] piggy_bank;
    /// <summary>
    /// RawObjectDataFormatter reads these, since attributes is declared as a plain object and its
    /// class follows from type: "farm", for example, goes with RawFarmObjectAttributes.
    /// </summary>
    public RawObjectData[] objects;
    public RawOutfitData[] outfits;
    public RawParticle[] particles;
    public RawPlanData[] plans;
    public RawProduct[] products;
    public RawQuestCondition[] quest_conditions;
    public RawQuestData[] quests;
    public RawRandomSet[] random_sets;
    public RawResearchData[] research;
    public RawResearchGroupData[] research_group;
    /// <summary>
    /// The singular and plural keys are mixed, as in research_group and resources; they have to
    /// match the data, so don't even them out.
    /// </summary>
    public AbstractResourceData[] resources;
    public RawSeasonLevelData[] season_levels;
    public RawSeasonData[] seasons;
    public RawSpawnObject[] spawn_objects;
    public RawWindowConfigData[] ui_window_config;
    public RawVipLevel[] vip_levels;
    public RawVisualEffectData[] visual_effects;
    public RawWareData[] wares;
    public RawLocalRatingData[] local_rating;
    public IRawEventMilestoneData[] event_milestone;
    public RawTutorialSlideData[] tutorial_slides;
    public RawModifierData[] modifiers;
    public RawEmblemSymbol[] group_emblems;
    public RawEmblemColor[] group_emblem_colors;
    public RawEmblemBackground[] group_emblem_backgrounds;
    public RawStickerData[] sticker;
    public RawStickerPackData[] sticker_pack;
}
