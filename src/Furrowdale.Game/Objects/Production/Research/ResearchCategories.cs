namespace Furrowdale.Objects.Production;

/// <summary>A tab of the research centre's window. It makes its content view once, and reuses it.</summary>
public class ResearchCenterWindowCategoryModel(string name, string iconTextureName, ResearchHandler handler)
    : CategoryModelBase(name, iconTextureName),
        IRenderableItem
{
    /// <summary>Asks the window to open a research in the research tab.</summary>
    public readonly Signal<ResearchModel> showConcreteResearchSignal = new();

    public ResearchCenterObjectModel? researchObject { get; private set; }
    public ResearchHandler handler { get; } = handler;
    public virtual string commentAction => "";

    QuickAccessCategoryButton? button;

    /// <summary>The same button, until the strip destroys it.</summary>
    public override BaseButton GetButton()
    {
        if (button is { IsDestroyed: false })
            return button;
        button = Templates.Create<QuickAccessCategoryButton>();
        button.Init(GetButtonName());
        button.SetIcon(UIAssets.GetFrame(GetIconTextureName()));
        return button;
    }

    public void SetObject(ResearchCenterObjectModel building)
    {
        researchObject = building;
        SetObjectIdToStrategy();
    }

    public virtual void SetObjectIdToStrategy() { }

    public virtual BaseRenderableItem? CreateRenderableItem() => null;

    BaseRenderableItem? IRenderableItem.Render(string itemType) => CreateRenderableItem();

    // A tab keeps a view of its own, so a view that a list hands back is never another tab's: it gets its own.
    BaseRenderableItem? IRenderableItem.ReRender(string itemType, BaseRenderableItem? item) => CreateRenderableItem();

    Type? IRenderableItem.GetViewType(string itemType) => CreateRenderableItem()?.GetType();

    /// <summary>Its view, made again only if it was destroyed.</summary>
    protected T Reuse<T>(ref T? view, string template)
        where T : BaseRenderableItem
    {
        if (view is not { IsDestroyed: false })
        {
            view = Templates.Create<T>(template);
            view.Init(this);
        }
        return view;
    }
}

/// <summary>The researches that a building can run, in a carousel over the one in the middle.</summary>
public class ResearchCategoryModel(ResearchHandler handler)
    : ResearchCenterWindowCategoryModel(ResearchHandler.CATEGORY_RESEARCH, "ui_icon_research", handler)
{
    ResearchCategoryItem? researchCategoryItem;

#pragma warning disable IDE1006 // as the game's design names it
    public ResearchModel? _activeResearch { get; set; }
#pragma warning restore IDE1006
    public bool showArrowPointer { get; set; }
    public override string commentAction => "research_category_open";
    ResearchCategoryStrategy researchStrategy => (ResearchCategoryStrategy)strategy!;

    /// <summary>The unfinished first, then those furthest on, then by their group.</summary>
    public List<ResearchModel> GetResearchModels()
    {
        var researches = handler.GetResearchModelsByStrategy(researchStrategy);
        return researches.Count < 2
            ? researches
            :
            [
                .. researches
                    .OrderBy(research => research.isCompleted)
                    .ThenByDescending(research => research.stageIndex)
                    .ThenBy(research => research.groupIndex),
            ];
    }

    public override void SetObjectIdToStrategy() => researchStrategy.researchObjectId = researchObject?.libraryId ?? 0;

    public override BaseRenderableItem CreateRenderableItem() =>
        Reuse(ref researchCategoryItem, ResearchCategoryItem.TEMPLATE);

    protected override object GetStrategy() => new ResearchCategoryStrategy();
}

/// <summary>The building's research groups, each a row of its researches.</summary>
public class ResearchGroupCategoryModel(ResearchHandler handler)
    : ResearchCenterWindowCategoryModel(ResearchHandler.CATEGORY_RESEARCH_GROUP, "ui_icon_collections", handler)
{
    ResearchGroupCategoryItem? researchGroupCategoryItem;

    public override string commentAction => "research_group_category_open";
    ResearchGroupCategoryStrategy groupStrategy => (ResearchGroupCategoryStrategy)strategy!;

    public List<ResearchGroupModel> GetResearchGroups() =>
        [.. handler.GetResearchGroupsByStrategy(groupStrategy).OrderBy(group => group.index)];

    public void ShowConcreteResearch(ResearchModel research) => showConcreteResearchSignal.Invoke(research);

    public override void SetObjectIdToStrategy() => groupStrategy.researchObjectId = researchObject?.libraryId ?? 0;

    public override BaseRenderableItem CreateRenderableItem() =>
        Reuse(ref researchGroupCategoryItem, ResearchGroupCategoryItem.TEMPLATE);

    protected override object GetStrategy() => new ResearchGroupCategoryStrategy();
}

/// <summary>The open researches of one building type.</summary>
public class ResearchCategoryStrategy() : CategoryStrategyBase<ResearchModel>("")
{
    public int researchObjectId { get; set; }

    public override List<ResearchModel> GetItems(List<ResearchModel> data) =>
        data?.FindAll(research => !research.isLocked && research.objectId == researchObjectId) ?? [];
}

/// <summary>The research groups of one building type.</summary>
public class ResearchGroupCategoryStrategy() : CategoryStrategyBase<ResearchGroupModel>("")
{
    public int researchObjectId { get; set; }

    public override List<ResearchGroupModel> GetItems(List<ResearchGroupModel> data) =>
        data?.FindAll(group => group.objectId == researchObjectId) ?? [];
}
