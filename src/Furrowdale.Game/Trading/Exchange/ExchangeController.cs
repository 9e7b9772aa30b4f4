namespace Furrowdale.Trading;

/// <summary>
/// The exchange's targets, ingredients and slots while the player fills them. Nothing of it goes to the server until
/// the start, which sends what the slots hold; every record of the exchange empties them.
/// </summary>
public class ExchangeController
{
    readonly IUserData userData;
    readonly ResourcesHandler resourceHandler;
    readonly ArtifactExchangeModel objectModel;
    readonly List<ExchangeSlotModel> _slots = [];
    List<TargetResourceModel> targetResources = [];
    List<ExchangedIngredientModel> ingredients = [];
    List<CostModel>? exchangeCosts;
    TargetResourceModel? _activeTargetResource;

    public ExchangeController(ArtifactExchangeModel objectModel, IUserData userData)
    {
        (this.objectModel, this.userData, resourceHandler) = (objectModel, userData, userData.resourcesHandler);
        CreateTargets();
        CreateIngredients();
        CreateSlots();
    }

    public Signal changeTotalValueSignal { get; } = new();
    public Signal<TargetResourceModel> changeTargetResourceSignal { get; } = new();
    public Signal<List<Cost>> startSignal { get; } = new();
    public Signal skipSignal { get; } = new();

    public List<ExchangeSlotModel> slots => _slots;
    public TargetResourceModel? activeTargetResource => _activeTargetResource;
    public float exchangeCoefficient => objectModel.exchangeCoefficient;
    public string actionAlias => objectModel.actionAlias;
    public int exchangeTime => objectModel.exchangeTime;
    public string? objectIconUrl => objectModel.iconUrl;
    public ArtifactExchangeLayoutConfig layout => objectModel.layout;
    public ArtifactExchangeModel exchange => objectModel;
    public IUserData user => userData;

    /// <summary>No unit can be added once the slots are worth the target.</summary>
    public bool canFillSlot => !objectModel.isBusy && !CanStartExchange();

    /// <summary>The targets the player's level has reached, then the first one it has not.</summary>
    public List<TargetResourceModel> GetTargetResources()
    {
        var open = targetResources.FindAll(target => target.isEnabledForLevel);
        return targetResources.Find(target => !target.isEnabledForLevel) is { } next ? [.. open, next] : open;
    }

    public TargetResourceModel? GetTargetResourceBySlotIndex(int slotIndex) =>
        targetResources.Find(target => target.slotIndex == slotIndex);

    /// <summary>What the player has of each ingredient, most first; the target's own resource is listed but not active.</summary>
    public List<ExchangedIngredientModel> GetExchangedIngredients(TargetResourceModel? targetResource)
    {
        var listed = ingredients.FindAll(ingredient => objectModel.showZeroResources || ingredient.resourceAmount != 0);
        listed.ForEach(ingredient => ingredient.UpdateByTargetResource(targetResource));
        return [.. listed.OrderByDescending(ingredient => ingredient.resourceAmount)];
    }

    /// <summary>An ingredient already in a slot grows it; another takes the first empty slot; with none free, nothing.</summary>
    public void EngageSlot(ExchangedIngredientModel model)
    {
        if (GetEngagedSlotByResourceId(model.resource.instanceId) is { } held)
        {
            if (held.isMaxReached)
            {
                userData.uiModel.ShowErrorNotification(Translator.Translate("ui_notification_full_slot"));
                return;
            }
            model.startAnimateSignal.Invoke();
            held.HandleIncrease();
            return;
        }
        if (_slots.Find(slot => slot.cost is null) is not { } free)
            return;
        model.startAnimateSignal.Invoke();
        free.Engage(CostModel.Create(model.resource, 1));
    }

    public ExchangeSlotModel? GetEngagedSlotByResourceId(int id) => _slots.Find(slot => slot.cost?.resourceId == id);

