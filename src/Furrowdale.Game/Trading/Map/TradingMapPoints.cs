/*
 * Holds the live models of the map's points and the controller that keeps them in step with the
 * server. The controller's first answer with points or towns builds the models from library data;
 * later ones update, add and remove them, then settle the destination and the picked point. A
 * point's pick signal leads back to the controller, which stores the point and signals the view.
 * Points ask the controller for costs, levels and the timer, and it passes explore, order and skip
 * requests on to the building. Point views redraw on each point's own change signal.
 */
namespace Furrowdale.Trading;

/// <summary>A point of the trading map: an exploring point or a town, drawn on the map and in the detail beside it.</summary>
public class TradingMapPoint : BaseMapPointModel, IRenderableItem
{
    public const string MAP_POINT_ITEM = "map-point-item";
    public const string DETAILED_ITEM = "trading-map-point-detailed-item";
    public const string QUICK_ACCESS_ITEM = "trading-map-quick-access";
    public const string OBJECT_CARD_ITEM = "object-card-item";
    const float PATH_STEP = 30;
    const float MOTION_PATH_STEP = 35;

    /// <summary>
    /// Filled by the first GetPathPoints call and handed out as the same list from then on, so a
    /// caller that changes it changes it for later callers too.
    /// </summary>
    List<Vector2>? pathPoints;
    /// <summary>
    /// A copy of its own, so reordering this list leaves the forward path untouched.
    /// </summary>
    List<Vector2>? reversePathPoints;

    public TradingMapPoint(TradingMapPointData staticData, TradingMapPointsController controller)
        : base(staticData.x, staticData.y) => (this.staticData, this.controller) = (staticData, controller);

    public TradingMapPointsController controller { get; }
    public TradingMapPointData staticData { get; }
    public Signal changeSignal { get; } = new();
    public Signal<TradingMapPoint> pickSignal { get; } = new();
    public bool isTargetPoint { get; set; }
    public bool isProcessing { get; set; }

    public int id => staticData.id;
    public string type => staticData.type;
    public bool enabled => staticData.enabled;
    public string name => staticData.name;
    public string? mapIconUrl => staticData.mapIconUrl;
    public string? itemIconUrl => staticData.itemIconUrl;
    public int requirementUserLevel => staticData.level;
    /// <summary>
    /// Asked anew at each read, so a level gained by the player counts without an update of the
    /// point.
    /// </summary>
    public bool isLevelReached => controller.CheckLevel(requirementUserLevel);
    public IReadOnlyList<FakeRandomData>? randoms => staticData.fakeRandomSet;
    public BaseTimer objectTimer => controller.objectTimer;

    /// <summary>The whole trip there and back, in seconds.</summary>
    public virtual int distanceTime => 0;

    public void Pick() => pickSignal.Invoke(this);

    /// <summary>
    /// Does nothing here; a kind of point with server state overrides it, and has to clear
    /// isProcessing itself, as the exploring point does.
    /// </summary>
    public virtual void Update(RawTradingMapPointResponseData record) { }

    /// <summary>
    /// Drops the listeners, among them the controller's PickPoint, so a view still holding a
    /// removed point can't make it the picked one again.
    /// </summary>
    public virtual void Remove()
    {
        changeSignal.RemoveAll();
        pickSignal.RemoveAll();
    }

    public virtual List<RandomSetChoice>? GetRandomChoices() => null;

    public virtual WindowBaseModel? GetUnlockWindowModel() => null;

    public string GetDistanceTimeInUSFormat() => StringUtils.TimeInUSFormat(distanceTime, 3, " ");

    /// <summary>The library's path in the map view's units, sampled every 30 units; worked out once.</summary>
    public List<Vector2> GetPathPoints() => pathPoints ??= SamplePath(PATH_STEP);

    /// <summary>
    /// Sampled again at each call and with a wider step than GetPathPoints, so the two lists differ
    /// in their points and an index into one doesn't fit the other.
    /// </summary>
    public List<Vector2> GetMotionPathPoints() => SamplePath(MOTION_PATH_STEP);

