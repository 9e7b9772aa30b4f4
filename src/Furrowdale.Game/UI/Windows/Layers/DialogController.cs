namespace Furrowdale.UI;

/// <summary>Puts a queue's windows on screen. As it stands it runs the dialog layer, which fades out the layer below.</summary>
public class DialogController
{
    private const float FADE_TIME = 0.5f;

    // A window that came up behind a talk was never seen opening, and the player is still clicking on in the talk's
    // beat: the layer counts as fading for this long after it has come back, so a click beside its window is not
    // yet taken for a wish to close it.
    private const float UNCOVERED_TIME = 1f;

    protected readonly WindowLayerHandler windowLayerHandler;
    private readonly UiNode windowContainer;

    public DialogController(
        UIContainer targetLayer,
        DialogService windowService,
        float overlayAlpha,
        PanelController panelController
    )
    {
        windowContainer = targetLayer.Node.AddChild(Ui.Box("UIContainer").Stretch());
        var overlay = Templates.Create<WindowOverlay>(windowContainer);
        overlay.alpha = overlayAlpha;
        windowLayerHandler = new(windowContainer, overlay, windowService, panelController);

        windowService.openWindowSignal.Add(OnOpenWindow);
        windowService.closeWindowSignal.Add(HideActiveWindow);
        windowService.closeAllWindowSignal.Add(windowLayerHandler.HideAllWindows);
        windowLayerHandler.overlayClickSignal.Add(OnOverlayClick);
        windowLayerHandler.onCloseWindowHandler.Add(BlurUnderWindow);
    }

    public BaseWindow? activeWindow => windowLayerHandler.activeWindow;

    protected static void Fade(Node node, bool shown, float time)
    {
        var group = node.GetOrAdd<UiGroup>();
        var comingBack = shown && (group.Opacity < 1 || Tween.IsTweening(group));
        group.TakesHits = shown;
        Tween.KillAll(group);
        Tween.To(() => group.Opacity, value => group.Opacity = value, shown ? 1f : 0, time).WithTarget(group);
        if (comingBack)
            Tween.After(time + UNCOVERED_TIME, static () => { }).WithTarget(group);
    }

    protected virtual void OnWindowChange() => BlurUnderWindow();

    protected virtual void BlurUnderWindow()
    {
        if (windowContainer.SiblingIndex > 0)
            Fade(windowContainer.Parent!.Children[windowContainer.SiblingIndex - 1], activeWindow == null, FADE_TIME);
    }

    protected virtual void OnOverlayClick() => (activeWindow as ISlideWindow)?.ShowNextSlide();

    protected virtual void HideActiveWindow() => windowLayerHandler.HideWindow(activeWindow);

    private void OnOpenWindow(WindowBaseModel baseModel)
    {
        windowLayerHandler.OnOpenWindow(baseModel);
        OnWindowChange();
    }
}

/// <summary>A window of the dialog layer that moves on when the player clicks beside it.</summary>
public interface ISlideWindow
{
    void ShowNextSlide();
}
