namespace Furrowdale.Quests;

/// <summary>Owns the player's quests and mirrors the server's records of them. It never decides progress.</summary>
public partial class QuestsHandler(UserData userData, UserInterfaceModel uiModel) : IQuestsHandler
{
    public readonly Signal questsUpdatedSignal = new();

    readonly OrderedDictionary<int, QuestModel> quests = [];
    readonly List<QuestModel> dialogQueue = [];
    int[] _completedQuestIds = [];

    public Signal<ObjectModel> showDecorationInfoWindowSignal { get; } = new();
    public QuestPanelModel questPanelModel => uiModel.panelModel.questPanelModel;

    public void Init(Dictionary<int, RawUserQuestData?>? records, int[]? completedQuestIds)
    {
        foreach (var record in (records ?? []).Values)
            Attempt.OrLog($"[quests] create quest ${record?.id} model error. ", () => AddQuest(CreateQuest(record)));
        InitAchievements();
        _completedQuestIds = completedQuestIds ?? [];
        foreach (var id in _completedQuestIds)
            userData.fbLogger.QuestComplete(id, Library.Instance.GetQuest(id)?.questType ?? "");
    }

    public void OnLocationInit()
    {
        questPanelModel.Init([.. quests.Values.Where(IsForPanel)]);
        foreach (var quest in quests.Values)
            quest.ShowDialog();
        foreach (var id in _completedQuestIds)
            if (GetQuestModel(id)?.GetCharacterQuestActions() is { } actions)
                (userData.locationHandler as LocationsHandler)?.ShowInfoWindowForChangedStatusCharacters(actions);
    }

    public void UpdateQuests(Dictionary<int, RawUserQuestData?> questsData)
    {
        foreach (var (id, record) in questsData)
            if (record is null || record.id == 0 && record.IsConditionsDeleted())
                RemoveQuest(id);
            else
                UpdateQuest(id, record);
        ShowDialogsFromQueue();
        questsUpdatedSignal.Invoke();
    }

    public QuestModel? GetQuestModel(int id) => quests.GetValueOrDefault(id);

    public QuestConditionModel? GetConditionModel(int id) =>
        quests
            .Values.Where(quest => quest.isActive && !quest.hidden)
            .SelectMany(quest => quest.GetConditions())
            .FirstOrDefault(condition => condition.id == id);

    public void AddQuestToDialogQueue(QuestModel quest) => dialogQueue.Add(quest);

    public void RemoveQuest(int id)
    {
        if (!quests.Remove(id, out var quest))
        {
            Logger.LogError($"[quests] remove quest {id} error. Quest model not found");
            return;
        }
        questPanelModel.Remove(quest);
        quest.Dispose();
    }

    static bool IsForPanel(QuestModel quest) => quest.canBeAddedToPanel && quest.alive;

    QuestModel CreateQuest(RawUserQuestData? record)
    {
        var id = record?.id ?? throw new InvalidDataException("[quests] Quest data must be not empty");
        return Library.Instance.GetQuest(id)?.CreateModel(record, userData)
            ?? throw new InvalidDataException($"[quests] Library quest data {id} must be not null");
    }

    /// <summary>A season's task redraws its season whenever it changes.</summary>
    void AddQuest(QuestModel quest)
    {
        quests[quest.instanceId] = quest;
        if (quest is SeasonQuestModel)
            quest.changeStateSignal.Add(userData.seasonsHandler.OnSeasonQuestChange);
    }

    void UpdateQuest(int id, RawUserQuestData record)
    {
        if (GetQuestModel(id) is not { } quest)
            Attempt.OrLog($"[quests] add new quest {record.id} error. ", () => AddNewQuest(CreateQuest(record)));
        // A quest set's quest that its cycle left open is expired too, but stays its set's until the cycle is closed.
        else if (quest.isEndTimeReached)
            RemoveQuest(id);
        else
            Attempt.OrLog($"[quests] update quest {id} error. ", () =>
            {
                quest.Update(record, notify: true);
                if (quest is AchievementQuestModel)
                    UpdateAchievementNotifications();
                else
                    questPanelModel.Update(quest);
            });
    }

    void AddNewQuest(QuestModel quest)
    {
        if (quest.isTimeLimited)
            BindToRunningContent(quest);
        AddQuest(quest);
        InitFinalEventQuest();
        InitFinalEpisodesQuest();
        dialogQueue.Add(quest);
        userData.Handler<LocalRatingsHandler>()?.InitLocalRatingQuest(quest);
        if (quest.canBeAddedToPanel)
            questPanelModel.Add(quest);
    }

    void ShowDialogsFromQueue()
    {
        dialogQueue.Sort(QuestModel.SortByIndexes);
        dialogQueue.ForEach(quest => quest.ShowDialog());
        dialogQueue.Clear();
    }
}
