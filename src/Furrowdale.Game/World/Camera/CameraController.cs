namespace Furrowdale.World;

/// <summary>Converts between screen pixels and world units through the main camera.</summary>
public static class CameraController
{
    public static Camera camera => Camera.Main;
    public static float aspect => camera.Aspect;

    /// <summary>Half the visible height, in world units.</summary>
    public static float orthographicSize => camera.HalfHeight;

    public static Vector2 ScreenToWorldPoint(Vector2 point) => camera.ScreenToWorld(point);

    public static Vector2 WorldToScreenPoint(Vector2 point) => camera.WorldToScreen(point);

    /// <summary>World units to a screen pixel.</summary>
    public static float GetInversedOrthographicScale() => camera.UnitsPerPixel;
}
