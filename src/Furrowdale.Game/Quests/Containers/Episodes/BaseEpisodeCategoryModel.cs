namespace Furrowdale.Quests.Containers;

/// <summary>A tab of the episodes map; this one is an empty place for a story still to come.</summary>
public class BaseEpisodeCategoryModel : IRenderableItem
{
    public const string DETAILED_ITEM = "episode-detailed-item";
    public const string CATEGORY_ITEM = "episode-category-item";

    /// <summary>The whole map must be drawn again.</summary>
    public Signal redrawWindowSignal { get; } = new();

    public virtual int id => 0;

    public virtual int GetCanStartCount() => 0;

    public virtual string? GetBackgroundImageUrl() => null;

    public virtual bool IsEnabled() => true;

    /// <summary>The map's panel for this tab; any other item type is its tab in the list.</summary>
    public virtual BaseRenderableItem? Render(string itemType) =>
        itemType == DETAILED_ITEM ? CreateDetailedItem() : CreateCategoryItem();

    public virtual BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        itemType == DETAILED_ITEM
            ? ReuseDetailedItem(item as BaseEpisodeCategoryDetailedItem)
            : ReuseCategoryItem(item);

    public virtual Type? GetViewType(string itemType) =>
        itemType == DETAILED_ITEM ? GetDetailedItemType() : GetCategoryItemType();

    public virtual BaseEpisodeCategoryDetailedItem RenderDetailedView() => CreateDetailedItem();

    // Each kind of tab finds its own views in the table of item views, by its class.
    public virtual BaseEpisodeCategoryItem CreateCategoryItem() =>
        (BaseEpisodeCategoryItem)ViewOf(CATEGORY_ITEM).Render(this);

    /// <summary>Shows this tab in a pooled item of its class; an item of another class is returned untouched.</summary>
    public virtual BaseRenderableItem? ReuseCategoryItem(BaseRenderableItem? item) =>
        ViewOf(CATEGORY_ITEM).ReRender(this, item);

    public virtual Type GetCategoryItemType() => ViewOf(CATEGORY_ITEM).viewType;

    public virtual BaseEpisodeCategoryDetailedItem CreateDetailedItem() =>
        (BaseEpisodeCategoryDetailedItem)ViewOf(DETAILED_ITEM).Render(this);

    public virtual BaseEpisodeCategoryDetailedItem? ReuseDetailedItem(BaseEpisodeCategoryDetailedItem? item) =>
        ViewOf(DETAILED_ITEM).ReRender(this, item) as BaseEpisodeCategoryDetailedItem;

    public virtual Type GetDetailedItemType() => ViewOf(DETAILED_ITEM).viewType;

    ItemView ViewOf(string itemType) =>
        ItemView.Find(this, itemType)
        ?? throw new InvalidOperationException($"{GetType().Name} has no view for \"{itemType}\".");

    /// <summary>Placeholders go last on the map, whatever their neighbours.</summary>
    public virtual bool isPlaceholder => true;
}
