/*
 * Keeps the client's models of one map's points and answers the map view, the windows and the
 * points themselves. The first Update whose record holds a point or town list builds the models;
 * later ones merge into them, matching by id. Each pass fills the two lists, then settles the
 * destination, then drops disabled points, and that order matters because the destination is
 * looked up in the lists and is spared from the dropping. Two references run beside the lists: the
 * destination, set from the server's id, and the picked point, set by the player, by a new
 * destination or by default.
 */
namespace Furrowdale.Trading;

/// <summary>
/// The points of one trading map, kept in step with the server: the exploring points and the towns in the server's
/// order, the destination of the trip under way, and the point that the window shows in detail.
/// </summary>
public class TradingMapPointsController(TradingMapObjectModel objectModel, IUserData userData) : IPointsController
{
    readonly List<TradingMapPoint> pointModels = [];
    readonly List<TownPointModel> townModels = [];
    /// <summary>
    /// Filled by the first GetRandoms call and handed back by the calls after it.
    /// </summary>
    List<RandomSetChoice>? randomChoices;

    public TradingMapObjectModel objectModel { get; } = objectModel;
    public IUserData userData { get; } = userData;
    public Signal pickPointSignal { get; } = new();
    public TradingMapPoint? destinationPoint { get; private set; }
    public TradingMapPoint? pickedPoint { get; private set; }
    public bool initialized { get; private set; }
    public IReadOnlyList<TradingMapPoint> points => pointModels;
    public IReadOnlyList<TownPointModel> towns => townModels;

    /// <summary>
    /// All four building conditions must hold together; one busy, blocked or processing flag is
    /// enough to refuse a trip.
    /// </summary>
    public bool canStartExpedition =>
        objectModel.isBuilt && !objectModel.isBusy && !objectModel.isBlocked && !objectModel.isProcessing;
    public BaseTimer objectTimer => objectModel.timerBehavior.timer;
    public int userObjectId => objectModel.instanceId;
    public TimerController timerController => userData.timerController;
    public bool isOnActiveLocation => objectModel.isOnActiveLocation;
    public bool isObjectUnderConstruction => objectModel.isUnderConstruction;

    public void Update(RawTradingMapResponse record)
    {
        if (!initialized)
        {
            // A record with neither list leaves initialized false, so the next record gets another
            // try at the first build. One list alone is enough to go on.
            if (record.points is null && record.towns is null)
                return;
            foreach (var entry in record.points ?? [])
                if (CreatePoint(entry) is { } point)
                    pointModels.Add(point);
            // An entry whose library data makes something other than a TownPointModel is left out
            // here, as is one with no data.
            foreach (var entry in record.towns ?? [])
                if (CreatePoint(entry) is TownPointModel town)
                    townModels.Add(town);
            // Must come after both lists are filled, since the id is looked up in them, and before
            // the disabled points go, since a disabled destination has to stay while the trip
            // runs.
            UpdateDestinationPoint(record.destination_id);
            RemoveDisabledPointsFromArray(pointModels);
            RemoveDisabledPointsFromArray(townModels);
            PickFirstPoint();
            initialized = true;
            return;
        }
        UpdatePoints(record.points, pointModels);
        UpdatePoints(record.towns, townModels);
        UpdateDestinationPoint(record.destination_id);
        RemoveDisabledPointsFromArray(pointModels);
        RemoveDisabledPointsFromArray(townModels);
        // The player's pick survives an update unless its point was removed, because RemovePoint
        // clears the pick; only then is a new default chosen.
        if (pickedPoint is null)
            PickFirstPoint();
    }

    public void Clear()
    {
        // GetPoints builds a new collection, so the loop does not run over the lists themselves.
        // Each model gets its Remove call before the lists let go of it.
        foreach (var point in GetPoints().Cast<TradingMapPoint>())
            point.Remove();
        pointModels.Clear();
        townModels.Clear();
    }

    // The map view's point source.

    public BaseRenderableItem? RenderTargetPoint(string? itemType) => pickedPoint?.Render(itemType ?? "");

    /// <summary>
    /// Exploring points come before towns, each in list order; PickFirstPoint depends on this order
    /// for its default.
    /// </summary>
    public IReadOnlyCollection<IRenderableItem> GetPoints() => [.. pointModels, .. townModels];

    /// <summary>The trading map's view walks its traveller along the destination's path itself.</summary>
    public TravelerPosition? CalculateTravelerPosition(int time) => null;

    public void ClearMapItemsInPoints() { }

    // Look-ups.

    public TradingMapPoint? GetPointById(int id) => AllPoints().FirstOrDefault(point => point.id == id);

    /// <summary>
    /// Towns are searched first, then the exploring points that carry a town id. For town 7 the
    /// town model wins if it is in the list; otherwise the TownExploringPointModel with townId 7 is
    /// returned, or null.
    /// </summary>
    public TradingMapPoint? GetPointByTownId(int townId) =>
        (TradingMapPoint?)townModels.Find(town => town.id == townId)
        ?? pointModels.OfType<TownExploringPointModel>().FirstOrDefault(point => point.townId == townId);

    public TownPointModel? GetGuestTraderTown(int townId) => townModels.Find(town => town.id == townId);

    /// <summary>
    /// Takes the first match in list order. The destination town counts even while it is in
    /// cooldown; another town counts only outside cooldown.
    /// </summary>
    public TownPointModel? GetTownWithOrder() =>
        townModels.Find(town => town == destinationPoint || !town.isCooldownState);

