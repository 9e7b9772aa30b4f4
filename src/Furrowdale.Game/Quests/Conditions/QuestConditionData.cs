/*
 * Holds the fixed definition of a quest goal and makes the objects that work with it. Create turns
 * a raw record into the class registered for its type; that object then builds the condition's
 * model and helper. The player's progress is not kept here: the model passes its state in, and
 * GetStateType decides which field of it counts.
 */
using Newtonsoft.Json;

namespace Furrowdale.Quests;

/// <summary>Which field of the server's state measures a condition's progress.</summary>
public static class QuestConditionState
{
    public const string PROGRESS = "progress";
    public const string COMPLETED = "completed";
}

/// <summary>One goal of a quest. Its kinds name their type with <see cref="LibraryTypeAttribute"/>.</summary>
public class QuestConditionData(RawQuestCondition data)
{
    const int ABBREVIATE_FROM = 10000;

    public int id { get; } = data.id ?? 0;
    public int questId { get; } = data.quest_id;
    public string type { get; } = data.type;
    public int capacity { get; } = data.capacity;
    public float premiumSkipRate { get; } = data.premium_skip_rate ?? 0;
    public int sortIndex { get; } = data.sort_index ?? 0;
    public int[]? tags { get; } = data.tags;
    /// <summary>
    /// Replaced by an empty object when absent, so subclasses can read settings without a null
    /// check.
    /// </summary>
    public RawQuestConditionAttribute attributes { get; } = data.attributes ?? new();
    public string? descriptionAlias { get; } = data.description_alias;
    public string description { get; } = Library.Translate(data.description_alias);
    public string? iconUrl { get; } = Library.Instance.GetFileUrl(data.icon_file_id);
    /// <summary>
    /// A missing rate is stored as 0, which makes the condition impossible to skip.
    /// </summary>
    public bool canBeSkipped => premiumSkipRate > 0;

    public static QuestConditionData Create(RawQuestCondition? data)
    {
        if (data is null)
            throw new InvalidDataException("Quest condition data must be not empty");
        if (LibraryTypes<QuestConditionData>.Create(data.type, data) is { } kind)
            return kind;
        // Builds a class name for the error message only: "link_click" becomes ConditionLinkClick.
        // Dropping empty entries keeps word[0] valid for a type with doubled underscores.
        var words = (data.type ?? "").Split('_', StringSplitOptions.RemoveEmptyEntries);
        var className = "Condition" + string.Concat(words.Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
        throw new NotSupportedException($"QuestCondition type {className} is not supported: {data.type}");
    }

    public virtual QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new(this, questData, userData);

    public virtual Helper CreateHelper(UserData userData) => new(userData);

    /// <summary>
    /// Override this to count by the completed flag; GetProgress, the texts and the model's
    /// ForceComplete all follow it.
    /// </summary>
    public virtual string GetStateType() => QuestConditionState.PROGRESS;

    /// <summary>
    /// A missing state counts as 0. With PROGRESS, a state holding 3 gives 3; with COMPLETED the
    /// same state gives 1 if its flag is set and 0 otherwise, whatever its number.
    /// </summary>
    public int GetProgress(RawUserQuestConditionState? state) =>
        GetStateType() switch
        {
            QuestConditionState.PROGRESS => state?.progress ?? 0,
            QuestConditionState.COMPLETED when state is { completed: true } => 1,
            _ => 0,
        };

    /// <summary>
    /// The capacity is a parameter because the player's state can replace the one in the
    /// definition.
    /// </summary>
    public string GetProgressText(RawUserQuestConditionState? state, int capacity) =>
        $"{GetProgress(state)}/{capacity}";

    public string GetProgressTextAbbreviated(RawUserQuestConditionState? state, int capacity) =>
        $"{TextUtils.AbbreviateNumber(GetProgress(state), ABBREVIATE_FROM)}/{TextUtils.AbbreviateNumber(capacity, ABBREVIATE_FROM)}";

    /// <summary>
    /// Tags 3 and 7 give "3,7"; absent tags give empty text.
    /// </summary>
    public string GetTags() => string.Join(',', tags ?? []);

    /// <summary>For developer tips only.</summary>
    public string GetAttributesJSON() =>
        JsonConvert
            .SerializeObject(
                attributes,
                new JsonSerializerSettings { DefaultValueHandling = DefaultValueHandling.Ignore }
            )
            .Replace(':', ' ')
            .Replace(',', ' ');
}
