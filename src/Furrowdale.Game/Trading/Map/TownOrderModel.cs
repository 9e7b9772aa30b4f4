/*
 * Splits an order by sign: negative entries become costs, positive ones rewards. GetCosts creates
 * the cost models and subscribes to their amounts; until it has run, directly or through
 * IsEnoughResource, neither signal fires. Clear undoes the subscriptions.
 */
namespace Furrowdale.Trading;

/// <summary>A town's open order: what it asks for, and the experience and coins that it pays besides its points.</summary>
public class TownOrderModel
{
    List<CostModel>? costModels;

    public TownOrderModel(RawTradingMapOrderResponseData? data, TradingMapPointsController controller)
    {
        if (data is null)
            throw new ArgumentNullException(nameof(data), "[trading map ]TownOrderModel. Order data must be not null");
        this.controller = controller;
        costs = CostData.CreateCosts(data.costs?.Where(cost => cost.delta < 0));
        var config = Library.Instance.config;
        // Only experience and coins are kept; if a resource repeats, its last entry wins.
        foreach (var reward in data.rewards?.Where(reward => reward.delta > 0) ?? [])
        {
            if (reward.resource_id == config.experienceResourceId)
                expRewardAmount = reward.delta;
            if (reward.resource_id == config.basicResourceId)
                coinRewardAmount = reward.delta;
        }
    }

    public TradingMapPointsController controller { get; }
    public List<CostData> costs { get; }
    public int expRewardAmount { get; }
    public int coinRewardAmount { get; }
    /// <summary>
    /// Stays true once set, so spending the resources and regaining them raises no second
    /// readySignal.
    /// </summary>
    public bool notified { get; private set; }

    /// <summary>Once, when the order can be delivered.</summary>
    public Signal readySignal { get; } = new();
    public Signal changeAmountSignal { get; } = new();

    public List<CostModel> GetCosts()
    {
        if (costModels is not null)
            return costModels;
        costModels = controller.CreateCostModels(costs, CostTarget.TRADING_MAP_TOWN_ORDER);
        foreach (var cost in costModels)
            cost.changeAmountSignal.Add(OnChangeAmount);
        return costModels;
    }

    public bool IsEnoughResource() => controller.CheckCostModels(GetCosts());

    /// <summary>
    /// Drops the listeners of both signals too; a later GetCosts builds new models and subscribes
    /// again.
    /// </summary>
    public void Clear()
    {
        readySignal.RemoveAll();
        changeAmountSignal.RemoveAll();
        foreach (var cost in costModels ?? [])
            cost.changeAmountSignal.Remove(OnChangeAmount);
        costModels = null;
    }

    void OnChangeAmount(int _)
    {
        changeAmountSignal.Invoke();
        // A change while no expedition can start leaves notified false, so a later change can
        // still announce the order.
        if (!controller.canStartExpedition || notified || !controller.CheckCostModels(costModels ?? []))
            return;
        notified = true;
        readySignal.Invoke();
    }
}