    /// <summary>The same points as <see cref="GetPathPoints"/>, forward: the view turns them for the way back.</summary>
    public List<Vector2> GetReversePathPoints() => reversePathPoints ??= [.. GetPathPoints()];

    /// <summary>The path as dots copied from the node; the caller places what comes back.</summary>
    public UiNode RenderPath(PathNode pathNode)
    {
        var path = Ui.Box("Path").Stretch();
        var points = GetMotionPathPoints();
        for (var index = 0; index < points.Count; index++)
        {
            var point = points[index];
            // The node passed in becomes the first dot and only the rest are clones: four points
            // use the node and three clones. With no points the node is not placed at all and the
            // box comes back empty.
            var dot = index == 0 ? pathNode : pathNode.Clone();
            dot.Node.SetParent(path);
            // Path points count from the top left corner with y up, so 20, -40 is 20 to the right
            // and 40 down. The centre pivot puts the middle of the dot, not its corner, on the
            // point.
            dot.UiNode.AnchorAt(Place.TopLeft);
            dot.UiNode.PivotAt(Place.Center);
            dot.UiNode.AnchoredPosition = point;
        }
        return path;
    }

    public void SkipExpedition() => controller.SkipExpedition();

    public string GetSkipPrice() => controller.GetSkipPrice();

    /// <summary>
    /// Only the map marker is known at this level. A subclass answers for its own item types first
    /// and leaves the others to this method, so a type that no level knows ends in the log and a
    /// null. ReRender and GetViewType follow the same chain.
    /// </summary>
    public virtual BaseRenderableItem? Render(string itemType) =>
        itemType == MAP_POINT_ITEM ? CreateMapPoint() : LogUnknownItemType<BaseRenderableItem>(itemType, "a point");

    /// <summary>The point's marker on the map.</summary>
    public virtual BaseRenderableItem? CreateMapPoint() => ItemView.Find(this, MAP_POINT_ITEM)?.Render(this);

    /// <summary>The card of the point beside the map, of the point's own kind.</summary>
    public virtual BaseRenderableItem? CreateDetailedItem() => ItemView.Find(this, DETAILED_ITEM)?.Render(this);

    public virtual BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        itemType == MAP_POINT_ITEM
            ? ItemView.Find(this, itemType)?.ReRender(this, item)
            : LogUnknownItemType<BaseRenderableItem>(itemType, "a point");

    public virtual Type? GetViewType(string itemType) =>
        itemType == MAP_POINT_ITEM ? typeof(MapPointItem) : LogUnknownItemType<Type>(itemType, "a point");

    /// <summary>A list that asks a point for an item it does not draw gets none, and the fault is logged.</summary>
    protected static T? LogUnknownItemType<T>(string itemType, string what)
        where T : class
    {
        Logger.LogError($"[trading map] no item {itemType} for {what}");
        return null;
    }

    // A loop rather than a query over the points, which the shipped precompiled code does not hold.
    List<Vector2> SamplePath(float step)
    {
        var library = staticData.pathPoints;
        var points = new Vector2[library.Count];
        // Doubles the library's units and turns y from down to up, as is done for the point's own
        // position: 10, 20 becomes 20, -40. Sampling comes after, so the step is measured in map
        // view units.
        for (var i = 0; i < points.Length; i++)
            points[i] = new(2 * library[i].X, -2 * library[i].Y);
        return MathUtils.CalculatePathPoints(points, step);
    }
}

/// <summary>An exploring point: a trip there costs its price and brings back resources.</summary>
public class ResourceExploringPointModel : TradingMapPoint
{
    List<CostModel>? costModels;

    public ResourceExploringPointModel(
        RawTradingMapPointResponseData record,
        ResourceExploringPointData data,
        TradingMapPointsController controller
    )
        : base(data, controller)
    {
        // Has to be set before the call below: that call is virtual, and the town exploring
        // point's override reads exploringData while this constructor is still running.
        exploringData = data;
        UpdateGeneralProperties(record);
    }

