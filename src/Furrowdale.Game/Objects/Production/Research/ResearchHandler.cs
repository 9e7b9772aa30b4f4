/*
 * Builds the models of all researches and groups from the library once, then keeps them up to date
 * as server answers arrive. Init makes the researches, then the groups, then applies the first
 * states; later answers go through Update alone. Buildings report the research they run through
 * UpdateActiveObjectResearch, and the window's categories pick their items through strategies.
 * Building the models fails loudly, while updating and selecting log an error and carry on.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Holds a model of every research and research group of the library, and applies the player's states to them.</summary>
public class ResearchHandler(UserData userData) : IResearchHandler
{
    public const string CATEGORY_RESEARCH = "research";
    public const string CATEGORY_RESEARCH_GROUP = "research_group";

    readonly List<ResearchGroupModel> _groups = [];
    readonly List<ResearchModel> _models = [];

    public int countUnlockedResearches => _models.Count(model => !model.isLocked);
    public ResearchModel? anyUnlockedResearch => _models.Find(model => model.isUnlocked);
    public int researchesCount => _models.Count;

    /// <summary>
    /// Adds to both lists without emptying them, so a second call on the same handler would double
    /// the models.
    /// </summary>
    public void Init(Dictionary<int, RawResearchResponse>? researches)
    {
        foreach (var data in Library.Instance.researchsData)
            _models.Add(Attempt("Create research model", data.id, () => data.CreateModel(userData)));
        // Groups come after the researches because each one collects its members from _models at
        // once and keeps that list.
        foreach (var group in Library.Instance.researchGroups)
            _groups.Add(
                Attempt("Create research group model", group.id, () =>
                    new ResearchGroupModel(group, this, GetResearchModelsByGroupId(group.id))
                )
            );
        Update(researches);
    }

    public void Update(Dictionary<int, RawResearchResponse>? researches)
    {
        // Null means no news. Each research is updated within its own try, so one that is unknown
        // or fails is logged and the rest still get their state.
        foreach (var (id, state) in researches ?? [])
            try
            {
                (
                    GetResearchModel(id) ?? throw new KeyNotFoundException($"Research {id} is not in the library.")
                ).Update(state);
            }
            catch (Exception e)
            {
                Logger.LogError($"[research] update research {id} error. {e.Message}");
            }
    }

    public ResearchModel? GetResearchModel(int id) => _models.Find(model => model.instanceId == id);

    BaseResearchModel? IResearchHandler.GetResearchModel(int id) => GetResearchModel(id);

    public List<ResearchModel> GetResearchModelsByGroupId(int groupId) =>
        _models.FindAll(model => model.groupId == groupId);

    /// <summary>
    /// Throws for an unknown group, where GetResearchModel returns null for an unknown research.
    /// </summary>
    public int GetResearchGroupIndexById(int id) =>
        (
            _groups.Find(group => group.instanceId == id) ?? throw new KeyNotFoundException($"No research group {id}")
        ).index;

    public List<ResearchModel> GetResearchModelsByStrategy(ICategoryStrategy<ResearchModel> strategy) =>
        Select("Get research error. ", strategy, _models);

    public List<ResearchGroupModel> GetResearchGroupsByStrategy(ICategoryStrategy<ResearchGroupModel> strategy) =>
        Select("Get research group error. ", strategy, _groups);

    /// <summary>
    /// Touches only researches that belong to this kind of building. If it has researches 5 and 6,
    /// an active id of 6 marks 6 and clears 5, and an id that matches neither clears both.
    /// </summary>
    public void UpdateActiveObjectResearch(int objectId, int activeResearchId)
    {
        foreach (var model in _models.Where(model => model.objectId == objectId))
            model.researchInProgress = model.instanceId == activeResearchId;
    }

    /// <summary>
    /// Makes new category objects at each call; the building asks once and keeps them in its window
    /// model.
    /// </summary>
    public List<ResearchCenterWindowCategoryModel> GetCategories() =>
        [new ResearchCategoryModel(this), new ResearchGroupCategoryModel(this)];

    public ShareCompleteResearchWindowModel ShowUnlockByResearchWindow(
        ResearchModel researchModel,
        string? locationUrl,
        List<LootModel>? resources,
        GetRewardsCommand getRewardsCommand
    )
    {
        var window = new ShareCompleteResearchWindowModel(researchModel, locationUrl, resources, getRewardsCommand);
        userData.uiModel.ShowWindow(window, isModal: false, ignoreIfQueued: false);
        // Returned so that the caller can attach its sharing handler to the window.
        return window;
    }

    public void Clear() { }

    /// <summary>
    /// Rethrows with the step and the id in the message and the cause attached, so one bad library
    /// entry stops Init.
    /// </summary>
    static T Attempt<T>(string what, int id, Func<T> make)
    {
        try
        {
            return make();
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"{what} ${id} error. ${e.Message}", e);
        }
    }

    static List<T> Select<T>(string error, ICategoryStrategy<T> strategy, List<T> all)
    {
        try
        {
            return strategy.GetItems(all);
        }
        catch (Exception e)
        {
            // An empty list lets the caller go on with nothing to show for this category.
            Logger.LogError(error + e.Message);
            return [];
        }
    }
}
