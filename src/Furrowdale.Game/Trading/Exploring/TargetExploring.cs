namespace Furrowdale.Trading;

/// <summary>An exploring site where the player first picks the find to look for; the server deals its start costs.</summary>
[LibraryType(ObjectType.TYPE_TARGET_EXPLORING)]
public class TargetExploringObjectData : ExploringObjectData
{
    public TargetExploringAttributes targetAttributes => (TargetExploringAttributes)attributes;

    public int GetChangeCostsPrice() => targetAttributes.changeCostsPrice;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new TargetExploringModel(record, this, userData);

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawExploringUserObjectData { target_exploring = new() }, flipped);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new TargetExploringAttributes();
}

/// <summary>A target site at one level: its finds carry their odds and amounts for when they are the target.</summary>
public class TargetExploringAttributes : ExploringAttributes
{
    public int changeCostsPrice { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawTargetExploringAttributes)attributes;
        changeCostsPrice =
            data.change_costs_price == null ? 0 : CostData.Create(data.change_costs_price).GetAbsoluteDelta();
    }

    public override List<RandomCostData> CreateRandomCosts(RawExploringAttributes data) =>
        [
            .. (data.rewards ?? [])
                .Where(reward => reward.delta >= 1)
                .Select(reward => (RandomCostData)new TargetExploringCostData(reward, lookups.resources)),
        ];
}

/// <summary>A possible find of a target site, with the better odds and amount it has as the target.</summary>
public class TargetExploringCostData(RawExploringRandomCost record, ResourceDataHelper resources)
    : RandomCostData(record, resources)
{
    public int target_delta { get; } = record.target_delta;
    public bool targetable { get; } = record.targetable;
    readonly float _targetProbability = record.target_probability;

    public override float GetProbability(bool isTarget) => isTarget ? _targetProbability : probability;

    public override int GetDelta(bool isTarget) => isTarget ? target_delta : delta;

    public int GetTargetDelta() => target_delta;

    public override RandomCostModel CreateModel(UserInterfaceModel? ui) => new TargetRandomCostModel(this, ui);

    /// <summary>The item that shows this find's chance in the reward lists, in the list's own mode.</summary>
    public RandomRewardItem GetRandomRewardItem(RandomCostModel costModel, bool isFractionProbability)
    {
        var item = (TargetExploringRewardItem)costModel.Render(TargetExploringRewardItem.ITEM_TYPE)!;
        item.Init(resourceData, costModel, isFractionProbability);
        return item;
    }
}

/// <summary>
/// A target site's chance in the reward lists. It neither flies to the certain finds nor floats its gain: the window
/// flies the picked target's icon itself.
/// </summary>
[ItemView<RandomCostModel>(ITEM_TYPE)]
public class TargetExploringRewardItem : RandomRewardItem
{
    public new const string ITEM_TYPE = "target-exploring-reward-item";

    protected override void ItemAnimation(int delta) { }

    [Template("Prefabs/Items/TargetExploringRewardItem")]
    Node Build() => OddsDial();
}

/// <summary>A find's chance that follows whether it is the chosen target; boosts of chance do not apply to it.</summary>
public class TargetRandomCostModel(TargetExploringCostData data, UserInterfaceModel? ui) : RandomCostModel(data, ui)
{
    TargetExploringCostData targetData => (TargetExploringCostData)staticModel;

    public bool targetMultiplier { get; set; }
    public bool isTargetable => targetData.targetable;

    public override float GetProbability() => targetData.GetProbability(targetMultiplier);

    public override int GetDelta() => targetData.GetDelta(targetMultiplier);

    public override float GetMultipliedProbability() => GetProbability() * probabilityMultiplier;

    public int GetTargetDelta() => targetData.GetTargetDelta();
}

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

/// <summary>The state of a target site: the exploring one, with the chosen target and the dealt start costs.</summary>
public class RawTargetExploringLocationData : RawExploringLocationData
{
    public int? target_resource_id;
    public List<Cost>? start_costs;
}

public class TargetExploringStartAction(TargetExploringModel site, IUserData userData, List<int> workerIds)
    : AbstractObjectAction(site, userData, "start")
{
    protected override void BeforeExecute() { }

    protected override void AfterExecute() =>
        userData.SendCommand(new TargetExploringStartCommand(site, workerIds, site.targetResourceId));
}

/// <summary>Sends the workers out to look for the target.</summary>
public class TargetExploringStartCommand(TargetExploringModel site, List<int> workerIds, int targetResourceId)
    : ObjectCommand(
        CommonCommandTypes.TARGET_EXPLORING_START,
        site,
        ("bot_ids", workerIds),
        ("user_object_id", site.instanceId),
        ("target_resource_id", targetResourceId)
    );

public class TargetExploringSkipAction(TargetExploringModel site, IUserData userData)
    : ExploringSkipAction(site, userData)
{
    protected override void AfterExecute()
    {
        userData.SendCommand(new TargetExploringSkipCommand(site));
        userData.fbLogger.SkipTimerExploring(site.libraryId, confirmAmount);
    }
}

public class TargetExploringSkipCommand(TargetExploringModel site)
    : BaseCommand(CommonCommandTypes.TARGET_EXPLORING_SKIP, ("user_object_id", site.instanceId));

/// <summary>Pays to have the start costs dealt anew, keeping the chosen target; always asked first.</summary>
public class TargetExploringChangeCostAction(TargetExploringModel site, IUserData userData)
    : ExploringSkipAction(site, userData)
{
    public override int confirmAmount => site.GetChangeCostPrice();
    public override bool confirmationRequired => true;

    // A deal ends no wait: it is paid for whether or not the workers are out.
    public override BaseTimer? skipTimer => null;
    public override string descriptionText =>
        $"{site.GetName()}: {Translator.Translate("ui_window_confirm_change_cost_target_exploring")}?";
    protected override Signal? skipCompleteSignal => null;

    protected override void AfterExecute()
    {
        userData.SendCommand(new TargetExploringChangeCostCommand(site, site.targetResourceId));
        userData.fbLogger.TargetExploringGenerateCosts(site.libraryId, confirmAmount);
    }
}

/// <summary>The answer's record of the site is given the client's target before it is applied.</summary>
public class TargetExploringChangeCostCommand(TargetExploringModel site, int targetResourceId)
    : BaseCommand(CommonCommandTypes.TARGET_EXPLORING_GENERATE_COSTS, ("user_object_id", site.instanceId))
{
    protected override void OnUpdateObjects(Dictionary<int, RawUserObjectData?>? objects)
    {
        if (targetResourceId > 0)
            foreach (var record in objects?.Values.ToList() ?? [])
                if (record is RawExploringUserObjectData { target_exploring: { } state })
                {
                    state.target_resource_id = targetResourceId;
                    break;
                }
        base.OnUpdateObjects(objects);
    }
}

public class TargetExploringShowWindowAction(TargetExploringModel site, IUserData userData)
    : ExploringShowWindowAction(site, userData)
{
    protected override WindowBaseModel CreateWindowParameters() =>
        new TargetExploringWindowModel((TargetExploringModel)target);
}

/// <summary>The target exploring window, and the characters that a caller wants offered in it.</summary>
public class TargetExploringWindowModel(TargetExploringModel site) : ExploringWindowModel(site, TYPE)
{
    public const string TYPE = "target-exploring";

    public TargetExploringModel targetExploringModel { get; } = site;
}
