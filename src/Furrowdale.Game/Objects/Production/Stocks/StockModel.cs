namespace Furrowdale.Objects.Production;

[UserObjectRecord(ObjectType.TYPE_STOCK)]
public class RawStockData : RawUserObjectData
{
    public RawStock? stock;
}

public class RawStock
{
    public int? amount;
    public bool? engaged;
}

/// <summary>A tree, rock or heap. A first tap shows its hint, and each further one queues a use for the avatar.</summary>
public partial class StockModel : ObjectModel
{
    bool _engaged;

    /// <summary>The server has a use of it under way, by the avatar or a blast.</summary>
    public bool isEngaged => _engaged;

    /// <summary>Units that blasts under way will take.</summary>
    int _fakeDelta;

    /// <summary>Uses sent to the server and not yet answered: the units they take cannot be queued again.</summary>
    int usesOnTheirWay;
    IEntityAction? extractAction;
    GameResource? stockResource;

    public StockModel(RawUserObjectData record, StockObjectData data, IUserData userData)
        : base(record, data, userData) => UpdateDomainProperties(record);

    /// <summary>The units left.</summary>
    public int amount { get; set; }
    public bool canIncreaseFakeDelta => _fakeDelta < amount;

    /// <summary>Despite its form, adds to the units that blasts will take.</summary>
    public int fakeDelta
    {
        set => _fakeDelta += value;
    }
    public string? animationStateAlias => attributes.animationStateAlias;
    public string cursorIconTextureName => attributes.cursorTextureName;
    public List<CostData> extractStockCosts => attributes.extractCosts;
    public List<CostModel> extractStockCostsModels =>
        field ??= resourcesHandler.CreateCostModels(extractStockCosts) ?? [];

    public override bool isFull => true;
    public override bool isUseLimitReached => base.isUseLimitReached && !_engaged;
    public override bool canHandleActions => isActive && !_engaged;

    StockAttributes attributes => (StockAttributes)objectAttributes;

    public bool HasResourceToExtract(int resourceId) => resourceId == attributes.resourceId;

    public override IEntityAction GetMainAction() =>
        isShowHint ? GetExtractAction() : new ShowHintStockAction(this, userData, hasArrowPointer: false);

    public IEntityAction GetExtractAction() => extractAction ??= new StockExtractAction(this, userData);

    /// <summary>
    /// Opens the hint, whose state then queues a use at every beat of the press. Nothing is struck from here: a stroke
    /// is the avatar's, which sends the queued uses and takes them out of the queue, and striking besides would send
    /// the same uses twice.
    /// </summary>
    public override IAction? GetLongPressAction()
    {
        if (!isShowHint)
            ShowStockHint();
        onHintLongPressSignal.Invoke();
        return null;
    }

    public IEntityAction? GetExtractByWorkerAction(ExtractStockCursorParams parameters) =>
        isProcessing ? null : new ShowExtractionHintAction(this, userData, parameters.extraction);

    public void ExtractStock(int extractCount)
    {
        var action = GetMainAction();
        if (action.workerGoal is not { } goal)
        {
            action.Execute();
            return;
        }
        for (var use = 0; use < extractCount; use++)
        {
            var queued = _useQueueCount;
            locationModel?.AddAvatarGoal(goal);
            // Full, or refused: the player hears of that only once.
            if (_useQueueCount <= queued)
                break;
        }
    }

    public override void AddToUseQueue()
    {
        var first = !isInUseQueue;
        base.AddToUseQueue();
        UpdateHint();
        if (!isUseQueueFull)
        {
            if (first)
                LiftHint();
            return;
        }
        userData.uiModel.HideHintView();
        UpdateBubbleView();
    }

    public override void RemoveFromUseQueue(int count = 1, bool isCompleteRemove = false)
    {
        base.RemoveFromUseQueue(count, isCompleteRemove);
        // The hint counts what is left to queue, which a stroke's uses on their way no longer are.
        UpdateHint();
        if (isCompleteRemove)
            UpdateBubbleView();
    }

    public void StockExtractGoalReached() => SetAlpha(1);

    public override float GetProcessingAlphaValue() => 1;

    public override void OnCharacterInteraction() => characterInteractionSignal.Invoke();

    public override List<int> GetProductionResourceIds() =>
        [attributes.resourceId, resourcesHandler.experienceResource.instanceId];

    public override List<int> FilledWithResourceIds() => GetProductionResourceIds();

    /// <summary>
    /// Brings the stock into view. A stock that a tap would open a hint for opens it once the camera has arrived, as
    /// the quest guidance does, so that the player sees how to get the resource and not just where.
    /// </summary>
    public override IAction GetProductionAction(List<GameResource> resources)
    {
        var chosen = GetShowBuildWindowAction() ?? GetMainAction();
        var window = chosen.GetType() == typeof(ShowWindowAction) ? chosen : null;
        var closeAll = new CustomAction(() => userData.uiModel.CloseAllWindows());
        if (chosen is ShowHintStockAction)
            return new ActionContainer(closeAll, GetRandomProductionObjectAction());
        return new ActionContainer(closeAll, new ShowObjectOnMapAction(this, showPointerArrow: window == null), window);
    }

    public override IAction GetRandomProductionObjectAction() =>
        new ShowObjectOnMapAction(this, false, new ShowHintStockAction(this, userData, hasArrowPointer: true));

    protected override IWorkerGoal GetSpecifiedWorkerGoal() => new StockWorkerGoal(this, animationStateAlias);

    protected override void InitializeActive()
    {
        base.InitializeActive();
        stockResource = resourcesHandler.GetResource(attributes.resourceId);
        userData.resourceHelper.AddProduction(this);
    }

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        if (data is not RawStockData { stock: { } stock })
            throw new InvalidDataException("[stock] stock property must be not null");
        (_engaged, amount) = (stock.engaged ?? false, stock.amount ?? 0);
        UpdateUseLimit();
    }

    /// <summary>
    /// A stroke has sent these queued uses; until they are answered, the units that they take leave no room in the
    /// queue. The goal takes the uses out of the queue right after.
    /// </summary>
    public void UsesSent(int count)
    {
        usesOnTheirWay += count;
        _useLimit = Math.Max(0, amount - usesOnTheirWay);
    }

    /// <summary>The answer to uses sent, or their refusal, has come; the record it brings follows.</summary>
    public void UsesAnswered(int count)
    {
        usesOnTheirWay = Math.Max(0, usesOnTheirWay - count);
        UpdateUseLimit();
    }

    // The queue holds no more uses than the units that no use on its way takes.
    void UpdateUseLimit()
    {
        _useLimit = Math.Max(0, amount - usesOnTheirWay);
        _useQueueCount = Math.Min(_useQueueCount, _useLimit);
        UpdateHint();
        UpdateBubbleView();
    }

    protected override void BeforeRemove()
    {
        base.BeforeRemove();
        if (!isShowHint)
            return;
        userData.uiModel.HideHintView();
        userData.cursorModesController.inputStateHandler?.Cancel();
        userData.locationHandler.ShowNearestStockObject(this);
    }
}