    protected readonly ResourceExploringPointData exploringData;

    public int cyclesLeft { get; private set; }
    public override int distanceTime => exploringData.time;
    public bool isUnlimited => exploringData.isUnlimited;
    /// <summary>
    /// An unlimited point ignores the server's count, so it can be explored even with cyclesLeft at
    /// 0.
    /// </summary>
    public bool hasCyclesLeft => isUnlimited || cyclesLeft > 0;
    public int capacity => exploringData.capacity;
    public bool isEnoughResources => controller.CheckCostModels(GetExploreCosts());
    /// <summary>
    /// The building must be free, the price affordable and a cycle left. Nothing is stored, so a
    /// view has to read it again after a change.
    /// </summary>
    public bool canStartExplore => controller.canStartExpedition && isEnoughResources && hasCyclesLeft;
    public string pointDescription => field ??= exploringData.GetPointDescription();

    public override void Update(RawTradingMapPointResponseData record)
    {
        UpdateGeneralProperties(record);
        // Any update from the server ends the wait begun by the explore action. The mark is
        // cleared before the signal, so listeners that redraw at once see the point as free.
        isProcessing = false;
        changeSignal.Invoke();
    }

    protected virtual void UpdateGeneralProperties(RawTradingMapPointResponseData record) =>
        cyclesLeft = record.cycles_left;

    public void Explore()
    {
        // The explore action sets the mark and an update or an error answer clears it, so a second
        // tap in between sends nothing.
        if (isProcessing)
            return;
        controller.ExplorePoint(this);
    }

    public List<CostModel> GetExploreCosts() =>
        costModels ??= controller.CreateCostModels(exploringData.costs, CostTarget.TRADING_MAP_EXPLORE_POINT);

    public int GetCoinRewardAmount() => exploringData.GetCoinRewardAmount();

    public string GetPointDescription() => pointDescription;

    public override List<RandomSetChoice>? GetRandomChoices() => exploringData.GetRandoms();

    public override BaseRenderableItem? Render(string itemType) =>
        itemType == DETAILED_ITEM ? CreateDetailedItem() : base.Render(itemType);

    public override BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        itemType == DETAILED_ITEM ? ItemView.Find(this, itemType)?.ReRender(this, item) : base.ReRender(itemType, item);

    public override Type? GetViewType(string itemType) =>
        itemType == DETAILED_ITEM ? typeof(ExploringPointItem) : base.GetViewType(itemType);
}

/// <summary>An exploring point that may turn up a town: each trip there makes finding it likelier.</summary>
public class TownExploringPointModel(
    RawTradingMapPointResponseData record,
    TownExploringPointData data,
    TradingMapPointsController controller
) : ResourceExploringPointModel(record, data, controller)
{
    public int exploringCount { get; private set; }
    public float probability { get; private set; }
    public int? townId => exploringData.evolutionTownId;

    protected override void UpdateGeneralProperties(RawTradingMapPointResponseData record)
    {
        base.UpdateGeneralProperties(record);
        // Read before the probability, which is worked out from it.
        exploringCount = record.exploring_count;
        var town = (TownExploringPointData)exploringData;
        // With a base of 0.1 and a step of 0.05, three trips give 0.1 + 0.05 * 3 = 0.25. It is
        // recomputed from the server's count at each update rather than added up here, so repeated
        // answers don't raise it twice.
        probability = town.probability + town.probabilityStep * exploringCount;
    }

    /// <summary>
    /// Only the detailed item has a view of its own; the marker falls through the resource point to
    /// the base.
    /// </summary>
    public override Type? GetViewType(string itemType) =>
        itemType == DETAILED_ITEM ? typeof(TownExploringPointItem) : base.GetViewType(itemType);
}

