namespace Furrowdale.Hud;

// TODO(hud): build this; so far it holds only what its callers need, and is inert.
public class PanelController : UIComponent
{
    public void CloseAndDisablePanels() { }

    public void ShowAndEnablePanels() { }
}
