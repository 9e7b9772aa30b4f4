/*
 * Turns a building's library plans into models and passes their start and skip signals on through
 * its own two. InitPlans builds the list on which everything else works, so it comes first;
 * UpdatePlans then marks the running plan and says which may start. GetPlans filters the same list
 * for windows, and the event, episode and season methods hand it to the matching handlers.
 * Subclasses change the kind of model or its update through the two virtual methods.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A building's plans: which of them the player sees, which one runs, and the way from a plan back to the building.</summary>
public class PlanControllerBase(ObjectTimerBehavior timerBehavior, IUserData userData)
{
    public readonly Signal<PlanModelBase> startPlanSignal = new();
    public readonly Signal<PlanModelBase> skipPlanSignal = new();

    /// <summary>The caption of the make button. Set it before <see cref="InitPlans"/>.</summary>
    public string actionAlias { private get; set; } = "";
    /// <summary>
    /// Null when nothing runs, and also when the running id matches none of the models.
    /// </summary>
    public PlanModelBase? activePlan { get; private set; }

    protected int activePlanId { get; private set; }
    protected List<PlanModelBase> planModels { get; private set; } = [];
    protected ObjectTimerBehavior timerBehavior { get; } = timerBehavior;
    protected IUserData userData { get; } = userData;

    public void InitPlans(List<PlanData>? libraryPlans)
    {
        // False sorts before true, so time-limited plans come first, and each group is then
        // ordered by index. A null list gives no plans.
        planModels =
        [
            .. (libraryPlans ?? [])
                .Select(CreatePlanModel)
                .OrderBy(plan => !plan.isTimeLimited)
                .ThenBy(plan => plan.index),
        ];
        foreach (var plan in planModels)
        {
            // Copied once, which is why a caption set after InitPlans does not reach plans that
            // already exist.
            plan.actionAlias = actionAlias;
            plan.skipSignal.Add(skipPlanSignal.Invoke);
            plan.startSignal.Add(startPlanSignal.Invoke);
        }
    }

    /// <summary>Records the running plan; 0 is none.</summary>
    public void UpdatePlans(int planId, bool startEnabled)
    {
        (activePlanId, activePlan) = (planId, null);
        // The active plan was cleared just before; UpdatePlanModel sets it again when it meets the
        // matching id.
        planModels.ForEach(plan => UpdatePlanModel(plan, startEnabled));
    }

    /// <summary>The plans that a window lists: all that the player's level opens, and then the nearest that it doesn't.</summary>
    public List<PlanModelBase> GetPlans()
    {
        var byLevel = planModels.Where(IsListed).ToLookup(plan => plan.isEnabledForLevel);
        // Locked plans are grouped by distance from the player's level and the closest group is
        // kept whole. At level 10, with locked products of levels 12, 12 and 15, the distances are
        // 2, 2 and 5, so both plans of level 12 are listed. With no locked plans the result is
        // null, hence the fallback below.
        var nextLocked = byLevel[false].GroupBy(plan => plan.GetLevelDelta()).MinBy(group => group.Key);
        return [.. byLevel[true], .. nextLocked ?? Enumerable.Empty<PlanModelBase>()];
    }

    /// <summary>
    /// Covers plans whose research has started, even if it is not completed. A resource made by two
    /// plans appears twice.
    /// </summary>
    public List<int> GetProductionResourceIds() =>
        [
            .. planModels
                .Where(plan => plan.isEnabledForLevel && plan.isResearchStated)
                .Select(plan => plan.reward.resourceId),
        ];

    public bool HasIngredient(int resourceId) => planModels.Exists(plan => plan.HasIngredient(resourceId));

    public List<PlanModelBase> GetPlansByResults(List<GameResource> resources) =>
        planModels.FindAll(plan => resources.Contains(plan.rewardResource));

    public PlanModelBase? GetPlanByPlanId(int planId) => planModels.Find(plan => plan.libraryId == planId);

    public void AddEventPlans() => userData.eventsHandler.AddEventToEntities(planModels);

    public void RemoveEventPlans() => userData.eventsHandler.RemoveEventFromEntities(planModels);

    public void InitEpisodePlans() => planModels.ForEach(plan => userData.episodesHandler.AddEpisodeToEntity(plan));

    public void AddEpisodePlans(int episodeId) =>
        userData.episodesHandler.AddEpisodeToCollection(planModels, episodeId);

    public void RemoveEpisodePlans(int episodeId) =>
        userData.episodesHandler.RemoveEpisodeFromCollection(planModels, episodeId);

    public void InitSeasonPlans() => planModels.ForEach(plan => userData.seasonsHandler.AddSeasonToEntity(plan));

    public void AddSeasonPlans(int seasonId) => userData.seasonsHandler.AddSeasonToCollection(planModels, seasonId);

    public void RemoveSeasonPlans(int seasonId) =>
        userData.seasonsHandler.RemoveSeasonFromCollection(planModels, seasonId);

    /// <summary>
    /// Clears each model's listeners before dropping the models, then its own. InitPlans and new
    /// listeners are needed before it can be used again.
    /// </summary>
    public virtual void Clear()
    {
        activePlan = null;
        planModels.ForEach(plan => plan.Clear());
        planModels.Clear();
        startPlanSignal.RemoveAll();
        skipPlanSignal.RemoveAll();
    }

    protected virtual PlanModelBase CreatePlanModel(PlanData data) => new(userData, data, timerBehavior);

    /// <summary>
    /// An override that skips the base call leaves activePlan null, as it is set only here.
    /// </summary>
    protected virtual void UpdatePlanModel(PlanModelBase plan, bool startEnabled)
    {
        plan.active = plan.libraryId == activePlanId;
        if (plan.active)
            activePlan = plan;
        // While any plan id is recorded, no plan can start, whatever startEnabled says.
        plan.canStart = startEnabled && activePlanId == 0;
    }

    /// <summary>
    /// The level is not checked, because GetPlans also shows some locked plans. A quest plan needs
    /// its quest action to be active.
    /// </summary>
    bool IsListed(PlanModelBase plan) =>
        plan.alive
        && plan.isResearchStated
        && (!plan.isActionPlan || userData.questActionHandler.IsQuestActionPlanActive(plan.libraryId));
}