    public bool IsTargetResourceActive(TargetResourceModel model) =>
        objectModel.isBusy && objectModel.slotId == model.slotIndex;

    public bool CanStartExchange() => !objectModel.isBusy && GetTotalPercentValue() >= 1f;

    /// <summary>The worth of the slots that count, against the chosen target's; 0 before a target is chosen.</summary>
    public float GetTotalPercentValue()
    {
        if (_activeTargetResource is not { } target || target.exchangeValue <= 0)
            return 0;
        var worth = _slots
            .Where(slot => slot.cost is { } cost && cost.resourceId != target.resource.instanceId)
            .Sum(slot => slot.cost!.nominalValue);
        return (float)worth / target.exchangeValue;
    }

    public bool IsEnoughResourceToStart() => resourceHandler.CheckCostModels(GetExchangeCosts());

    public List<CostModel> GetExchangeCosts() =>
        exchangeCosts ??= resourceHandler.CreateCostModels(
            objectModel.exchangeCostsData,
            CostTarget.ARTIFACT_EXCHANGE_START
        ) ?? [];

    /// <summary>What the slots that count hold, as costs of the player's, in slot order.</summary>
    public List<Cost> GetEngagedSlotsCost() =>
        [
            .. _slots
                .Where(slot => slot is { cost: not null, isActiveTargetResource: false })
                .Select(slot => new Cost(slot.cost!.resourceId, -slot.cost.delta)),
        ];

    public void StartExchange()
    {
        var costs = GetEngagedSlotsCost();
        if (costs is [])
        {
            Logger.LogError("[artifact exchange] Enable to start exchange without resources");
            return;
        }
        startSignal.Invoke(costs);
    }

    public void SkipExchange() => skipSignal.Invoke();

    /// <summary>The carousel has settled on a target.</summary>
    public void HandleChangeTarget(TargetResourceModel targetModel)
    {
        _activeTargetResource = targetModel;
        RefreshFreeSlots();
        changeTargetResourceSignal.Invoke(targetModel);
    }

    /// <summary>Empties every slot; what was in them is free again.</summary>
    public void ClearSlots()
    {
        _slots.ForEach(slot => slot.Clear());
        changeTotalValueSignal.Invoke();
    }

    public void ShowPurchaseWindow(TargetResourceModel model) => resourceHandler.OpenPurchaseWindow(model);

    public void Dispose()
    {
        changeTotalValueSignal.RemoveAll();
        changeTargetResourceSignal.RemoveAll();
        ingredients.ForEach(ingredient => ingredient.Dispose());
        _slots.ForEach(slot => slot.Dispose());
        ingredients = [];
        targetResources = [];
        _slots.Clear();
    }

    void CreateTargets()
    {
        var list = objectModel.targetSlotsData;
        if (list is [])
            Logger.LogError("[artifact exchange] Empty target resources");
        for (var index = 0; index < list.Count; index++)
        {
            if (resourceHandler.GetResource(list[index].resource_id) is not { } resource)
            {
                Logger.LogError($"[artifact exchange] Resource model not found. Id {list[index].resource_id}");
                continue;
            }
            targetResources.Add(new(resource, list[index].amount, index, this));
        }
        targetResources =
        [
            .. targetResources.OrderBy(target => target.level).ThenBy(target => target.resource.nominalValue),
        ];
    }

    void CreateIngredients()
    {
        if (objectModel.exchangeResourceIds is [])
            Logger.LogError("[artifact exchange] Empty exchange resources");
        foreach (var id in objectModel.exchangeResourceIds)
        {
            if (resourceHandler.GetResource(id) is not { } resource)
            {
                Logger.LogError($"[artifact exchange] Resource model not found. Id {id}");
                continue;
            }
            var ingredient = new ExchangedIngredientModel(resource, this);
            ingredient.selectResourceSignal.Add(OnIngredientSelected);
            ingredients.Add(ingredient);
        }
    }

