namespace Furrowdale.Objects.Production;

/// <summary>A recipe: what one production cycle takes and gives.</summary>
public class PlanData : IResearchReward
{
    readonly RawPlanData data;
    string? description;

    public PlanData(RawPlanData? data, ResourceDataHelper resourceDataHelper)
    {
        this.data = data ?? throw new InvalidDataException("Can't create plan with null data");
        ingredients = CostData.CreateCosts(data.ingredients);
        reward = CostData.Create(data.reward);
        additionalRewards = CostData.CreateRewards(data.additional_rewards);
        rewardResource = resourceDataHelper.GetResourceData(reward.resourceId)
            ?? throw new InvalidDataException($"Reward resource {reward.resourceId} of plan {id} not found");
        level = Math.Max(CalculateIngredientMaxLevel(resourceDataHelper), rewardResource.level);
    }

    public int id => data.id;
    public int objectId => data.object_id;
    public int cycleTime => data.cycle;
    public int index => data.index;
    public int eventId => data.event_id ?? 0;
    public int episodeId => data.episode_id ?? 0;
    public int seasonId => data.season_id ?? 0;
    public int seasonStageIndex => data.season_stage_index ?? 0;
    public int requiredResearchId => data.research_id ?? 0;

    /// <summary>Listed only while a quest asks for it.</summary>
    public bool isActionPlan => data.quest_action == 1;

    /// <summary>The player level at which the product and all its ingredients are known.</summary>
    public int level { get; }
    public List<CostData> ingredients { get; }
    public CostData reward { get; }
    public List<CostData> additionalRewards { get; }
    public AbstractResourceData rewardResource { get; }
    public string? iconUrl => rewardResource.iconUrl;
    public string title => rewardResource.name;
    public string? researchIconUrl => iconUrl;
    public string researchTitle => title;

    /// <summary>Translated once: a description already shown keeps its words.</summary>
    public string GetDescription() => description ??= Library.Translate(rewardResource.descriptionAlias);

    /// <summary>Opens the best building that makes it, on this plan.</summary>
    public void ExecuteResearchHelper(UserData userData) => new PlanStartHelper(userData, id).UpdateAndExecute();

    public List<AbstractResourceData> GetRewardProductionResources() => rewardResource.derivativeResources;

    int CalculateIngredientMaxLevel(ResourceDataHelper resources) =>
        ingredients.Max(cost => resources.GetResourceData(cost.resourceId)?.level) ?? 0;
}

/// <summary>The plan look-ups that object types use while the library is being built.</summary>
public class PlanDataHelper(
    Func<int, List<PlanData>> getPlanData,
    Func<IEnumerable<int>, List<PlanData>> getPlanDataById
)
{
    public List<PlanData> GetPlans(int objectId) => getPlanData(objectId);

    public List<PlanData> GetPlansByIds(IEnumerable<int> ids) => getPlanDataById(ids);
}
