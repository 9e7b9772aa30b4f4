namespace Furrowdale.Quests.Containers;

/// <summary>
/// The player's own places as a small map, with a path from home to each that is open. A place the player tried to
/// enter pulses; one just opened is drawn locked, its path is drawn in, and it opens with an arrow over it.
/// </summary>
[ItemView<MainLocationCategory>(BaseEpisodeCategoryModel.DETAILED_ITEM)]
public class MainLocationCategoryDetailedItem : BaseEpisodeCategoryDetailedItem
{
    const string ITEM_TYPE = "map-window-item";
    const string ICON_TEXTURE = "ui_episode_map_home";

    readonly List<MapWindowItem> locationItems = [];
    ItemLoaderPool<MapWindowItem, UserLocationModel>? itemsPool;
    ArrowPointer? arrowPointer;
    MapWindowItem? homeLocationItem;
    MapWindowItem? targetLocationItem;
    Tween? arrowFade;

    public MainLocationCategory category => (MainLocationCategory)model;

    public override void Init(BaseEpisodeCategoryModel category)
    {
        base.Init(category);
        arrowPointer ??= Templates.Create<ArrowPointer>(itemsContainer);
        arrowPointer.visible = false;
        InitPool();
    }

    /// <summary>Once: the items of the places that leave the page wait, hidden, under it for the next drawing.</summary>
    void InitPool() => itemsPool ??= new(ITEM_TYPE, hideItemsInPool: true);

    public override void DrawItem()
    {
        SetTitleText(GetTitle());
        SetIconUrl(GetIconUrl());
        DrawLocationItems();
        DrawPathways();
    }

    public override void DrawPathItems()
    {
        if (homeLocationItem == null)
            return;
        foreach (var item in locationItems.Where(item => item != homeLocationItem && item.isUnlocked))
            RenderPath(item, item == targetLocationItem && category.afterLocationUnlock);
    }

    public override void Clear()
    {
        base.Clear();
        ReturnItems();
    }

    protected override string GetTitle() => category.GetName();

    /// <summary>The home page has a picture of its own; the link is not shown.</summary>
    protected override void SetIconUrl(string? url)
    {
        imageLoader!.ClearImage();
        ShowHomePicture(imageLoader).Forget();
    }

    // The picture is as large as the page: decoded on a worker the first time, it comes a frame or two into the window's
    // growth rather than holding the window's first frame up by some 30 ms.
    static async Task ShowHomePicture(ImageLoader loader)
    {
        var picture = await UIAssets.GetFrameSoon(ICON_TEXTURE);
        if (!loader.Node.IsDestroyed)
            loader.SetImage(picture);
    }

    protected override void AfterAddedToStage() => Listen(pathwayRenderer.animationStartSignal, OnPathAnimationStart);

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        ReturnItems();
        category.targetLocationId = 0;
        category.afterLocationUnlock = false;
        pathwayRenderer.StopAnimation();
        RemoveArrow(false);
    }

    void DrawLocationItems()
    {
        ReturnItems();
        foreach (var location in category.locations)
        {
            var item = Take(location);
            if (location.isHome)
                homeLocationItem = item;
            RenderItem(item);
            item.Node.SetParent(itemsContainer);
            item.UiNode.AnchorMin = item.UiNode.AnchorMax = new(0, 1);
            item.UiNode.Pivot = new(0.5f, 0.5f);
            item.UiNode.AnchoredPosition = new(location.iconData.x, -location.iconData.y);
            locationItems.Add(item);
        }
    }

    void RenderItem(MapWindowItem item)
    {
        item.DrawItem();
        if (item.id != category.targetLocationId)
            return;
        if (!category.afterLocationUnlock)
        {
            item.AttractAttention();
            return;
        }
        ListenTo(ref targetLocationItem, item, shown => Listen(shown.animationCompleteSignal, ShowArrow));
        item.DrawLockedView(true);
    }

    void RenderPath(MapWindowItem to, bool animate)
    {
        var home = homeLocationItem!;
        var node = CreatePathNode(UIAssets.GetFrame(PATH_POINT));
        var path = pathwayRenderer.RenderPathBetweenPoints(
            home.UiNode.Position,
            to.UiNode.Position,
            node,
            animate,
            PathwayRenderer.ORIENTATION_LEFT
        );
        if (path == null)
            return;
        path.SetParent(pathwayContainer);
        path.Scale = Vector2.One;
        path.Position = home.UiNode.Position;
    }

    void OnPathAnimationStart(float delay) =>
        Ticker.SetTimeout(() => targetLocationItem?.StartAnimation(), delay * 1000);

    void ShowArrow()
    {
        if (targetLocationItem == null || arrowPointer == null)
            return;
        // Its tip stands just above the middle of the place, pointing down at it.
        arrowPointer.Node.SetParent(itemsContainer);
        arrowPointer.Node.Position =
            targetLocationItem.UiNode.Position + new Vector2(0, targetLocationItem.UiNode.Height * 0.5f + 15);
        arrowPointer.visible = true;
        arrowPointer.DrawTop();
        arrowPointer.Animate(6);
        Ticker.SetTimeout(() => RemoveArrow(true), 3500);
    }

    void RemoveArrow(bool animate)
    {
        if (arrowPointer is not { visible: true })
            return;
        arrowFade?.Kill();
        if (!animate)
        {
            arrowPointer.visible = false;
            arrowPointer.SetAlpha(1);
            return;
        }
        var arrow = arrowPointer;
        arrowFade = arrow
            .canvasGroup.TweenAlpha(0, 0.5f)
            .OnComplete(() =>
            {
                arrow.visible = false;
                arrow.SetAlpha(1);
            });
    }

    MapWindowItem Take(UserLocationModel location) =>
        (itemsPool ??= new(ITEM_TYPE, hideItemsInPool: true)).GetItemInstance(location)
        ?? throw new InvalidOperationException($"{location} has no {ITEM_TYPE}");

    void ReturnItems()
    {
        StopListeningTo(ref targetLocationItem);
        foreach (var item in locationItems)
            itemsPool?.StoreItemInstance(item);
        locationItems.Clear();
        homeLocationItem = null;
    }

    [Template("Prefabs/Items/MainLocationCategoryDetailedItem")]
    Node Build() => Panel(Kit.Picture(out imageLoader, WIDTH, HEIGHT).Stretch());
}
