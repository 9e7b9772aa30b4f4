namespace Furrowdale.UI;

// TODO(ui): build this; so far it holds only what its callers need, and is inert.
public class PointerArrowController
{
    public void MovePointerArrow(Vector2 globalPoint) { }

    public void ShowPointerArrow() { }

    public void HidePointerArrow() { }
}
