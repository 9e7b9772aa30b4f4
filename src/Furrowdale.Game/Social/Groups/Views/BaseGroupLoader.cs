namespace Furrowdale.Social.Groups;

/// <summary>A scrolling list of the rows of a group's window.</summary>
public class BaseGroupLoader<TItem, TData> : ScrollableItemLoader<TItem, TData>
    where TItem : BaseRenderableItem
    where TData : class, IRenderableItem;