/// <summary>
/// The points of one trading map, kept in step with the server: the exploring points and the towns in the server's
/// order, the destination of the trip under way, and the point that the window shows in detail.
/// </summary>
public class TradingMapPointsController(TradingMapObjectModel objectModel, IUserData userData) : IPointsController
{
    /// <summary>
    /// Exploring points and towns are kept apart because the server sends them as separate lists,
    /// each compared with its own models. Where both are joined, exploring points come first.
    /// </summary>
    readonly List<TradingMapPoint> pointModels = [];
    readonly List<TownPointModel> townModels = [];
    List<RandomSetChoice>? randomChoices;

    public TradingMapObjectModel objectModel { get; } = objectModel;
    public IUserData userData { get; } = userData;
    public Signal pickPointSignal { get; } = new();
    /// <summary>
    /// Null while no trip is under way. It keeps a disabled point on the map until the trip is
    /// over.
    /// </summary>
    public TradingMapPoint? destinationPoint { get; private set; }
    public TradingMapPoint? pickedPoint { get; private set; }
    /// <summary>
    /// Stays false until an answer brings points or towns, so an answer with neither leaves the
    /// first build to a later one.
    /// </summary>
    public bool initialized { get; private set; }
    public IReadOnlyList<TradingMapPoint> points => pointModels;
    public IReadOnlyList<TownPointModel> towns => townModels;

    public bool canStartExpedition => !objectModel.isBusy && !objectModel.isBlocked && !objectModel.isProcessing;
    public BaseTimer objectTimer => objectModel.timerBehavior.timer;
    public int userObjectId => objectModel.instanceId;
    public TimerController timerController => userData.timerController;
    public bool isOnActiveLocation => objectModel.isOnActiveLocation;
    public bool isObjectUnderConstruction => objectModel.isUnderConstruction;

    public void Update(RawTradingMapResponse record)
    {
        if (!initialized)
        {
            // Either list alone is enough to build from; the missing one counts as empty.
            if (record.points is null && record.towns is null)
                return;
            foreach (var entry in record.points ?? [])
                if (CreatePoint(entry) is { } point)
                    pointModels.Add(point);
            // An entry among the towns whose library data makes another kind of model is left out.
            foreach (var entry in record.towns ?? [])
                if (CreatePoint(entry) is TownPointModel town)
                    townModels.Add(town);
            UpdateDestinationPoint(record.destination_id);
            RemoveDisabledPointsFromArray(pointModels);
            RemoveDisabledPointsFromArray(townModels);
            PickFirstPoint();
            initialized = true;
            return;
        }
        // The order matters. Points are updated first, so a destination that has only just
        // appeared can be found; the destination is settled before disabled points go, so the one
        // being travelled to is spared. If town 7 is disabled during a trip there, it stays while
        // destination_id is 7 and goes with the first answer that has 0.
        UpdatePoints(record.points, pointModels);
        UpdatePoints(record.towns, townModels);
        UpdateDestinationPoint(record.destination_id);
        RemoveDisabledPointsFromArray(pointModels);
        RemoveDisabledPointsFromArray(townModels);
        // The picked point may just have been removed, or the destination not found. Otherwise the
        // player's choice is kept.
        if (pickedPoint is null)
            PickFirstPoint();
    }

    public void Clear()
    {
        // The points must be removed before the lists are emptied, since GetPoints reads those
        // lists.
        foreach (var point in GetPoints().Cast<TradingMapPoint>())
            point.Remove();
        pointModels.Clear();
        townModels.Clear();
    }

    // The map view's point source.

    public BaseRenderableItem? RenderTargetPoint(string? itemType) => pickedPoint?.Render(itemType ?? "");

    /// <summary>
    /// Builds a new collection at each call, so a caller can go through it while points are added
    /// or removed.
    /// </summary>
    public IReadOnlyCollection<IRenderableItem> GetPoints() => [.. pointModels, .. townModels];

    /// <summary>The trading map's view walks its traveller along the destination's path itself.</summary>
    public TravelerPosition? CalculateTravelerPosition(int time) => null;

    public void ClearMapItemsInPoints() { }

    // Look-ups.

    public TradingMapPoint? GetPointById(int id) => AllPoints().FirstOrDefault(point => point.id == id);

