namespace Furrowdale.Trading;

/// <summary>
/// The trading map's picture with its points, the dotted path to the point in view, an arrow over a point that
/// guidance names, and the trader who walks a trip's way there and back.
/// </summary>
public class TradingMapView : CaravanMapView
{
    const float FLASH_STEP = 0.12f;

    /// <summary>The least room between a point's name and a dot of the path.</summary>
    public const float NAME_AIR = 6;

    /// <summary>The least room between a point's name and the map's edge.</summary>
    public const float NAME_MARGIN = 12;

    UiNode pathContainer = null!;
    UiNode? arrowPointer;
    BaseRenderableItem? activePoint;
    Tween? moveAnimation;

    TradingMapPointsController? tradingPoints => pointsController as TradingMapPointsController;

    public Vector2 travelerPosition => traveler.UiNode.AnchoredPosition;

    /// <summary>The caravan map's drawing, without its pick, and then every point flashes in turn.</summary>
    public override void DrawView()
    {
        if (pointsController is null)
            return;
        base.DrawView();
        PlaceNames();
        foreach (var (index, item) in pointItems.Index())
        {
            item.Animate((index + 1) * FLASH_STEP, 0);
            // A badge that comes later, as an order arrives, takes room that a name may stand in.
            if (item is MapPointItem marker)
                marker.artChangeSignal.Add(OnMarkerArtChange);
        }
        namesDue = false;
    }

    bool namesDue;

