namespace Furrowdale.UI;

// TODO(ui): show and place hints; so far it is inert.
public class HintController : Singleton<HintController>
{
    public void AddHint(IHintView hintView, IHintTarget target, UiNode? targetView = null) { }

    public void RemoveHint(bool removeTarget = false) { }
}
