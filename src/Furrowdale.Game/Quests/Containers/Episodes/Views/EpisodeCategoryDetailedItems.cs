/*
 * Draws the large panel beside the map's tabs, and places the episodes of a category's page on it.
 * The base panel supplies the containers, fading and delayed path drawing; the episode panel adds
 * an item loader and the paths. Drawing the panel makes the loader choose a page, pool the old
 * items, place the new ones and then signal the panel, which sets the picture, fades in and
 * schedules the paths. Paths look up the items on show, so they have to come after the items. Init
 * has to run before drawing, since it gives the loader its model and container.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>
/// The large panel of the chosen tab. This one stands for a story still to come; the episode categories and the
/// player's own places draw theirs on it.
/// </summary>
[ItemView<BaseEpisodeCategoryModel>(BaseEpisodeCategoryModel.DETAILED_ITEM)]
public class BaseEpisodeCategoryDetailedItem : BaseRenderableItem<BaseEpisodeCategoryModel>
{
    public const float WIDTH = 1140;
    public const float HEIGHT = 680;
    public const string PATH_POINT = "ui_episode_path_point";

    protected UiNode itemsContainer = null!;
    protected UiNode pathwayContainer = null!;
    protected PathwayRenderer pathwayRenderer = null!;
    protected TitleTextLabel nameLabel = null!;
    /// <summary>
    /// Id of the scheduled path drawing; 0 means that none is waiting.
    /// </summary>
    uint pendingPaths;

    // On a page still to come, the row of the stories that are to fill it.
    const int COMING_EPISODES = 4;
    const float CELL_GAP = 16;
    /// <summary>
    /// Filled only by this class's own template, so it stays null on a panel built from another
    /// one, and drawing then skips the row.
    /// </summary>
    EpisodesScrollLoader? comingEpisodes;

    public override float alpha
    {
        get => canvasGroup.Opacity;
        set => canvasGroup.Opacity = value;
    }

    public override void Init(BaseEpisodeCategoryModel category)
    {
        base.Init(category);
        highlightWithDelayDuration = 0.15f;
        InitIcon();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        if (comingEpisodes == null)
            return;
        comingEpisodes.Init(COMING_EPISODES * (EpisodeItem.SIZE + CELL_GAP), EpisodeItem.SIZE);
        comingEpisodes.data = [];
        comingEpisodes.DrawLoader();
    }

    public virtual void DrawPathItems() { }

    public virtual void InitRollFilters() { }

    public virtual void SetPopupContainer(UiNode container) { }

    /// <summary>Every old path goes; the new ones are drawn once the panel has been laid out.</summary>
    public void DrawPathways()
    {
        // Walks a copy, since destroying a path may change the list of children.
        foreach (var path in pathwayContainer.Children.ToList())
            path.Destroy();
        // Replacing the waiting call makes several requests end in one drawing. Showing an episode
        // page asks twice, once from the loader's page signal and once from DrawItem, and would
        // otherwise draw each path twice.
        if (pendingPaths != 0)
            Ticker.ClearTimeout(pendingPaths);
        pendingPaths = Ticker.SetTimeout(
            () =>
            {
                pendingPaths = 0;
                // By the time the timer fires, the panel may have been destroyed or hidden in the
                // window's pool.
                if (!IsDestroyed && Node.IsActiveInScene)
                    DrawPathItems();
            },
            0
        );
    }

    public void FadeIn()
    {
        // A fade still running would go on changing the opacity alongside the new one.
        canvasGroup.KillTweens();
        canvasGroup.Opacity = 0;
        canvasGroup.TweenAlpha(1, 0.8f);
    }

    /// <summary>A dot of a path; one whose child episode may be begun shows the point picture.</summary>
    public static PathNode CreatePathNode(Sprite? sprite)
    {
        Kit.PathDot(out var node, 20);
        if (sprite != null)
            node.SetImage(sprite);
        return node;
    }

    public override void Clear() => pathwayRenderer.StopAnimation();

    protected override string GetTitle() => Translator.Translate("coming_soon_descr");

    protected override string? GetIconUrl() => model.GetBackgroundImageUrl();

    protected override void SetTitleText(string text) => nameLabel.SetText(text);

    [Template("Prefabs/Items/BaseEpisodeCategoryDetailedItem")]
    Node Build() =>
        Panel(
            Kit.Picture(out imageLoader, 640, 400).Pin(Place.Center),
            Kit.Icon("ui_episode_category_soon", 220).Pin(Place.Center),
            Kit.List(
                    out EpisodesScrollLoader coming,
                    COMING_EPISODES * (EpisodeItem.SIZE + CELL_GAP) + CELL_GAP,
                    EpisodeItem.SIZE + 2 * CELL_GAP,
                    COMING_EPISODES
                )
                .Named("Stories to come")
                .Pin(Place.Bottom, 0, 40)
                .Do(_ => comingEpisodes = coming)
        );

    /// <summary>
    /// Fills the containers, path renderer, title and button that the shared methods use, so a
    /// derived panel's template has to build through it. The paths' box comes before the items'
    /// box, and the backdrop before both.
    /// </summary>
    protected UiNode Panel(params ReadOnlySpan<Node?> backdrop) =>
        Ui.Box(
                Ui.Shape(Shapes.Panel).Stretch(),
                Ui.Box(backdrop).Stretch(),
                Ui.Box("Paths").Stretch().Ref(out pathwayContainer),
                Ui.Box("Items").Stretch().Ref(out itemsContainer),
                Ui.Box("Pathway").Stretch().With(pathwayRenderer = new()),
                Kit.Title(out nameLabel).Pin(Place.Top, 0, 4)
            )
            .Sized(WIDTH, HEIGHT)
            .Clipped(24)
            .Hittable()
            .With(out button);
}

/// <summary>A page of an episode category: its episodes where their places lie, the paths between them, the arrows.</summary>
[ItemView<EpisodeCategoryModel>(BaseEpisodeCategoryModel.DETAILED_ITEM)]
public class EpisodeCategoryDetailedItem : BaseEpisodeCategoryDetailedItem
{
    /// <summary>The pages' pictures, one per category.</summary>
    static readonly string[] iconTextures = ["ui_episode_map_1", "ui_episode_map_2", "ui_episode_map_3"];

    EpisodeItemLoader itemLoader = null!;

    /// <summary>
    /// Null when the panel's model is not an episode category; the callers here then draw no paths,
    /// leave the title empty and send no signal.
    /// </summary>
    public EpisodeCategoryModel? itemModel => model as EpisodeCategoryModel;

    public override void Init(BaseEpisodeCategoryModel category)
    {
        base.Init(category);
        itemLoader.Init((EpisodeCategoryModel)category, itemsContainer);
        // Removing first keeps a single subscription when Init runs again on a reused panel; with
        // two, each page would be drawn in twice.
        itemLoader.onDrawPage.Remove(DrawPage);
        itemLoader.onDrawPage.Add(DrawPage);
    }

    public override void SetPopupContainer(UiNode container) => itemLoader.SetPopupContainer(container);

    public override void DrawItem()
    {
        SetTitleText(GetTitle());
        DrawEpisodes();
        DrawPathways();
        itemModel?.dispatchShowEpisodesSignal();
    }

    /// <summary>The page of the episode to show first, or else the first page.</summary>
    public void DrawEpisodes() => itemLoader.DrawLoader();

    /// <summary>
    /// Searches only the page on show, so an episode on another page gives null.
    /// </summary>
    public EpisodeItem? GetEpisodeItem(int episodeId) =>
        itemLoader.items.FirstOrDefault(item => item.episodeId == episodeId);

    /// <summary>
    /// A path from each parent to its child on this page. A link whose ends are not both here is passed over; so is
    /// one whose ends stand on one point, which has no way to draw, and the rest of the page's paths are still drawn.
    /// </summary>
    public override void DrawPathItems()
    {
        // The pattern turns away a missing model, a null list and an empty one alike.
        if (itemModel?.CollectParentEpisodesData() is not [_, ..] chains)
            return;
        foreach (var chain in chains)
        {
            // The path starts at rootEpisodeId and ends at parentEpisodeId; the latter is what the
            // local name child refers to.
            if (GetEpisodeItem(chain.rootEpisodeId) is not { } parent)
            {
                Logger.LogWarn($"[episode] unable to draw path between episodes. Root item not found {chain}");
                continue;
            }
            if (GetEpisodeItem(chain.parentEpisodeId) is not { } child)
            {
                Logger.LogWarn($"[episode] unable to draw path between episodes. Parent item not found {chain}");
                continue;
            }
            var node = CreatePathNode(chain.isParentStatusReached ? UIAssets.GetFrame(PATH_POINT) : null);
            var path = pathwayRenderer.RenderPathBetweenPoints(
                PointOf(parent),
                PointOf(child),
                node,
                false,
                PathwayRenderer.ORIENTATION_LEFT
            );
            // The dot was made before it was known whether a path could be drawn, so it has to be
            // destroyed here or it would be left over.
            if (path == null)
            {
                node.Node.Destroy();
                continue;
            }
            path.SetParent(pathwayContainer);
            path.Scale = Vector2.One;
            path.Position = PointOf(parent);
        }
    }

    public override void Clear()
    {
        base.Clear();
        itemLoader.Clear();
    }

    protected override string GetTitle() => itemModel?.GetName() ?? "";

    protected override void SetIconUrl(string? url)
    {
        // The url is not used: the picture follows from the category's id. Ids 1, 2 and 3 give
        // indexes 0, 1 and 2, and id 4 starts over at 0. Adding count before the second remainder
        // keeps the index from going negative: id 0 gives -1, then 2.
        var count = iconTextures.Length;
        var index = ((model.id - 1) % count + count) % count;
        imageLoader!.ClearImage();
        imageLoader.SetImage(UIAssets.GetFrame(iconTextures[index]));
    }

    protected override void OnMouseClickHandler()
    {
        // A click on the panel itself, rather than on an episode, drops the selection.
        base.OnMouseClickHandler();
        itemLoader.ClearSelection();
    }

    protected override void AfterAddedToStage() => Listen(button.onClick, OnMouseClickHandler);

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        // This subscription was added directly and not through Listen, so it is taken off by hand.
        itemLoader.onDrawPage.Remove(DrawPage);
    }

    void DrawPage(string? backgroundFileUrl)
    {
        // Runs as the loader's last step, when the page's items are already in place for the paths
        // to find.
        SetIconUrl(backgroundFileUrl);
        FadeIn();
        DrawPathways();
    }

    /// <summary>
    /// Paths meet an item a quarter of its height above its centre: at y 200 with a height of 100,
    /// the point is y 225.
    /// </summary>
    static Vector2 PointOf(EpisodeItem item) => item.UiNode.Position + new Vector2(0, item.height * 0.25f);

    [Template("Prefabs/Items/EpisodeCategoryDetailedItem")]
    Node Build() =>
        Ui.Box(
                Panel(Kit.Picture(out imageLoader, WIDTH, HEIGHT).Stretch()),
                Kit.ListArrows(out var arrows).Stretch(new(20, 0, 20, 0))
            )
            .Sized(WIDTH, HEIGHT)
            .Do(_ => itemLoader = new() { arrows = arrows });
}

/// <summary>
/// The episode items of one page of a category, at their places' points; one at a time is selected, the others fade.
/// </summary>
public class EpisodeItemLoader
{
    public Arrows arrows = null!;
    public readonly Signal<string?> onDrawPage = new();
    public readonly List<EpisodeItem> items = [];
    /// <summary>
    /// Hidden items waiting for reuse; an item is either here or in the list on show, not in both.
    /// </summary>
    readonly List<EpisodeItem> pool = [];
    EpisodeItem? selected;
    UiNode container = null!;
    UiNode? popupContainer;

    public EpisodeCategoryModel model { get; private set; } = null!;
    public int currentPageIndex { get; private set; }

    public void Init(EpisodeCategoryModel category, UiNode itemsContainer)
    {
        model = category;
        container = itemsContainer;
        // Removed before being added, so that a repeated Init does not make one tap turn two
        // pages.
        arrows.showNextPage.Remove(OnShowNext);
        arrows.showPreviousPage.Remove(OnShowPrevious);
        arrows.showNextPage.Add(OnShowNext);
        arrows.showPreviousPage.Add(OnShowPrevious);
    }

    public void SetPopupContainer(UiNode container) => popupContainer = container;

    public void DrawLoader()
    {
        // Starts from the first page, but a highlighted episode can still move the index when the
        // page is drawn.
        currentPageIndex = 0;
        DrawPage();
    }

    public void DrawPage()
    {
        currentPageIndex = GetCurrentPageIndex();
        // A category without pages gives null at index 0; the error is then logged and the items
        // already on show are left alone.
        var page = currentPageIndex < model.pages.Count ? model.pages[currentPageIndex] : null;
        if (page == null)
        {
            Logger.LogError("[episode] Episode page must be not null.");
            return;
        }
        // Has to come before rendering, as it fills the pool that the new items are taken from.
        Clear();
        // Items follow the order of the model's episodes, not that of the page's ids, and an id
        // with no matching episode is passed over.
        foreach (var episode in model.episodes.Where(episode => page.episodeIds.Contains(episode.instanceId)))
            AddedToLoader(Render(episode), episode);
        UpdateArrowVisible();
        onDrawPage.Invoke(page.backgroundFileUrl);
    }

    public int GetCurrentPageIndex()
    {
        // The page of a highlighted episode wins over the current index. If no page lists that
        // episode, the current index stands.
        if (model.highlightEpisode is { } highlighted)
        {
            var index = model.pages.FindIndex(page => page.episodeIds.Contains(highlighted.instanceId));
            if (index >= 0)
                return index;
        }
        return currentPageIndex;
    }

    public void UpdateArrowVisible()
    {
        // With three pages, index 0 shows only the right arrow, 1 shows both and 2 only the left.
        arrows.SetLeftArrowVisibility(currentPageIndex > 0);
        arrows.SetRightArrowVisibility(currentPageIndex < model.pages.Count - 1);
    }

    public void OnShowNext()
    {
        // Does no range check of its own; it relies on the right arrow being hidden on the last
        // page.
        currentPageIndex++;
        DrawPage();
    }

    public void OnShowPrevious()
    {
        currentPageIndex--;
        DrawPage();
    }

    public void SelectItem(BaseRenderableItem item)
    {
        if (item is not EpisodeItem episodeItem)
            return;
        // The others are deactivated before the new item is activated, so two are not active at
        // once.
        foreach (var other in items.Where(other => other != episodeItem))
            other.active = false;
        // Set before the change handler runs, because that handler fades each item other than this
        // one.
        selected = episodeItem;
        episodeItem.active = true;
        OnChangeHandler();
    }

    public void OnChangeHandler()
    {
        foreach (var item in items.Where(item => item != selected))
            item.FadeTo(0.5f);
    }

    public void ClearSelection()
    {
        // Unlike Clear, this leaves the items on the page and only resets their selection.
        selected = null;
        foreach (var item in items)
            item.ClearSelection();
    }

    /// <summary>The items go back to the pool, their popups with them.</summary>
    public void Clear()
    {
        selected = null;
        foreach (var item in items)
        {
            // Placing an item adds this listener again, so a pooled item must give it up or one
            // tap would select twice.
            item.onClick.Remove(SelectItem);
            item.active = false;
            // The popup may be sitting in the window's shared container; it goes back under its
            // own item so that the two are hidden and reused together.
            item.popupView.Node.SetParent(item.Node);
            item.popupView.Hide();
            item.Node.Active = false;
            pool.Add(item);
        }
        items.Clear();
    }

    EpisodeItem Render(EpisodeModel episode)
    {
        // A pooled item is rebound to the new episode; a new one is rendered only when the pool is
        // empty.
        var item = pool.FirstOrDefault();
        if (item != null)
        {
            pool.Remove(item);
            item.Node.Active = true;
            ((IRenderableItem)episode).ReRender(EpisodeItem.TYPE, item);
        }
        else
            item = (EpisodeItem)((IRenderableItem)episode).Render(EpisodeItem.TYPE)!;
        item.Node.SetParent(container);
        item.DrawItem();
        return item;
    }

    void AddedToLoader(EpisodeItem item, EpisodeModel episode)
    {
        items.Add(item);
        if (popupContainer != null)
            item.SetPopupContainer(popupContainer);
        var icon = episode.GetLocationIconData();
        // Anchored to the container's top left corner and centred on its point. The data counts y
        // downwards, so it is negated: an icon at (300, 120) lands at (300, -120). Without icon
        // data the item sits in the corner.
        item.UiNode.AnchorMin = item.UiNode.AnchorMax = new(0, 1);
        item.UiNode.Pivot = new(0.5f, 0.5f);
        item.UiNode.AnchoredPosition = new(icon?.x ?? 0, -(icon?.y ?? 0));
        item.onClick.Add(SelectItem);
        if (model.highlightEpisode == episode)
        {
            // Cleared once its item is placed; left set, it would pull each page turn back to this
            // episode's page. The item is then activated by a timer, after the page has been
            // drawn.
            model.highlightEpisode = null;
            Ticker.SetTimeout(item.activate, 300);
        }
    }
}
