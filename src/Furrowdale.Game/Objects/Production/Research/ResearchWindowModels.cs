/*
 * Carries the data for the research centre's window and for the one shown on completion, and holds
 * the actions that open the former. The building owns a single ResearchWindowModel, which both
 * opening actions share and adjust before showing it. ShowResearchWindowAction opens it on the
 * research under way, and ShowConcreteResearchAction on a research of the caller's choice. Since
 * the model outlives a showing, values such as character ids stay until they are set again.
 */
namespace Furrowdale.Objects.Production;

/// <summary>The research centre's window: its tabs, and the research to open on.</summary>
public class ResearchWindowModel : UpgradableObjectWindowModel, ICharacterSettable
{
    List<int>? charactersLibIds;
    List<int>? charactersIds;

    public ResearchWindowModel(ResearchCenterObjectModel centre, List<ResearchCenterWindowCategoryModel> categories)
        : base(centre, "research_center")
    {
        this.categories = categories;
        headerText = Translator.Translate("ui_window_header_research_center");
    }

    /// <summary>
    /// Set again whenever the building's researchWindowModel is read, so a different choice must be
    /// written after that read.
    /// </summary>
    public ResearchModel? activeResearch { get; set; }

    /// <summary>Points at the start button, for one showing.</summary>
    public bool showArrowPointer { get; set; }
    public List<ResearchCenterWindowCategoryModel> categories { get; }

    public List<ResearchCenterWindowCategoryModel> GetCategories() => categories;

    public void SetLibCharacterIds(List<int>? ids) => charactersLibIds = ids;

    public List<int>? GetLibCharacterIds() => charactersLibIds;

    public void SetCharacterIds(List<int>? ids) => charactersIds = ids;

    public List<int>? GetCharacterIds() => charactersIds;
}

/// <summary>The research centre's own way to its window.</summary>
public class ShowResearchWindowAction(ResearchCenterObjectModel centre, IUserData userData)
    : ShowUpgradableObjectWindowAction(centre, userData),
        ICharacterSettable
{
    /// <summary>
    /// Works only once windowParameters is filled, and the cast relies on CreateWindowParameters
    /// returning the building's own window model.
    /// </summary>
    ResearchWindowModel windowModel => (ResearchWindowModel)windowParameters!;

    /// <summary>
    /// The ids are stored in the shared window model and are to be read from there; the getters of
    /// this action answer null.
    /// </summary>
    public void SetLibCharacterIds(List<int>? ids) => windowModel.SetLibCharacterIds(ids);

    public void SetCharacterIds(List<int>? ids) => windowModel.SetCharacterIds(ids);

    public List<int>? GetLibCharacterIds() => null;

    public List<int>? GetCharacterIds() => null;

    protected override WindowBaseModel CreateWindowParameters() =>
        ((ResearchCenterObjectModel)target).researchWindowModel;

    protected override void AfterExecute()
    {
        // Opens on the research that runs now.
        windowParameters = ((ResearchCenterObjectModel)target).researchWindowModel;
        // The property has just been read again for its side effect: it resets activeResearch,
        // which a ShowConcreteResearchAction may have changed on the same model.
        base.AfterExecute();
    }
}

/// <summary>Opens the research centre's window on one research.</summary>
public class ShowConcreteResearchAction(
    IUserData userData,
    ResearchModel researchModel,
    ResearchWindowModel windowModel,
    bool withArrow
) : IAction
{
    public void Execute()
    {
        // Written at the moment of showing, after the caller has fetched the window model, so it
        // replaces the running research that the fetch put there.
        windowModel.activeResearch = researchModel;
        // Assigned for false as well, which clears an arrow left from an earlier showing.
        windowModel.showArrowPointer = withArrow;
        userData.uiModel.ShowWindow(windowModel);
    }
}

/// <summary>The window that shows a research complete, what it has unlocked, and its rewards.</summary>
public class ShareCompleteResearchWindowModel : WindowBaseModel
{
    public ShareCompleteResearchWindowModel(
        ResearchModel research,
        string? locationUrl,
        List<LootModel>? rewards,
        GetRewardsCommand getRewardsCommand
    )
        : base("complete_research")
    {
        (this.research, this.locationUrl, this.rewards, this.getRewardsCommand) = (
            research,
            locationUrl,
            rewards,
            getRewardsCommand
        );
        headerText = Translator.Translate("ui_window_header_complete_research");
    }

    /// <summary>
    /// Exposed so that the code which opens the window can attach the sharing itself.
    /// </summary>
    public Signal shareSignal { get; } = new();
    public ResearchModel research { get; }
    public string? locationUrl { get; }
    public List<LootModel>? rewards { get; }
    /// <summary>
    /// Kept with the rewards because they are not yet credited when the window opens.
    /// </summary>
    public GetRewardsCommand getRewardsCommand { get; }
}

/// <summary>The header picture of the window that shows a research complete.</summary>
[LibraryType("complete_research")]
public class ShareResearchCompleteWindowConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public string? headerImageFileUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.header_image_file_id);
}
