/*
 * Holds one category view at a time and changes it when the player picks a tab or a view asks for
 * a certain research. DrawContent fills the tabs, then opens the research the window model asks
 * for or else the active tab. Both ways lead to RenderCategory, which removes the old view, gives
 * the building to the category, and creates, places and draws the new view. The building's timer,
 * its change of state and the view's closeSignal each close the window.
 */
namespace Furrowdale.Objects.Production;

/// <summary>
/// The research centre's window: a tab of its researches over the one chosen, and a tab of their groups. It closes
/// when the building changes state or the running stage ends.
/// </summary>
[Window("research_center")]
public class ResearchCenterWindow : UpgradableObjectWindow
{
    public const float CONTENT_WIDTH = 1460;

    /// <summary>The carousel's 322 and the detail pane's 384, 8 apart.</summary>
    public const float CONTENT_HEIGHT = 714;

    CategoryLoader categoryLoader = null!;
    UiNode _containerActiveCategoryView = null!;
    CommentatorViewController commentatorController = null!;
    ResearchCenterObjectModel _researchCenterObjectModel = null!;
    ResearchWindowModel _researchWindowModel = null!;
    ResearchCenterWindowCategoryModel? activeCategory;
    BaseRenderableItem? activeCategoryView;
    BaseTimer? objectTimer;

    public override void Init(WindowConfigData config)
    {
        // Written before base.Init is given the config.
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        ListenForLife(categoryLoader.changeCategorySignal, OnCategoryChange);
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        commentatorController.commentatorsData = _researchCenterObjectModel?.commentatorsData;
        commentatorController.DrawCommentators();
        // RenderCategory may have asked for this comment before the commentators had their data,
        // so it is asked for again here. Nothing is said while no category is open.
        if (activeCategory != null)
            commentatorController.ShowActionComment(activeCategory.commentAction);
    }

    protected override void AfterSetTarget() => _researchCenterObjectModel = (ResearchCenterObjectModel)target;

    protected override void AfterModelSet()
    {
        _researchWindowModel = (ResearchWindowModel)model;
        base.AfterModelSet();
    }

    protected override void InitParameters()
    {
        objectTimer = _researchCenterObjectModel.GetTimer();
        Listen(objectTimer.triggerSignal, Close);
        Listen(_researchCenterObjectModel.startResearchSignal, OnStartResearch);
    }

    protected override void LetGoOfTarget()
    {
        objectTimer = null;
    }

    protected override void DrawContent()
    {
        DrawUpgradeButton(_researchCenterObjectModel.HasUpgrade());
        // The tabs must be filled first, because both branches below ask the loader for its active
        // category.
        categoryLoader.SetItems(_researchWindowModel.GetCategories());
        if (_researchWindowModel.activeResearch is { } research)
        {
            OpenConcreteResearch(research);
            // The request is used once; the next DrawContent opens the active tab.
            _researchWindowModel.activeResearch = null;
        }
        else
            RenderCategory(categoryLoader.GetActiveCategory() as ResearchCenterWindowCategoryModel);
    }

    protected override void OnObjectStateChange() => Close();

    protected override void AfterRemovedFromStage()
    {
        RemoveActiveCategoryView();
        commentatorController.ClearCommentators();
        base.AfterRemovedFromStage();
    }

    void OnStartResearch() => commentatorController.ShowActionComment("start_research_action");

    void OnCategoryChange(CategoryModelBase category) => RenderCategory(category as ResearchCenterWindowCategoryModel);

    void OpenConcreteResearch(ResearchModel research)
    {
        categoryLoader.SetActiveItem(ResearchHandler.CATEGORY_RESEARCH);
        // If the active tab is of another kind, nothing is drawn here and the request ends.
        if (categoryLoader.GetActiveCategory() is not ResearchCategoryModel tab)
            return;
        // Set before RenderCategory, because the view's DrawItem reads it to choose the card to
        // show.
        tab._activeResearch = research;
        tab.showArrowPointer = _researchWindowModel.showArrowPointer;
        RenderCategory(tab);
        _researchWindowModel.showArrowPointer = false;
    }

    void RenderCategory(ResearchCenterWindowCategoryModel? category)
    {
        // A category of another type also arrives here as null, since the callers cast with "as".
        if (category == null)
            throw new InvalidOperationException("[research center window] Category " + " must implement IRenderable");
        RemoveActiveCategoryView();
        ListenTo(ref activeCategory, category, shown => Listen(shown.showConcreteResearchSignal, OpenConcreteResearch));
        commentatorController.ShowActionComment(category.commentAction);
        // Must come before CreateRenderableItem: the research tab's Init hands the building on to
        // its detail pane.
        category.SetObject(_researchCenterObjectModel);
        ListenTo(ref activeCategoryView, category.CreateRenderableItem(), view => Listen(view.closeSignal, Close));
        if (activeCategoryView == null)
            return;
        activeCategoryView.visible = true;
        // A view shown before may still be in the container, because removing it only clears and
        // hides it.
        if (activeCategoryView.Node.Parent != _containerActiveCategoryView)
            activeCategoryView.Node.SetParent(_containerActiveCategoryView);
        activeCategoryView.DrawItem();
    }

    void RemoveActiveCategoryView()
    {
        // The local keeps the view in reach for Clear and hiding, after the field has been passed
        // by reference to StopListeningTo. With no view open there is nothing to undo.
        if (activeCategoryView is not { } view)
            return;
        StopListeningTo(ref activeCategory);
        StopListeningTo(ref activeCategoryView);
        view.Clear();
        view.visible = false;
    }

    [Template("Prefabs/Windows/ResearchCenter/ResearchCenterWindow")]
    Node Build() =>
        Kit.Window(
            CONTENT_WIDTH + 140,
            0,
            Kit.Categories(out categoryLoader),
            Ui.Box("Content").Sized(CONTENT_WIDTH, CONTENT_HEIGHT).Ref(out _containerActiveCategoryView),
            Kit.Commentators(out commentatorController)
        );
}