    /// <summary>
    /// A town already on the map wins; failing that, the exploring point whose trips may turn up
    /// that town stands in for it. Null if neither exists.
    /// </summary>
    public TradingMapPoint? GetPointByTownId(int townId) =>
        (TradingMapPoint?)townModels.Find(town => town.id == townId)
        ?? pointModels.OfType<TownExploringPointModel>().FirstOrDefault(point => point.townId == townId);

    public TownPointModel? GetGuestTraderTown(int townId) => townModels.Find(town => town.id == townId);

    /// <summary>
    /// The first town in list order that is out of cooldown, or that is the destination, which
    /// counts even in cooldown.
    /// </summary>
    public TownPointModel? GetTownWithOrder() =>
        townModels.Find(town => town == destinationPoint || !town.isCooldownState);

    /// <summary>
    /// The destination is left out because its order is already being served, and a blocked
    /// building offers none.
    /// </summary>
    public List<TownPointModel> GetTownsWithOrder() =>
        objectModel.isBlocked
            ? []
            : townModels.FindAll(town => town.orderModel is not null && town != destinationPoint);

    public int GetOrderCount() => GetTownsWithOrder().Count;

    public TradingMapPoint? GetTargetPoint(bool checkForDestinationPoint) =>
        checkForDestinationPoint && destinationPoint is { } destination ? destination : pickedPoint;

    public TradingMapPoint? GetPickedPoint() => pickedPoint;

    public List<RandomSetChoice> GetRandoms() =>
        randomChoices ??= [.. AllPoints().SelectMany(point => point.GetRandomChoices() ?? [])];

    public string? GetLocationContextImageUrl() => objectModel.GetLocationContextImageUrl();

    // Forwarded to the building.

    public void ExplorePoint(ResourceExploringPointModel point) => objectModel.ExplorePoint(point);

    public void CompleteOrder(TownPointModel town) => objectModel.CompleteOrder(town);

    public void SkipExpedition() => objectModel.Skip();

    public string GetSkipPrice() => $"{objectModel.skipAmount}";

    /// <summary>Picks the town quietly and answers the building's window to open, if its main action is one.</summary>
    public ShowWindowAction? ShowSelectedTown(TownPointModel town)
    {
        // Set directly rather than through PickPoint, so pickPointSignal stays silent. The result
        // is null if the building's main action is something other than opening a window.
        pickedPoint = town;
        return objectModel.GetMainAction() as ShowWindowAction;
    }

    public void ShowObjectOnMap()
    {
        new CloseAllWindowAction(userData.uiModel).Execute();
        objectModel.ShowObjectOnMap();
    }

    public void ShowUserLocationPopup() => objectModel.ShowUserLocationPopup();

    // Services for the points.

    public List<CostModel> CreateCostModels(IEnumerable<CostData> costs, string target) =>
        userData.resourcesHandler.CreateCostModels(costs, target) ?? [];

    public bool CheckCostModels(List<CostModel> costs) => userData.resourcesHandler.CheckCostModels(costs);

    public bool CheckLevel(int level) => userData.resourcesHandler.CheckLevel(level);

    public void ShowWindow(WindowBaseModel? window)
    {
        if (window != null)
            userData.uiModel.ShowWindow(window, isModal: false);
    }

    /// <summary>
    /// Stays silent if the player has turned order notifications off. Without a visit handler the
    /// player counts as not visiting, and the notification is shown.
    /// </summary>
    public void ShowOrderNotification(TownPointModel town, string message)
    {
        // A friend's trading post, drawn as a visit arrives, tells nothing as though it were the player's own.
        if (
            !userData.userPreferences.orderNotificationEnabled
            || userData.visitHandler is { isVisiting: true } or { isVisitLocationDrawing: true }
        )
            return;
        userData.uiModel.ShowGameNotification(new TownOrderNotificationModel(objectModel, town, message));
    }

    public void DropLoot(List<LootModel>? rewards)
    {
        if (rewards is { Count: > 0 })
            userData.resourcesHandler.DropInterfaceLoot(rewards);
    }

