/*
 * Draws the stops that an IPointsController supplies over a background picture, and moves a
 * traveller among them. Init sets the item type that DrawView renders with; DrawView clears the
 * old items, renders and places the stops, returns the traveller to its start and picks the target
 * stop. The controller's pick signal runs PickPoint again without a redraw. SetTime moves the
 * traveller to the place the controller works out for the seconds left.
 */
namespace Furrowdale.Trading;

/// <summary>
/// A map of stops over its picture, with the traveller on its way. The trading map's view builds on it, and so the
/// points come from an <see cref="IPointsController"/>.
/// </summary>
public class CaravanMapView : UIContainer
{
    public const float WIDTH = 900;
    public const float HEIGHT = 560;

    /// <summary>Where the traveller waits while it is not on its way, from the map's top left corner.</summary>
    static readonly Point DEFAULT_START = new(140, -800);

    protected ContextImagePreview bg = null!;
    protected CaravanTraveler traveler = null!;
    protected UiNode pointContainer = null!;
    protected BaseRenderableItem? pickedPointItem;
    protected string? itemType;
    protected readonly List<BaseRenderableItem> pointItems = [];
    protected Point startPoint = DEFAULT_START;

    IPointsController? points;

    public IPointsController? pointsController
    {
        get => points;
        set => ListenTo(ref points, value, shown => Listen(shown.pickPointSignal, PickPoint));
    }

    public string? travelerFileUrl
    {
        set => traveler.LoadImage(value);
    }

    public bool travelerVisible
    {
        set => traveler.visible = value;
    }

    public virtual void Init(string? itemType)
    {
        this.itemType = itemType;
        Init();
        bg.Init();
        traveler.Init();
        pointItems.Clear();
        // A start set through SetTravelerStartPosition lasts only until the next Init, so it has
        // to be set after it.
        startPoint = DEFAULT_START;
    }

    public void SetBg(string? url) => bg.SetContextImage(url);

    public void SetTravelerStartPosition(float x, float y)
    {
        startPoint = new(x, y);
        MoveTravelerToStartPoint();
    }

    public void MoveTravelerToStartPoint()
    {
        traveler.UiNode.AnchoredPosition = new(startPoint.x, startPoint.y);
        // SetTime may have changed the icon's horizontal scale, so the waiting traveller gets the
        // default one back.
        traveler.iconScaleX = 1;
    }

    public void Unselect() => (pickedPointItem as CaravanPointItem)?.SetSelected(false);

    public void Reselect() => (pickedPointItem as CaravanPointItem)?.SetSelected(true);

    public void ShowTimer() => traveler.ShowTimer();

    public virtual void DrawView()
    {
        // Without a controller or a list of points the old items stay on the map, since clearing
        // comes after this check.
        if (pointsController?.GetPoints() is not { } points)
            return;
        ClearMap();
        foreach (var point in points)
        {
            if (point.Render(itemType ?? "") is not { } item)
                return;
            item.DrawItem();
            SetPointPosition(item, point as BaseMapPointModel);
        }
        MoveTravelerToStartPoint();
        PickPoint();
    }

    public void ClearMap()
    {
        pointsController?.ClearMapItemsInPoints();
        pointContainer.DestroyChildren();
        pointItems.Clear();
        // The picked item went with the container's children; keeping it would make the next
        // PickPoint deselect a destroyed item.
        pickedPointItem = null;
    }

    public void SetPointPosition(BaseRenderableItem item, BaseMapPointModel? point)
    {
        // Parent, anchor and pivot are set before the position, which then runs from the map's top
        // left corner to the item's centre.
        item.Node.SetParent(pointContainer);
        item.UiNode.AnchorAt(Place.TopLeft);
        item.UiNode.PivotAt(Place.Center);
        if (point != null)
            item.UiNode.AnchoredPosition = new(point.xPosition, point.yPosition);
        pointItems.Add(item);
        AlignPointPosition(item);
    }

    /// <summary>On the next frame, once the label has its width: a label near an edge moves inside the map.</summary>
    public virtual void AlignPointPosition(BaseRenderableItem item) =>
        Ticker.CallOnNextFrame(() =>
        {
            // A redraw may destroy the item before the next frame comes, and other item types have
            // no label to shift.
            if (item is not CaravanPointItem { IsDestroyed: false } pointItem)
                return;
            var (x, labelWidth) = (item.UiNode.AnchoredPosition.X, pointItem.labelWidth);
            // Dividing by 1.9 rather than 2 leaves a small margin beside the label. On a map 900
            // wide, a label of 190 at x 850 reaches 950 and moves 50 to the left; at x 60 it would
            // begin at -40 and moves 40 to the right.
            if (x + labelWidth / 1.9f - UiNode.Width is var right and > 0)
                pointItem.SetBackgroundOffset(-right);
            else if (labelWidth / 1.9f - x is var left and > 0)
                pointItem.SetBackgroundOffset(left);
        });

    public virtual void PickPoint()
    {
        if (pointsController?.GetPoints() is not { Count: > 0 })
        {
            Logger.LogError("[caravan] unable pick point. Points must be not null or empty");
            return;
        }
        (pickedPointItem as CaravanPointItem)?.SetSelected(false);
        // The old item loses its mark before the new one gains it, so picking the same stop twice
        // leaves it selected.
        pickedPointItem = pointsController.RenderTargetPoint(itemType);
        (pickedPointItem as CaravanPointItem)?.SetSelected(true);
    }

    /// <summary>Puts the traveller where it is with that many seconds left, gliding there when animated.</summary>
    public virtual void SetTime(int time, bool withAnimation)
    {
        traveler.SetTimeText(StringUtils.TimeInActiveFormat(time));
        if (pointsController?.CalculateTravelerPosition(time) is not { } position)
        {
            Logger.LogError("[caravan] unable to get travel position");
            return;
        }
        // A position without a point leaves the traveller where it stands, with only its timer
        // text updated.
        if (position.point is not { } point)
            return;
        traveler.iconScaleX = position.scaleX;
        // Rounds to whole units, with halves going to the even one: 10.5 becomes 10 and 11.5
        // becomes 12.
        var end = new Vector2(
            (float)Math.Round(point.x, MidpointRounding.ToEven),
            (float)Math.Round(point.y, MidpointRounding.ToEven)
        );
        // An earlier glide still running would pull the traveller away from the new position,
        // whichever branch sets it.
        traveler.UiNode.KillTweens();
        if (withAnimation)
            traveler.UiNode.TweenAnchoredPosition(end, 0.5f).WithEase(Ease.OutCubic);
        else
            traveler.UiNode.AnchoredPosition = end;
    }

    protected override void AfterRemovedFromStage()
    {
        // Otherwise a running glide could go on moving the traveller after the map has left the
        // stage.
        traveler.UiNode.KillTweens();
        base.AfterRemovedFromStage();
    }

    public static UiNode Build(out CaravanMapView view, float width = WIDTH, float height = HEIGHT) =>
        Build(view = new(), width, height);

    /// <summary>The map's parts, for a view of this class or of one that builds on it.</summary>
    protected static UiNode Build(CaravanMapView view, float width = WIDTH, float height = HEIGHT) =>
        Ui.Box(
                "Map",
                Kit.Scenery(out view.bg, width, height).Stretch(),
                Ui.Box("Points").Stretch().Ref(out view.pointContainer),
                CaravanTraveler.Build(out view.traveler).AnchorAt(Place.TopLeft).PivotAt(Place.Bottom).Hidden()
            )
            .Sized(width, height)
            .With(view);
}
