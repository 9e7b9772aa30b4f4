namespace Furrowdale.Quests.Containers;

/// <summary>The categories of the map, in order: new ones first, then those with a running episode, finished ones last.</summary>
public class EpisodeCategoryLoader : UIComponent
{
    readonly List<BaseEpisodeCategoryItem> items = [];
    readonly List<BaseEpisodeCategoryItem> pool = [];
    UiNode column = null!;
    ScrollView scroll = null!;

    public List<BaseEpisodeCategoryModel> data { get; private set; } = [];
    public Signal changeSignal { get; } = new();

    public BaseEpisodeCategoryModel? selected
    {
        get => items.FirstOrDefault(item => item.active)?.model;
        set
        {
            var item = items.FirstOrDefault(item => item.model == value) ?? items.FirstOrDefault();
            if (item != null)
                SelectItem(item);
        }
    }

    public void SetData(List<BaseEpisodeCategoryModel> categories)
    {
        var selectedBefore = selected;
        data = categories;
        AfterDataSet();
        Clear();
        foreach (var category in data)
        {
            var item = Take(category);
            item.Node.SetParent(column);
            item.active = category == selectedBefore;
            item.DrawItem();
            Listen(item.onClick, OnItemClick);
            items.Add(item);
        }
    }

    public void ClearSelected()
    {
        foreach (var item in items)
            item.active = false;
        scroll.VerticalPosition = 1;
    }

    public static bool IsAllEpisodesCompleted(EpisodeCategoryModel category) =>
        category.GetTotalCount() > 0 && category.GetCompletedCount() == category.GetTotalCount();

    /// <summary>
    /// New before the rest, a running episode before none, unfinished before finished; placeholders, which have none
    /// of these, go last. The sort is stable, so the library's order decides the rest.
    /// </summary>
    public static int SortCategoryItemModels(BaseEpisodeCategoryModel a, BaseEpisodeCategoryModel b)
    {
        if (a.isPlaceholder != b.isPlaceholder)
            return a.isPlaceholder ? 1 : -1;
        if (a is not EpisodeCategoryModel first || b is not EpisodeCategoryModel second)
            return 0;
        var isNew = (first.GetCategorySticker() == CategorySticker.New).CompareTo(
            second.GetCategorySticker() == CategorySticker.New
        );
        if (isNew != 0)
            return -isNew;
        var running = (first.GetActiveCount() > 0).CompareTo(second.GetActiveCount() > 0);
        if (running != 0)
            return -running;
        return IsAllEpisodesCompleted(first).CompareTo(IsAllEpisodesCompleted(second));
    }

    public void Clear()
    {
        foreach (var item in items)
        {
            item.active = false;
            item.Node.Active = false;
            pool.Add(item);
        }
        items.Clear();
    }

    void AfterDataSet()
    {
        // A stable order keeps equal categories as they came; sorted as pairs with their places, the first opening
        // compiled the framework's lists and sorts of such pairs, which the shipped precompiled code does not hold.
        data = [.. data.Order(Comparer<BaseEpisodeCategoryModel>.Create(SortCategoryItemModels))];
    }

    void OnItemClick(BaseRenderableItem item)
    {
        if (item is BaseEpisodeCategoryItem category && items.Contains(category))
            SelectItem(category);
    }

    void SelectItem(BaseEpisodeCategoryItem item)
    {
        foreach (var other in items.Where(other => other != item))
            other.active = false;
        item.active = true;
        changeSignal.Invoke();
    }

    BaseEpisodeCategoryItem Take(BaseEpisodeCategoryModel category)
    {
        var type = category.GetCategoryItemType();
        if (pool.Find(item => item.GetType() == type) is { } kept)
        {
            pool.Remove(kept);
            kept.Node.Active = true;
            category.ReuseCategoryItem(kept);
            return kept;
        }
        return category.CreateCategoryItem();
    }

    public static UiNode Build(out EpisodeCategoryLoader loader, float width, float height)
    {
        loader = new();
        var node = Kit.Scroll(out loader.scroll, width, height);
        // Room above and to the left for the stickers, and for the lift of the selected tab.
        loader.column = loader.scroll.Content.Padded(new Insets(16, 24, Kit.LIST_MARGIN, Kit.LIST_MARGIN));
        return node.With(loader);
    }
}