    void OnMarkerArtChange() => namesDue = true;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!namesDue)
            return;
        namesDue = false;
        PlaceNames();
        if (
            activePoint is MapPointItem { IsDestroyed: false } copy
            && pointItems.Find(item => item.HasEqualData(copy.model)) is MapPointItem own
        )
            copy.PlaceName(own.namePlace);
    }

    /// <summary>
    /// Each point's name stands under its marker where there is room, else over it or beside it: where it covers the
    /// least of the other names, of any marker's picture and of the map's edge. Each name in turn takes its best place
    /// among the others', until none moves.
    /// </summary>
    /// <remarks>
    /// The rectangles are held in arrays and walked in loops: the shipped precompiled code has no lists or queries of
    /// them, and the map's first opening compiled some ninety methods of those, over 10 ms on a busy machine.
    /// </remarks>
    void PlaceNames()
    {
        UiNode.LayoutNow();
        var items = pointItems.OfType<MapPointItem>().Where(item => !item.IsDestroyed).ToList();
        var count = items.Count;
        var art = new Rect[count];
        var aired = new Rect[count];
        for (var index = 0; index < count; index++)
        {
            art[index] = items[index].ArtIn(InMap);
            aired[index] = art[index].Inflate(NAME_AIR);
        }
        var map = UiNode.Rect.Inflate(-NAME_MARGIN);
        foreach (var item in items)
            item.PlaceName(NamePlace.Below);
        var names = new Rect[count];
        for (var index = 0; index < count; index++)
            names[index] = InMap(items[index].titlePlate);
        for (var round = 0; round < 4; round++)
        {
            var moved = false;
            for (var index = 0; index < count; index++)
            {
                var item = items[index];
                var (best, least) = (item.namePlace, Covered(index, names[index]));
                foreach (var place in namePlaces)
                {
                    item.PlaceName(place);
                    // Less than a unit's room is rounding, not cover.
                    if (Covered(index, InMap(item.titlePlate)) is var covered && covered < least - 1)
                        (best, least) = (place, covered);
                }
                item.PlaceName(best);
                var placed = InMap(item.titlePlate);
                moved |= placed != names[index];
                names[index] = placed;
            }
            if (!moved)
                break;
        }

        // A little air around the others' names and pictures, so that no name reads as another point's.
        float Covered(int index, Rect plate)
        {
            var others = 0.0;
            for (var other = 0; other < count; other++)
                if (other != index)
                    others += Area(plate.Intersect(aired[other]));
            others += Area(plate.Intersect(art[index]));
            for (var other = 0; other < count; other++)
                if (other != index)
                    others += Area(plate.Intersect(names[other].Inflate(NAME_AIR)));
            return (float)others + Area(plate) - Area(plate.Intersect(map));
        }
    }

    static readonly NamePlace[] namePlaces = (NamePlace[])Enum.GetValues(typeof(NamePlace));

    static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    /// <summary>A node's rectangle in the map's own units, whatever scale the window is drawn at as it opens.</summary>
    Rect InMap(UiNode node)
    {
        var matrix = Matrix3x2.Identity;
        for (Node? at = node; at is not null && at != Node; at = at.Parent)
            matrix *= at.LocalMatrix;
        return node.Rect.Transform(matrix);
    }

    public override void AlignPointPosition(BaseRenderableItem item) { }

    public override void PickPoint() { }

    /// <summary>The trader walks the destination's path out and back, and stands where a trip of that age would be.</summary>
    public override void SetTime(int time, bool withAnimation)
    {
        traveler.ShowTimer();
        UpdateTimerText(StringUtils.TimeInActiveFormat(time));
        if (tradingPoints?.destinationPoint is not { } destination)
            return;
        var duration = destination.distanceTime;
        StopRoute();
        traveler.iconScaleX = 1;
        var (forward, back) = (destination.GetPathPoints(), destination.GetReversePathPoints());
        var route = new Vector2[forward.Count + back.Count];
        for (var i = 0; i < forward.Count; i++)
            route[i] = forward[i];
        for (var i = 0; i < back.Count; i++)
            route[forward.Count + i] = back[back.Count - 1 - i];
        if (route.Length < 2 || duration <= 0)
            return;
        var start = Math.Clamp((duration - time) / (float)duration, 0, 1);
        traveler.UiNode.AnchoredPosition = OnTheMap(At(route, start));
        moveAnimation = Tween
            .Between(start, 1, Math.Max(0, time), fraction =>
                traveler.UiNode.AnchoredPosition = OnTheMap(At(route, fraction))
            )
            .WithEase(Ease.Linear)
            .WithTarget(traveler.UiNode);
    }

    /// <summary>
    /// A place of the way beyond the map's edge is shown at the edge, the time over the trader inside it too: he waits
    /// there while his way runs off the map.
    /// </summary>
    Vector2 OnTheMap(Vector2 at)
    {
        var half = traveler.reachAcross + TRAVELER_MARGIN;
        return new(
            Math.Clamp(at.X, half, Math.Max(half, UiNode.Width - half)),
            Math.Clamp(at.Y, -UiNode.Height + TRAVELER_MARGIN, -CaravanTraveler.REACH_ABOVE - TRAVELER_MARGIN)
        );
    }

    const float TRAVELER_MARGIN = 6;

    public void StopRoute()
    {
        moveAnimation?.Kill();
        moveAnimation = null;
    }

    public void UpdateTimerText(string text) => traveler.SetTimeText(text);

    public void HideTimer() => traveler.HideTimer();

    /// <summary>The point's marker drawn again over the others as the active one, with its path.</summary>
    public void RenderActivePoint(TradingMapPoint point)
    {
        if (activePoint is { IsDestroyed: false } previous)
        {
            previous.active = false;
            previous.Node.Destroy();
        }
        // The copy stands in for the point's own marker, which it covers exactly.
        foreach (var item in pointItems)
            item.visible = !item.HasEqualData(point);
        activePoint = point.Render(TradingMapPoint.MAP_POINT_ITEM);
        if (activePoint is { } active)
        {
            active.Node.SetParent(UiNode);
            active.UiNode.SiblingIndex = 1;
            active.UiNode.AnchorAt(Place.TopLeft);
            active.UiNode.PivotAt(Place.Center);
            active.UiNode.AnchoredPosition = new(point.xPosition, point.yPosition);
            active.DrawItem();
            if (active is MapPointItem copy && pointItems.Find(item => item.HasEqualData(point)) is MapPointItem own)
                copy.PlaceName(own.namePlace);
            active.active = true;
            active.Redraw();
        }
        pathContainer.DestroyChildren();
        Kit.PathDot(out var node, 16);
        node.Node.Name = "PathNode";
        node.SetImage(UIAssets.GetFrame(UITextureNames.ui_icon_little_green_circle));
        var pathOf = tradingPoints?.destinationPoint ?? point;
        var path = pathOf.RenderPath(node);
        path.SetParent(pathContainer);
        KeepNamesClearOf(path);
    }

    /// <summary>
    /// Leaves out the dots that would touch a point's name, so that the path runs on behind the name rather than over
    /// its plate or along its edge.
    /// </summary>
    void KeepNamesClearOf(UiNode path)
    {
        UiNode.LayoutNow();
        var shown = pointItems
            .Append(activePoint)
            .OfType<MapPointItem>()
            .Where(item => item is { IsDestroyed: false, visible: true })
            .Select(item => item.titlePlate)
            .Where(plate => plate.IsActiveInScene && plate.Height > 0)
            .ToList();
        // An array, as the names' places are worked out in arrays.
        var plates = new Rect[shown.Count];
        for (var i = 0; i < plates.Length; i++)
            plates[i] = shown[i].WorldRect.Inflate(NAME_AIR * shown[i].WorldRect.Height / shown[i].Height);
        foreach (var dot in path.Children.OfType<UiNode>().ToList())
            for (var i = 0; i < plates.Length; i++)
                if (plates[i].Overlaps(dot.WorldRect))
                {
                    dot.Destroy();
                    break;
                }
    }

    /// <summary>An arrow over the marker of the point that guidance names.</summary>
    public void AttractAttention(TradingMapPoint? point)
    {
        RemoveArrow();
        if (point is null || pointItems.Find(item => item.HasEqualData(point)) is not { } item)
            return;
        arrowPointer = Kit.Glyph(Glyphs.DOWN, 56, Palette.Gold)
            .AnchorAt(Place.TopLeft)
            .PivotAt(Place.Bottom)
            .At(item.UiNode.AnchoredPosition.X, item.UiNode.AnchoredPosition.Y + MapPointItem.SIZE / 2 + 10);
        arrowPointer.SetParent(UiNode);
        arrowPointer
            .TweenAnchoredPosition(arrowPointer.AnchoredPosition + new Vector2(0, 16), 0.5f)
            .WithLoops(Tween.Forever, LoopMode.Yoyo);
    }

    public void RemoveArrow()
    {
        if (arrowPointer is { IsDestroyed: false } arrow)
            arrow.Destroy();
        arrowPointer = null;
    }

    protected override void AfterRemovedFromStage()
    {
        StopRoute();
        RemoveArrow();
        base.AfterRemovedFromStage();
    }

    static Vector2 At(Vector2[] route, float fraction)
    {
        var lengths = new float[route.Length];
        for (var i = 1; i < route.Length; i++)
            lengths[i] = lengths[i - 1] + Vector2.Distance(route[i - 1], route[i]);
        var total = lengths[^1];
        if (total <= 0)
            return route[0];
        var along = Math.Clamp(fraction, 0, 1) * total;
        var segment = 1;
        while (segment < route.Length - 1 && lengths[segment] < along)
            segment++;
        var span = lengths[segment] - lengths[segment - 1];
        var part = span <= 0 ? 0 : (along - lengths[segment - 1]) / span;
        return Vector2.Lerp(route[segment - 1], route[segment], part);
    }

    public static UiNode Build(out TradingMapView view)
    {
        var node = Build(view = new());
        view.pathContainer = Ui.Box("Paths").Stretch();
        node.Holding(view.pathContainer);
        view.pathContainer.SiblingIndex = 1;
        return node;
    }
}
