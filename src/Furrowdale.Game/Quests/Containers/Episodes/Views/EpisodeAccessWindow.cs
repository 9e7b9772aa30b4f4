/*
 * Shows the episodes map and keeps one category's large panel on display. Drawing the content
 * picks a category, marks its tab and swaps the panel; a tap on a tab or a category's redraw
 * signal leads back into the same swap. Panels taken down are hidden and pooled by type, so moving
 * between tabs of one kind reuses a panel. The main category's tab stands outside the loader's
 * list, so its active state and the loader's selection have to be changed together.
 */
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
    /// <summary>
    /// Keyed by the panel's runtime type. A lookup uses the type the category reports, so the two
    /// must match for a pooled panel to be found.
    /// </summary>
    readonly Dictionary<Type, List<BaseEpisodeCategoryDetailedItem>> detailedItemPool = [];
    MainLocationCategoryItem? mainCategoryItem;
    BaseEpisodeCategoryModel? recentCategory;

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
        // Sibling order only counts among children of one parent, so this climbs from the popup
        // container to the ancestor that sits directly in the header's frame. If the climb ends at
        // a root without meeting that frame, the header keeps its place.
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
        // The category asked for at opening comes first, then the one last drawn, then the main
        // one. The last drawn matters when a redraw signal runs this again while the window is
        // open.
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
        // Categories that are not enabled are listened to as well, since a redraw filters the list
        // anew and may then let them in.
        foreach (var category in windowModel.categories)
            Listen(category.redrawWindowSignal, DrawContent);
    }

    public override void BeforeClose()
    {
        base.BeforeClose();
        RemoveDetailedCategoryItem();
    }

    void InitMainCategory()
    {
        // The tab is created and wired once; later redraws only refresh it, so the signal below
        // does not gain a second listener.
        if (mainCategoryItem != null)
        {
            windowModel.mainCategory.ReuseCategoryItem(mainCategoryItem);
            return;
        }
        mainCategoryItem = (MainLocationCategoryItem)windowModel.mainCategory.CreateCategoryItem();
        ListenForLife(mainCategoryItem.goToMainLocationSignal, GoToMainLocationHandler);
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
        // The first tap on the main tab selects it and shows its panel; a tap while it is already
        // active starts the move home.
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
        // Recorded before drawing, so that a later redraw can return to this category.
        recentCategory = category;
        RemoveDetailedCategoryItem();
        // The old panel has just gone into the pool, so it can be taken straight back when the new
        // category uses the same type.
        var item = TakeDetailedItem(category);
        detailedCategoryItem = item;
        // Kept transparent until drawn, then faded in. The popup container goes in before the
        // draw, because the episode items are handed it as they are placed.
        item.alpha = 0;
        item.SetPopupContainer(popupContainer);
        item.Node.SetParent(detailedCategoryItemContainer);
        item.Node.Active = true;
        item.DrawItem();
        item.FadeIn();
    }

    BaseEpisodeCategoryDetailedItem TakeDetailedItem(BaseEpisodeCategoryModel category)
    {
        // The list pattern fails on an empty list, so a type whose only panel is in use falls
        // through to a new one.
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
        // Clearing comes before pooling: it stops the path animation, and an episode page also
        // takes its popups back out of the window's shared container.
        item.Clear();
        item.Node.Active = false;
        var type = item.GetType();
        if (!detailedItemPool.TryGetValue(type, out var kept))
            detailedItemPool[type] = kept = [];
        kept.Add(item);
        // With the field null, a second call, such as the one before closing, does nothing.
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
