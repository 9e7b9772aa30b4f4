namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what the HUD calls, and is inert.
public class MovePanelModel(PanelModelController panelModel) : PanelModelBase("move")
{
    public PanelModelController panelModel { get; } = panelModel;
}
