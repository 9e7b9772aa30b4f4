namespace Furrowdale.Engine.Rendering;

/// <summary>The orthographic view of the world. Every scene starts with a fresh one.</summary>
public sealed class Camera
{
    static Camera() => Stage.OnUnload(() => Main = new());

    Camera() { }

    public static Camera Main { get; private set; } = new();

    /// <summary>The world point at the middle of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the visible height in world units: the smaller, the closer.</summary>
    public float HalfHeight { get; set; } = 540;

    public Color Background { get; set; } = Color.Black;

    public float Aspect => (float)Screen.Width / Screen.Height;
    public float UnitsPerPixel => 2 * HalfHeight / Screen.Height;

    /// <summary>The part of the world that is on screen.</summary>
    public Rect VisibleRect => Rect.FromCenter(Position, Screen.Size * UnitsPerPixel);

    /// <summary>Takes world points to screen points.</summary>
    public Matrix3x2 ViewMatrix =>
        Matrix3x2.CreateTranslation(-Position)
        * Matrix3x2.CreateScale(1 / UnitsPerPixel)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Vector2 ScreenToWorld(Vector2 screen) => Position + (screen - Screen.Size / 2) * UnitsPerPixel;

    public Vector2 WorldToScreen(Vector2 world) => (world - Position) / UnitsPerPixel + Screen.Size / 2;
}
