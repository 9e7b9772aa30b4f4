namespace Furrowdale.Seasons;

/// <summary>
/// One stage of the season's global tasks. It is upcoming while its countdown runs, and open once it no longer does,
/// when its quests are looked up, once: a stage that has found any keeps them.
/// </summary>
public class SeasonGlobalTaskStageModel(
    int index,
    SeasonGlobalTaskData staticData,
    SeasonModel season,
    UserData userData
) : IRenderableEnhancedModel
{
    public const string NEXT_STAGE_ITEM = "season-next-stage-item";
    public const string COMPLETED_ITEM = "season-task-completed";
    public const string STAGE_ITEM = "season-stage-item";

    public int index { get; } = index;
    public int instanceId => index;
    public SeasonGlobalTaskData staticData { get; } = staticData;
    public SeasonModel season { get; } = season;
    public List<QuestModel> quests { get; } = [];

    public SeasonGlobalTaskStageTimerBehavior timerBehavior { get; } = new(season, index, userData.timerController);

    public string? alias => staticData.alias;

    public List<QuestModel> GetQuests() => quests.FindAll(quest => !quest.isArchived);

    public List<QuestModel> GetCompletedQuests() => quests.FindAll(quest => quest.isArchived);

    public bool hasActiveTasks => !timerBehavior.timer.running && GetQuests() is [_, ..];
    public bool hasCompletedTasks => GetCompletedQuests() is [_, ..];

    /// <summary>What a stage that has not opened will ask, from the library.</summary>
    public List<QuestData> GetFutureQuests() =>
        [.. staticData.questIds.Select(Library.Instance.GetQuest).OfType<QuestData>()];

    public BaseTimer GetTimer() => timerBehavior.timer;

    public void UpdateTime(int? time)
    {
        timerBehavior.UpdateTime(time);
        if (!timerBehavior.timer.running)
            InitGlobalTasks();
    }

    public void InitGlobalTasks()
    {
        if (quests.Count > 0)
            return;
        foreach (var id in staticData.questIds)
            if (userData.questsHandler.GetSeasonGlobalTaskQuest(season.instanceId, id) is { } quest)
                quests.Add(quest);
    }

    /// <summary>The cell of the stage: the next one's while it counts down, else a completed or an open stage's.</summary>
    public string GetCellKind(string itemType) =>
        timerBehavior.timer.running ? NEXT_STAGE_ITEM
        : itemType == COMPLETED_ITEM ? COMPLETED_ITEM
        : STAGE_ITEM;

    public string GetItemPrefab(string itemType) =>
        GetCellKind(itemType) switch
        {
            NEXT_STAGE_ITEM => SeasonNextStageItem.TEMPLATE,
            COMPLETED_ITEM => SeasonStageCompletedItem.TEMPLATE,
            _ => SeasonStageItem.TEMPLATE,
        };
}
