/*
 * Describes quest conditions on other quests, episodes, events, seasons and the windows that
 * belong to them. Most settings are read from the attributes on each access, but
 * quest_choose_option prepares its options and dialog while it is being constructed and can fail
 * there. The quest kinds share ConditionQuest, and the map phase and quest set kinds take their
 * object ids from ConditionObject. Several window kinds pair a model of their own with a helper
 * for the same window.
 */
namespace Furrowdale.Quests;

// The kinds of condition that are about other quests, episodes, events and seasons.

[LibraryType("collection_exchange")]
public class ConditionCollectionExchange(RawQuestCondition data) : QuestConditionData(data)
{
    public int collectionId => attributes.collection_id;

    public override Helper CreateHelper(UserData userData) => new CollectionExchangeHelper(userData, collectionId);
}

[LibraryType("episode_status_check")]
public class ConditionEpisodeStatusCheck(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// A missing episode reads as 0, while a missing status stays null, so the two need different
    /// checks.
    /// </summary>
    public int episodeId => attributes.episode_id ?? 0;
    public string? status => attributes.status;

    public override string GetStateType() => QuestConditionState.COMPLETED;
}

[LibraryType("event_start")]
public class ConditionEventStart(RawQuestCondition data) : QuestConditionData(data)
{
    public int eventId => attributes.event_id;

    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override Helper CreateHelper(UserData userData) => new EventStartHelper(eventId, userData);
}

[LibraryType("open_pass_window")]
public class ConditionOpenPassWindow(RawQuestCondition data) : QuestConditionData(data);

/// <summary>
/// Parent of quest_complete and quest_get_reward, which inherit the target id, the COMPLETED state
/// type and the helper unchanged. An override added or altered here changes those two as well.
/// </summary>
[LibraryType("quest")]
public class ConditionQuest(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// A missing target reads as 0, and FindQuestHelper is then created with 0.
    /// </summary>
    public int targetQuestId => attributes.target_quest_id ?? 0;

    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override Helper CreateHelper(UserData userData) => new FindQuestHelper(userData, targetQuestId);
}

[LibraryType("quest_choose_option")]
public class ConditionQuestChooseOption(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// Parsed once, at construction. The initializer runs before the base constructor and cannot
    /// use the attributes property, so it goes through data, where a missing attributes block and
    /// missing options both lead to an empty list.
    /// </summary>
    public List<QuestChooseOption> options { get; } =
    [.. (data.attributes?.options ?? []).Select(raw => new QuestChooseOption(raw))];
    /// <summary>
    /// Looked up by quest id and the OPTION event during construction, so the library must already
    /// be able to return the dialog. If it finds none, the constructor throws and no condition
    /// object comes into being; the message carries the condition id so that the entry can be
    /// found.
    /// </summary>
    public DialogData optionDialog { get; } =
        Library.Instance.GetDialog(data.quest_id, QuestEvent.OPTION)
        ?? throw new InvalidDataException($"ConditionQuestChooseOption. Dialog not found. Condition id {data.id}");
    /// <summary>
    /// Read from the attributes on each access, unlike the options and the dialog, which are fixed
    /// at construction.
    /// </summary>
    public int slideId => attributes.slide_id;

    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionQuestChooseOptionModel(this, questData, userData);
}

[LibraryType("quest_complete")]
public class ConditionQuestComplete(RawQuestCondition data) : ConditionQuest(data);

[LibraryType("quest_get_reward")]
public class ConditionQuestGetReward(RawQuestCondition data) : ConditionQuest(data);

[LibraryType("quest_map_phase_completed")]
public class ConditionQuestMapPhaseCompleted(RawQuestCondition data) : ConditionObject(data)
{
    public int phaseIndex => attributes.phase_index;

    public override string GetStateType() => QuestConditionState.COMPLETED;

    /// <summary>
    /// Only the object ids and tags go to the helper; phaseIndex is not passed.
    /// </summary>
    public override Helper CreateHelper(UserData userData) =>
        new ObjectQuickAccessVisitHelper(objectIds, tags, userData);
}

/// <summary>
/// Has the same settings, state type and helper as quest_map_phase_completed. Only the type and its
/// library name tell the two apart, so code that treats start and completion differently has to go
/// by those.
/// </summary>
[LibraryType("quest_map_phase_start")]
public class ConditionQuestMapPhaseStart(RawQuestCondition data) : ConditionObject(data)
{
    public int phaseIndex => attributes.phase_index;

    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override Helper CreateHelper(UserData userData) =>
        new ObjectQuickAccessVisitHelper(objectIds, tags, userData);
}

/// <summary>
/// Takes its target from object_ids and tags like an object kind, and replaces just the default
/// helper.
/// </summary>
[LibraryType("quest_set_get_bonus")]
public class ConditionQuestSetGetBonus(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new QuestSetGetBonusHelper(objectIds, tags, userData);
}

[LibraryType("quest_set_quest_complete")]
public class ConditionQuestSetQuestComplete(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) =>
        new QuestSetQuestCompleteHelper(objectIds, tags, userData);
}

[LibraryType("season_end")]
public class ConditionSeasonEnd(RawQuestCondition data) : QuestConditionData(data);

/// <summary>
/// Uses the same helper as show_pass_window, but keeps the inherited model and state type.
/// </summary>
[LibraryType("season_task_complete")]
public class ConditionSeasonTaskComplete(RawQuestCondition data) : QuestConditionData(data)
{
    public override Helper CreateHelper(UserData userData) => new ShowPassWindowHelper(userData);
}

[LibraryType("show_achievement")]
public class ConditionShowAchievement(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// A missing category becomes an empty string, so the helper is not given null.
    /// </summary>
    public string category => attributes.category ?? "";

    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionShowAchievementsModel(this, questData, userData);

    public override Helper CreateHelper(UserData userData) => new ShowAchievementsWindowHelper(userData, category);
}

[LibraryType("show_episode")]
public class ConditionShowEpisode(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// A missing episode reads as 0 and goes to the helper as 0.
    /// </summary>
    public int episodeId => attributes.episode_id ?? 0;

    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionShowEpisodesModel(this, questData, userData);

    public override Helper CreateHelper(UserData userData) => new ShowEpisodeWindowHelper(userData, episodeId);
}

/// <summary>
/// Replaces the state type, the model and the helper, whereas open_pass_window overrides none of
/// them.
/// </summary>
[LibraryType("show_pass_window")]
public class ConditionShowPassWindow(RawQuestCondition data) : QuestConditionData(data)
{
    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionShowPassWindowModel(this, questData, userData);

    public override Helper CreateHelper(UserData userData) => new ShowPassWindowHelper(userData);
}
