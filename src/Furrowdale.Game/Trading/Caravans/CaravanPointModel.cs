/*
 * Keeps one stop's state for the player and turns requests into signals that carry the stop
 * itself. TryToUnlock either raises unlockSignal at once or opens the purchase window, whose
 * completion comes back through OnPurchaseComplete and raises the same signal. A request leaves
 * isAvailable as it is: only SetAvailable changes it, and it then tells listeners through
 * availabilitySignal. The map view and the share layout are cached, and each is made anew once it
 * has been destroyed.
 */
namespace Furrowdale.Trading;

/// <summary>A stop on a caravan's map, as the player has it: open or not, openable, picked.</summary>
public class CaravanPointModel(CaravanPointData data, IUserData userData)
    : BaseMapPointModel(data.x, data.y),
        IRenderableItem,
        IPurchaseResource,
        IShareModel
{
    public const string ITEM_TYPE = "caravan-point-item";

    UnlockWithAnimationLayout? layout;

    public Signal<CaravanPointModel> unlockSignal { get; } = new();
    public Signal<CaravanPointModel> pickSignal { get; } = new();
    public Signal availabilitySignal { get; } = new();

    public CaravanPointData data { get; } = data;
    public int index => data.index;
    public int time => data.time;
    public int level => data.level;
    public float cityRate => data.cityRate;
    public string name => data.name;
    public bool isAvailable { get; private set; }

    /// <summary>Closed, with the stop before it open: the next to open.</summary>
    public bool isUnlockable { get; private set; }
    public bool editMode { get; set; }
    /// <summary>
    /// Null means there is nothing to pay: costs is then empty and TryToUnlock sends at once.
    /// </summary>
    public CostModel? unlockCost { get; set; }
    public BaseRenderableItem? mapItem { get; private set; }

    public List<CostModel> costs => unlockCost is { } cost ? [cost] : [];
    public string purchaseDescription => Translator.Translate("ui_buy_resource_caravan_point");
    public int spinnerMaxCount => 1;
    public string purchaseButtonText => Translator.Translate("ui_button_unlock");
    public string? iconUrl => data.imageUrl;

    public string shareMessage => Translator.Translate("ui_share_unlock_caravan_point_" + data.alias);
    public string headerText => Translator.Translate("ui_share_unlock_caravan_point_header");
    public string? backgroundImageUrl => userData.locationHandler.GetLocationContextImageUrl(false);

    public void SetAvailable(bool available, bool previousPointAvailable)
    {
        // An open stop is never unlockable. With stop 2 open and stop 3 closed, stop 3 gets
        // (false, true); once it opens it gets (true, false).
        var unlockable = previousPointAvailable && !available;
        // Repeating the same state raises no signal, so listeners hear only real changes.
        if (available == isAvailable && unlockable == isUnlockable)
            return;
        (isAvailable, isUnlockable) = (available, unlockable);
        availabilitySignal.Invoke();
    }

    /// <summary>Sends the unlock when the price is there; otherwise offers to buy what is missing first.</summary>
    public void TryToUnlock()
    {
        if (unlockCost is null or { isEnough: true })
            SendUnlock();
        else
            userData.resourcesHandler.OpenPurchaseWindow(this);
    }

    public void SendUnlock() => unlockSignal.Invoke(this);

    public void Pick() => pickSignal.Invoke(this);

    /// <summary>
    /// Goes straight to the signal without checking the price again.
    /// </summary>
    public void OnPurchaseComplete() => unlockSignal.Invoke(this);

    public int userLevel => userData.player.level;

    /// <summary>A view that goes forgets itself here, so that the next drawing makes a new one.</summary>
    public void ClearMapItem(BaseRenderableItem view)
    {
        // Only the view now held may clear the field, so a late call from an older view leaves its
        // replacement in place.
        if (mapItem == view)
            mapItem = null;
    }

    public void Clear()
    {
        if (mapItem is { IsDestroyed: false })
            mapItem.Node.Destroy();
        mapItem = null;
    }

    /// <summary>
    /// The itemType argument is not used here: the view is looked up by ITEM_TYPE whatever the
    /// caller passes, and the result is null when none is found.
    /// </summary>
    public BaseRenderableItem? Render(string itemType)
    {
        if (mapItem is not { IsDestroyed: false })
            mapItem = ItemView.Find(this, ITEM_TYPE)?.Render(this);
        return mapItem;
    }

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        ItemView.Find(this, ITEM_TYPE)?.ReRender(this, item);

    public Type? GetViewType(string itemType) => ItemView.Find(this, ITEM_TYPE)?.viewType;

    public void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareCaravanUnlockPoint(data.alias, data.sharingImageUrl);

    public BaseShareLayout RenderShareLayout()
    {
        if (layout is not { IsDestroyed: false })
        {
            layout = Templates.Create<UnlockWithAnimationLayout>();
            layout.Init(this);
        }
        return layout;
    }
}
