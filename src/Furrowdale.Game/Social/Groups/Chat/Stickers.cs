namespace Furrowdale.Social.Groups;

/// <summary>A sticker as the player has it: its price, whether it is had, and whether a purchase of it runs.</summary>
public class StickerModel(StickerData data, StickerPackModel pack, bool isUnlocked)
{
#pragma warning disable IDE1006 // as the game's design names it
    bool _isUnlocked = isUnlocked;
    bool _enabled = true;
#pragma warning restore IDE1006

    public Signal changeEnableSignal { get; } = new();
    public Signal changeLockSignal { get; } = new();
    public StickerData data { get; } = data;
    public StickerPackModel pack { get; } = pack;
    public int id => data.id;
    public int price { get; } = data.GetPremiumPrice();
    public bool isUnlocked => _isUnlocked;

    /// <summary>A sticker is used when it costs nothing in a free pack, or is had, or its pack is.</summary>
    public bool isReady => pack.isUnlocked && (price == 0 || pack.price > 0) || _isUnlocked;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            changeEnableSignal.Invoke();
        }
    }

    public void SetLockStatus(bool unlocked)
    {
        _isUnlocked = unlocked;
        changeLockSignal.Invoke();
    }
}

/// <summary>A pack of stickers: free, or sold whole for its price; a free pack may still price a sticker.</summary>
public class StickerPackModel(StickerPackData packData, StickerHandler stickerHandler)
{
#pragma warning disable IDE1006 // as the game's design names it
    List<StickerModel>? _stickers;
    bool _isUnlocked;
#pragma warning restore IDE1006

    public Signal<StickerPackModel> lockStatusChangedSignal { get; } = new();
    public Signal<bool> selectSignal { get; } = new();
    public StickerPackData packData { get; } = packData;
    public StickerHandler stickerHandler { get; } = stickerHandler;
    public int id => packData.id;
    public int price { get; } = StickerPrices.Premium(packData.costs);
    public string name => Translator.Translate(packData.alias);
    public string? imageUrl => packData.imageUrl;

    public bool isSelected
    {
        get;
        set
        {
            field = value;
            selectSignal.Invoke(value);
        }
    }

    public List<StickerModel> stickers =>
        _stickers ??= [
            .. packData
                .stickerIds.Select(id => Library.Instance.stickers.GetValueOrDefault(id))
                .OfType<StickerData>()
                .OrderBy(sticker => sticker.index)
                .Select(sticker => new StickerModel(
                    sticker,
                    this,
                    stickerHandler.unlockedStickerIds.Contains(sticker.id)
                )),
        ];

    /// <summary>Free, or every sticker had; once so, it stays so.</summary>
    public bool isUnlocked => _isUnlocked = _isUnlocked || price == 0 || stickers.TrueForAll(s => s.isUnlocked);

    public int GetSummaryStickersPrice() =>
        stickers.Where(sticker => !sticker.isUnlocked).Sum(sticker => sticker.price);

    public void UpdateLockStatus(IReadOnlySet<int> unlockedStickerIds)
    {
        var changed = false;
        foreach (var sticker in stickers)
        {
            var unlocked = unlockedStickerIds.Contains(sticker.id);
            if (unlocked == sticker.isUnlocked)
                continue;
            sticker.SetLockStatus(unlocked);
            changed = true;
        }
        if (changed)
            lockStatusChangedSignal.Invoke(this);
    }
}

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
        if (value || userData.resourcesHandler.premiumResource.amount >= confirmAmount)
            closedSignal.Invoke();
    }

    protected override void SendCommand() =>
        userData.SendCommand(new StickerPackBuyCommand(pack.id, handler.OnStickersBought));

    protected override void LogFbEvent() => userData.fbLogger.ChatStickerPackBuy(pack.id, pack.price);
}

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

/// <summary>"group/sticker-unlock": buys one sticker; the answer's "stickers" are those had now.</summary>
public class StickerBuyCommand(int id, Action<Dictionary<int, object>?>? onSuccess, Action? onError)
    : BaseCommand(CommonCommandTypes.GROUP_STICKER_UNLOCK, ("id", id))
{
    Dictionary<int, object>? stickers;

    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        stickers = data.stickers;
    }

    protected override void OnHandleComplete() => onSuccess?.Invoke(stickers);

    protected override void ProcessErrorResponse() => onError?.Invoke();
}

/// <summary>Buys one sticker of several bought at once: its resources are gathered, to be shown together.</summary>
public class StickerBuyLazyUpdateResourcesCommand(
    int id,
    AppliedCostData collected,
    Action<Dictionary<int, object>?>? onSuccess,
    Action? onError
) : StickerBuyCommand(id, onSuccess, onError)
{
    protected override void OnUpdateResources(AppliedCostData appliedCosts) => collected.Add(appliedCosts);
}

/// <summary>"group/sticker-pack-unlock": buys a pack whole.</summary>
public class StickerPackBuyCommand(int id, Action<Dictionary<int, object>?> onSuccess)
    : BaseCommand(CommonCommandTypes.GROUP_STICKER_PACK_UNLOCK, ("id", id))
{
    Dictionary<int, object>? stickers;

    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        stickers = data.stickers;
    }

    protected override void OnHandleComplete() => onSuccess(stickers);
}
