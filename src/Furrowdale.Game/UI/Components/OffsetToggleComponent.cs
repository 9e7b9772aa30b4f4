namespace Furrowdale.UI;

/// <summary>Moves an element aside on a narrow screen, to make room for something beside it.</summary>
public class OffsetToggleComponent(Node target, Vector2 normal, Vector2 offset) : Component
{
    private const float WIDE_ASPECT = 1.47f;

    private static bool wideScreen => Screen.Size.X / Screen.Size.Y >= WIDE_ASPECT;

    public void SetOffset(bool value) => target.Position = value && !wideScreen ? offset : normal;
}
