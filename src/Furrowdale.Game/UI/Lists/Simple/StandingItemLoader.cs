namespace Furrowdale.UI;

/// <summary>
/// A scrolling list whose views stay where they are while it is off the stage, and which, shown the very models that
/// its views show, draws those views again where they stand instead of taking them down and handing them out anew.
/// For lists inside views that are kept between the openings of a window, such as the cards of an order board.
/// </summary>
public class StandingItemLoader : ScrollableItemLoader
{
    /// <summary>Shows the models, in the views that stand if they show these models in this order.</summary>
    public void ShowAgain(IReadOnlyList<IRenderableItem> models)
    {
        if (!Shows(models))
        {
            Show(models);
            return;
        }
        foreach (var item in itemArray)
        {
            item.DrawItem();
            item.RefreshUI();
        }
    }

    bool Shows(IReadOnlyList<IRenderableItem> models)
    {
        if (models.Count != itemArray.Count || models.Count != _data.Count)
            return false;
        for (var i = 0; i < models.Count; i++)
            if (itemArray[i].IsDestroyed || !ReferenceEquals(itemArray[i].baseModel, models[i]))
                return false;
        return true;
    }

    // The views let go of their models' signals as they leave the stage themselves, and a drawing takes them up again.
    protected override void AfterRemovedFromStage() { }
}
