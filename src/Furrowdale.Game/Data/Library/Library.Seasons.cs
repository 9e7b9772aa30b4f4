/*
 * Holds seasons with their levels, timed events, ratings, daily bonuses and piggy banks, and finds
 * them by id or by a related resource or area. The Create methods each turn one raw record into
 * its data object, and those for events and daily bonuses also attach an area or a resource, so
 * the world and the resources must be loaded first. Levels live apart from their seasons in
 * seasonLevels, and GetSeasonLevels is the way in that insists on there being some.
 */
namespace Furrowdale.Data;

// Seasons, timed events and the other recurring rewards.
public partial class Library
{
    /// <summary>
    /// Keyed by season id. Each list starts with the level that InitSeasonLevels adds, followed by
    /// the records in file order.
    /// </summary>
    Dictionary<int, List<SeasonLevelData>> seasonLevels = [];

    public List<SeasonData> seasons { get; private set; } = [];
    public List<EventData> events { get; private set; } = [];
    public Dictionary<int, EventMilestoneData>? eventMilestones { get; private set; }
    public List<LocalRatingData> localRatings { get; private set; } = [];
    public List<DailyBonusDayData> dailyBonuses { get; private set; } = [];
    public List<PiggyBankData> piggyBanks { get; private set; } = [];

    public SeasonData? GetSeason(int id) => seasons.Find(season => season.id == id);

    public SeasonData? GetSeasonByPointResourceId(int resourceId) =>
        seasons.Find(season => season.pointResourceId == resourceId);

    /// <summary>A season must have levels: one without them cannot be played.</summary>
    public List<SeasonLevelData> GetSeasonLevels(int seasonId) =>
        seasonLevels.TryGetValue(seasonId, out var levels) && levels.Count > 0
            ? levels
            : throw new InvalidDataException($"Season {seasonId} has no levels");

    /// <summary>
    /// A level that is not in the list gives the last entry: if the records end with level 10,
    /// asking for 12 returns level 10. That is the last by file order, as nothing here sorts the
    /// levels. The pattern matches whatever the list is, so the null branch is not reached.
    /// </summary>
    public SeasonLevelData GetSeasonLevelData(int seasonId, int level) =>
        GetSeasonLevels(seasonId) is var levels ? levels.Find(data => data.level == level) ?? levels[^1] : null!;

    public SeasonPremiumPassProductData? GetSeasonPremiumPassProductData(int seasonId) =>
        products.Values.OfType<SeasonPremiumPassProductData>().FirstOrDefault(pass => pass.seasonId == seasonId);

    /// <summary>An award whose last rank is 0 is open-ended.</summary>
    public SeasonRatingAwardData? GetSeasonRatingAwards(int rank, int resourceId) =>
        GetSeasonByPointResourceId(resourceId)?.ratingRewardConfig?.awards.Find(award => award.Holds(rank));

    public EventData? GetEvent(int id) => events.Find(data => data.id == id);

    public bool IsEventArea(int areaId) => events.Exists(data => data.areaId == areaId);

    public LocalRatingData? GetLocalRating(int id) => localRatings.Find(rating => rating.id == id);

    DailyBonusDayData CreateDailyBonus(RawDailyBonusData data)
    {
        var day = Attempt.OrThrow($"Create daily bonus data {data.day} error. ", () => new DailyBonusDayData(data));
        // The lookup may find nothing, so the resource of a day can be null.
        day.resource = GetResourceData(day.resourceId);
        return day;
    }

    EventData CreateEvent(RawEventData data)
    {
        var made = new EventData(data);
        // Missing images are only logged, and the event is still made and returned.
        if (made.ui is not { panelImageUrl: not null, eventBackgroundFileUrl: not null, endRewardImageUrl: not null })
            Logger.LogError($"[library] event {made.id} images are not configured");
        made.areaData = GetAreaData(made.areaId);
        return made;
    }

    static SeasonData CreateSeason(RawSeasonData data)
    {
        try
        {
            return new SeasonData(data);
        }
        catch (Exception e)
        {
            // Logged here because the id of the record is known at this point; the bare throw then
            // passes the same exception on, so a broken season is not skipped.
            Logger.LogError($"[library] unable to create season {data.id}. {e.Message}");
            throw;
        }
    }

    /// <summary>
    /// Records 1 and 2 of season 3 become a list of three, with the added first level in front. A
    /// season without any records gets no list at all, not even the added level, and so
    /// GetSeasonLevels throws for it.
    /// </summary>
    void InitSeasonLevels(RawSeasonLevelData[]? data) =>
        seasonLevels = (data ?? [])
            .Select(raw => new SeasonLevelData(raw))
            .GroupBy(level => level.seasonId)
            .ToDictionary(
                season => season.Key,
                season => season.Prepend(new FirstSeasonLevelData(season.Key)).ToList()
            );
}
