/*
 * Builds the quest tree and the records that hang on it, and answers lookups by quest, object or
 * episode. The order of the steps matters: InitQuests fills the table, LinkQuestChildren derives
 * the child lists from it, and only then can InitAchievements follow each start quest down to its
 * chain. InitEpisodes depends on the locations and their areas instead, and writes the episode's
 * id back into its location. Quest conditions stay raw until GetQuestConditions is first asked for
 * a quest.
 */
namespace Furrowdale.Data;

// Quests with their conditions and dialogs, and what is built on them: achievements, collections and episodes.
public partial class Library
{
    Dictionary<int, QuestData> _quests = [];
    Dictionary<int, List<QuestData>> questChildren = [];
    Dictionary<int, List<QuestConditionData>> questConditions = [];
    RawQuestCondition[] rawQuestConditions = [];
    List<DialogData> dialogs = [];

    public List<AchievementData> achievements { get; private set; } = [];
    public List<CollectionData> collections { get; private set; } = [];
    public List<EpisodeData> episodes { get; private set; } = [];
    public List<EpisodeCategoryData> episodeCategories { get; private set; } = [];

    public QuestData? GetQuest(int id) => _quests.GetValueOrDefault(id);

    /// <summary>
    /// Returns the stored list itself, so a caller that changes it changes the tree. A quest
    /// without children gives an empty list.
    /// </summary>
    public List<QuestData> GetQuestChildren(QuestData quest) => ListAt(questChildren, quest.id);

    public EpisodeData? GetEpisode(int id) => episodes.Find(episode => episode.id == id);

    /// <summary>
    /// The first match in list order wins when several dialogs share a quest and an event.
    /// </summary>
    public DialogData? GetDialog(int questId, string dialogEvent) =>
        dialogs.Find(dialog => dialog.questId == questId && dialog.onEvent == dialogEvent);

    public DialogData? GetObjectDialog(int objectId) => dialogs.Find(dialog => dialog.objectId == objectId);

    /// <summary>The quest and its visible ancestors, root first.</summary>
    public List<QuestData> GetQuestChain(int questId)
    {
        // Walks upwards by parentId and puts each quest in front, so starting at 3 with parents 2
        // and 1 gives 1, 2, 3. A hidden quest ends the walk, which also cuts off the visible
        // ancestors above it; if the first quest is hidden or unknown, the list is empty. The
        // Contains test ends the walk when the parents form a loop.
        List<QuestData> chain = [];
        for (
            var quest = GetQuest(questId);
            quest is { hidden: false } && !chain.Contains(quest);
            quest = GetQuest(quest.parentId)
        )
            chain.Insert(0, quest);
        return chain;
    }

    /// <summary>Appends the quest and its line of descendants of one type, which must not branch.</summary>
    public List<QuestData> CreateQuestChain(QuestData? quest, List<QuestData> chain, string questType)
    {
        // The type is checked on the children only, so the first quest is added whatever its type.
        // The list passed in is changed and returned, and a quest already in it ends the walk,
        // which keeps a loop of children from running forever.
        while (quest != null && !chain.Contains(quest))
        {
            chain.Add(quest);
            // Children of other types do not count as a branch: with one "achievement" child and
            // two of another type, the chain goes on through the first.
            var children = GetQuestChildren(quest).FindAll(child => child.questType == questType);
            if (children.Count > 1)
                throw new InvalidDataException(
                    $"Quest chain error. Quest {quest.id} has more then one child of type {questType}"
                );
            quest = children.FirstOrDefault();
        }
        return chain;
    }

    /// <summary>Built on first request: most quests are never looked at in one sitting.</summary>
    public List<QuestConditionData> GetQuestConditions(int questId)
    {
        if (questConditions.TryGetValue(questId, out var conditions))
            return conditions;
        // The list is stored before it is filled, so a quest without conditions gets an empty list
        // that later calls reuse. A record that fails is left out and is not tried again on the
        // next call.
        conditions = questConditions[questId] = [];
        foreach (var raw in rawQuestConditions.Where(condition => condition.quest_id == questId))
            Attempt.OrLog($"[library] create quest condition {raw.id} error. ", () =>
                conditions.Add(QuestConditionData.Create(raw))
            );
        return conditions;
    }

    void InitQuests(RawQuestData[] data)
    {
        _quests = [];
        // Add refuses an id that is already taken, so of two quests with one id the first stays
        // and the second ends up as a failed record.
        foreach (var raw in data.Where(quest => quest.enabled != 0 && AvailableForPlatform(quest.platform_only)))
            Attempt.OrLog($"[library] create quest {raw.id} error. ", () => _quests.Add(raw.id, new QuestData(raw)));
    }

    void LinkQuestChildren()
    {
        questChildren = [];
        // A child whose parent was disabled, failed to load or belongs to another platform is
        // filed under no one, though GetQuest still finds it.
        foreach (var quest in _quests.Values.Where(quest => quest.parentId != 0 && _quests.ContainsKey(quest.parentId)))
            ListAt(questChildren, quest.parentId).Add(quest);
    }

    /// <summary>
    /// CreateAchievement returns null for a record that cannot be used, and OfType drops those
    /// before the sort.
    /// </summary>
    void InitAchievements(RawAchievement[]? data) =>
        achievements = [
            .. (data ?? []).Select(CreateAchievement).OfType<AchievementData>().OrderBy(made => made.index),
        ];

    /// <summary>Each achievement's name in the current language; part of <see cref="UpdateLanguages"/>.</summary>
    public void UpdateAchievementNames()
    {
        foreach (var achievement in achievements)
            achievement.name = Translate(achievement.alias);
    }

    AchievementData? CreateAchievement(RawAchievement data)
    {
        // A missing start quest costs only this achievement, whereas a chain that branches goes
        // through Attempt.OrThrow below, because it is an error in the quest data itself.
        if (data.start_quest_id is not > 0 || GetQuest(data.start_quest_id) is not { } start)
            return Missing<AchievementData>(
                $"[library] create achievement {data.id} error. Start quest {data.start_quest_id} not found"
            );
        var chain = Attempt.OrThrow($"Create achievement quest chain {data.id} error. ", () =>
            CreateQuestChain(start, [], "achievement")
        );
        var achievement = new AchievementData(data) { questChain = chain };
        // A chain that fails the length check makes the achievement disappear from the list, with
        // no message from this method.
        return achievement.CheckQuestChainLength() ? achievement : null;
    }

    static CollectionData CreateCollection(RawCollection? data) =>
        new(data ?? throw new InvalidDataException("Can't create collection with null data."));

    void InitEpisodeCategories(RawEpisodeCategoryData[]? data) =>
        episodeCategories = [
            .. (data ?? []).Select(raw => new EpisodeCategoryData(raw)).OrderBy(category => category.index),
        ];

    void InitEpisodes(RawEpisodeData[]? data)
    {
        episodes = [];
        foreach (var raw in (data ?? []).Where(episode => episode.enabled != 0))
            Attempt.OrLog($"[library] create episode {raw.id} error.", () => episodes.Add(new EpisodeData(raw)));
        // Runs outside the per-record guard above, so an area without a location stops the load.
        // When two episodes share a location, the later one in the list stays as its unlocker.
        foreach (var episode in episodes)
        {
            episode.location = GetLocationByArea(episode.areaId)
                ?? throw new InvalidDataException($"Area {episode.areaId} of episode {episode.id} has no location");
            episode.location.unlockerEpisodeId = episode.id;
        }
    }
}
