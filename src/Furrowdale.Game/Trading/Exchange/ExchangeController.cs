/*
 * Builds targets, ingredients and slots from the object model once, then keeps them in step
 * through signals. A selected ingredient engages or grows a slot; the slot's update signal returns
 * to OnSlotChange, which refreshes the empty slots and announces the new total. Choosing a target
 * refreshes them too, since their worth is measured against it. StartExchange and SkipExchange
 * only raise signals, and the subscriber does the sending. Targets, ingredients and slots refer
 * back to this controller and read its state live.
 */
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
    /// <summary>
    /// Null until GetExchangeCosts first runs; the list made then is reused for the controller's
    /// whole life.
    /// </summary>
    List<CostModel>? exchangeCosts;
    /// <summary>
    /// Null until a target is first chosen. Until then the total is 0, so nothing can start, yet
    /// slots can be filled.
    /// </summary>
    TargetResourceModel? _activeTargetResource;

    public ExchangeController(ArtifactExchangeModel objectModel, IUserData userData)
    {
        (this.objectModel, this.userData, resourceHandler) = (objectModel, userData, userData.resourcesHandler);
        // The fields above must be set first, because each target reads the exchange coefficient
        // through this controller as it is built.
        CreateTargets();
        CreateIngredients();
        CreateSlots();
    }

    public Signal changeTotalValueSignal { get; } = new();
    public Signal<TargetResourceModel> changeTargetResourceSignal { get; } = new();
    public Signal<List<Cost>> startSignal { get; } = new();
    public Signal skipSignal { get; } = new();

    /// <summary>
    /// This is the live list, not a copy: Dispose empties it for whoever still holds it.
    /// </summary>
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
        // Relies on the sorting by level in CreateTargets. With targets of levels 1, 3, 5 and 8
        // and a player at level 3, the result is 1, 3 and 5.
        return targetResources.Find(target => !target.isEnabledForLevel) is { } next ? [.. open, next] : open;
    }

    /// <summary>
    /// Searches by the stored index because the list is sorted, so a target's position in it need
    /// not match its place in the library.
    /// </summary>
    public TargetResourceModel? GetTargetResourceBySlotIndex(int slotIndex) =>
        targetResources.Find(target => target.slotIndex == slotIndex);

    /// <summary>What the player has of each ingredient, most first; the target's own resource is listed but not active.</summary>
    public List<ExchangedIngredientModel> GetExchangedIngredients(TargetResourceModel? targetResource)
    {
        var listed = ingredients.FindAll(ingredient => objectModel.showZeroResources || ingredient.resourceAmount != 0);
        // This writes to the shared ingredient models: a call for another target changes those
        // returned earlier, and ingredients filtered out above keep their previous flag.
        listed.ForEach(ingredient => ingredient.UpdateByTargetResource(targetResource));
        return [.. listed.OrderByDescending(ingredient => ingredient.resourceAmount)];
    }

    /// <summary>An ingredient already in a slot grows it; another takes the first empty slot; with none free, nothing.</summary>
    public void EngageSlot(ExchangedIngredientModel model)
    {
        if (GetEngagedSlotByResourceId(model.resource.instanceId) is { } held)
        {
            // True not only when the ingredient has run out but also when the slots already reach
            // the target's worth or the exchange is busy.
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
        // A new slot starts with one unit. Engage raises the slot's update signal, so OnSlotChange
        // runs before this returns.
        free.Engage(CostModel.Create(model.resource, 1));
    }

    /// <summary>
    /// An empty slot has a null cost, which equals no id, so it is never returned.
    /// </summary>
    public ExchangeSlotModel? GetEngagedSlotByResourceId(int id) => _slots.Find(slot => slot.cost?.resourceId == id);

    public bool IsTargetResourceActive(TargetResourceModel model) =>
        objectModel.isBusy && objectModel.slotId == model.slotIndex;

    public bool CanStartExchange() => !objectModel.isBusy && GetTotalPercentValue() >= 1f;

    /// <summary>The worth of the slots that count, against the chosen target's; 0 before a target is chosen.</summary>
    public float GetTotalPercentValue()
    {
        // Also guards the division below: a target worth nothing gives 0 and so can never be
        // started.
        if (_activeTargetResource is not { } target || target.exchangeValue <= 0)
            return 0;
        var worth = _slots
            .Where(slot => slot.cost is { } cost && cost.resourceId != target.resource.instanceId)
            .Sum(slot => slot.cost!.nominalValue);
        // With a coefficient of 1.5 and a target of 2 units worth 40 each, exchangeValue is 120:
        // slots worth 90 give 0.75 and slots worth 150 give 1.25. The result is not capped at 1.
        return (float)worth / target.exchangeValue;
    }

    /// <summary>
    /// This concerns the fee alone; the worth of the slots is judged by CanStartExchange.
    /// </summary>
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
        // Slots may be filled and still give no costs, when they hold only the target's own
        // resource. TargetResourceModel.OnPurchaseComplete repeats this test to free its
        // processing flag, so the two must agree.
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
        // Must be set before the refresh, which measures the slots against it. Filled slots keep
        // their contents, but one holding the new target's own resource stops counting.
        _activeTargetResource = targetModel;
        RefreshFreeSlots();
        changeTargetResourceSignal.Invoke(targetModel);
    }

    /// <summary>Empties every slot; what was in them is free again.</summary>
    public void ClearSlots()
    {
        // Clear enables each slot itself and raises no update signal, so OnSlotChange does not run
        // and listeners get a single change of total for all the slots.
        _slots.ForEach(slot => slot.Clear());
        changeTotalValueSignal.Invoke();
    }

    public void ShowPurchaseWindow(TargetResourceModel model) => resourceHandler.OpenPurchaseWindow(model);

    public void Dispose()
    {
        changeTotalValueSignal.RemoveAll();
        // This also drops the OnTargetChange handlers that CreateSlots added for the slots.
        changeTargetResourceSignal.RemoveAll();
        ingredients.ForEach(ingredient => ingredient.Dispose());
        _slots.ForEach(slot => slot.Dispose());
        ingredients = [];
        targetResources = [];
        // Cleared only after each slot has been disposed, since the list is what reaches them.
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
            // The index is the place in the library's list, and skipped entries leave a gap: if
            // the second of three is unknown, the others keep 0 and 2. The start command sends
            // this number and slotId is compared with it, so it must not be renumbered.
            targetResources.Add(new(resource, list[index].amount, index, this));
        }
        // Sorting changes only the order of display; slotIndex stays as given. GetTargetResources
        // needs the levels ascending.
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
            // An ingredient raises this signal only while some of it is left to use, so EngageSlot
            // relies on that check when it is reached this way.
            ingredient.selectResourceSignal.Add(OnIngredientSelected);
            ingredients.Add(ingredient);
        }
    }

    void CreateSlots()
    {
        for (var index = 0; index < objectModel.exchangeLimit; index++)
        {
            var slot = new ExchangeSlotModel(this, index);
            // Each change to a slot's contents comes back here, so the other slots learn of it
            // through the controller and not from one another.
            slot.updateTotalValueSignal.Add(OnSlotChange);
            changeTargetResourceSignal.Add(slot.OnTargetChange);
            _slots.Add(slot);
        }
    }

    void OnIngredientSelected(ExchangedIngredientModel ingredient) => EngageSlot(ingredient);

    void OnSlotChange()
    {
        // Done before the signal, so that listeners already see which empty slots are enabled.
        RefreshFreeSlots();
        changeTotalValueSignal.Invoke();
    }

    void RefreshFreeSlots()
    {
        // Read once ahead of the loop, as it sums all the slots and enabling one does not change
        // the result. Filled slots are left out because they judge their own limit in
        // isMaxReached.
        var fill = canFillSlot;
        foreach (var slot in _slots.Where(slot => slot.cost is null))
            slot.SetEnable(fill);
    }
}