    /// <summary>
    /// A blocked building offers no orders at all. Otherwise the destination is left out, because
    /// its order is already being travelled to.
    /// </summary>
    public List<TownPointModel> GetTownsWithOrder() =>
        objectModel.isBlocked
            ? []
            : townModels.FindAll(town => town.orderModel is not null && town != destinationPoint);

    public int GetOrderCount() => GetTownsWithOrder().Count;

    /// <summary>
    /// With the flag set, a trip under way takes precedence over the pick; without a trip, or with
    /// the flag off, the picked point is returned and may be null.
    /// </summary>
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
        // Null is an accepted argument: UpdatePoints passes on GetUnlockWindowModel's result
        // without checking it.
        if (window != null)
            userData.uiModel.ShowWindow(window, isModal: false);
    }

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
        // The pick is stored before the signal fires, so that listeners reading pickedPoint see
        // the new point.
        pickedPoint = point;
        pickPointSignal.Invoke();
    }

    public void ClearPickedPoint(TradingMapPoint point)
    {
        // Compares first, so that removing some other point leaves the player's pick alone. No
        // signal is sent.
        if (pickedPoint == point)
            pickedPoint = null;
    }

    IEnumerable<TradingMapPoint> AllPoints() => [.. pointModels, .. townModels];

    TradingMapPoint? CreatePoint(RawTradingMapPointResponseData entry)
    {
        // Without library data there is nothing to build from, so the entry is logged and null
        // returned; callers skip it and carry on with the rest of the record.
        if (objectModel.GetTradingPointData(entry.id) is not { } data)
        {
            Logger.LogError($"[trading map] Point library data not found. Id {entry.id}");
            return null;
        }
        var point = data.CreateModel(entry, this);
        // Routes the model's own pick signal to PickPoint. The model may be null here, as
        // CreateModel can make none.
        point?.pickSignal.Add(PickPoint);
        return point;
    }

    /// <summary>
    /// Merges one server list into one model list: removes the points that are gone, updates the
    /// known ones in place and appends new ones. Existing models keep their identity, so references
    /// such as pickedPoint stay valid.
    /// </summary>
    void UpdatePoints<T>(List<RawTradingMapPointResponseData>? entries, List<T> models)
        where T : TradingMapPoint
    {
        // A missing list means no change; it is not treated as an empty one, which would remove
        // every model.
        if (entries is null)
            return;
        // Removals are looked for only when the record is shorter than the list. With models 1, 2,
        // 3 and entries 1, 3, the check 2 < 3 passes and point 2 is removed. ToList takes a copy
        // because RemovePoint changes models during the loop.
        if (entries.Count < models.Count)
            foreach (var gone in models.Where(model => !entries.Exists(entry => entry.id == model.id)).ToList())
                RemovePoint(gone, models);
        foreach (var entry in entries)
        {
            // An entry with missing or disabled library data is passed over: no new model is made
            // for it and a known one is not updated.
            if (objectModel.GetTradingPointData(entry.id) is not { enabled: true })
                continue;
            if (models.Find(model => model.id == entry.id) is { } known)
            {
                known.Update(entry);
                continue;
            }
            // Guards the list's type: a model that is not a T, or null, is not added.
            if (CreatePoint(entry) is not T made)
                continue;
            models.Add(made);
            // Only points that appear after the first build announce themselves; Update's first
            // build adds its points without this window.
            ShowWindow(made.GetUnlockWindowModel());
        }
    }

    void UpdateDestinationPoint(int? destinationId)
    {
        // Null and 0 both mean that no trip is under way, and lead to the reset below.
        if (destinationId is { } id and not 0)
        {
            // A destination also becomes the picked point, without firing pickPointSignal. An id
            // with no model sets both to null and is logged.
            destinationPoint = pickedPoint = GetPointById(id);
            if (destinationPoint is null)
                Logger.LogError($"[trading map] Destination point not found. Id {id}");
            else
                destinationPoint.isTargetPoint = true;
            return;
        }
        // The flag is cleared while the reference still exists. With no previous destination the
        // line does nothing.
        destinationPoint?.isTargetPoint = false;
        destinationPoint = null;
    }

    void RemoveDisabledPointsFromArray<T>(List<T> models)
        where T : TradingMapPoint
    {
        // A disabled destination is kept until a record ends the trip; the same pass then removes
        // it, as destinationPoint is null by that time. The copy made by ToList allows removal
        // inside the loop.
        foreach (var point in models.Where(point => !point.enabled && point != destinationPoint).ToList())
            RemovePoint(point, models);
    }

    void RemovePoint<T>(T point, List<T> models)
        where T : TradingMapPoint
    {
        // The pick is cleared first, so pickedPoint does not go on holding a point that has left
        // the list.
        ClearPickedPoint(point);
        point.Remove();
        models.Remove(point);
    }

    void PickFirstPoint()
    {
        var all = GetPoints().Cast<TradingMapPoint>().ToList();
        // With no points there is nothing to pick, and listeners are not called.
        if (all.Count == 0)
            return;
        // Prefers the first point whose level is reached and falls back to the first of all. With
        // levels unreached, reached, reached the second point is picked; with none reached, the
        // first.
        pickedPoint = all.Find(point => point.isLevelReached) ?? all[0];
        pickPointSignal.Invoke();
    }
}
