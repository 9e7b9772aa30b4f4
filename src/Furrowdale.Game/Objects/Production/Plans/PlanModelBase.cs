namespace Furrowdale.Objects.Production;

/// <summary>One plan as a building offers it to this player: its costs, whether it is open to them, and their requests.</summary>
public class PlanModelBase : IRenderableItem, IEventEntity, IEpisodeEntity, ISeasonEntity, IPurchaseResource
{
    public readonly Signal<PlanModelBase> startSignal = new();
    public readonly Signal<PlanModelBase> skipSignal = new();
    public readonly Signal closeWindowSignal = new();

    protected readonly IUserData userData;
    readonly PlanData planData;
    readonly ObjectTimerBehavior timerBehavior;
    readonly List<CostModel> additionalRewards;

    public PlanModelBase(IUserData userData, PlanData planData, ObjectTimerBehavior timerBehavior)
    {
        (this.userData, this.planData, this.timerBehavior) = (userData, planData, timerBehavior);
        var resources = userData.resourcesHandler;
        ingredients = resources.CreateCostModels(planData.ingredients, GetCostsTarget()) ?? [];
        reward = resources.CreateCostModel(planData.reward);
        additionalRewards = resources.CreateCostModels(planData.additionalRewards) ?? [];
    }

    /// <summary>This is the plan that the building runs.</summary>
    public bool active { get; set; }

    /// <summary>The building is free to start a plan.</summary>
    public bool canStart { get; set; }

    /// <summary>The caption of the make button, already translated.</summary>
    public string actionAlias { get; set; } = "";

    public int libraryId => planData.id;
    public int index => planData.index;
    public int level => planData.level;
    public int cycleTime => planData.cycleTime;
    public bool isActionPlan => planData.isActionPlan;

    public List<CostModel> ingredients { get; }
    public CostModel reward { get; }
    public GameResource rewardResource => reward.resource;
    public int rewardAmount => reward.GetDelta();

    /// <summary>Shown as the experience that a run gives.</summary>
    public int additionalRewardAmount => additionalRewards.FirstOrDefault()?.GetDelta() ?? 0;

    public ResearchModel? research =>
        planData.requiredResearchId == 0
            ? null
            : userData.researchHandler.GetResearchModel(planData.requiredResearchId) as ResearchModel;
    public bool isResearchStated => research?.isResearchStarted ?? true;
    public bool isResearchCompleted => research?.isCompleted ?? true;
    public bool isEnabledForLevel => userData.resourcesHandler.CheckLevel(level);
    public bool isEnabled => isEnabledForLevel && isResearchCompleted;

    public int eventId => planData.eventId;
    public int episodeId => planData.episodeId;
    public int seasonId => planData.seasonId;
    public EventModel? eventModel { get; set; }
    public EpisodeModel? episode { get; set; }
    public SeasonModel? season { get; set; }
    public ITemporary? temporaryModel => TimeLimitedEntityUtil.GetTemporaryTarget(this);
    public bool isTimeLimited => TimeLimitedEntityUtil.IsTimeLimited(this);
    public bool isEnabledForSeason =>
        season is { enableEntities: true } && season.activeStageIndex >= planData.seasonStageIndex;
    public bool alive => TimeLimitedEntityUtil.IsAlive(isTimeLimited, eventModel, episode, isEnabledForSeason);
    public bool isTimerViewRequired =>
        isTimeLimited && TimeLimitedEntityUtil.IsTimerShown(eventModel, episode, isEnabledForSeason);
    public bool enoughEventTimeToStart =>
        !isTimeLimited || temporaryModel?.timer is not { } timer || timer.secondsLeft >= cycleTime;

    public string? iconUrl => rewardResource.iconUrl;
    public List<CostModel> costs => ingredients;
    public int spinnerMaxCount => 1;
    public string purchaseButtonText => actionAlias;
    public string purchaseDescription =>
        Translator.Translate(
            "ui_queue_factory_buy_resource_descr",
            new() { ["resource_name"] = Translator.InSentence(rewardResource.name) }
        );

    public void OnPurchaseComplete() => StartPlan();

    /// <summary>A plan that only a quest asks for starts only while the quest still asks for it.</summary>
    public void StartPlan()
    {
        if (!isActionPlan || userData.questActionHandler.IsQuestActionPlanActive(libraryId))
            startSignal.Invoke(this);
    }

    public void SkipPlan() => skipSignal.Invoke(this);

    public void ShowResearchWindow() => research?.ShowResearchWindow();

    public BaseTimer GetTimer() => timerBehavior.timer;

    public int GetSkipPrice() => timerBehavior.GetSkipPrice();

    public string GetStringCycleTime() => StringUtils.TimeInUSFormat(cycleTime);

    /// <summary>How far the player's level is from that of the product, whatever the ingredients need.</summary>
    public int GetLevelDelta() => Math.Abs(userData.resourcesHandler.GetLevel() - rewardResource.level);

    public bool IsEnoughResourceToStart() => userData.resourcesHandler.CheckCostModels(ingredients);

    public bool HasIngredient(int resourceId) => ingredients.Exists(cost => cost.resourceId == resourceId);

    /// <summary>Tells the player if a worker has still to be chosen.</summary>
    public virtual bool CheckWorkerSelected() => true;

    public virtual bool IsPossibleToStartWork(bool withNotify) => true;

    public virtual bool CanDiscard() => false;

    public virtual void Clear()
    {
        skipSignal.RemoveAll();
        startSignal.RemoveAll();
    }

    /// <summary>Called by the constructor.</summary>
    protected virtual string GetCostsTarget() => CostTarget.FARM_PLAN;
}
