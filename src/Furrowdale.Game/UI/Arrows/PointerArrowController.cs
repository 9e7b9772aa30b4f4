namespace Furrowdale.UI;

/// <summary>The arrow that points at a spot of the map.</summary>
public class PointerArrowController
{
    private const int JUMPS = 6;

    public PointerArrowController(Node layer)
    {
        arrow = Templates.Create<ArrowPointer>(layer);
        arrow.visible = false;
        arrow.OnCompleteShowArrow.Add(() => arrow.visible = false);
    }

    public ArrowPointer arrow { get; }

    public void MovePointerArrow(Vector2 globalPoint)
    {
        arrow.visible = true;
        arrow.Node.WorldPosition = Camera.Main.WorldToScreen(globalPoint);
    }

    public void ShowPointerArrow()
    {
        arrow.visible = true;
        arrow.Animate(JUMPS);
    }

    public void HidePointerArrow() => arrow.Stop();
}
