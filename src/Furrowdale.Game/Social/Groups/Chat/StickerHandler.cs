namespace Furrowdale.Social.Groups;

/// <summary>The stickers the player has, the packs, and their purchase.</summary>
public class StickerHandler(ChatCategoryModelBase chatCategoryModel)
{
    readonly HashSet<int> unlocked = [];
    List<StickerPackModel>? _stickerPacks;

    public ChatCategoryModelBase chatCategoryModel { get; } = chatCategoryModel;
    public IReadOnlySet<int> unlockedStickerIds => unlocked;
    public Signal showStickerPanelSignal { get; } = new();
    UserData userData => chatCategoryModel.userData;

    public List<StickerPackModel> GetPacks() =>
        _stickerPacks ??= [
            .. Library
                .Instance.stickerPacks.Where(pack => pack.enabled)
                .OrderBy(pack => pack.index)
                .Select(pack => new StickerPackModel(pack, this)),
        ];

    public void UpdateStickers(Dictionary<int, object>? stickers)
    {
        if (stickers == null)
            return;
        foreach (var id in stickers.Keys)
            unlocked.Add(id);
        foreach (var pack in _stickerPacks ?? [])
            pack.UpdateLockStatus(unlocked);
    }

    public void Notify(string text) => chatCategoryModel.ShowNotification(text);

    public bool IsUnlockedSticker(int stickerId) => unlocked.Contains(stickerId);

    /// <summary>Whether some sticker of the pack is still not had.</summary>
    public bool IsLockedStickerPack(StickerPackData packData) => !packData.stickerIds.TrueForAll(unlocked.Contains);

    /// <summary>
    /// Shows the sticker in the purchase window at its price; its purchase asks the premium question and buys it.
    /// The chat and its stickers come back once the window closes, bought or not.
    /// </summary>
    public void BuySticker(StickerModel stickerModel) => OpenStickerPurchase(stickerModel).Forget();

    async Task OpenStickerPurchase(StickerModel sticker)
    {
        var costs = userData.resourcesHandler.CreateCostModels(sticker.data.costs) ?? [];
        foreach (var cost in costs)
            cost.delta = Math.Abs(cost.delta);
        var icon = Templates.Create<PurchaseIcon>(PurchaseIcon.TEMPLATE);
        icon.UiNode.Name = "PurchasedSticker";
        icon.UiNode.SizeDelta = new(200, 200);
        try
        {
            icon.SetSprite(await sticker.data.GetSprite());
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[chat sticker] {e.Message}");
        }
        var buying = false;
        void Buy()
        {
            // The chat comes back once the premium question is answered: brought back before, it would close the
            // question unanswered.
            buying = true;
            var action = new StickerBuyAction(sticker, this);
            action.closedSignal.AddOnce(ReturnToChat);
            action.Execute();
        }
        var window = userData.resourcesHandler.OpenPurchaseWindowWithStaticIcon(
            new PurchaseTargetStaticIconData(
                costs,
                Translator.Translate("ui_sticker_purchase_description"),
                1,
                "",
                Buy,
                icon
            )
            {
                purchaseHeader = Translator.Translate("ui_sticker_purchase_header"),
            }
        );
        if (window == null)
        {
            icon.Node.Destroy();
            return;
        }
        window.closeSignal.AddOnce(() =>
        {
            if (!icon.IsDestroyed)
                icon.Node.Destroy();
            if (!buying)
                ReturnToChat();
        });
    }

    /// <summary>Asks the pack's price and buys it whole.</summary>
    public void BuyStickerPack(StickerPackModel pack)
    {
        var action = new StickerPackBuyAction(pack, this);
        action.closedSignal.AddOnce(ReturnToChat);
        action.Execute();
    }

    public void BuyStickers(List<StickerModel> stickerModels, int summaryPrice) =>
        new StickerBuyMultiplyAction(stickerModels, summaryPrice, this).Execute();

    void ReturnToChat()
    {
        userData.groupHandler.chatHandler.ShowChatPanel(null, false);
        Ticker.SetTimeout(showStickerPanelSignal.Invoke, 100);
    }

    public void OnStickersBought(Dictionary<int, object>? stickers) => userData.groupHandler.UpdateStickers(stickers);
}
