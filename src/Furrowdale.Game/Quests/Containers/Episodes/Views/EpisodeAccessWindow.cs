namespace Furrowdale.Quests.Containers;

/// <summary>
/// The map: the player's own places and the episode categories on the left, the chosen one's page on the right, and
/// above everything the popup of the episode selected on it.
/// </summary>
[Window(EpisodeAccessWindowModel.TYPE)]
public class EpisodeAccessWindow : BaseWindow<EpisodeAccessWindowModel>
{
    const float LIST_WIDTH = BaseEpisodeCategoryItem.WIDTH + 24;

    EpisodeCategoryLoader categoryLoader = null!;
    UiNode mainCategoryItemContainer = null!;
    UiNode detailedCategoryItemContainer = null!;
    UiNode popupContainer = null!;
    readonly Dictionary<Type, List<BaseEpisodeCategoryDetailedItem>> detailedItemPool = [];
    MainLocationCategoryItem? mainCategoryItem;
    BaseEpisodeCategoryModel? recentCategory;
    readonly List<BaseEpisodeCategoryModel> listened = [];

    public BaseEpisodeCategoryDetailedItem? detailedCategoryItem { get; private set; }

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        categoryLoader.Init();
        LayHeaderUnderThePage();
    }

    /// <summary>
    /// The popup of an episode near the top of the page reaches over the window's title: it lies over the ribbon, as
    /// over everything else in the window, rather than under it.
    /// </summary>
    void LayHeaderUnderThePage()
    {
        if (Node.GetInChildren<HeaderContainer>(true)?.Node is not { Parent: { } frame } header)
            return;
        Node page = popupContainer;
        while (page.Parent is { } parent && parent != frame)
            page = parent;
        if (page.Parent == frame)
            header.SiblingIndex = page.SiblingIndex;
    }

    protected override void DrawContent()
    {
        InitMainCategory();
        categoryLoader.SetData([.. windowModel.categories.Where(category => category.IsEnabled())]);
        var chosen = windowModel.targetCategory ?? recentCategory ?? windowModel.mainCategory;
        // A category that the list no longer holds gives way to the first that it does.
        if (chosen != windowModel.mainCategory && !categoryLoader.data.Contains(chosen))
            chosen = categoryLoader.data.FirstOrDefault() ?? windowModel.mainCategory;
        ActivateMainCategory(chosen == windowModel.mainCategory);
        if (chosen != windowModel.mainCategory)
        {
            categoryLoader.selected = chosen;
            OnCategoryChange();
            return;
        }
        categoryLoader.ClearSelected();
        DrawCategoryDetailedView(windowModel.mainCategory);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(categoryLoader.changeSignal, OnCategoryChange);
        foreach (var category in windowModel.categories)
        {
            category.redrawWindowSignal.Add(DrawContent);
            listened.Add(category);
        }
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        foreach (var category in listened)
            category.redrawWindowSignal.Remove(DrawContent);
        listened.Clear();
    }

    public override void BeforeClose()
    {
        base.BeforeClose();
        RemoveDetailedCategoryItem();
    }

    void InitMainCategory()
    {
        if (mainCategoryItem != null)
        {
            windowModel.mainCategory.ReuseCategoryItem(mainCategoryItem);
            return;
        }
        mainCategoryItem = (MainLocationCategoryItem)windowModel.mainCategory.CreateCategoryItem();
        mainCategoryItem.goToMainLocationSignal.Add(GoToMainLocationHandler);
        mainCategoryItem.Node.SetParent(mainCategoryItemContainer);
    }

    void ActivateMainCategory(bool value)
    {
        if (mainCategoryItem == null)
            return;
        mainCategoryItem.active = value;
        mainCategoryItem.DrawItem();
    }

    void OnCategoryChange()
    {
        if (categoryLoader.selected is not { } selected)
        {
            Logger.LogError("[episodes] unable to select category");
            return;
        }
        ActivateMainCategory(false);
        DrawCategoryDetailedView(selected);
    }

    void GoToMainLocationHandler()
    {
        if (mainCategoryItem is { active: true })
        {
            windowModel.GoToHomeLocation();
            return;
        }
        ActivateMainCategory(true);
        categoryLoader.ClearSelected();
        DrawCategoryDetailedView(windowModel.mainCategory);
    }

    void DrawCategoryDetailedView(BaseEpisodeCategoryModel category)
    {
        recentCategory = category;
        RemoveDetailedCategoryItem();
        var item = TakeDetailedItem(category);
        detailedCategoryItem = item;
        item.alpha = 0;
        item.SetPopupContainer(popupContainer);
        item.Node.SetParent(detailedCategoryItemContainer);
        item.Node.Active = true;
        item.DrawItem();
        item.FadeIn();
    }

    BaseEpisodeCategoryDetailedItem TakeDetailedItem(BaseEpisodeCategoryModel category)
    {
        if (detailedItemPool.TryGetValue(category.GetDetailedItemType(), out var kept) && kept is [var item, ..])
        {
            kept.Remove(item);
            category.ReuseDetailedItem(item);
            return item;
        }
        return category.RenderDetailedView();
    }

    void RemoveDetailedCategoryItem()
    {
        if (detailedCategoryItem is not { } item)
            return;
        item.Clear();
        item.Node.Active = false;
        var type = item.GetType();
        if (!detailedItemPool.TryGetValue(type, out var kept))
            detailedItemPool[type] = kept = [];
        kept.Add(item);
        detailedCategoryItem = null;
    }

    [Template("Prefabs/Windows/EpisodeAccessWindow")]
    Node Build() =>
        Kit.Window(
            LIST_WIDTH + BaseEpisodeCategoryDetailedItem.WIDTH + 170,
            BaseEpisodeCategoryDetailedItem.HEIGHT + 170,
            Kit.Row(
                20,
                Kit.Column(
                    16,
                    Ui.Box()
                        .Sized(BaseEpisodeCategoryItem.WIDTH, BaseEpisodeCategoryItem.HEIGHT)
                        .Ref(out mainCategoryItemContainer),
                    EpisodeCategoryLoader.Build(
                        out categoryLoader,
                        LIST_WIDTH,
                        BaseEpisodeCategoryDetailedItem.HEIGHT - BaseEpisodeCategoryItem.HEIGHT - 16
                    )
                ),
                Ui.Box(
                        Ui.Box("Detailed").Stretch().Ref(out detailedCategoryItemContainer),
                        Ui.Box("Popups").Stretch().Ref(out popupContainer)
                    )
                    .Sized(BaseEpisodeCategoryDetailedItem.WIDTH, BaseEpisodeCategoryDetailedItem.HEIGHT)
            )
        );
}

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
            item.onClick.Add(OnItemClick);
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
            item.onClick.Remove(OnItemClick);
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
