namespace Furrowdale.Quests.Containers;

/// <summary>
/// The player's achievement: its chain of levels, each the player's quest of that id, or a locked one that the server
/// has not begun. Its level is the number of levels whose reward was claimed.
/// </summary>
public class AchievementModel(AchievementData staticData, UserData userData)
    : TableRenderedItem,
        IEventEntity,
        IEpisodeEntity
{
    public readonly Signal changeStateSignal = new();

    List<AchievementQuestModel> _questModels = [];

    public AchievementData staticData { get; } = staticData;
    public UserData userData { get; } = userData;

    public List<AchievementQuestModel> questModels
    {
        get => _questModels;
        set
        {
            _questModels = value;
            foreach (var quest in value)
                quest.changeStateSignal.Add(OnQuestChange);
        }
    }

    public int id => staticData.id;
    public int index => staticData.index;
    public int eventId => staticData.eventId;
    public int episodeId => staticData.episodeId;
    public string? imageURL => staticData.imageURL;
    public string? iconURL => staticData.iconURL;
    public string? progressFillUrl => staticData.progressFillUrl;
    public string? progressBackgroundUrl => staticData.progressBackgroundUrl;
    public EventModel? eventModel { get; set; }
    public EpisodeModel? episode { get; set; }

    public bool isTimeLimited => staticData.isTimeLimited;

    /// <summary>A permanent one always; a time-limited one while its event has started or its episode is on.</summary>
    public bool alive =>
        !isTimeLimited || (eventModel != null ? eventModel.started : episode is { enableEntities: true });

    public ITemporary? temporaryModel => TimeLimitedEntityUtil.GetTemporaryTarget(eventModel, episode, null);

    public bool isTimerViewRequired =>
        isTimeLimited
        && (
            eventModel is { started: true }
            || eventModel is null && episode is { enableEntities: true, isTimerViewRequired: true }
        );

    /// <summary>The levels done whose reward waits.</summary>
    public int getCompletedQuestCount => questModels.Count(quest => quest.isCompleted);

    public bool isArchived => questModels.All(quest => quest.isArchived);

    public string GetName() => staticData.name;

    public List<AchievementQuestModel> GetQuestModels() => questModels;

    /// <summary>The levels whose reward was claimed: the achievement's level.</summary>
    public int GetArchivedQuestCount() => questModels.Count(quest => quest.isArchived);

    public int GetProgressLeft() => questModels.Count - GetArchivedQuestCount();

    /// <summary>The last level once all are claimed; else the first that runs or waits for its claim.</summary>
    public AchievementQuestModel? GetActualQuestModel() =>
        isArchived ? questModels.LastOrDefault() : questModels.Find(quest => quest.isActive || quest.isCompleted);

    public bool IsParticipated() =>
        GetArchivedQuestCount() > 0
        || GetActualQuestModel() is { } actual && (actual.isCompleted || actual.HasProgressByConditions());

    public bool IsEventExpired() =>
        eventModel != null ? eventModel.isExpired : userData.eventsHandler.IsEventExpired(eventId);

    /// <summary>A level of a finished episode without permanent access may be bought.</summary>
    public bool CanSkipEpisodeAchievement() => episode?.CanSkipEpisodeAchievement() == true;

    public string GetTimeLimitedImageUrl() =>
        eventId > 0 ? staticData.backgroundFileUrl ?? ""
        : staticData.episodeData is { } episodeData ? episodeData.uiConfig.achievementBgrImageUrl ?? ""
        : "";

    void OnQuestChange() => changeStateSignal.Invoke();
}
