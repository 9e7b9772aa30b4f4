/*
 * Wraps one raw ware record and answers what the ware costs and gives at a player's level and
 * number of copies built. The constructor sorts the level entries once, and the lookups depend on
 * that order: GetCosts and GetRewards go through GetLevelLimitDataByBuildCount, which falls back
 * on GetLevelLimitData. Subclasses add the location and the model made for a player, and may
 * supply their own entry type.
 */
namespace Furrowdale.Resources;

/// <summary>Something that the build panel sells, with a price and a limit that change with the player's level.</summary>
public abstract class AbstractWareData : INamedData
{
    public const string PLACE_MODE_SINGLE = "single";
    public const string PLACE_MODE_MULTI = "multi";
    public const string PLACE_MODE_SEED = "seed";
#pragma warning disable IDE1006 // as the game's design names it
    public const string RequiredQuestDescription = "m_first_complete_quest";
#pragma warning restore IDE1006

    readonly RawWareData data;

    protected AbstractWareData(RawWareData data)
    {
        // An empty list is refused here so that levelLimits[0] exists for the fallback in
        // GetLevelLimitData.
        if (data.level_limits is not { Length: > 0 })
            throw new InvalidDataException("WareData. Can't create level limits with null data");
        this.data = data;
        // CreateLevelLimitData is virtual and runs here before a subclass's constructor body, so
        // an override should use only its argument.
        levelLimits = [.. data.level_limits.Select(CreateLevelLimitData).OrderBy(entry => entry.level)];
    }

    public int id => data.id;
    public string? alias => data.alias;
    public string name { get; set; } = "";
    public string? actionAlias => data.action_alias;
    public string? descriptionAlias => data.description_alias;
    public List<string> categories => data.categories ??= [];
    public string cursorIconTextureName => data.cursor ?? "";
    public string? placeMode => data.place_mode;
    public int eventId => data.event_id ?? 0;
    public int episodeId => data.episode_id ?? 0;
    public int seasonId => data.season_id ?? 0;
    public int seasonStageIndex => data.season_stage_index ?? 0;
    public int vipLevel => data.vip_level ?? 0;
    public int requiredResearchId => data.research_id ?? 0;
    public List<int> requiredQuestIds => data.required_quest_ids ??= [];
    public int[]? tags => data.tags;
    public string? iconUrl => Library.Instance.GetFileUrl(data.file_id);
    public string? shareIconUrl => Library.Instance.GetFileUrl(data.share_icon_file_id);
    public bool isSocial => IsBelongsToCategory(WareCategory.SOCIAL);

    /// <summary>Ascending by level, and never empty.</summary>
    public List<LevelLimitData> levelLimits { get; }

    /// <summary>0 for a ware that is sold anywhere.</summary>
    public abstract int locationId { get; }

    public abstract WareModel CreateWareModel(UserData userData);

    public bool IsBelongsToCategory(string category) => categories.Contains(category);

    public int GetIndex(string category) =>
        data.index != null && data.index.TryGetValue(category, out var index)
            ? index
            : throw new KeyNotFoundException($"Unable to get sort index for `{category}. Check ware id: {id}`");

    /// <summary>
    /// A null filter accepts the ware; otherwise one shared tag is enough, and a ware without tags
    /// or an empty filter gives false.
    /// </summary>
    public bool ContainsTag(int[]? verifiableTags) =>
        verifiableTags == null || tags.AsSpan().ContainsAny(verifiableTags);

    /// <summary>The entry in force at a level. Below the first entry: that entry, or null when allowed.</summary>
    public LevelLimitData? GetLevelLimitData(int level, bool canGetNull = false) =>
        levelLimits.FindLast(entry => entry.level <= level) ?? (canGetNull ? null : levelLimits[0]);

    /// <summary>Each entry prices the copies up to its own limit; a later one takes over when that is used up.</summary>
    public LevelLimitData GetLevelLimitDataByBuildCount(int level, int buildObjectCount) =>
        levelLimits.Find(entry => entry.level <= level && entry.limit > Math.Max(buildObjectCount, 0))
        ?? GetLevelLimitData(level)!;

    /// <summary>
    /// Null after the highest level. The comparison is strict, so another entry of the same level
    /// is passed over.
    /// </summary>
    public LevelLimitData? GetNextLevelLimitData(LevelLimitData entry) =>
        levelLimits.Find(next => next.level > entry.level);

    /// <summary>
    /// The search starts at index 1, so with distinct levels the first entry gives -1 - 1 = -2,
    /// which ElementAtOrDefault turns into null; the entry at index 1 gives 0, the first one.
    /// </summary>
    public LevelLimitData? GetPreviousLevelLimitData(LevelLimitData entry) =>
        levelLimits.ElementAtOrDefault(levelLimits.FindIndex(1, other => other.level == entry.level) - 1);

    /// <summary>
    /// With a limit of 2 from level 1 and 5 from level 3, a level 4 player with 2 copies gets the
    /// second entry's costs, as 2 &gt; 2 fails and 5 &gt; 2 holds. At 5 copies no entry has room,
    /// and the entry for the level, again the second, still gives a price.
    /// </summary>
    public List<CostData> GetCosts(int level, int buildObjectCount) =>
        GetLevelLimitDataByBuildCount(level, buildObjectCount).costs;

    public List<CostData> GetRewards(int level, int buildObjectCount) =>
        GetLevelLimitDataByBuildCount(level, buildObjectCount).rewards;

    protected virtual LevelLimitData CreateLevelLimitData(RawWareLevelLimit data) => new(data);
}
