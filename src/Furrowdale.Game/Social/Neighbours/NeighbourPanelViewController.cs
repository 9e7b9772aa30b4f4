namespace Furrowdale.Social;

/// <summary>Ties the strip to its model: the locations to show, the book's button and the tab chosen.</summary>
public class NeighbourPanelViewController
{
    public NeighbourPanelViewController(NeighbourPanelModel model, NeighbourPanelView view)
    {
        (this.model, this.view) = (model, view);
        model.showLocationsListSignal.Add(view.DrawLocationsList);
        view.showNeighboursWindowSignal.Add(model.DelegateShowNeighbourWindow);
        view.changeCategorySignal.Add(OnCategoryChange);
    }

    public NeighbourPanelModel model { get; }
    public NeighbourPanelView view { get; }

    void OnCategoryChange(CategoryModelBase category)
    {
        if (category is not NeighbourCategoryModel tab || tab == model.activeCategory)
            return;
        model.activeCategory = tab;
        model.categoryChangeSignal.Invoke();
    }
}
