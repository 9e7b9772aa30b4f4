namespace Furrowdale.Resources;

// TODO(resources): build this; so far it holds only what the HUD calls, and is inert.
public class WarePanelView : BasePanel
{
    public void Init(UserInterfaceModel uiModel, LocationInputStateHandler? inputStateHandler) { }

    public void SetModel(PanelModelBase? panelModel) { }

    [Template("Prefabs/Panels/WarePanelView")]
    private Node Build() => Sliding(Place.Bottom, 240, Ui.Box());
}
