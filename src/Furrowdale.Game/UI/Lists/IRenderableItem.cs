namespace Furrowdale.UI;

/// <summary>A model that makes its own view, in one look for each item type that a list may ask for.</summary>
public interface IRenderableItem
{
    BaseRenderableItem? Render(string itemType);

    /// <summary>Shows this model in a view taken from a pool.</summary>
    BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item);

    /// <summary>The class of the view, by which the pools are kept.</summary>
    Type? GetViewType(string itemType);
}
