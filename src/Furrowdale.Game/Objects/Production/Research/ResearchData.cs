/*
 * Holds the library's fixed description of researches and of the groups they are listed under. It
 * keeps no progress of a player: CreateModel and CreateVisitModel wrap the same data in a model
 * for that.
 */
namespace Furrowdale.Objects.Production;

public static class ResearchType
{
    public const string BASIC = "basic";
    public const string GOLD = "gold";
}

/// <summary>A research: the stages it takes and the wares, outfits and plans that it unlocks.</summary>
public class ResearchData(RawResearchData data)
{
    public int id { get; } = data.id;
    public int objectId { get; } = data.object_id;
    public int resourceId { get; } = data.resource_id;
    public int groupId { get; } = data.group_id;
    public int index { get; } = data.index;
    public string type { get; } = data.type ?? "";
    public string? alias { get; } = data.alias;
    /// <summary>
    /// Empty until it is set from outside, since the constructor takes only the alias from the raw
    /// data.
    /// </summary>
    public string title { get; set; } = "";
    public List<RawStageData> stages { get; } = data.stages ?? [];
    public RawResearchUnlockedEntities? unlockedEntities { get; } = data.unlocked_entities;
    public string? imageFileUrl { get; } = Library.Instance.GetFileUrl(data.image_file_id);

    /// <summary>
    /// Asks for the concrete UserData because ResearchModel casts back to it; the visit model makes
    /// do with the interface.
    /// </summary>
    public ResearchModel CreateModel(UserData userData) => new(this, userData);

    /// <summary>A visited player's research only shows its state.</summary>
    public BaseResearchModel CreateVisitModel(IUserData userData) => new(this, userData);

    /// <summary>
    /// Goes by the stage's own index field, not its place in the list. Among stages 0 to 2, asking
    /// for 3 gives null.
    /// </summary>
    public RawStageData? GetStage(int index) => stages.Find(stage => stage.index == index);

    /// <summary>
    /// Looks through the costs of all stages, not just the next one; a stage without costs counts
    /// as an empty list.
    /// </summary>
    public bool CanSpendResource(int resourceId) =>
        stages.SelectMany(stage => stage.costs ?? []).Any(cost => cost.resource_id == resourceId);
}

/// <summary>A heading under which a research centre lists researches.</summary>
public class ResearchGroupData(RawResearchGroupData data)
{
    public int id { get; } = data.id;
    public int objectId { get; } = data.object_id ?? 0;
    public int index { get; } = data.index ?? 0;
    public string? alias { get; } = data.alias;
    public string title { get; set; } = "";
    public List<Cost>? rewards { get; } = data.rewards;
}
