namespace Furrowdale.UI;

// TODO(ui): the hint services; so far this is inert.
public partial class UserInterfaceModel
{
    public void MoveHint(Vector2 delta) { }

    public void HideHintView() { }

    public void HideStaticHint() { }

    public void ShowHintView(WorldHintView? view) { }
}
