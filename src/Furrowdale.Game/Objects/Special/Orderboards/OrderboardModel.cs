/*
 * Runs a board whose records carry a count of completed orders and the time left for the bonus.
 * Records come in through UpdateOrderboardProperties, which sets the count and the timer;
 * completing or skipping an order goes out through SendComplete and SendSkip as an action that
 * carries the order. A bonus arrives in BonusProcess, where either an open window or the board
 * itself finishes it. The random boost and the bonus timer are made in the constructor and cleared
 * in ClearBehaviors.
 */
namespace Furrowdale.Objects.Special;

/// <summary>The plain orderboard: a number of orders completed within a period earns a bonus.</summary>
public class OrderboardModel : BaseOrderboardModel, IModifiableEntity
{
    readonly RandomRewardBoost boost;

    public OrderboardModel(RawUserObjectData data, OrderboardObjectData staticModel, IUserData userData)
        : base(data, staticModel, userData)
    {
        // Created before the record is applied below, because UpdateOrderboardProperties calls it
        // without a null check.
        orderBonusTimeBehaviour = new(this, userData.timerController);
        (boost = new(userData, this, StrategyModifierType.ORDERBOARD_RANDOM)).Init();
        UpdateDomainProperties(data);
    }

    public Signal modifierChangeSignal { get; } = new();
    public ObjectTimerBehavior orderBonusTimeBehaviour { get; }

    /// <summary>Orders completed towards the bonus.</summary>
    public int orderCount { get; private set; }

    public ModifierModel? randomModifier => boost.modifier;
    public float randomProbabilityBonus => boost.probabilityBonus;
    public OrderboardLayout layout => attributes.layout!;
    public int bonusOrderCount => attributes.bonusOrderCount;
    public List<CostModel> bonusRewards => resourcesHandler.CreateCostModels(attributes.bonusRewards);
    public string? rewardHolderImageUrl => Library.Instance.GetFileUrl(attributes.rewardHolderFileId);
    public override List<RandomSetChoice> useRandom => GetRandoms();
    public override bool isBusy => orderController is { hasActiveSlot: true };
    public override string headerText => Translator.Translate("ui_share_header_orderboard_bonus");

    public override bool isProcessing
    {
        get => base.isProcessing;
        set
        {
            base.isProcessing = value;
            // The slots take the inverse: they are disabled while the board awaits an answer and
            // enabled again afterwards.
            orderController?.SetEnabled(!value);
        }
    }

    OrderboardAttributes attributes => (OrderboardAttributes)objectAttributes;

    /// <summary>
    /// FindAll gives a new list, so filtering by event leaves the cached choices in the attributes
    /// whole.
    /// </summary>
    public List<RandomSetChoice> GetRandoms() => attributes.randomChoices.FindAll(IsRandomChoiceEnabledByEvent);

    public override List<int> GetProductionResourceIds() => [baseRewardResourceId];

    public override ShowWindowAction GetShowWindowAction() => new OrderboardShowWindowAction(this, userData);

    public override BaseShareLayout RenderShareLayout() => CreateShareLayout<RewardWithImageExtraHeaderLayout>();

    public override void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareOrderboardExtraReward(attributes.sharingImageUrl, staticModel.name, rewards);

    public void OnModifierChange(string type) => modifierChangeSignal.Invoke();

    /// <summary>The board's open window animates the bonus and then shows it. Without one it is shown at once.</summary>
    public override void BonusProcess(UntoldReward bonus)
    {
        // Read before the base call, so listeners that come or go during it can't change which
        // side finishes the bonus.
        var isWindowOpen = bonusSignal.hasListeners;
        base.BonusProcess(bonus);
        if (!isWindowOpen)
            UpdateBonus();
    }

    /// <summary>
    /// While a bonus is being processed the signal is dropped here, not queued, so listeners aren't
    /// told through this method of changes in that time.
    /// </summary>
    public override void DispatchChangeStateSignal()
    {
        if (!isBonusProcessStarted)
            base.DispatchChangeStateSignal();
    }

    protected override GraphicStateData GetConstructedState() => isBusy ? attributes.stateIdle : attributes.stateBusy;

    protected override void SendComplete(OrderModel order, Point? position)
    {
        base.SendComplete(order, position);
        new OrderCompleteAction(this, userData, order, position).Execute();
        SendWalkers(attributes.fakeGoalsConfig);
    }

    protected override void SendSkip(OrderModel order, int price)
    {
        // The price is put on the board before the action runs, since the action itself is given
        // only the order.
        skipAmount = price;
        new OrderSkipAction(this, userData, order).Execute();
    }

    protected override void UpdateOrderboardProperties(RawOrderboardLocationData data)
    {
        base.UpdateOrderboardProperties(data);
        // A record without a count sets it to 0.
        orderCount = data.bonus_orders_amount ?? 0;
        orderBonusTimeBehaviour.UpdateTime(data.time_left);
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        orderBonusTimeBehaviour.Clear();
        boost.Clear();
    }
}
