namespace Furrowdale.Trading;

/// <summary>
/// A target site: the exploring site with a chosen find, whose odds and amount rise, and start costs that the server
/// deals, and deals anew for premium.
/// </summary>
public class TargetExploringModel(RawUserObjectData record, TargetExploringObjectData objectData, IUserData userData)
    : ExploringModel(record, objectData, userData)
{
    List<CostModel> dealtCosts = [];
    List<TargetRandomCostModel>? targetableReward;
    IEntityAction? useAction;

    /// <summary>The chosen target has changed.</summary>
    public Signal changeTargetSignal { get; } = new();

    /// <summary>The server has dealt new start costs.</summary>
    public Signal changeCostsSignal { get; } = new();

    int _targetResourceId;

    /// <summary>0 while none is chosen.</summary>
    public int targetResourceId
    {
        get => _targetResourceId;
        set
        {
            if (_targetResourceId == value)
                return;
            _targetResourceId = value;
            changeTargetSignal.Invoke();
        }
    }

    public List<TargetRandomCostModel> targetableRewards => GetTargetableRewards();

    public override IEntityAction GetUseAction() =>
        useAction ??= new ObjectTargetUseAction(this, userData, GetUseStateAlias(), GetUseCosts(), () =>
            targetResourceId
        );

    public override IEntityAction GetShowWindowAction() => new TargetExploringShowWindowAction(this, userData);

    public override void StartExploring(List<int> workerIds) =>
        new TargetExploringStartAction(this, userData, workerIds).Execute();

    public override void SkipExploring() => new TargetExploringSkipAction(this, userData).Execute();

    /// <summary>Only what the server dealt; none until a record carries some.</summary>
    public override List<CostModel> GetStartCosts() => dealtCosts;

    /// <summary>Flags the finds of the target's resource; 0 clears every flag.</summary>
    public void UpdateTargetRewardsProbability(int resourceId)
    {
        targetResourceId = resourceId;
        foreach (var reward in GetRewards().OfType<TargetRandomCostModel>())
            reward.targetMultiplier = reward.resourceId == resourceId;
    }

    /// <summary>The targetable finds as first made, in the library's order, for the site's whole life.</summary>
    public List<TargetRandomCostModel> GetTargetableRewards() =>
        targetableReward ??= [.. GetRewards().OfType<TargetRandomCostModel>().Where(reward => reward.isTargetable)];

    public void UpdateCosts(IEnumerable<Cost>? costs)
    {
        if (CostData.CreateCosts(costs) is not [_, ..] dealt)
            return;
        dealtCosts = resourcesHandler.CreateCostModels(dealt, CostTarget.TARGET_EXPLORING_START);
        changeCostsSignal.Invoke();
    }

    public int GetChangeCostPrice() => ((TargetExploringObjectData)staticModel).GetChangeCostsPrice();

    public void ChangeCost() => new TargetExploringChangeCostAction(this, userData).Execute();

    public void ShowErrorNotification(string text) => userData.uiModel.ShowErrorNotification(text);

    protected override RawExploringLocationData? GetLocationData(RawUserObjectData record) =>
        (record as RawExploringUserObjectData)?.target_exploring;

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        if (timerBehavior == null)
            return;
        var state = (record as RawExploringUserObjectData)?.target_exploring
            ?? throw new InvalidDataException("TargetExploringModel. Property target_exploring must be not null");
        if (state.target_resource_id is > 0 and var target)
            _targetResourceId = target;
        state.rewards = state.rewards?.Where(reward => reward.delta > 0).ToList();
        UpdateCosts(state.start_costs);
        base.UpdateDomainProperties(record);
    }

    protected override void SetUpgradeIndex(int value)
    {
        if (value != upgradeIndex)
            dealtCosts = [];
        base.SetUpgradeIndex(value);
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        changeTargetSignal.RemoveAll();
        changeCostsSignal.RemoveAll();
    }
}
