/*
 * Keeps the order models and sends the player's answers to gifts. InitUserOrders builds the list
 * anew, while UpdateOrders merges later records into it and then prepares the inbox, which waits
 * until the neighbours are ready before it looks up each order's user. Accepting, declining and
 * taking back a gift all pass through Send, which stops a second answer while one is under way. A
 * paid order takes a separate path, through OnOrderPaid to its window.
 */
namespace Furrowdale.Shop;

// The paid orders, and those that are given to other players.
public partial class ProductsHandler
{
    readonly List<UserOrderModel> orderModels = [];

    /// <summary>
    /// Both the resource and the amount have to agree: with 5 of resource 7 expected, a cost of 10
    /// of resource 7 does not match.
    /// </summary>
    public static bool HasReward(Cost cost, List<CostModel> models) =>
        models.Exists(model => model.resourceId == cost.resource_id && model.delta == cost.delta);

    /// <summary>Moves the lines that are among <paramref name="expected"/> out of <paramref name="rewards"/>.</summary>
    public static List<Cost> GetSplittedProductVipRewards(List<CostModel> expected, List<Cost> rewards)
    {
        // Copied into a list first, because removing from the rewards while the query still reads
        // them would throw. Take sets the upper limit: with one line expected and two equal ones
        // present, only the first is moved.
        List<Cost> taken = [.. rewards.Where(cost => HasReward(cost, expected)).Take(expected.Count)];
        taken.ForEach(cost => rewards.Remove(cost));
        return taken;
    }

    public UserOrderModel? GetOrder(int id) => orderModels.Find(order => order.id == id);

    public void UpdateOrders(Dictionary<int, RawUserOrder>? orders)
    {
        // Null or an empty dictionary means no news, so the inbox is left as it is too.
        if (orders is not { Count: > 0 })
            return;
        foreach (var (id, record) in orders)
        {
            // A known order keeps its model object, so whoever already holds it sees the new
            // record.
            if (GetOrder(id) is { } known)
                known.Update(record);
            else
                orderModels.Add(CreateOrderModel(record));
        }
        ShowOrderInbox();
    }

    public void OnOrderPaid(List<LootModel>? loot, List<Cost>? vipCosts)
    {
        // An empty list is treated like null, so the window gets no VIP loot in either case.
        var vipLoot = vipCosts is { Count: > 0 } ? resourcesHandler.CreateLootModels(vipCosts) : null;
        ui.ShowWindow(new OrderCompletedWindowModel(userData, loot, vipLoot));
    }

    public void AcceptGift(UserOrderModel order) => Send(order, () => new OrderGiftAcceptCommand(order));

    public void DeclineGift(UserOrderModel order) => Send(order, () => new OrderGiftDeclineCommand(order));

    public void TakeDeclinedGift(UserOrderModel order) => Send(order, () => new OrderGiftTakeDeclinedCommand(order));

    public void ConfirmDeclineOrder(IAction confirm) =>
        ui.ShowConfirmWindow(new ConfirmData(Translator.Translate("ui_confirm_decline_order_descr"), confirm.Execute));

    /// <summary>Takes the VIP rewards of each order's product out of the list.</summary>
    public void OnOrderGiftSent(Dictionary<int, RawUserOrder> orders, List<Cost>? vipRewards)
    {
        // Called for its effect on the list: matching lines leave vipRewards, and the returned
        // ones are not used. An order whose product is not found takes nothing out.
        foreach (var record in orders.Values)
            if (vipRewards is not null && GetProduct(record.product_id) is { } product)
                GetSplittedProductVipRewards(product.vipRewards, vipRewards);
    }

    /// <summary>
    /// Takes a function rather than a command, so that none is built for an order that is already
    /// processing. The flag is set before sending, which makes a quick second press do nothing.
    /// </summary>
    void Send(UserOrderModel order, Func<AbstractCommand> command)
    {
        if (order.isProcessing)
            return;
        order.isProcessing = true;
        userData.SendCommand(command());
    }

    void InitUserOrders(Dictionary<int, RawUserOrder>? orders)
    {
        orderModels.Clear();
        // Each record is tried on its own, so one that fails is logged and the rest are still
        // added. Null counts as no orders, after the old list has been cleared.
        foreach (var (_, record) in orders ?? [])
            Attempt.OrLog("[products] create order model error. ", () => orderModels.Add(CreateOrderModel(record)));
    }

    UserOrderModel CreateOrderModel(RawUserOrder record) =>
        new(record, userData.player) { product = GetProduct(record.product_id) };

    void ShowOrderInbox()
    {
        if (orderModels.Count == 0)
            return;
        // Updates that arrive during the wait may ask for the inbox again; the inQueue flag keeps
        // an order from being taken twice.
        if (userData.neighboursHandler.isNeighboursReady)
            CreateInbox();
        else
            userData.neighboursHandler.changeNeighboursSignal.AddOnce(CreateInbox);
    }

    void CreateInbox()
    {
        foreach (var order in orderModels.Where(order => order is { completed: false, inQueue: false }))
        {
            // A declined gift is shown with the player it was meant for, any other order with the
            // user who placed it.
            var userId = order.isDeclined ? order.giftUserId : order.userId;
            (order.inQueue, order.user) = (true, userData.userCache.GetUser(userId));
            if (order.user is null)
                Logger.LogError(
                    $"Can not create order inbox without user. Order id {order.id} User {userId} not found"
                );
        }
    }
}
