/*
 * Keeps research models built from the visit's records: Update fills the list, GetResearchModel
 * searches it and Clear drops it. Before the first Update with records and after Clear the list is
 * null, so a lookup gives null.
 */
namespace Furrowdale.Social;

/// <summary>The visited player's researches, as the visit brought them: to be looked at while the visit lasts.</summary>
public class VisitedResearchHandler(IUserData userData) : IResearchHandler
{
    List<BaseResearchModel>? _researchModels;

    public int countUnlockedResearches => 0;
    public int researchesCount => 0;

    public void Update(Dictionary<int, RawResearchResponse>? researches)
    {
        if (researches == null)
            return;
        // A new list replaces the earlier one, so researches absent from these records are gone; a
        // null argument returns before this and keeps the old list.
        _researchModels = [];
        foreach (var (id, record) in researches)
        {
            if (Library.Instance.GetResearchData(id) is not { } data)
            {
                // The visit is drawn without what the library does not know.
                Logger.LogWarn($"[research] update research {id} error. No such research.");
                continue;
            }
            var model = data.CreateVisitModel(userData);
            try
            {
                model.Update(record);
            }
            catch (Exception e)
            {
                Logger.LogError($"[research] update research {id} error. {e.Message}\n{e.StackTrace}");
            }
            // Reached even when the update threw: of three known records whose second fails, all
            // three models are listed, the second with whatever was set before the failure.
            _researchModels.Add(model);
        }
    }

    public BaseResearchModel? GetResearchModel(int id) => _researchModels?.Find(model => model.instanceId == id);

    public void UpdateActiveObjectResearch(int objectId, int activeResearchId) { }

    public List<ResearchCenterWindowCategoryModel> GetCategories() => [];

    public void Clear() => _researchModels = null;

    public ShareCompleteResearchWindowModel ShowUnlockByResearchWindow(
        ResearchModel researchModel,
        string? locationUrl,
        List<LootModel>? resources,
        GetRewardsCommand getRewardsCommand
    ) => throw new NotSupportedException("Researches are not unlocked on a visit.");
}
