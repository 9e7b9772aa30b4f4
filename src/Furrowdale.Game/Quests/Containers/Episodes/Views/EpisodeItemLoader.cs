/*
 * Shows one page of a category's episodes as items and handles paging and selection. Init takes
 * the category and the items' parent and needs arrows to be set already; DrawLoader then starts at
 * the first page. DrawPage settles the page index, returns the old items to the pool, takes or
 * renders one item per episode and places it. The arrows change the index and draw again, while a
 * tap on an item leads to SelectItem.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>
/// The episode items of one page of a category, at their places' points; one at a time is selected, the others fade.
/// </summary>
public class EpisodeItemLoader
{
    public Arrows arrows = null!;
    public readonly Signal<string?> onDrawPage = new();
    public readonly List<EpisodeItem> items = [];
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
        // Removed before being added, so a second Init leaves one handler per arrow and a tap
        // still moves one page.
        arrows.showNextPage.Remove(OnShowNext);
        arrows.showPreviousPage.Remove(OnShowPrevious);
        arrows.showNextPage.Add(OnShowNext);
        arrows.showPreviousPage.Add(OnShowPrevious);
    }

    public void SetPopupContainer(UiNode container) => popupContainer = container;

    public void DrawLoader()
    {
        currentPageIndex = 0;
        DrawPage();
    }

    public void DrawPage()
    {
        currentPageIndex = GetCurrentPageIndex();
        var page = currentPageIndex < model.pages.Count ? model.pages[currentPageIndex] : null;
        // Leaves before Clear, so a page index past the end keeps the items already shown.
        if (page == null)
        {
            Logger.LogError("[episode] Episode page must be not null.");
            return;
        }
        Clear();
        foreach (var episode in model.episodes.Where(episode => page.episodeIds.Contains(episode.instanceId)))
            AddedToLoader(Render(episode), episode);
        UpdateArrowVisible();
        onDrawPage.Invoke(page.backgroundFileUrl);
    }

    /// <summary>
    /// A highlighted episode's page wins over the current index: with the episode on page 2 and the
    /// index at 0, the result is 2. If no page lists it, the index stays.
    /// </summary>
    public int GetCurrentPageIndex()
    {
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
        arrows.SetLeftArrowVisibility(currentPageIndex > 0);
        arrows.SetRightArrowVisibility(currentPageIndex < model.pages.Count - 1);
    }

    public void OnShowNext()
    {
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
        foreach (var other in items.Where(other => other != episodeItem))
            other.active = false;
        // Set before OnChangeHandler, which fades every item but the selected one.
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
            // Pairs with the Add in AddedToLoader; a reused item would otherwise carry its old
            // handler as well as the new one.
            item.onClick.Remove(SelectItem);
            item.active = false;
            // The popup goes back under its own item, so that it leaves the popup container and
            // travels with the item through the pool.
            item.popupView.Node.SetParent(item.Node);
            item.popupView.Hide();
            item.Node.Active = false;
            pool.Add(item);
        }
        items.Clear();
    }

    EpisodeItem Render(EpisodeModel episode)
    {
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
        item.UiNode.AnchorMin = item.UiNode.AnchorMax = new(0, 1);
        item.UiNode.Pivot = new(0.5f, 0.5f);
        // The anchor is the container's top left corner and y grows upwards, so the icon's y is
        // negated: (120, 80) becomes (120, -80). Without icon data the item sits at the corner.
        item.UiNode.AnchoredPosition = new(icon?.x ?? 0, -(icon?.y ?? 0));
        item.onClick.Add(SelectItem);
        if (model.highlightEpisode == episode)
        {
            // The highlight is used once; left set, it would pull each later DrawPage back to this
            // page and block the arrows.
            model.highlightEpisode = null;
            Ticker.SetTimeout(item.activate, 300);
        }
    }
}
