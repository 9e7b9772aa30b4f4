/*
 * Runs the ordinary window queue through the base class, and hides the locations popup and the
 * static hint as windows open or are told to close. The base constructor connects the signals to
 * the overrides here, which replace the dialog layer's reactions.
 */
namespace Furrowdale.UI;

/// <summary>The layer of ordinary windows: only the top one is visible, and a click beside it closes it.</summary>
public class WindowController : DialogController
{
    private const float FADE_TIME = 0.25f;

    private readonly UserInterfaceModel ui;

    public WindowController(
        UIContainer targetLayer,
        UserInterfaceModel ui,
        float overlayAlpha,
        PanelController panelController
    )
        : base(targetLayer, ui.windowObjectService.windowService, overlayAlpha, panelController)
    {
        this.ui = ui;
        ui.windowObjectService.windowService.mouseWheelSignal.Add(delta => MouseWheel(delta));
    }

    public bool MouseWheel(int delta)
    {
        ui.HideLocationsPopup();
        return windowLayerHandler.OnMouseWheel(delta);
    }

    protected override void OnWindowChange()
    {
        base.OnWindowChange();
        HidePopups();
    }

    /// <summary>
    /// Runs after each open and each completed close: when the top window has gone, the one beneath
    /// it is the active one and fades back in.
    /// </summary>
    protected override void BlurUnderWindow()
    {
        foreach (var window in windowLayerHandler.windows)
            Fade(window.Node, window == activeWindow, FADE_TIME);
    }

    protected override void OnOverlayClick() => HideActiveWindow();

    protected override void HideActiveWindow()
    {
        base.HideActiveWindow();
        HidePopups();
    }

    private void HidePopups()
    {
        ui.HideLocationsPopup();
        ui.HideStaticHint();
    }
}
