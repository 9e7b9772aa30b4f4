/*
 * Asks for confirmation, then sends StickerPackBuyCommand, whose answer goes to the handler;
 * closedSignal tells StickerHandler when to bring the chat back.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The spend of premium on a whole pack, at the pack's price; the server unlocks all its stickers.</summary>
public class StickerPackBuyAction(StickerPackModel pack, StickerHandler handler) : SpendPremiumAction(pack.price)
{
    public Signal closedSignal { get; } = new();

    public override bool confirmationRequired => true;
    public override string descriptionText =>
        Translator.Translate(
            "ui_buy_sticker_pack_confirm_description",
            replacementOptions: new() { ["pack"] = pack.name }
        );

    protected override void IsProcessing(bool value)
    {
        // With 30 premium against 50 asked, false stays silent and the chat does not return; true
        // signals whatever the amount. Both calls may signal, so StickerHandler listens with
        // AddOnce.
        if (value || userData.resourcesHandler.premiumResource.amount >= confirmAmount)
            closedSignal.Invoke();
    }

    protected override void SendCommand() =>
        userData.SendCommand(new StickerPackBuyCommand(pack.id, handler.OnStickersBought));

    protected override void LogFbEvent() => userData.fbLogger.ChatStickerPackBuy(pack.id, pack.price);
}
