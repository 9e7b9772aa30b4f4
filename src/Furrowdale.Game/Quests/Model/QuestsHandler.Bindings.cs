namespace Furrowdale.Quests;

// The quests of events, episodes, seasons and achievements.
public partial class QuestsHandler
{
    public Signal<AchievementCategoryModel> showAchievementsSignal { get; } = new();

    public void InitEventEntities()
    {
        userData.eventsHandler.AddEventToEntities(Where(quest => quest.eventId > 0));
        InitEventAchievements();
        InitFinalEventQuest();
    }

    public void AddEpisodeToQuests(int episodeId)
    {
        userData.episodesHandler.AddEpisodeToCollection(Announce(quest => quest.episodeId == episodeId), episodeId);
        InitFinalEpisodesQuest();
    }

    public void AddEpisodeQuestsToPanel(int episodeId) =>
        Where(quest => quest.episodeId == episodeId && IsForPanel(quest)).ForEach(questPanelModel.Add);

    public void RemoveEpisodeFromQuests(int episodeId)
    {
        foreach (var quest in Where(quest => quest.episodeId == episodeId))
        {
            quest.episode = null;
            questPanelModel.Remove(quest);
        }
        CloseAchievementsWindow();
    }

    public void AddSeasonToQuests(int seasonId) =>
        userData.seasonsHandler.AddSeasonToCollection(Announce(quest => quest.seasonId == seasonId), seasonId);

    public void RemoveSeasonFromQuests(int seasonId)
    {
        foreach (var quest in Where(quest => quest.seasonId == seasonId))
        {
            quest.season = null;
            questPanelModel.Remove(quest);
        }
    }

    public List<QuestModel> GetSeasonQuests(int seasonId) =>
        Where(quest =>
            quest.seasonId == seasonId && quest.questType is QuestType.SEASON_DAILY_TASK or QuestType.SEASON_GLOBAL_TASK
        );

    public List<QuestModel> GetNewSeasonQuests(int seasonId) => GetSeasonQuests(seasonId).FindAll(quest => quest.isNew);

    public List<QuestModel> GetCompletedSeasonQuests(int seasonId) =>
        GetSeasonQuests(seasonId).FindAll(quest => quest.isCompleted);

    public List<QuestModel> GetCompletedSeasonDailyTaskQuests(int seasonId) =>
        GetCompletedSeasonQuests(seasonId).FindAll(quest => quest.questType == QuestType.SEASON_DAILY_TASK);

    public List<QuestModel> GetAllSeasonGlobalTaskQuests(int seasonId) =>
        GetSeasonQuests(seasonId).FindAll(quest => quest.questType == QuestType.SEASON_GLOBAL_TASK);

    public QuestModel? GetSeasonGlobalTaskQuest(int seasonId, int questId) =>
        GetSeasonQuests(seasonId).Find(quest => quest.instanceId == questId);

    QuestModel? watchedFinalQuest;

    /// <summary>The event learns that its final quest is done, now or once it is.</summary>
    void InitFinalEventQuest()
    {
        if (GetQuestModel(userData.eventsHandler.GetFinalQuestId()) is not { } quest || quest == watchedFinalQuest)
            return;
        watchedFinalQuest = quest;
        if (!quest.isActive)
            userData.eventsHandler.OnFinalQuestCompleted();
        else
            quest.changeStateSignal.Add(OnFinalEventQuestChanged);
    }

    void OnFinalEventQuestChanged()
    {
        if (watchedFinalQuest is not { isActive: false } quest)
            return;
        Ticker.CallOnNextFrame(() => quest.changeStateSignal.Remove(OnFinalEventQuestChanged));
        userData.eventsHandler.OnFinalQuestCompleted();
    }

    /// <summary>Each episode learns of its final quest, once there is one.</summary>
    void InitFinalEpisodesQuest()
    {
        foreach (var episode in userData.episodesHandler.GetEpisodes())
            if (GetQuestModel(episode.completeQuestId) is { } quest)
                episode.AddFinalQuest(quest);
    }

    void BindToRunningContent(QuestModel quest)
    {
        userData.eventsHandler.AddEventToEntities([quest]);
        if (quest.episodeId > 0)
            userData.episodesHandler.AddEpisodeToCollection([quest], quest.episodeId);
        if (quest.seasonId > 0)
            userData.seasonsHandler.AddSeasonToCollection([quest], quest.seasonId);
    }

    List<QuestModel> Where(Func<QuestModel, bool> test) => [.. quests.Values.Where(test)];

    List<QuestModel> Announce(Func<QuestModel, bool> test)
    {
        var found = Where(test);
        found.ForEach(quest => quest.changeStateSignal.Invoke());
        return found;
    }
}