    void CreateSlots()
    {
        for (var index = 0; index < objectModel.exchangeLimit; index++)
        {
            var slot = new ExchangeSlotModel(this, index);
            slot.updateTotalValueSignal.Add(OnSlotChange);
            changeTargetResourceSignal.Add(slot.OnTargetChange);
            _slots.Add(slot);
        }
    }

    void OnIngredientSelected(ExchangedIngredientModel ingredient) => EngageSlot(ingredient);

    void OnSlotChange()
    {
        RefreshFreeSlots();
        changeTotalValueSignal.Invoke();
    }

    void RefreshFreeSlots()
    {
        var fill = canFillSlot;
        foreach (var slot in _slots.Where(slot => slot.cost is null))
            slot.SetEnable(fill);
    }
}

/// <summary>A resource the exchange makes: its amount, its place in the library's list, and what it is worth.</summary>
public class TargetResourceModel : IRenderableItem, IPurchaseResource
{
    public TargetResourceModel(GameResource resource, int amount, int slotIndex, ExchangeController handler)
    {
        (this.resource, this.amount, this.slotIndex, this.handler) = (resource, amount, slotIndex, handler);
        exchangeValue = handler.exchangeCoefficient * resource.nominalValue * amount;
    }

    public GameResource resource { get; }
    public int amount { get; }
    public int slotIndex { get; }
    public ExchangeController handler { get; }

    /// <summary>What the slots must be worth to start.</summary>
    public float exchangeValue { get; }

    /// <summary>A start or skip is on its way to the server.</summary>
    public bool isProcessing { get; set; }
    public int level => resource.level;
    public bool isEnabledForLevel => handler.user.player.level >= level;
    public bool isFreeExchange => handler.GetExchangeCosts() is [];
    public CostModel? startCost => handler.GetExchangeCosts().FirstOrDefault();
    public Signal changeTotalValueSignal => handler.changeTotalValueSignal;
    public ObjectTimerBehavior timerBehavior => handler.exchange.timerBehavior;

    public string? iconUrl => handler.objectIconUrl;
    public List<CostModel> costs => handler.GetExchangeCosts();
    public string purchaseDescription => Translator.Translate("ui_purchase_description_exchange_start");
    public int spinnerMaxCount => 0;
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");

    public void HandleChangeTarget() => handler.HandleChangeTarget(this);

    /// <summary>Starts at once when the fee is there, else offers to buy what is missing first.</summary>
    public void HandleStart()
    {
        if (isProcessing)
            return;
        if (handler.IsEnoughResourceToStart())
            OnPurchaseComplete();
        else
            handler.ShowPurchaseWindow(this);
    }

    public void HandleSkip()
    {
        if (!isProcessing)
            handler.SkipExchange();
    }

    public bool CanStart() => isEnabledForLevel && handler.CanStartExchange();

    public bool IsActive() => handler.IsTargetResourceActive(this);

    public int GetSkipPrice() => timerBehavior.GetSkipPrice();

    public string GetStringCycleTime() => StringUtils.TimeInUSFormat(handler.exchangeTime, 2, " ");

    public BaseTimer GetTimer() => timerBehavior.timer;

    public void OnPurchaseComplete()
    {
        isProcessing = true;
        handler.StartExchange();
        // A start that found nothing to send goes no further: the target is free again.
        if (handler.GetEngagedSlotsCost() is [])
            isProcessing = false;
    }
}

/// <summary>A resource that can be put into the slots, as the player has it.</summary>
public class ExchangedIngredientModel(GameResource resource, ExchangeController handler) : IRenderableItem
{
    public const string ITEM_TYPE = "artifact_exchange_ingredient_item";

    public GameResource resource { get; } = resource;
    public ExchangeController handler { get; } = handler;

