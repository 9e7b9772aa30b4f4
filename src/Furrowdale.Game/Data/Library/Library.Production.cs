/*
 * Keeps the fertilizer groups, production plans and research, and tells each resource which other
 * resources can be made from it. InitPlans files every enabled plan under its event, episode and
 * season and links it at once. The public Init and Clear methods later pick plans out of those
 * three caches and add or remove the same links through Link and Unlink. Resources have to be
 * loaded before the plans, because an ingredient that GetResourceData does not find is passed over
 * without a link.
 */
namespace Furrowdale.Data;

// Fertilizers, production plans and research, and which resource is made from which.
public partial class Library
{
    /// <summary>
    /// The three caches hold the same PlanData objects as plans. A plan with both an event and a
    /// season stands in two of them, and one whose three ids are all 0 stands in none.
    /// </summary>
    Dictionary<int, List<PlanData>> eventPlanCache = [];
    Dictionary<int, List<PlanData>> episodePlanCache = [];
    Dictionary<int, List<PlanData>> seasonPlanCache = [];
    List<FertilizerGroupData> fertilizerGroups = [];
    FertilizeGroupHelper fertilizerGroupHelper = null!;
    PlanDataHelper planDataHelper = null!;

    public Dictionary<int, PlanData> plans { get; private set; } = [];
    public List<ResearchData> researchsData { get; private set; } = [];
    public List<ResearchGroupData> researchGroups { get; private set; } = [];

    public List<PlanData> GetObjectPlans(int objectId) => [.. plans.Values.Where(plan => plan.objectId == objectId)];

    /// <summary>In library order, not in the order of the ids.</summary>
    public List<PlanData> GetObjectPlansByIds(IEnumerable<int> planIds) =>
        [.. plans.Values.Where(plan => planIds.Contains(plan.id))];

    public ResearchData? GetResearchData(int id) => researchsData.Find(research => research.id == id);

    public List<ResearchData> GetObjectResearches(int objectId) =>
        researchsData.FindAll(research => research.objectId == objectId);

    public void InitEventPlanProductionResources(int eventId) => Link(eventPlanCache.GetValueOrDefault(eventId));

    public void ClearEventPlanProductionResources(int eventId) => Unlink(eventPlanCache.GetValueOrDefault(eventId));

    public void InitEpisodePlanProductionResources(int episodeId) =>
        Link(episodePlanCache.GetValueOrDefault(episodeId));

    public void ClearEpisodePlanProductionResources(int episodeId) =>
        Unlink(episodePlanCache.GetValueOrDefault(episodeId));

    /// <summary>
    /// Stages add up: at stageIndex 2 the plans of stages 0, 1 and 2 are linked, while a plan of
    /// stage 3 waits.
    /// </summary>
    public void InitSeasonPlanProductionResources(int seasonId, int stageIndex) =>
        Link(seasonPlanCache.GetValueOrDefault(seasonId)?.Where(plan => plan.seasonStageIndex <= stageIndex));

    /// <summary>
    /// Takes no stage, so it passes on the season's plans of every stage, including those that no
    /// earlier call had linked.
    /// </summary>
    public void ClearSeasonPlanProductionResources(int seasonId) => Unlink(seasonPlanCache.GetValueOrDefault(seasonId));

    /// <summary>
    /// A null list, which the callers get for an id without plans, counts as empty. A plan with two
    /// ingredients puts its reward on both resources.
    /// </summary>
    void Link(IEnumerable<PlanData>? list)
    {
        foreach (var plan in list ?? [])
        foreach (var ingredient in plan.ingredients)
            GetResourceData(ingredient.resourceId)?.AddProductionResource(plan.rewardResource);
    }

    void Unlink(IEnumerable<PlanData>? list)
    {
        foreach (var plan in list ?? [])
        foreach (var ingredient in plan.ingredients)
            GetResourceData(ingredient.resourceId)?.RemoveProductionResource(plan.rewardResource);
    }

    void InitFertilizerGroups(RawFertilizerGroup[]? data)
    {
        // The helper is handed the list while it is still empty, and the groups are then added to
        // that same instance. Assigning a new list after this point would part the two.
        fertilizerGroups = [];
        fertilizerGroupHelper = new FertilizeGroupHelper(fertilizerGroups);
        foreach (var group in data ?? [])
            Attempt.OrLog($"Create fertilizer group {group?.id} error. ", () =>
                fertilizerGroups.Add(
                    new FertilizerGroupData(group ?? throw new InvalidDataException("Record must be not null"))
                )
            );
    }

    void InitPlans(RawPlanData[]? data)
    {
        (plans, eventPlanCache, episodePlanCache, seasonPlanCache) = ([], [], [], []);
        // A missing record is let through, so that the plan's own complaint stops the load.
        foreach (var raw in (data ?? []).Where(plan => plan is null || plan.enabled != 0))
        {
            var plan = new PlanData(raw, resourceDataHelper);
            // A later record with the same id takes the place of the earlier one here.
            plans[plan.id] = plan;
            // An id of 0 means that the plan belongs to no event; episodes and seasons below
            // follow the same rule.
            if (plan.eventId != 0)
                ListAt(eventPlanCache, plan.eventId).Add(plan);
            if (plan.episodeId != 0)
                ListAt(episodePlanCache, plan.episodeId).Add(plan);
            if (plan.seasonId != 0)
                ListAt(seasonPlanCache, plan.seasonId).Add(plan);
            // Plans of events, episodes and seasons are linked here as well, whether or not these
            // are running, until the matching Clear method removes them.
            Link([plan]);
        }
    }

    static ResearchData CreateResearch(RawResearchData? data) =>
        new(data ?? throw new InvalidDataException("Can't create research with null data."));

    static ResearchGroupData CreateResearchGroup(RawResearchGroupData? data) =>
        new(data ?? throw new InvalidDataException("Can't create research group with null data."));
}
