namespace Furrowdale.Social;

/// <summary>The book's tabs over the view of the one shown.</summary>
[Window(NeighbourWindowModel.TYPE)]
public class NeighbourWindow : BaseWindow<NeighbourWindowModel>
{
    public const float CONTENT_WIDTH = 2 * NeighbourList.WIDTH + 60;
    public const float TAB_CONTENT_HEIGHT = CONTENT_HEIGHT - 92;
    public const float CONTENT_HEIGHT = 756;

    CategoryLoader categoryLoader = null!;
    UiNode inBookContent = null!;
    NeighbourWindowCategoryItem? activeCategoryView;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        ListenForLife(categoryLoader.changeCategorySignal, OnCategoryChange);
    }

    protected override void DrawContent()
    {
        DrawCategories();
        DrawActiveCategory();
    }

    // Opened again, the book draws its tabs before it stands on the screen, where they can be measured.
    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (tabsAwaitTheScreen)
            KeepTabsInside();
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        RemoveActiveCategory();
    }

    void DrawCategories()
    {
        categoryLoader.SetItems(windowModel.GetCategories());
        // Laid out once an opening: now, on the screen, or as the book comes onto it.
        tabsAwaitTheScreen = !Node.IsActiveInScene;
        if (!tabsAwaitTheScreen)
            KeepTabsInside();
    }

    /// <summary>Whether the tabs were drawn off the screen, and are kept within the book as it comes on.</summary>
    bool tabsAwaitTheScreen;

    /// <summary>A tab set apart from the row stays within the book, however long the names of the tabs.</summary>
    void KeepTabsInside()
    {
        tabsAwaitTheScreen = false;
        UiNode.LayoutNow();
        var edge = inBookContent.WorldRect.XMax;
        foreach (var category in windowModel.GetCategories())
        {
            if (category.GetButtonOffsetX() <= 0)
                continue;
            var tab = categoryLoader
                .UiNode.Children.OfType<UiNode>()
                .FirstOrDefault(node => node.Name == category.name);
            if (tab?.WorldRect is { Width: > 0 } drawn && drawn.XMax > edge)
                tab.X -= (drawn.XMax - edge) * tab.Width / drawn.Width;
        }
    }

    void DrawActiveCategory()
    {
        if (windowModel.checkCategoryPriority)
        {
            var categories = windowModel.GetCategories();
            var first = categories.FirstOrDefault(category => category.hasPriorityToShow);
            if ((first ?? (CategoryModelBase?)windowModel.suggestedFriendsCategory) is { } shown)
                categoryLoader.SetActiveItem(shown.name);
        }
        RenderCategory(categoryLoader.GetActiveCategory());
    }

    void OnCategoryChange(CategoryModelBase category)
    {
        try
        {
            RenderCategory(category);
        }
        catch (Exception e)
        {
            Logger.LogError("NeighbourWindow. Render category error. " + e.Message);
        }
    }

    void RenderCategory(CategoryModelBase? category)
    {
        if (category is not NeighbourWindowCategoryBase tab)
            throw new InvalidOperationException(
                "[neighbour window] Category " + category?.name + " must implement IRenderable"
            );
        RemoveActiveCategory();
        var view = tab.GetRenderableItem();
        activeCategoryView = view;
        view.DrawItem();
        view.Node.SetParent(inBookContent);
        view.UiNode.Pin(Place.Top);
    }

    void RemoveActiveCategory()
    {
        if (activeCategoryView == null)
            return;
        activeCategoryView.Clear();
        foreach (var child in inBookContent.Children.ToList())
            child.Destroy();
        activeCategoryView = null;
    }

    [Template("Prefabs/Windows/Neighbour/NeighbourWindow")]
    Node Build() =>
        Kit.TabbedWindow(out categoryLoader, out inBookContent, CONTENT_WIDTH, 76, TAB_CONTENT_HEIGHT, "In book");
}
