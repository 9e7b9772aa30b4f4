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
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        categoryLoader.changeCategorySignal.Add(OnCategoryChange);
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        commentatorController.commentatorsData = _researchCenterObjectModel?.commentatorsData;
        commentatorController.DrawCommentators();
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
        objectTimer.triggerSignal.Add(Close);
        _researchCenterObjectModel.startResearchSignal.Add(OnStartResearch);
    }

    protected override void RemoveTargetListeners()
    {
        objectTimer?.triggerSignal.Remove(Close);
        objectTimer = null;
        _researchCenterObjectModel?.startResearchSignal.Remove(OnStartResearch);
    }

    protected override void DrawContent()
    {
        DrawUpgradeButton(_researchCenterObjectModel.HasUpgrade());
        categoryLoader.SetItems(_researchWindowModel.GetCategories());
        if (_researchWindowModel.activeResearch is { } research)
        {
            OpenConcreteResearch(research);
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
        if (categoryLoader.GetActiveCategory() is not ResearchCategoryModel tab)
            return;
        tab._activeResearch = research;
        tab.showArrowPointer = _researchWindowModel.showArrowPointer;
        RenderCategory(tab);
        _researchWindowModel.showArrowPointer = false;
    }

    void RenderCategory(ResearchCenterWindowCategoryModel? category)
    {
        if (category == null)
            throw new InvalidOperationException("[research center window] Category " + " must implement IRenderable");
        RemoveActiveCategoryView();
        activeCategory = category;
        commentatorController.ShowActionComment(category.commentAction);
        category.showConcreteResearchSignal.Add(OpenConcreteResearch);
        category.SetObject(_researchCenterObjectModel);
        if ((activeCategoryView = category.CreateRenderableItem()) == null)
            return;
        activeCategoryView.visible = true;
        activeCategoryView.closeSignal.Add(Close);
        if (activeCategoryView.Node.Parent != _containerActiveCategoryView)
            activeCategoryView.Node.SetParent(_containerActiveCategoryView);
        activeCategoryView.DrawItem();
    }

    void RemoveActiveCategoryView()
    {
        if (activeCategoryView == null)
            return;
        activeCategory?.showConcreteResearchSignal.Remove(OpenConcreteResearch);
        activeCategoryView.closeSignal.Remove(Close);
        activeCategory = null;
        activeCategoryView.Clear();
        activeCategoryView.visible = false;
        activeCategoryView = null;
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
