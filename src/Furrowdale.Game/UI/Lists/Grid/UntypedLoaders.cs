// These share their names with the loaders that are placed by layout, and so stand in a namespace of their own.
namespace Furrowdale.UI.ItemLoader;

/// <summary>The computed grid, for models of any class.</summary>
public class SimpleItemLoader : SimpleItemLoader<BaseRenderableItem, IRenderableItem>;

/// <summary>The list that reuses its views, for models of any class.</summary>
public class ScrollableItemLoader : ScrollableItemLoader<BaseRenderableItem, IRenderableItem>;
