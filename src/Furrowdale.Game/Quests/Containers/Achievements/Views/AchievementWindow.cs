/*
 * Hosts one category view at a time under a row of tabs. DrawContent fills the tabs and renders
 * the active one; later picks arrive through changeCategorySignal and take the same path through
 * RenderCategory. The view being replaced is cleared and hidden, not destroyed, and its DrawItem
 * binds its listeners again when it is shown next.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The achievements, one tab for the permanent ones and one for those of events and episodes.</summary>
[Window("achievements")]
public class AchievementWindow : BaseWindow<AchievementWindowModel>
{
    public const float CONTENT_WIDTH = 1560;
    public const float CONTENT_HEIGHT = 700;

    CategoryLoader categories = null!;
    UiNode contentTransform = null!;
    AchievementsCategoryItem? activeCategoryView;

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        Listen(categories.changeCategorySignal, OnCategoryPicked);
    }

    protected override void DrawContent()
    {
        DrawCategories();
        DrawActiveCategory();
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        ClearActiveCategory();
    }

    void DrawCategories() => categories.SetItems(windowModel.GetCategories());

    void DrawActiveCategory()
    {
        // A name set in the model chooses the tab; without one, the loader's own active category
        // is rendered.
        if (!string.IsNullOrEmpty(windowModel.activeCategoryName))
            categories.SetActiveItem(windowModel.activeCategoryName);
        RenderCategory(categories.GetActiveCategory() as AchievementCategoryModel);
    }

    void OnCategoryPicked(CategoryModelBase category) => OnCategoryChange(category as AchievementCategoryModel);

    void OnCategoryChange(AchievementCategoryModel? category)
    {
        // A failure to render a picked tab is logged and goes no further, while the first
        // rendering from DrawContent lets its exception through.
        try
        {
            RenderCategory(category);
        }
        catch (Exception e)
        {
            Logger.LogError("[Achievement window] Render category error. " + e);
        }
    }

    void RenderCategory(AchievementCategoryModel? category)
    {
        // Checked before the old view is cleared, so a category of another type, which the casts
        // turn into null, leaves the current tab on screen.
        if (category is null)
            throw new InvalidOperationException("[Achievement window] Category " + " must implement IRenderable");
        ClearActiveCategory();
        activeCategoryView = (AchievementsCategoryItem)category.Render("")!;
        activeCategoryView.Node.SetParent(contentTransform);
        activeCategoryView.UiNode.Stretch();
        activeCategoryView.visible = true;
        activeCategoryView.DrawItem();
    }

    void ClearActiveCategory()
    {
        // Nothing to do before the first rendering, or when the view has already been destroyed.
        if (activeCategoryView is not { IsDestroyed: false } shown)
            return;
        shown.Clear();
        shown.visible = false;
        activeCategoryView = null;
    }

    [Template("Prefabs/Windows/AchievementWindow")]
    Node Build() =>
        Kit.TabbedWindow(out categories, out contentTransform, CONTENT_WIDTH, 70, CONTENT_HEIGHT, "Category");
}