    public void ShareTownUnlock(string name, string shareIconFileUrl) =>
        userData.sharingActivity.ShareTownUnlock(name, shareIconFileUrl);

    public void ShareTownLevelUp(int level, string iconUrl) => userData.sharingActivity.ShareTownLvlUp(level, iconUrl);

    public void PickPoint(TradingMapPoint point)
    {
        // Stored before the signal, because listeners get no argument and have to read the picked
        // point from the controller.
        pickedPoint = point;
        pickPointSignal.Invoke();
    }

    public void ClearPickedPoint(TradingMapPoint point)
    {
        // Leaves another pick alone. The null set here is what makes Update pick a point afresh.
        if (pickedPoint == point)
            pickedPoint = null;
    }

    IEnumerable<TradingMapPoint> AllPoints() => [.. pointModels, .. townModels];

    TradingMapPoint? CreatePoint(RawTradingMapPointResponseData entry)
    {
        // Server entries carry only an id and state; type, place and price come from the library,
        // so an id unknown there gives no point and is logged. Library data that makes no model
        // also gives null, but without a log entry.
        if (objectModel.GetTradingPointData(entry.id) is not { } data)
        {
            Logger.LogError($"[trading map] Point library data not found. Id {entry.id}");
            return null;
        }
        var point = data.CreateModel(entry, this);
        point?.pickSignal.Add(PickPoint);
        return point;
    }

    void UpdatePoints<T>(List<RawTradingMapPointResponseData>? entries, List<T> models)
        where T : TradingMapPoint
    {
        // A null list means the answer says nothing of this kind of point, so the models stay as
        // they are; an empty list removes them.
        if (entries is null)
            return;
        if (entries.Count < models.Count)
            foreach (var gone in models.Where(model => !entries.Exists(entry => entry.id == model.id)).ToList())
                RemovePoint(gone, models);
        foreach (var entry in entries)
        {
            // An entry that the library lacks or has disabled is neither updated nor added.
            if (objectModel.GetTradingPointData(entry.id) is not { enabled: true })
                continue;
            if (models.Find(model => model.id == entry.id) is { } known)
            {
                known.Update(entry);
                continue;
            }
            if (CreatePoint(entry) is not T made)
                continue;
            models.Add(made);
            // Only points that appear after the first build get here, so those already found when
            // the map loads open no unlock window. Kinds without such a window return null, which
            // ShowWindow ignores.
            ShowWindow(made.GetUnlockWindowModel());
        }
    }

    void UpdateDestinationPoint(int? destinationId)
    {
        // Null and 0 both mean that no trip is under way.
        if (destinationId is { } id and not 0)
        {
            // The destination also becomes the picked point, without a signal. An unknown id
            // leaves both null.
            destinationPoint = pickedPoint = GetPointById(id);
            if (destinationPoint is null)
                Logger.LogError($"[trading map] Destination point not found. Id {id}");
            else
                destinationPoint.isTargetPoint = true;
            return;
        }
        // The flag has to be cleared while the reference is still held; after the next line the
        // point could no longer be reached from here.
        destinationPoint?.isTargetPoint = false;
        destinationPoint = null;
    }

    void RemoveDisabledPointsFromArray<T>(List<T> models)
        where T : TradingMapPoint
    {
        // ToList takes a copy first, since RemovePoint shortens the list being searched.
        foreach (var point in models.Where(point => !point.enabled && point != destinationPoint).ToList())
            RemovePoint(point, models);
    }

    void RemovePoint<T>(T point, List<T> models)
        where T : TradingMapPoint
    {
        ClearPickedPoint(point);
        point.Remove();
        models.Remove(point);
    }

    void PickFirstPoint()
    {
        var all = GetPoints().Cast<TradingMapPoint>().ToList();
        if (all.Count == 0)
            return;
        // Takes the first point whose level the player has reached, exploring points before towns.
        // If none is reached, the first of all is taken, so a map with points has one to show.
        pickedPoint = all.Find(point => point.isLevelReached) ?? all[0];
        pickPointSignal.Invoke();
    }
}
