/*
 * Maps cells to scene units and back on a grid of 32 by 16 diamonds. WorldToScreen and
 * ScreeToIsoCoordinates each hold the formula for one direction, and the point overloads only pass
 * through them. The way back floors to a whole cell, so a round trip drops any fraction. Scene Y
 * falls as isoX and isoY grow.
 */
namespace Furrowdale.World;

/// <summary>Converts between cells and the scene. In these names "World" is cells and "Screen" is scene units.</summary>
public static class IsometricUtil
{
    public const int TILE_WIDTH = 32;
    public const int TILE_HEIGHT = 16;

    /// <summary>
    /// Cell (3, 1) gives ((3 - 1) * 16, (3 + 1) * -8), which is (32, -32).
    /// </summary>
    public static Vector2 WorldToScreen(float isoX, float isoY) =>
        new((isoX - isoY) * (TILE_WIDTH / 2), (isoX + isoY) * -(TILE_HEIGHT / 2));

    public static Vector2 WorldToScreen(Vector2 iso) => WorldToScreen(iso.X, iso.Y);

    public static void WorldToScreenCoordinates(float isoX, float isoY, out float screenX, out float screenY)
    {
        var point = WorldToScreen(isoX, isoY);
        (screenX, screenY) = (point.X, point.Y);
    }

    /// <summary>The whole cell that holds a scene point.</summary>
    public static void ScreeToIsoCoordinates(float screenX, float screenY, out float isoX, out float isoY)
    {
        // Solves the WorldToScreen equations: across is half of isoX - isoY and down half of isoX
        // + isoY. From (32, -32) they are 1 and 2, which gives cell (3, 1). Floor sends a point
        // just before the grid to -1, where a cast would give 0.
        var (across, down) = (screenX / TILE_WIDTH, -screenY / TILE_HEIGHT);
        (isoX, isoY) = (MathF.Floor(across + down), MathF.Floor(down - across));
    }

    public static Vector2 ScreenToIsoVector(Vector2 screenPoint)
    {
        ScreeToIsoCoordinates(screenPoint.X, screenPoint.Y, out var isoX, out var isoY);
        return new(isoX, isoY);
    }

    public static Point ScreenToIsoPoint(float x, float y)
    {
        ScreeToIsoCoordinates(x, y, out var isoX, out var isoY);
        return new(isoX, isoY);
    }

    public static Point ScreenToIsoPoint(Point point) => ScreenToIsoPoint(point.x, point.y);

    /// <summary>
    /// Each cell along either side adds half a tile, so a footprint of 2 by 1 spans 48 across.
    /// </summary>
    public static float CalculationIsoToScreenWidth(float isoWidth, float isoHeight) =>
        (isoWidth + isoHeight) * (TILE_WIDTH / 2);

    public static float CalculationIsoToScreenHeight(float isoWidth, float isoHeight) =>
        (isoWidth + isoHeight) * (TILE_HEIGHT / 2);

    /// <summary>The cell in the middle of the view.</summary>
    public static Point GetScreenCenterIso() => ScreenToIsoPoint(Camera.Main.Position.X, Camera.Main.Position.Y);
}
