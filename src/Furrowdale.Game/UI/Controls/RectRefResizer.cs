namespace Furrowdale.UI;

/// <summary>
/// Keeps one rectangle as wide as another plus padding, within limits. The toggled nodes are shown while the limit is
/// hit and hidden otherwise, switched only when that flips, so others may show or hide them in between.
/// </summary>
public class RectRefResizer(
    UiNode target,
    UiNode refer,
    Vector2 minMaxWidth,
    Vector2 paddingWidth = default,
    params Node[] maxWidthToggled
) : Component
{
    private bool prevToggle = true;

    public float padding => paddingWidth.X + paddingWidth.Y;

    public float GetWidth() => Math.Clamp(refer.Width + padding, minMaxWidth.X, minMaxWidth.Y);

    public void ToggleHandler()
    {
        var toggle = minMaxWidth.Y < refer.Width + padding;
        if (toggle == prevToggle)
            return;
        prevToggle = toggle;
        foreach (var node in maxWidthToggled)
            node.Active = toggle;
    }

    protected override void OnUpdate()
    {
        var width = GetWidth();
        if (Math.Abs(target.Width - width) < 0.01f)
            return;
        target.Width = width;
        ToggleHandler();
    }
}
