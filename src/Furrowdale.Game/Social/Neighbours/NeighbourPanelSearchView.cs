namespace Furrowdale.Social;

/// <summary>The strip's search: every change of the text finds the neighbours whose name or level holds it.</summary>
public class NeighbourPanelSearchView : UIComponent
{
    NeighbourSearchField searchField = null!;

    public Signal<List<NeighbourModel>> resultSignal => searchField.findSignal;

    public List<NeighbourModel> data
    {
        set => searchField.data = value;
    }

    public override void Init() => searchField.Init();

    public void SearchByCurrentQuery() => searchField.SearchByCurrentQuery();

    [Template("Prefabs/Panels/NeighbourPanelSearchView")]
    Node Build() => Kit.Input(out searchField, 320, 64, 28);
}
