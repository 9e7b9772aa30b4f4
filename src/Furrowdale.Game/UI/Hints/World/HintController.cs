namespace Furrowdale.UI.WorldHints;

/// <summary>Keeps the one hint that is shown over the map, and destroys it when it is hidden or replaced.</summary>
public class HintController
{
    private readonly HintService service;

    /// <summary>How far the shown hint stands off its place to be seen whole.</summary>
    private Vector2 slid;

    public HintController(HintService service)
    {
        this.service = service;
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
        (hintView, slid) = (null, default);
        view?.Clean();
        view?.Node.Destroy();
    }

    private void OnViewShow(IHintView? view)
    {
        if (view == null)
            return;
        if (view != hintView)
            HideHint();
        slid = default;
        (hintView = view).Redraw();
        KeepOnScreen(view);
    }

    /// <summary>
    /// A hint over an object by the edge of the screen slides in, so that none of it is cut off, and down below the
    /// bars of the HUD's top strip while that is up, buttons that stand out of its corner and all.
    /// </summary>
    private void KeepOnScreen(IHintView view)
    {
        var node = view.UiNode;
        node.LayoutNow();
        var before = node.WorldPosition;
        node.WorldPosition -= ScreenSpaceDeterminant.GetBoundsOffsetRelativeToScreen(WholeBounds(node));
        var above = WholeBounds(node).YMax - TopStripBottom();
        if (above > 0)
            node.WorldPosition -= new Vector2(0, above);
        slid += node.WorldPosition - before;
    }

    /// <summary>The lowest edge of the top strip's bars on the screen, or the screen's top while the strip is away.</summary>
    private float TopStripBottom()
    {
        var bottom = Screen.Size.Y;
        if (service.hudTopStrip is not { IsDestroyed: false, IsActiveInScene: true } strip)
            return bottom;
        foreach (var bar in strip.GetAllInChildren<BaseProgressBar>())
            bottom = Math.Min(bottom, WholeBounds(bar.UiNode).YMin);
        return bottom;
    }

    /// <summary>A node's rectangle with all that its shown parts reach out of it.</summary>
    private static Rect WholeBounds(UiNode node)
    {
        var bounds = node.WorldRect;
        foreach (var part in node.GetAllInChildren<UiElement>())
            if (part.UiNode.WorldRect is { IsEmpty: false } rect)
                bounds = bounds.Union(rect);
        return bounds;
    }

    /// <summary>
    /// The hint goes with the map; one that was slid onto the screen goes back towards its place over the object as
    /// far as the map now leaves room, so that it does not come to hide what it is about.
    /// </summary>
    private void OnMove(Vector2 delta)
    {
        if (hintView is not { } view)
            return;
        view.Move(delta);
        if (slid == default)
            return;
        view.UiNode.WorldPosition -= slid;
        slid = default;
        KeepOnScreen(view);
    }
}
