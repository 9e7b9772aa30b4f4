namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what the HUD calls, and is inert.
public class NeighbourPanelModel() : PanelModelBase("neighbours")
{
    public readonly Signal neighboursChangeSignal = new();
    public readonly Signal initSignal = new();

    public int GetFollowersCount() => 0;

    public List<NeighbourModel> GetNeighbours() => [];
}

public class NeighbourPanelView : BasePanel
{
    public void Init(NeighbourPanelModel model) { }

    [Template("Prefabs/Panels/NeighbourPanelView")]
    private Node Build() => Sliding(Place.Bottom, 240, Ui.Box());
}
