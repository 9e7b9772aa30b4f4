namespace Furrowdale.Social.Groups;

/// <summary>The spend of premium on one sticker.</summary>
public class StickerBuyAction(StickerModel sticker, StickerHandler handler) : SpendPremiumAction(sticker.price)
{
    /// <summary>The question was answered: bought, or not, unless the shop opened for want of premium.</summary>
    public Signal closedSignal { get; } = new();

    public override bool confirmationRequired => true;
    public override string descriptionText => Translator.Translate("ui_buy_sticker_confirm_description");

    protected override void IsProcessing(bool value)
    {
        if (value || userData.resourcesHandler.premiumResource.amount >= confirmAmount)
            closedSignal.Invoke();
    }

    protected override void SendCommand() =>
        userData.SendCommand(
            new StickerBuyCommand(
                sticker.id,
                stickers =>
                {
                    handler.OnStickersBought(stickers);
                    sticker.enabled = true;
                },
                null
            )
        );

    protected override void LogFbEvent() => userData.fbLogger.ChatStickerBuy(sticker.id, sticker.price);
}
