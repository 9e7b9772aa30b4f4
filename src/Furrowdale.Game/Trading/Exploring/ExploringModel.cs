namespace Furrowdale.Trading;

/// <summary>
/// An exploring site on the location. The player sends workers out for one cycle at a price that grows with their
/// number; the server draws the finds, which wait at the site until collected. The client only shows each find's
/// chance and amount for the workers chosen, with the boosts that apply.
/// </summary>
public partial class ExploringModel
    : ObjectModel,
        IAnimatedRewardShareModel,
        IPurchaseResource,
        IResourceSpendObject,
        IModifiableEntity
{
    readonly EntityModifiersController _modifierController;
    IEntityAction? actionUse;
    List<CostModel>? startCosts;
    List<RandomCostModel>? randomRewards;
    string? _actionName;
    string? contextImageUrl;
    string? closeStateImageUrl;
    string? openStateImageUrl;

    public ExploringModel(RawUserObjectData record, ExploringObjectData objectData, IUserData userData)
        : base(record, objectData, userData)
    {
        timerBehavior = new(this, userData.timerController);
        _modifierController = new(userData.modifiersHandler, this);
        UpdateDomainProperties(record);
        resourcesHandler.modifiersHandler?.modifiersInitSignal.Add(OnModifiersInit);
    }

    /// <summary>A premium skip has been confirmed; its command follows.</summary>
    public Signal skipCompleteSignal { get; } = new();

    /// <summary>The boosts of the finds' chances have been worked out anew.</summary>
    public Signal modifierChangeSignal { get; } = new();

    /// <summary>Null while the base constructors run.</summary>
    public ObjectTimerBehavior timerBehavior { get; }
    public List<CostData> rewards { get; private set; } = [];
    public int workersCount { get; private set; }

    /// <summary>The workers of a start that waits for missing resources to be bought.</summary>
    public List<int>? selectedWorkerIds { get; private set; }

    public override bool isBusy => workersCount >= 1 && timerBehavior is { running: true };
    public override bool isFull => rewards.Count > 0 && !isBusy;
    public override bool needRefreshOnLevelChange => false;
    public bool isEnoughResourceToStart => resourcesHandler.CheckCostModels(GetStartCosts());

    public virtual WorkersConfigData workersConfigData => attributes.workersConfigData;
    public virtual int cycleTime => attributes.cycleTime;
    public virtual int workerCapacity => attributes.workerCapacity;
    public virtual string actionName => _actionName ??= Library.Translate(attributes.actionAlias ?? "");

    public string shareMessage => Library.Translate(exploringData.shareDescriptionAlias ?? "");
    public string? backgroundImageUrl => GetObjectContextImageUrl();
    public string headerText =>
        Translator.Translate("ui_share_exploring_header", new() { ["exploring_name"] = GetName() });
    public List<CostModel> costs => GetStartCosts();
    public string purchaseDescription =>
        Translator.Translate("ui_confirm_exploring_start", new() { ["object_name"] = GetName() });
    public int spinnerMaxCount => 1;
    public string purchaseButtonText => actionName;

    protected override bool isEnableToShowNotification => isFull;
    protected override bool internalMovable => !isBusy && !isFull;

    protected override bool internalRemovable => ExplainIfOccupied(isBusy, isFull);

    protected ExploringAttributes attributes => (ExploringAttributes)objectAttributes;
    protected ExploringObjectData exploringData => (ExploringObjectData)staticModel;
    protected EntityModifiersController modifierController => _modifierController;
    WorkObjectStateRenderer workRenderer => (WorkObjectStateRenderer)_renderer;

    public virtual IEntityAction GetUseAction() =>
        actionUse ??= new ExploringUseAction(this, userData, GetUseStateAlias(), GetUseCosts());

    public virtual IEntityAction GetShowWindowAction() => new ExploringShowWindowAction(this, userData);

    /// <summary>Short of the start costs, the player may buy what is missing and then start again himself.</summary>
    public virtual void StartAction(List<int> workerIds)
    {
        selectedWorkerIds = workerIds;
        if (!isEnoughResourceToStart)
        {
            resourcesHandler.OpenPurchaseWindow(this);
            return;
        }
        StartExploring(workerIds);
        selectedWorkerIds = null;
    }

    public virtual void StartExploring(List<int> workerIds) =>
        new ExploringStartAction(this, userData, workerIds).Execute();

    public virtual void SkipExploring() => new ExploringSkipAction(this, userData).Execute();

    public virtual List<CostModel> GetStartCosts() =>
        startCosts ??= resourcesHandler.CreateCostModels(attributes.startCosts, CostTarget.EXPLORING_START) ?? [];

    public virtual void UpdateByWorkerAmount(int selectedWorkerCount)
    {
        UpdateCostAmount(selectedWorkerCount);
        UpdateRewardsProbability(selectedWorkerCount);
    }

    /// <summary>Only the kinds that have a layout of their own to share say so; this one has none.</summary>
    public virtual BaseShareLayout? RenderShareLayout() => null;

    public virtual void OnPurchaseComplete() { }

    public string? GetCloseStateImageUrl() =>
        closeStateImageUrl ??= Library.Instance.GetFileUrl(attributes.closeStateImageFileId);

    public string? GetOpenStateImageUrl() =>
        openStateImageUrl ??= Library.Instance.GetFileUrl(attributes.openStateImageFileId);

    public string? GetObjectContextImageUrl() =>
        contextImageUrl ??= Library.Instance.GetFileUrl(attributes.contextImageFileId);

    public void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareExploring(GetName(), rewards, attributes.sharingImageUrl);

    public string GetUseStateAlias() => OrDefault(attributes.animationStateAlias);

    public List<CostData> GetUseCosts() => attributes.useCosts;

    public BaseTimer GetTimer() => timerBehavior.timer;

    public int GetSkipPrice() => timerBehavior.GetSkipPrice();

    public List<RandomCostModel> GetRewards() => GetRandomRewards();

    public List<RandomCostModel> GetRandomRewards() =>
        randomRewards ??= resourcesHandler.CreateRandomCostModels(attributes.rewards) ?? [];

    /// <summary>From two workers on, each costs the whole price; none or one costs it once.</summary>
    public void UpdateCostAmount(int workerCount)
    {
        foreach (var cost in GetStartCosts())
            cost.deltaMultiplier = workerCount >= 2 ? workerCount : 1;
    }

    /// <summary>One draw a worker; the boosts stand as the modifiers last set them, or a season perk's hint shows.</summary>
    public void UpdateRewardsProbability(int workerCount)
    {
        if (_modifierController.hasModifiers)
            GetRandomRewards().ForEach(reward => reward.probabilityMultiplier = workerCount);
        else if (activeSeason is { enableEntities: true, isPremiumPassActivated: false })
            UpdateRewardsWithSeasonModifierHelper(workerCount);
        else
            UpdateRewardsWithoutModifiers(workerCount);
    }

    /// <summary>The window closes: the chances for the workers actually out, the costs for one.</summary>
    public void ResetUpdateByWorkerAmount()
    {
        UpdateRewardsProbability(workersCount);
        UpdateCostAmount(1);
    }

    public bool IsCharactersCanStartWork(List<CharacterModel>? selectedWorkers)
    {
        if (workerCapacity >= 1 && selectedWorkers is null or [])
        {
            userData.uiModel.ShowErrorNotification(Translator.Translate("ui_notification_select_worker"));
            return false;
        }
        return workerController?.IsCharactersCanStartWork(selectedWorkers ?? [], cycleTime, withNotification: true)
            ?? false;
    }

    /// <summary>The season's perks that would raise this site's finds, while the player lacks its pass.</summary>
    public List<PerkGameResource> GetSeasonPerksForObject() =>
        activeSeason is { enableEntities: true, isPremiumPassActivated: false } season
            ? season.GetPerks().FindAll(perk => GetExploringModifier(perk) is { } modifier && AppliesHere(modifier))
            : [];

    public void ShowSeasonPerkReminderWindow(List<PerkGameResource> perks) =>
        activeSeason?.ShowEarnedPerksReminderWindow(perks.ConvertAll(perk => perk.modifierId), oldLevel: 0);

    /// <summary>A value restarts the countdown, none stops it.</summary>
    public void UpdateTimeLeftValue(int? timeLeft) => timerBehavior.UpdateTime(timeLeft);

    /// <summary>Shows the picture of the last known find while the site is full.</summary>
    public void UpdateResultLayers()
    {
        if (!isFull)
        {
            _renderer?.ClearDynamicLayerParams();
            return;
        }
        foreach (var reward in rewards)
            if (resourcesHandler.GetResource(reward.resourceId) is { } resource)
                _renderer?.SetDynamicLayerParams([resource.staticModel.atlasParams]);
        DispatchChangeStateEffectSignal(force: true);
    }

    public void UpdateWorkPlaceLayers()
    {
        if (_renderer is not WorkObjectStateRenderer renderer)
            return;
        if (!isBusy)
            renderer.ClearWorkerCharacters();
        renderer.SetWorkPlaceLayerParams(workerCapacity, workersConfigData.workPlaceLayerParams);
    }

    public override List<int> GetProductionResourceIds() =>
        attributes.rewardResources.ConvertAll(resource => resource.id);

    public override List<int> FilledWithResourceIds() =>
        [.. rewards.Where(reward => reward.delta > 0).Select(reward => reward.resourceId)];

    /// <summary>Leads the player to the site: with an arrow when there is nothing to open there, or a full site to tap.</summary>
    public override IAction GetProductionAction(List<GameResource> resources)
    {
        var action = GetShowBuildWindowAction() ?? GetMainAction();
        var close = new CloseAllWindowAction(userData.uiModel);
        return action switch
        {
            ObjectUseAction => new ActionContainer(close, new ShowObjectOnMapAction(this, showPointerArrow: true)),
            { } other => new ActionContainer(close, new ShowObjectOnMapAction(this, showPointerArrow: false), other),
            null => new ActionContainer(close, new ShowObjectOnMapAction(this, showPointerArrow: true)),
        };
    }

    public List<SpendUnit> GetSpendUnits(int resourceId, int spendAmount) =>
        GetStartCosts().Exists(cost => cost.resourceId == resourceId)
            ? ExploringSpendUnit.CreateUnits(this, resourceId, userData)
            : [];

    public void OnModifierChange(string type)
    {
        UpdateRewardsWithActiveModifiers();
        modifierChangeSignal.Invoke();
    }

    public override IAction? GetLongPressAction() => movable ? GetEditingModePanelAction() : GetBusyHintAction();

    public override IEntityAction GetBusyHintAction() => new ShowBusyTextNotificationAction(this, userData);

    public override IEntityAction GetMainAction() => isFull ? GetUseAction() : GetShowWindowAction();

    public override void OnCharacterReachedTarget() => workRenderer.UpdateWorkPlaceLayer();

    protected override void InitRenderer() => _renderer = new WorkObjectStateRenderer();

    protected override GraphicStateData GetConstructedState() =>
        isFull ? attributes.fullState
        : isBusy ? attributes.busyState
        : attributes.idleState;

    protected override IWorkerGoal GetSpecifiedWorkerGoal() =>
        new ExploringWorkerGoal(
            this,
            workersConfigData.animation ?? attributes.animationStateAlias,
            workersConfigData.hide
        );

    protected override void InitializeActive()
    {
        base.InitializeActive();
        userData.resourceHelper.AddProduction(this);
    }

    protected override void AfterLastBuildup()
    {
        base.AfterLastBuildup();
        _modifierController.InitEntityModifiers();
    }

    protected override ObjectHintBase? CreateHint() => null;

    protected override void InitHintFields() { }

    protected override void UpdateHint() { }

    protected override void SetUpgradeIndex(int value)
    {
        if (value == upgradeIndex)
            return;
        base.SetUpgradeIndex(value);
        (startCosts, randomRewards, _actionName) = (null, null, null);
        (contextImageUrl, closeStateImageUrl, openStateImageUrl) = (null, null, null);
    }

    /// <summary>The part of the record that holds this kind's state.</summary>
    protected virtual RawExploringLocationData? GetLocationData(RawUserObjectData record) =>
        (record as RawExploringUserObjectData)?.exploring;

    /// <summary>An absent state is a fault of the record; an empty one is a site at rest.</summary>
    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        // The object core applies records before this model has its timer.
        if (timerBehavior == null)
            return;
        var state = GetLocationData(record)
            ?? throw new InvalidDataException("ExploringModel. Property exploring must be not null");
        rewards = CostData.FromArray(state.rewards ?? []);
        workersCount = state.characters?.Count ?? 0;
        UpdateTimeLeftValue(state.time_left);
        UpdateResultLayers();
        UpdateWorkPlaceLayers();
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        timerBehavior.Clear();
        modifierChangeSignal.RemoveAll();
        _modifierController.Clear();
        resourcesHandler.modifiersHandler?.modifiersInitSignal.Remove(OnModifiersInit);
    }

    static string OrDefault(string? alias) => string.IsNullOrEmpty(alias) ? "collect" : alias;
}
