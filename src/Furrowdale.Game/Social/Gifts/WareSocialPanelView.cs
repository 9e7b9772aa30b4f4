namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what the HUD calls, and is inert.
public class WareSocialPanelView : BasePanel
{
    public void Init(UserInterfaceModel uiModel, LocationInputStateHandler? inputStateHandler) { }

    public void SetModel(PanelModelBase? panelModel) { }

    [Template("Prefabs/Panels/WareSocialPanelView")]
    private Node Build() => Sliding(Place.Bottom, 240, Ui.Box());
}
