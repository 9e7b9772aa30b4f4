namespace Furrowdale.Trading;

/// <summary>
/// A caravan's map: its stops in order, the one the player picked, the one the caravan is bound for, and where its
/// traveller stands on the way out and back.
/// </summary>
public class CaravanMapController : IPointsController
{
    readonly List<CaravanPointModel> points = [];

    /// <summary>Only the player's own: a visited caravan has none.</summary>
    readonly UserData? userData;

    CaravanPointModel? _pickedPoint;
    bool _editMode;

    public CaravanMapController(List<CaravanPointData> pointsData, IUserData userData)
    {
        this.userData = userData as UserData;
        foreach (var data in pointsData)
        {
            var point = new CaravanPointModel(data, userData);
            point.unlockSignal.Add(unlockPointSignal.Invoke);
            point.pickSignal.Add(PickPoint);
            if (data.unlockCost is { } unlock)
                point.unlockCost = userData.resourcesHandler.CreateCostModel(unlock, CostTarget.CARAVAN_TOWN_UNLOCK);
            points.Add(point);
        }
    }

    public Signal<CaravanPointModel> unlockPointSignal { get; } = new();
    public Signal pickPointSignal { get; } = new();
    public CaravanPointModel? destinationPoint { get; private set; }

    /// <summary>The destination while there is one; otherwise the player's pick, which survives the trip.</summary>
    public CaravanPointModel? pickedPoint => destinationPoint ?? _pickedPoint;
    public float destinationCityRate => pickedPoint?.cityRate ?? 0;

    public bool editMode
    {
        get => _editMode;
        set
        {
            _editMode = value;
            points.ForEach(point => point.editMode = value);
        }
    }

    public IReadOnlyList<CaravanPointModel> pointModels => points;

    /// <summary>The start cannot be picked: there is nothing to trade there.</summary>
    public void PickPoint(CaravanPointModel point)
    {
        if (point.time == 0)
        {
            userData?.uiModel.ShowErrorNotification(Translator.Translate("ui_notification_caravan_point"));
            return;
        }
        if (point == _pickedPoint)
            return;
        _pickedPoint = point;
        pickPointSignal.Invoke();
    }

    public CaravanPointModel? GetPoint(int index) => points.Find(point => point.index == index);

    /// <summary>Offers, unless something is picked, the last open stop before the first closed one, or the last of all.</summary>
    public void SetAvailablePoints(List<int> indexes)
    {
        List<int> left = [.. indexes];
        CaravanPointModel? previous = null;
        foreach (var point in points)
        {
            var available = left.Remove(point.index);
            point.SetAvailable(available, previous is null || previous.isAvailable);
            if (_pickedPoint is null && previous is { isAvailable: true } && !available)
                PickPoint(previous);
            previous = point;
        }
        if (_pickedPoint is null && previous is { isAvailable: true })
            PickPoint(previous);
    }

    /// <summary>An index that no stop has leaves the caravan bound for none.</summary>
    public CaravanPointModel? SetDestinationPoint(int? index) =>
        destinationPoint = index is { } known ? GetPoint(known) : null;

    public BaseRenderableItem? RenderTargetPoint(string? itemType) => pickedPoint?.Render(itemType ?? "");

    public IReadOnlyCollection<IRenderableItem> GetPoints() => points;

    /// <summary>Out to the destination in the first half of the trip, back to the start in the second.</summary>
    public TravelerPosition? CalculateTravelerPosition(int time)
    {
        if (destinationPoint is not { } destination || points.Count == 0)
            return null;
        var whole = destination.time;
        var travelled = whole - time;
        var isBack = travelled > whole / 2;
        var along = 2f * (isBack ? time : travelled);
        var (previous, current) = (points[0], points[0]);
        var fraction = 0f;
        var stopped = false;
        foreach (var point in points)
        {
            current = point;
            if (along < current.time && along >= previous.time)
            {
                fraction = (along - previous.time) / (current.time - previous.time);
                stopped = true;
                break;
            }
            previous = current;
        }
        if (!stopped)
            (previous, current, fraction) = (points[^1], points[^1], 0);
        return new(
            new(
                previous.xPosition + fraction * (current.xPosition - previous.xPosition),
                previous.yPosition + fraction * (current.yPosition - previous.yPosition)
            ),
            0,
            1
        );
    }

    public void ClearMapItemsInPoints() => points.ForEach(point => point.Clear());
}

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
        var unlockable = previousPointAvailable && !available;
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

    public void OnPurchaseComplete() => unlockSignal.Invoke(this);

    public int userLevel => userData.player.level;

    /// <summary>A view that goes forgets itself here, so that the next drawing makes a new one.</summary>
    public void ClearMapItem(BaseRenderableItem view)
    {
        if (mapItem == view)
            mapItem = null;
    }

    public void Clear()
    {
        if (mapItem is { IsDestroyed: false })
            mapItem.Node.Destroy();
        mapItem = null;
    }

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
