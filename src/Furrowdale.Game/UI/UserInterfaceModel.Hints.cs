namespace Furrowdale.UI;

public partial class UserInterfaceModel
{
    public HintService hintService { get; } = new();
    public StaticHintService staticHintService { get; } = new();

    /// <summary>The place under which the map's hints hang; the interface view sets it.</summary>
    public HintViewProxy? hintViewProxy { get; set; }

    /// <summary>
    /// Shows a hint over the map, where it stands now, unless a window is open or the link is lost: the window of a
    /// lost link is modal, which the queue does not count, and a hint that something under way opens after it would
    /// hang over its only button.
    /// </summary>
    public void ShowHintView(WorldHintView? view)
    {
        try
        {
            var host = hintViewProxy!.rectTransform;
            view!.Node.SetParent(host, keepWorld: true);
            view.UiNode.Scaled(1);
            view.SetParentRectTransform(host);
            hintService.ShowHintView(view);
            if (windowObjectService.HasAnyWindow() || windowObjectService.windowService.disabled)
                HideHintView();
        }
        catch (Exception error)
        {
            Logger.LogError($"[ui] unable to show hint view. ${error.Message} {view}");
        }
    }

    public void HideHintView() => hintService.HideHintView();

    public void MoveHint(Vector2 delta) => hintService.MoveHint(delta);

    public void ShowStaticHint(WorldHintView hint, int x, int y) => staticHintService.showHintSignal.Invoke(hint, x, y);

    public void HideStaticHint() => staticHintService.hideHintSignal.Invoke();
}
