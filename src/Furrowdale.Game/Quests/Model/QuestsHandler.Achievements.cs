namespace Furrowdale.Quests;

// The achievements, whose levels are quests of the handler's, locked ones included.
public partial class QuestsHandler
{
    AchievementWindowModel? achievementWindowModel;

    public List<AchievementModel> achievements { get; } = [];
    public Signal refreshAchievementsNotificationSignal { get; } = new();

    /// <summary>One achievement for each of the library's, its levels the player's quests or locked ones.</summary>
    public void InitAchievements()
    {
        foreach (var data in Library.Instance.achievements)
        {
            var achievement = new AchievementModel(data, userData);
            var levels = data
                .questChain.Select(quest =>
                    GetQuestModel(quest.id) as AchievementQuestModel ?? CreateLockedAchievementQuestModel(quest)
                )
                .ToList();
            levels.ForEach(level => level.achievement = achievement);
            achievement.questModels = levels;
            achievements.Add(achievement);
        }
        uiModel.panelModel.topPanelModel.SetCompletedAchievementCount(GetCompletedAchievementsCount());
    }

    /// <summary>A level that the server has not begun: kept among the quests, so that its first record reaches it.</summary>
    public AchievementQuestModel CreateLockedAchievementQuestModel(QuestData quest)
    {
        var locked = (AchievementQuestModel)quest.CreateModel(null, userData);
        AddQuest(locked);
        return locked;
    }

    public int GetCompletedAchievementsCount() => achievements.Sum(achievement => achievement.getCompletedQuestCount);

    public void UpdateAchievementNotifications()
    {
        uiModel.panelModel.topPanelModel.SetCompletedAchievementCount(GetCompletedAchievementsCount());
        refreshAchievementsNotificationSignal.Invoke();
    }

    public List<AchievementCategoryModel> GetCategories() =>
        [
            new(this, AchievementQuestModel.CATEGORY_ACHIEVEMENT),
            new EventAchievementCategoryModel(this, AchievementQuestModel.CATEGORY_EVENT_ACHIEVEMENT),
        ];

    public AchievementWindowModel GetAchievementsWindowModel() => achievementWindowModel ??= new(GetCategories());

    public List<AchievementModel> GetAchievementsByStrategy(AchievementCategoryStrategy strategy)
    {
        try
        {
            return strategy.GetItems(achievements);
        }
        catch (Exception e)
        {
            Logger.LogError("Get achievements error. " + e.Message);
            return [];
        }
    }

    /// <summary>Opens the window at the tab, the permanent one unless the time-limited one is named.</summary>
    public void ShowAchievementsWindow(string? category)
    {
        if (
            category
            is not (AchievementQuestModel.CATEGORY_ACHIEVEMENT or AchievementQuestModel.CATEGORY_EVENT_ACHIEVEMENT)
        )
            category = AchievementQuestModel.CATEGORY_ACHIEVEMENT;
        var model = GetAchievementsWindowModel();
        model.activeCategoryName = category;
        uiModel.ShowWindow(model);
    }

    public void InitEventAchievements()
    {
        foreach (var achievement in achievements.Where(achievement => achievement.eventId > 0))
            userData.eventsHandler.AddEventToEntity(achievement);
    }

    public void AddEpisodeToAchievements(EpisodeModel episode)
    {
        foreach (var achievement in achievements.Where(achievement => achievement.episodeId == episode.instanceId))
            achievement.episode = episode;
    }

    void CloseAchievementsWindow() => achievementWindowModel?.CloseWindow();
}
