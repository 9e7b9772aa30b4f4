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
