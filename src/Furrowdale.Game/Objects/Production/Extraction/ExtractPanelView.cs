namespace Furrowdale.Objects.Production;

// TODO(production): build this; so far it holds only what the HUD calls, and is inert.
public class ExtractPanelView : BasePanel
{
    public void SetModel(ExtractPanelModel model) { }

    [Template("Prefabs/Panels/ExtractPanelView")]
    private Node Build() => Sliding(Place.Bottom, 240, Ui.Box());
}
