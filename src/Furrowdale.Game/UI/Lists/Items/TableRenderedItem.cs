namespace Furrowdale.UI;

/// <summary>A model whose views are those entered for it with <see cref="ItemViewAttribute{TModel}"/>; other item types give none.</summary>
public abstract class TableRenderedItem : IRenderableItem
{
    public virtual BaseRenderableItem? Render(string itemType) => ItemView.Find(this, itemType)?.Render(this);

    public virtual BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        ItemView.Find(this, itemType)?.ReRender(this, item);

    public virtual Type? GetViewType(string itemType) => ItemView.Find(this, itemType)?.viewType;
}
