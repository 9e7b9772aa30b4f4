/*
 * Keeps the tab's model under its own type, for derived views to cast to their tab.
 */
namespace Furrowdale.Social;

/// <summary>The content of a book's tab.</summary>
public abstract class NeighbourWindowCategoryItem : BaseRenderableItem
{
    public NeighbourWindowCategoryBase model { get; private set; } = null!;

    public virtual void Init(NeighbourWindowCategoryBase model)
    {
        this.model = model;
        // The cast picks the inherited overload; without it this method would call itself without
        // end.
        Init((IRenderableItem)model);
    }
}
