namespace Furrowdale.Objects.Production;

/// <summary>The researches of the owner of a location: the player's own, or those of a player being visited.</summary>
public interface IResearchHandler
{
    int countUnlockedResearches { get; }
    int researchesCount { get; }

    BaseResearchModel? GetResearchModel(int id);

    /// <summary>Marks the research that a building of that library id runs; 0 marks none.</summary>
    void UpdateActiveObjectResearch(int objectId, int activeResearchId);

    List<ResearchCenterWindowCategoryModel> GetCategories();

    void Update(Dictionary<int, RawResearchResponse>? researches);

    void Clear();

    ShareCompleteResearchWindowModel ShowUnlockByResearchWindow(
        ResearchModel researchModel,
        string? locationUrl,
        List<LootModel>? resources,
        GetRewardsCommand getRewardsCommand
    );
}
