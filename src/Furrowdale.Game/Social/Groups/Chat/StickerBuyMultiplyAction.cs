namespace Furrowdale.Social.Groups;

/// <summary>Buys the listed stickers in one payment: each is unlocked by its own command, the costs shown once.</summary>
public class StickerBuyMultiplyAction(List<StickerModel> stickerItems, int summaryPrice, StickerHandler handler)
    : SpendPremiumAction(summaryPrice)
{
    public List<StickerModel> stickerItems { get; } = stickerItems;

    public override bool confirmationRequired => true;
    public override string descriptionText => Translator.Translate("ui_buy_all_stickers_confirm_description");

    protected override void IsProcessing(bool value)
    {
        foreach (var sticker in stickerItems)
            sticker.enabled = !value;
    }

    protected override void SendCommand() => Run().Forget();

    /// <summary>
    /// Once every sticker's command has come back, what was bought is the player's, with its costs shown together. A
    /// sticker that was not bought is told of, and may be tried again: the others were bought and paid for all the same.
    /// </summary>
    async Task Run()
    {
        var collected = new AppliedCostData();
        var purchases = stickerItems.Select(sticker => BuyStickerLazyUpdate(sticker, collected)).ToList();
        try
        {
            await Task.WhenAll(purchases);
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[chat sticker] the stickers were not all bought. {e.Message}");
        }
        Dictionary<int, object> merged = [];
        foreach (var purchase in purchases.Where(purchase => purchase.IsCompletedSuccessfully))
        foreach (var (id, value) in purchase.Result)
            merged.TryAdd(id, value);
        if (merged.Count > 0)
            handler.OnStickersBought(merged);
        if (collected.commonParams != null)
            userData.resourcesHandler.UpdateResourceArray(collected.commonParams);
        userData.resourcesHandler.UpdateResourceCosts(collected.negativeCosts);
        userData.resourcesHandler.UpdateResourceCosts(collected.positiveCosts);
        var failed = stickerItems.Where((_, index) => !purchases[index].IsCompletedSuccessfully).ToList();
        if (failed.Count == 0)
            return;
        foreach (var sticker in failed)
            sticker.enabled = true;
        handler.Notify(Translator.Translate("ui_stickers_not_all_bought"));
    }

    public Task<Dictionary<int, object>> BuyStickerLazyUpdate(StickerModel sticker, AppliedCostData resultAppliedCost)
    {
        var done = new TaskCompletionSource<Dictionary<int, object>>();
        userData.SendCommand(
            new StickerBuyLazyUpdateResourcesCommand(
                sticker.id,
                resultAppliedCost,
                stickers =>
                {
                    sticker.enabled = true;
                    userData.fbLogger.ChatStickerBuy(sticker.id, sticker.price);
                    done.TrySetResult(stickers ?? []);
                },
                () =>
                {
                    Logger.LogWarn("Sticker " + sticker.id + " was not purchased.");
                    done.TrySetException(
                        new InvalidOperationException("Sticker " + sticker.id + " was not purchased.")
                    );
                }
            )
        );
        return done.Task;
    }
}
