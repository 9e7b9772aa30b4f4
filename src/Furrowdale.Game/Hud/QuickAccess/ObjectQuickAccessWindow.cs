/*
 * Shows one tab's page at a time under a strip of tabs. DrawContent fills the strip and renders
 * the active tab; after that a tab change goes through OnCategoryChange to RenderCategory, which
 * puts away the old page and brings in the new one. UpdateUI redraws only the tabs and leaves the
 * page as it is. The fields for the active tab, its view and the listened page are reset together
 * in RemoveCategoryView.
 */
namespace Furrowdale.Hud;

/// <summary>A strip of tabs over the content of the chosen one.</summary>
[Window("order_quick")]
public class ObjectQuickAccessWindow : BaseWindow<QuickAccessWindowModel>
{
    public const float CONTENT_WIDTH = 1300;
    public const float CONTENT_HEIGHT = 620;

    private UiNode content = null!;
    private CategoryLoader categoryLoader = null!;
    private BaseRenderableItem? activeCategoryView;

    // The page whose request to close is heard: the one shown.
    private BaseRenderableItem? listenedPage;

    public QuickAccessWindowCategoryModel? activeCategory { get; private set; }

    protected override void DrawContent()
    {
        // The tabs must be in place before the loader is asked which one is active.
        DrawCategories();
        RenderCategory(categoryLoader.GetActiveCategory());
    }

    protected override void UpdateUI() => DrawCategories();

    protected override void AfterAddedToStage() => Listen(categoryLoader.changeCategorySignal, OnCategoryChange);

    /// <summary>
    /// This also forgets the active tab, so the next drawing of the tabs starts from the preferred
    /// one again.
    /// </summary>
    protected override void AfterRemovedFromStage() => RemoveCategoryView();

    private void DrawCategories()
    {
        categoryLoader.SetItems(windowModel.GetCategories());
        if (windowModel.GetCategories().Find(tab => tab.name == windowModel.alertTabName) is { } alerted)
            PanelArrowPointer.ShowArrowPointerAt(alerted.GetButton());
        // A redraw of the tabs alone must leave down the one whose content shows.
        categoryLoader.SetActiveItem(activeCategory?.name ?? windowModel.preferenceTabName);
    }

    private void OnCategoryChange(CategoryModelBase category)
    {
        // A page that fails to render after a tab change is only logged. DrawContent calls
        // RenderCategory directly, so there the exception goes on to its caller.
        try
        {
            RenderCategory(category);
        }
        catch (Exception e)
        {
            Logger.LogError($"[quick access window] Render category error. {e.Message}");
        }
    }

    private void RenderCategory(CategoryModelBase? category)
    {
        // Null fails this test too. It comes before the old page is removed, so a wrong category
        // leaves that page showing.
        if (category is not QuickAccessWindowCategoryModel tab)
            throw new InvalidOperationException("[quick access window] Category " + " must implement IRenderable");
        // Must precede the assignments below, since it sets both fields to null.
        RemoveCategoryView();
        activeCategory = tab;
        // A tab may have no page to give: it stays the active one, over empty content.
        if ((activeCategoryView = tab.Render("quick-access-window-category-item")) == null)
            return;
        activeCategoryView.visible = true;
        ListenTo(ref listenedPage, activeCategoryView, ListenToPage);
        // Tabs keep their pages, so a page shown before is usually still under content and needs
        // no new parent.
        if (activeCategoryView.Node.Parent != content)
            activeCategoryView.Node.SetParent(content);
        activeCategoryView.DrawItem();
        // Read after DrawItem, as a page's height may depend on what it has just been filled with.
        // It is set for each page, so one without a wish of its own gets 620 even after a shorter
        // one.
        content.Height = activeCategoryView is IQuickAccessPage page ? page.pageHeight : CONTENT_HEIGHT;
    }

    private void ListenToPage(BaseRenderableItem page) => Listen(page.closeSignal, Close);

    /// <summary>Hides the page of the tab: each tab keeps its page, which it fills anew when it shows again.</summary>
    private void RemoveCategoryView()
    {
        // The old page is let go before it is cleared, so a close request from it can no longer
        // shut the window.
        ListenTo(ref listenedPage, null, ListenToPage);
        activeCategoryView?.Clear();
        activeCategoryView?.visible = false;
        (activeCategory, activeCategoryView) = (null, null);
    }

    [Template("Prefabs/Windows/QuickAccess/ObjectQuickAccessWindow")]
    private Node Build() =>
        Kit.Window(
            CONTENT_WIDTH + 150,
            0,
            Kit.Categories(out categoryLoader),
            Ui.Box("Content").Sized(CONTENT_WIDTH, CONTENT_HEIGHT).Ref(out content)
        );
}