    /// <summary>False for the chosen target's own resource, which cannot pay for itself.</summary>
    public bool active { get; private set; } = true;
    public Signal<ExchangedIngredientModel> selectResourceSignal { get; } = new();
    public Signal startAnimateSignal { get; } = new();
    public int resourceAmount => resource.amount;
    public bool isEnoughResource => resource.fakeAmount > 0;
    public bool canFillSlot => handler.canFillSlot;
    public Signal changeTotalValueSignal => handler.changeTotalValueSignal;

    public int Value() => resource.nominalValue;

    public CostModel GetCost() => CostModel.Create(resource, 1);

    public void UpdateByTargetResource(TargetResourceModel? targetResource) =>
        active = targetResource?.resource != resource;

    public void Select()
    {
        if (resource.fakeAmount > 0)
            selectResourceSignal.Invoke(this);
    }

    public void Dispose()
    {
        selectResourceSignal.RemoveAll();
        startAnimateSignal.RemoveAll();
    }
}

/// <summary>One slot of the exchange: units of one ingredient, held back from the storage until the start.</summary>
public class ExchangeSlotModel(ExchangeController exchangeController, int index) : Bin, IRenderableItem
{
    public const string ITEM_TYPE = "artifact_exchange_slot_item";
    public const string EVENT_ITEM_TYPE = "event_artifact_exchange_slot_item";

    public ExchangeController exchangeController { get; } = exchangeController;
    public int index { get; } = index;
    public bool enable { get; private set; } = true;
    public Signal changeSignal { get; } = new();
    public Signal updateTotalValueSignal { get; } = new();
    public bool isEngage => cost is not null;
    public ArtifactExchangeLayoutConfig layout => exchangeController.layout;
    public Signal changeTotalValueSignal => exchangeController.changeTotalValueSignal;

    /// <summary>Holds the chosen target's own resource, which does not count.</summary>
    public bool isActiveTargetResource =>
        cost is { } held
        && exchangeController.activeTargetResource is { } target
        && held.resourceId == target.resource.instanceId;

    /// <summary>One more unit would pass the target's worth by more than a unit, or there is no more of it.</summary>
    public override bool isMaxReached =>
        cost is { } held
        && (
            (exchangeController.activeTargetResource?.exchangeValue ?? 0) < held.nominalValue
            || held.resource.fakeAmount == 0
            || !exchangeController.canFillSlot
        );

    public void Engage(CostModel costModel)
    {
        SetEditableCost(costModel);
        updateTotalValueSignal.Invoke();
    }

    public void HandleIncrease()
    {
        Increase();
        updateTotalValueSignal.Invoke();
    }

    public void HandleDecrease()
    {
        Decrease();
        updateTotalValueSignal.Invoke();
    }

    public void HandleRelease()
    {
        Reset();
        updateTotalValueSignal.Invoke();
    }

    /// <summary>Empties the slot quietly: its own signals stay still.</summary>
    public void Clear()
    {
        enable = true;
        Reset();
    }

    public void SetEnable(bool value)
    {
        enable = value;
        changeSignal.Invoke();
    }

    public void OnTargetChange(TargetResourceModel _) => changeSignal.Invoke();

    // A slot draws only as one of its two items; a list that asks for another is logged and gets none.
    public BaseRenderableItem? Render(string itemType) =>
        IsSlotItem(itemType) ? ItemView.Find(this, itemType)?.Render(this) : null;

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        IsSlotItem(itemType) ? ItemView.Find(this, itemType)?.ReRender(this, item) : null;

    public Type? GetViewType(string itemType) => IsSlotItem(itemType) ? ItemView.Find(this, itemType)?.viewType : null;

    static bool IsSlotItem(string itemType)
    {
        if (itemType is ITEM_TYPE or EVENT_ITEM_TYPE)
            return true;
        Logger.LogError($"[artifact exchange] no item {itemType} for a slot");
        return false;
    }

    public override void Dispose()
    {
        base.Dispose();
        changeSignal.RemoveAll();
        updateTotalValueSignal.RemoveAll();
        Reset();
    }
}
