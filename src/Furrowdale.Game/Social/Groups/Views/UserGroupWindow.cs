/*
 * Shows one category at a time and replaces its view when another is chosen. Requests come from
 * the model's signal, from the active view and from the tab strip. The first two pass through
 * OnChangeCategory, which decides which category wins, while a click on the strip goes straight to
 * TryRenderCategory. Both end in RenderCategory, which refreshes the view if its category is
 * already active, or else destroys it and builds the next. activeCategory and activeCategoryView
 * are set and cleared together.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The group window: a strip of the tabs that the player's state allows over the one shown.</summary>
[Window(UserGroupWindowModel.TYPE)]
public class UserGroupWindow : BaseWindow<UserGroupWindowModel>
{
    public const float CONTENT_WIDTH = 1380;
    public const float CONTENT_HEIGHT = 640;

    CategoryLoader categoryLoader = null!;
    UiNode categoryContainer = null!;

    public UserGroupCategoryBaseItem? activeCategoryView { get; private set; }
    public UserGroupWindowBaseCategory? activeCategory { get; private set; }

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        Node.GetInChildren<TutorialButton>(true)?.hintText = Translator.Translate("ui_btn_tutorial");
    }

    protected override void AfterModelSet()
    {
        Listen(windowModel.changeCategorySignal, OnChangeCategory);
        windowModel.FollowHandler();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(categoryLoader.changeCategorySignal, TryRenderCategory);
    }

    protected override void AfterRemovedFromStage()
    {
        // The view is destroyed with each leaving of the stage, so the window builds a new one
        // when it is next drawn.
        base.AfterRemovedFromStage();
        RemoveActiveCategory();
    }

    /// <summary>The tabs offered, and an arrow at the one that the model asks to be looked at.</summary>
    void DrawTabs(List<UserGroupWindowBaseCategory> tabs)
    {
        categoryLoader.SetItems(tabs);
        if (tabs.Find(tab => tab.name == windowModel.alertTabName) is { } alerted)
            PanelArrowPointer.ShowArrowPointerAt(alerted.GetButton());
    }

    protected override void DrawContent()
    {
        categoryLoader.SetItems(windowModel.GetCategories(null));
        if (windowModel.activeCategoryName == null)
            TryRenderCategory(categoryLoader.GetActiveCategory());
        else
        {
            var name = windowModel.activeCategoryName;
            // The requested category is used once; a later drawing without a new request follows
            // the tab strip's own active item. The change is forced, so the request wins over a
            // category still active.
            windowModel.activeCategoryName = null;
            OnChangeCategory(name, false, true);
        }
    }

    /// <summary>The tutorial opens on the slides of the tab in view.</summary>
    protected override string? GetTutorialTag() => activeCategory?.name;

    /// <summary>
    /// Picks the category to show. An empty name keeps the active one, and so does an unforced
    /// request for a category that the active one can be shown beside. With the search active, an
    /// unforced request for the own group therefore stays on the search, a forced one switches, and
    /// one for the creation switches either way.
    /// </summary>
    public void OnChangeCategory(string? categoryName, bool withRedrawCategoryLoader, bool forceChange)
    {
        var list = windowModel.GetCategories(categoryName);
        if (withRedrawCategoryLoader)
            DrawTabs(list);
        if (
            activeCategory != null
            && (string.IsNullOrEmpty(categoryName) || !forceChange && activeCategory.CanBeShown(categoryName))
        )
            categoryName = activeCategory.name;
        list = [.. list.Where(category => category.enabled)];
        // If the wanted category is not offered or not enabled, the first enabled one is taken, so
        // the order of the model's categories counts. With none enabled, whatever is in view
        // stays.
        var chosen = list.FirstOrDefault(category => category.name == categoryName) ?? list.FirstOrDefault();
        if (chosen == null)
            return;
        categoryLoader.SetActiveItem(chosen.name);
        TryRenderCategory(chosen);
    }

    public void TryRenderCategory(CategoryModelBase? category)
    {
        try
        {
            // A null category fails this test too, and the throw is caught below, so a missing or
            // foreign category is logged and the current view stays.
            if (category is not UserGroupWindowBaseCategory tab)
                throw new InvalidOperationException($"Category '{category?.name}' must implement IRenderable");
            RenderCategory(tab);
        }
        catch (Exception e)
        {
            ExternalLogger.LogWarning("[group] render window category error", null, e);
            Logger.LogError($"[group] render window category error {e}");
        }
    }

    public void RenderCategory(UserGroupWindowBaseCategory category)
    {
        // A disabled category is never drawn. The null name falls back to the active category, or
        // to the first enabled one, and since OnChangeCategory picks only enabled categories, the
        // two methods do not call each other endlessly.
        if (!category.enabled)
        {
            OnChangeCategory(null, true, true);
            return;
        }
        if (category == activeCategory && activeCategoryView != null)
        {
            activeCategoryView.Refresh();
            return;
        }
        // Must come before the new category is stored, because it sets activeCategory to null.
        RemoveActiveCategory();
        activeCategory = category;
        var view = activeCategoryView = category.CreateRenderableItem();
        // Connected before the view is drawn, so that a request to switch or close made during the
        // drawing is not lost.
        Listen(view.closeSignal, Close);
        Listen(view.changeCategorySignal, OnChangeCategory);
        // Catches only what is thrown directly. A view that draws in an async task keeps its
        // errors in that task, so it has to handle them itself.
        try
        {
            view.Node.SetParent(categoryContainer);
            view.UiNode.Pin(Place.Top);
            view.DrawItem();
        }
        catch (Exception e)
        {
            Logger.LogError("[user group] Draw category error.\n" + e);
        }
    }

    public void RemoveActiveCategory()
    {
        // Without a view there is nothing to undo, so repeated calls do no harm.
        if (activeCategoryView is not { } view)
            return;
        activeCategory = null;
        view.Clear();
        view.Node.Destroy();
        activeCategoryView = null;
    }

    [Template("Prefabs/Windows/UserGroup/UserGroupWindow")]
    Node Build() => Kit.TabbedWindow(out categoryLoader, out categoryContainer, CONTENT_WIDTH, 76, CONTENT_HEIGHT);
}
