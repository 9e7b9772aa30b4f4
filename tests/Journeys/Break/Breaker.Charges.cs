namespace Furrowdale.Journeys;

// A charge out of the boosters is carried to ground where it can stand, and a powder keg put down waits for its fuse to
// be lit, which random presses seldom came back to do.
public sealed partial class Breaker
{
    /// <summary>
    /// Where a tap on the map carries the charge in the hand, a firecracker or a powder keg, to the player's own ground
    /// nearest the middle of the view where it can stand, while where it is it cannot; null otherwise. A charge comes
    /// into the hand at the middle of the view, which with its wide blast is often a road or the land beyond the
    /// village, and random taps seldom found a place for it before an Escape took it back: no full-size run had put a
    /// keg down.
    /// </summary>
    Vector2? GroundForTheCharge()
    {
        if (
            !game.IsLoaded
            || game.OpenWindows() is not []
            || LocationViewController.worldView?.movableEntity is not { entityModel: StockDestroyerObjectModel } view
        )
            return null;
        var layout = game.User.locationHandler.isometricLayout;
        if (layout.CanPlaceObject(view))
            return null;
        // The cell that the pointer holds the charge by, from its corner, as the hand keeps it under the pointer.
        var grip =
            new Vector2(MathF.Ceiling(view.isoWidth / 2f), MathF.Ceiling(view.isoHeight / 2f)) + new Vector2(0.5f);
        var margin = Screen.Size * 0.15f;
        var inner = Rect.FromMinMax(margin, Screen.Size - margin);
        var corners = new[] { inner.Min, inner.Max, new(inner.Min.X, inner.Max.Y), new(inner.Max.X, inner.Min.Y) }
            .Select(CellAt)
            .ToList();
        var (best, nearest) = ((Vector2?)null, float.MaxValue);
        for (var x = corners.Min(cell => cell.x); x <= corners.Max(cell => cell.x); x += 2)
        for (var y = corners.Min(cell => cell.y); y <= corners.Max(cell => cell.y); y += 2)
        {
            var world = IsometricUtil.WorldToScreen(new Vector2(x, y) + grip);
            var point = Camera.Main.WorldToScreen(world);
            var away = Vector2.DistanceSquared(point, Screen.Size / 2);
            if (
                away < nearest
                && inner.Contains(point)
                && layout.CanPlaceObject(view, ignoreWater: false, x - view.isoX, y - view.isoY)
                // A tap on another object would take that one into the hand instead.
                && Collider.AtPoint(world) is []
                && UiSystem.HitTest(point) is null
            )
                (best, nearest) = (point, away);
        }
        if (best is null)
            return null;
        (pressedACarrier, pressedAWare) = (false, null);
        lastAimedAt = $"in hand {Errand}ground for {nameof(StockDestroyerObjectModel)}";
        return best;
    }

    /// <summary>
    /// Where a press lights a powder keg in sight that waits for its fuse, with nothing open over the map and the gems
    /// for it at hand; null where there is none. Its price is asked in a window of the errands, whose Confirm lights
    /// it. Among the village's many objects on the map the one small keg was seldom pressed once the map had moved on
    /// from where it was put down: no full-size run had lit one.
    /// </summary>
    Vector2? KegToLight()
    {
        if (!game.IsLoaded || game.OpenWindows() is not [] || game.InHand != null || game.ShowsABubble)
            return null;
        var seen = Camera.Main.VisibleRect;
        foreach (var collider in Collider.InCircle(seen.Center, seen.Size.Length() / 2))
            if (
                collider.Node.Get<ObjectView>()?.entityModel is StockDestroyerObjectModel keg
                && keg.GetMainAction() is StockDestroyerStartAction light
                && Gems() >= light.confirmAmount
                && BarePointOf(keg, collider.Bounds) is { } point
            )
            {
                lastAimedAt = $"map {Errand}{nameof(StockDestroyerObjectModel)}";
                return point;
            }
        return null;
    }

    /// <summary>
    /// A point of an object's outline, nearest its middle, where a press takes the object and not what stands in front
    /// of it, within the screen and clear of the interface.
    /// </summary>
    static Vector2? BarePointOf(ObjectModel model, Rect box) =>
        Spots
            .Select(spot => box.Center + box.Size * spot)
            .Where(world => AbstractState.HitTestAtPoint(world) == model)
            .Select(world => Camera.Main.WorldToScreen(world))
            .Where(point => Screen.Bounds.Contains(point) && UiSystem.HitTest(point) == null)
            .Select(point => (Vector2?)point)
            .FirstOrDefault();

    /// <summary>Points of a box from its middle outwards, as shares of its size.</summary>
    static readonly Vector2[] Spots =
    [
        .. from x in Enumerable.Range(-4, 9)
        from y in Enumerable.Range(-4, 9)
        let spot = new Vector2(x, y) / 9
        orderby spot.LengthSquared(), spot.X, spot.Y
        select spot,
    ];
}
