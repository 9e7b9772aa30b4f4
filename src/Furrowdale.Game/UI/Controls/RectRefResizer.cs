namespace Furrowdale.UI;

/// <summary>Keeps one rectangle as wide as another, within limits, and shows some nodes only when the limit is hit.</summary>
public class RectRefResizer(
    UiNode target,
    UiNode refer,
    Vector2 minMaxWidth,
    float padding = 0,
    params Node[] maxWidthToggled
) : Component
{
    public float GetWidth() => Math.Clamp(refer.Width + padding, minMaxWidth.X, minMaxWidth.Y);

    protected override void OnUpdate()
    {
        if (Math.Abs(target.Width - GetWidth()) > 0.01f)
            target.Width = GetWidth();
        foreach (var node in maxWidthToggled)
            node.Active = refer.Width + padding > minMaxWidth.Y;
    }
}
