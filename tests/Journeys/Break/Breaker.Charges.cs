namespace Furrowdale.Journeys;

// A powder keg put down waits for its fuse to be lit, which random presses seldom came back to do.
public sealed partial class Breaker
{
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
