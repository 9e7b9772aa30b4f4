namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what the HUD calls, and is inert.
public class MovePanelView : BasePanel
{
    public readonly Signal closePanelSignal = new();

    public void SetModel(MovePanelModel model) { }

    [Template("Prefabs/Panels/MovePanelView")]
    private Node Build() => Sliding(Place.Bottom, 240, Ui.Box());
}
