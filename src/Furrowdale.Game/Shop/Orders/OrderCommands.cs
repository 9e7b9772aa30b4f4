/*
 * Exchanges order news and gift answers with the server. The pushes for a paid order and a sent
 * gift first take parts out of the response in ProcessUpdate, then choose in UpdateResources which
 * costs to apply. The commands that answer a gift are sent by ProductsHandler, which marks the
 * order as processing beforehand; an error response clears that mark.
 */
namespace Furrowdale.Shop;

/// <summary>A purchase is complete. Its goods are shown in a window, which drops them as loot when it closes.</summary>
[Push(CommonCommandTypes.ORDER_PAID)]
public class OrderPaidNotification() : DropLootCommand(CommonCommandTypes.ORDER_PAID)
{
    /// <summary>
    /// Carries the user record from ProcessUpdate to UpdateResources, which hands it to UpdateUser
    /// after the order's window has been asked for.
    /// </summary>
    RawUserData? user;

    protected override void ProcessUpdate(ServerResponse data)
    {
        // Held back, so that the window of a new VIP level follows that of the order.
        (user, data.user) = (data.user, null);
        base.ProcessUpdate(data);
    }

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        var resources = userData.resourcesHandler;
        resources.UpdateResourceCosts(appliedCosts.negativeCosts);
        var ordered = appliedCosts.SplitPositiveCosts("order_complete");
        // Both groups are split off in either case. The goods of a piggy bank are shown in place
        // of the order's, and a null group falls back to the order's.
        var goods = appliedCosts.SplitPositiveCosts("piggy_bank_bought") ?? ordered;
        userData.productsController.OnOrderPaid(
            resources.GetLootModelsForLoot(goods, collectWindowRequired: true),
            appliedCosts.SplitPositiveCosts("order_vip_rewards")
        );
        userData.UpdateUser(user, appliedCosts);
    }
}

/// <summary>The player has bought a gift. Only what it cost is applied.</summary>
[Push(CommonCommandTypes.ORDER_GIFT_SENT)]
public class OrderGiftSentNotification() : DropLootCommand(CommonCommandTypes.ORDER_GIFT_SENT)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        (data.user, data.orders) = (null, null);
        base.ProcessUpdate(data);
    }

    /// <summary>
    /// The base method is not called and the positive costs are left alone, so goods named in the
    /// response are not handed out here.
    /// </summary>
    protected override void UpdateResources(AppliedCostData appliedCosts) =>
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
}

[Push(CommonCommandTypes.ORDER_GIFT_RECEIVED)]
public class OrderGiftReceivedNotification() : BaseCommand(CommonCommandTypes.ORDER_GIFT_RECEIVED);

[Push(CommonCommandTypes.ORDER_GIFT_DECLINED)]
public class OrderGiftDeclinedNotification() : BaseCommand(CommonCommandTypes.ORDER_GIFT_DECLINED);

public abstract class OrderGiftCommand(string name, UserOrderModel order)
    : DropLootCommand(name, ("order_id", order.id))
{
    /// <summary>
    /// Send ignores an order that is processing, so without this reset a refused answer could not
    /// be tried again.
    /// </summary>
    protected override void ProcessErrorResponse() => order.isProcessing = false;
}

public class OrderGiftAcceptCommand(UserOrderModel order)
    : OrderGiftCommand(CommonCommandTypes.ORDER_GIFT_ACCEPT, order);

public class OrderGiftTakeDeclinedCommand(UserOrderModel order)
    : OrderGiftCommand(CommonCommandTypes.ORDER_GIFT_TAKE_DECLINED, order);

/// <summary>
/// Declining is a plain command without loot, so it cannot inherit from OrderGiftCommand and resets
/// the flag itself.
/// </summary>
public class OrderGiftDeclineCommand(UserOrderModel order)
    : BaseCommand(CommonCommandTypes.ORDER_GIFT_DECLINE, ("order_id", order.id))
{
    protected override void ProcessErrorResponse() => order.isProcessing = false;
}
