namespace Furrowdale.Quests.Containers;

/// <summary>A set of finds that is exchanged for a reward, perhaps only while an event, episode or season runs.</summary>
public class CollectionData(RawCollection data) : INamedData
{
    public int id { get; } = data.id;
    public int index { get; } = data.index ?? 0;
    public string? alias { get; } = data.alias;
    public string name { get; set; } = "";

    /// <summary>The price: only the lines that take something count.</summary>
    public List<CostData> ingredients { get; } = CostData.CreateCosts(data.ingredients);
    public List<CostData> additionalRewards { get; } = CostData.CreateRewards(data.rewards);
    public CostData reward { get; } = new(data.resource_id, data.delta);
    public bool enabled { get; } = data.enabled == 1;
    public int eventId { get; } = data.event_id ?? 0;
    public int episodeId { get; } = data.episode_id ?? 0;
    public int seasonId { get; } = data.season_id ?? 0;
    public int[] requiredQuestIds { get; } = data.required_quest_ids ?? [];
}
