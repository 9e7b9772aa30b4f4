namespace Furrowdale.Quests;

/// <summary>One goal of a quest. Its kinds name their type with <see cref="LibraryTypeAttribute"/>.</summary>
public class QuestConditionData(RawQuestCondition data)
{
    // TODO(quests): CreateConditionModel, CreateHelper and GetStateType.
    public int id { get; } = data.id ?? 0;
    public int questId { get; } = data.quest_id;
    public string type { get; } = data.type;
    public int capacity { get; } = data.capacity;
    public float premiumSkipRate { get; } = data.premium_skip_rate ?? 0;
    public int sortIndex { get; } = data.sort_index ?? 0;
    public int[]? tags { get; } = data.tags;
    public RawQuestConditionAttribute attributes { get; } = data.attributes;
    public string? descriptionAlias { get; } = data.description_alias;
    public string description { get; } = Library.Translate(data.description_alias);
    public string? iconUrl { get; } = Library.Instance.GetFileUrl(data.icon_file_id);

    // TODO(quests): once the kinds exist, refuse a type that none of them names.
    public static QuestConditionData Create(RawQuestCondition data) =>
        LibraryTypes<QuestConditionData>.Create(data.type, data) ?? new(data);
}
