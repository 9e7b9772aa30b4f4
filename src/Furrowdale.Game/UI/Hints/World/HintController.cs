namespace Furrowdale.UI.WorldHints;

/// <summary>Keeps the one hint that is shown over the map, and destroys it when it is hidden or replaced.</summary>
public class HintController
{
    public HintController(HintService service)
    {
        service.showViewSignal.Add(OnViewShow);
        service.hideViewSignal.Add(HideHint);
        service.moveSignal.Add(OnMove);
    }

    public IHintView? hintView
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    public bool IsEqualHint(IHintView? view) => view != null && view == hintView;

    public void HideHint()
    {
        var view = hintView;
        hintView = null;
        view?.Clean();
        view?.Node.Destroy();
    }

    private void OnViewShow(IHintView? view)
    {
        if (view == null)
            return;
        if (view != hintView)
            HideHint();
        (hintView = view).Redraw();
        KeepOnScreen(view);
    }

    /// <summary>
    /// A hint over an object by the edge of the screen slides in, so that none of it is cut off; the band along the
    /// top leaves room for the buttons that stand out of its corner.
    /// </summary>
    private static void KeepOnScreen(IHintView view)
    {
        const float TOP_BAND = 36;
        view.UiNode.LayoutNow();
        view.UiNode.WorldPosition -= ScreenSpaceDeterminant.GetTargetBoundsOffsetRelativeToScreen(
            view.UiNode,
            TOP_BAND
        );
    }

    private void OnMove(Vector2 delta) => hintView?.Move(delta);
}
