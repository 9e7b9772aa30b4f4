/*
 * Extends the basic research with what matters to its owner: the price of the stage, the rewards
 * and a way to the building that runs it. The price is rebuilt from the current stage at each
 * server update, while the rewards are built once in the constructor. When a research changes
 * between started and not started, productions of the objects behind its plans are refreshed.
 * GetShowResearchWindowAction chooses how to lead the player there from the state and place of the
 * building.
 */
namespace Furrowdale.Objects.Production;

/// <summary>The player's own research: the price of its next stage, what it unlocks, and the way to it.</summary>
public class ResearchModel : BaseResearchModel, IRenderableItem
{
    List<CostModel> _ingredients = [];
    int _groupIndex;

    public ResearchModel(ResearchData staticModel, UserData userData)
        : base(staticModel, userData)
    {
        _ingredients = CreateIngredients();
        _rewards = new ResearchRewards(staticModel.unlockedEntities, userData);
    }

    readonly ResearchRewards _rewards;

    public List<IResearchReward> rewardModels => _rewards.rewards;
    public bool isEnoughResourceToStart => userData.resourcesHandler.CheckCostModels(_ingredients);
    /// <summary>
    /// Looked up on first use rather than in the constructor, because the handler makes the groups
    /// only after the researches. Zero stands for not yet known, so a group whose index is 0 is
    /// looked up at each read.
    /// </summary>
    public int groupIndex =>
        _groupIndex != 0 ? _groupIndex : _groupIndex = player.researchHandler.GetResearchGroupIndexById(groupId);

    /// <summary>
    /// The cast holds because the constructor accepts only a UserData.
    /// </summary>
    UserData player => (UserData)userData;

    public List<CostModel> GetCosts() => _ingredients;

    public override void Update(RawResearchResponse? data)
    {
        base.Update(data);
        // Most of the work is needed only when the started state flips. The old value is stored
        // before the refresh, so the next update with the same state stops here.
        if (isResearchStarted == oldStartedState)
            return;
        oldStartedState = isResearchStarted;
        // Distinct keeps an object that several plans share from being listed twice.
        player.resourceHelper.UpdateProductions([
            .. rewardModels.OfType<PlanData>().Select(plan => plan.objectId).Distinct(),
        ]);
    }

    public void RewardHelper(IResearchReward reward) => reward.ExecuteResearchHelper(player);

    /// <summary>Leads the player to this research; does nothing while there is no building that runs it.</summary>
    public void ShowResearchWindow() => GetShowResearchWindowAction(withArrow: false)?.Execute();

    /// <summary>Null without a building to run it.</summary>
    public IAction? GetShowResearchWindowAction(bool withArrow)
    {
        if (
            userData.locationHandler.GetObjectByStrategy(new ObjectStaticIdsStrategy([objectId]))
            is not ResearchCenterObjectModel centre
        )
        {
            Logger.LogWarn($"[research] No building runs research {instanceId}.");
            return null;
        }
        // Read the first case as (another research is active) or (the centre is full). For
        // research 5, a centre running 8 is pointed out on the map. One running 5, or idle, opens
        // its window on this research, unless it offers a build window, which then comes first.
        IAction show =
            centre.activeResearch is { } other && other.instanceId != instanceId || centre.isFull
                ? new ShowObjectOnMapAction(centre, showPointerArrow: true)
            : centre.GetShowBuildWindowAction() is { } build ? build
            : new ShowConcreteResearchAction(userData, this, centre.researchWindowModel, withArrow);
        // On the active location, outside a visit, open windows are closed before the target is
        // shown. Otherwise the action is handed to a location popup as its follow-up.
        return centre.isOnActiveLocation && !userData.visitHandler.isVisiting
            ? new ActionContainer(new CloseAllWindowAction(userData.uiModel), show)
            : new ShowUserLocationPopupAction([centre.locationId], userData, show.Execute);
    }

    protected override void UpdateParams(RawResearchResponse? data)
    {
        base.UpdateParams(data);
        // The stage may have moved on, and isEnoughResourceToStart and GetCosts both read this
        // list.
        _ingredients = CreateIngredients();
    }

    /// <summary>
    /// Only negative deltas are a price: with entries of -50 and +10, just the -50 is kept. Without
    /// a current stage the list is empty.
    /// </summary>
    List<CostModel> CreateIngredients() =>
        rawStage == null
            ? []
            : userData.resourcesHandler.CreateCostModels(
                CostData.CreateCosts(rawStage.costs).Where(cost => cost.delta < 0),
                CostTarget.RESEARCH
            ) ?? [];
}

/// <summary>What a research unlocks: wares, then outfits, then plans.</summary>
public class ResearchRewards
{
    public ResearchRewards(RawResearchUnlockedEntities? entities, UserData userData)
    {
        this.userData = userData;
        if (entities?.ware_ids is { Count: > 0 } wareIds)
            rewards.AddRange(userData.entityWaresHandler.GetConcreteWares(wareIds));
        // OfType drops outfits that come back as null, whereas a plan missing from the library
        // throws and so stops the making of the research.
        if (entities?.outfit_ids is { } outfitIds)
            rewards.AddRange(outfitIds.Select(Library.Instance.GetOutfitById).OfType<OutfitData>());
        if (entities?.plan_ids is { } planIds)
            rewards.AddRange(
                planIds.Select(id =>
                    Library.Instance.plans.GetValueOrDefault(id)
                    ?? throw new InvalidDataException($"Plan {id} is not in the library")
                )
            );
    }

    public List<IResearchReward> rewards { get; } = [];
    public UserData userData { get; }
}
