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

    List<Vector2>? pathPoints;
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
    public bool isLevelReached => controller.CheckLevel(requirementUserLevel);
    public IReadOnlyList<FakeRandomData>? randoms => staticData.fakeRandomSet;
    public BaseTimer objectTimer => controller.objectTimer;

    /// <summary>The whole trip there and back, in seconds.</summary>
    public virtual int distanceTime => 0;

    public void Pick() => pickSignal.Invoke(this);

    public virtual void Update(RawTradingMapPointResponseData record) { }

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
            var dot = index == 0 ? pathNode : pathNode.Clone();
            dot.Node.SetParent(path);
            dot.UiNode.AnchorAt(Place.TopLeft);
            dot.UiNode.PivotAt(Place.Center);
            dot.UiNode.AnchoredPosition = point;
        }
        return path;
    }

    public void SkipExpedition() => controller.SkipExpedition();

    public string GetSkipPrice() => controller.GetSkipPrice();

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
        for (var i = 0; i < points.Length; i++)
            points[i] = new(2 * library[i].X, -2 * library[i].Y);
        return MathUtils.CalculatePathPoints(points, step);
    }
}
