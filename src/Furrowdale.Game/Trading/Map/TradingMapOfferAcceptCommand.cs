namespace Furrowdale.Trading;

/// <summary>
/// "user_object_id" is the trading map's. The price is taken and the goods shown in a reward window without a
/// message, from which they fall into the interface.
/// </summary>
public class TradingMapOfferAcceptCommand(GuestTraderObjectModel target, GuestTraderOfferModel offer)
    : DropLootCommand(
        CommonCommandTypes.TRADING_MAP_OFFER_ACCEPT,
        ("user_object_id", target.targetUserObjectId),
        ("offer_id", offer.id)
    )
{
    public GuestTraderObjectModel target { get; } = target;
    public GuestTraderOfferModel offer { get; } = offer;

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        var loot = userData.resourcesHandler.GetLootModelsForLoot(appliedCosts.MergePositiveCosts(), true);
        if (loot is not { Count: > 0 })
            return;
        // The goods are the player's once their window closes, however it is closed: nothing else credits them.
        var window = new FramelessRewardWindowModel(loot);
        window.closeSignal.AddOnce(() => loot.ForEach(entry => entry.Collect()));
        userData.uiModel.ShowWindow(window, isModal: false);
    }

    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        target.messageSignal.Invoke(GuestTraderObjectModel.GUEST_TRADER_OFFER_ACCEPT);
    }

    protected override void ProcessErrorResponse()
    {
        target.isProcessing = false;
        offer.isProcessing = false;
        offer.changeSignal.Invoke();
    }
}
