namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what the HUD calls, and is inert.
public class NeighbourVisitPanelModel
{
    public void ChangeSocialEnergy(int queueAmount) { }

    public void Clear() { }
}

public class NeighbourVisitPanelView : UIComponent
{
    public void Init(RenewableResource visitSocialEnergy) { }

    public void SetModel(NeighbourVisitPanelModel model) { }

    public void ChangePanelOffset(bool isDropdownOpen) { }

    public void SetFinishedState() { }

    [Template("Prefabs/Panels/NeighbourVisitPanelView")]
    private Node Build() => Ui.Box();
}

public class VisitPanelItem : UserItemBase
{
    public void Init(NeighbourModel neighbour) { }

    [Template("Prefabs/Panels/VisitPanelItem")]
    private Node Build() => Portrait(TopPanelPlayerItem.SIZE);
}
