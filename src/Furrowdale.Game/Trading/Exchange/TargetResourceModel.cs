namespace Furrowdale.Trading;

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
