/*
 * Keeps one tab's view at a time in contentRect. A tab change and a redraw of the window both come
 * to OnCategoryChange, which removes the old view, has the category render a new one and draws it.
 * activeCategoryView holds the view shown; leaving the stage removes it before the handler is
 * told.
 */
namespace Furrowdale.Social;

/// <summary>
/// The gift centre: a tab to send resources to friends with the wishlist, one of the gifts that friends sent, and one
/// of the gift objects that visitors left. Each tab draws one view into the window.
/// </summary>
[Window("gift")]
public class GiftsWindow : BaseWindow<GiftsWindowModel>
{
    public const float CONTENT_WIDTH = 1420;
    public const float CONTENT_HEIGHT = 640;

    CategoryLoader categoryLoader = null!;
    UiNode contentRect = null!;
    GiftWindowCategoryItem? activeCategoryView;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        ListenForLife(categoryLoader.changeCategorySignal, OnCategoryChange);
    }

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        Listen(windowModel.updateCategorySignal, DrawContent);
    }

    protected override void DrawContent()
    {
        categoryLoader.SetItems(windowModel.categories);
        // An empty name, or one that no category bears, is passed over, and the loader's own
        // active tab is drawn.
        if (windowModel.categoryName is { Length: > 0 } name && windowModel.categories.Exists(tab => tab.name == name))
            categoryLoader.SetActiveItem(name);
        // Called directly, so the view is built anew even when the active tab stays the same.
        OnCategoryChange(categoryLoader.GetActiveCategory());
        windowModel.handler.UpdateCategoryNotifications();
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        RemoveActiveView();
        windowModel.handler.OnGiftsWindowRemoved();
    }

    void OnCategoryChange(CategoryModelBase? category)
    {
        // A tab that fails to render is logged and goes no further, so DrawContent still updates
        // the notifications.
        try
        {
            RenderCategory(category);
        }
        catch (Exception error)
        {
            Logger.LogError("GiftsWindow. Render category error. " + error.Message);
        }
    }

    void RenderCategory(CategoryModelBase? category)
    {
        // Null fails this test too. It throws before the old view is removed, so that view stays.
        if (category is not GiftResourceCategory tab)
            throw new InvalidOperationException($"GiftsWindow. Category {category} must implement IRenderable");
        // Removed before the new view is rendered: when Render gives no view of this type, the
        // content area stays empty.
        RemoveActiveView();
        if (tab.Render("gift-window-category-item") is not GiftWindowCategoryItem view)
            return;
        ListenTo(ref activeCategoryView, view, shown => Listen(shown.closeSignal, Close));
        view.Node.SetParent(contentRect);
        view.UiNode.Stretch();
        view.visible = true;
        view.DrawItem();
    }

    void RemoveActiveView()
    {
        if (activeCategoryView is not { } shown)
            return;
        // Listening ends first, so a close signal sent while the view is cleared does not reach
        // the window.
        StopListeningTo(ref activeCategoryView);
        shown.Clear();
        // Clear may have destroyed the view already, so its node is destroyed only if it is still
        // there.
        if (!shown.IsDestroyed)
            shown.Node.Destroy();
    }

    [Template("Prefabs/Windows/Gifts/GiftsWindow")]
    Node Build() => Kit.TabbedWindow(out categoryLoader, out contentRect, CONTENT_WIDTH, 70, CONTENT_HEIGHT, "Content");
}
