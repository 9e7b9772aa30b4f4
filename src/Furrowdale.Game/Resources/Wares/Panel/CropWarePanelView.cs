namespace Furrowdale.Resources;

// TODO(resources): build this; so far it holds only what the HUD calls, and is inert.
public class CropWarePanelView : BasePanel
{
    public void Init(LocationInputStateHandler? stateHandler) { }

    public void SetModel(PanelModelBase? panelModel) { }

    [Template("Prefabs/Panels/CropWarePanelView")]
    private Node Build() => Sliding(Place.Bottom, 240, Ui.Box());
}
