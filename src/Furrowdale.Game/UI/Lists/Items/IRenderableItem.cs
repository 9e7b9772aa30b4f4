namespace Furrowdale.UI;

/// <summary>
/// A model that makes its own view, in one look for each item type that a list may ask for. Unless it says otherwise,
/// its views are those entered for it with <see cref="ItemViewAttribute{TModel}"/>.
/// </summary>
public interface IRenderableItem
{
    BaseRenderableItem? Render(string itemType) => ItemView.Find(this, itemType)?.Render(this);

    /// <summary>Shows this model in a view taken from a pool.</summary>
    BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        ItemView.Find(this, itemType)?.ReRender(this, item);

    /// <summary>The class of the view, by which the pools are kept.</summary>
    Type? GetViewType(string itemType) => ItemView.Find(this, itemType)?.viewType;
}
