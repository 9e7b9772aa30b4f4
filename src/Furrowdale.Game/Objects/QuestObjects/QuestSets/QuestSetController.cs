namespace Furrowdale.Objects.QuestObjects;

/// <summary>Finds a cycle's quests among the player's, and marks those that the cycle's end left open as expired.</summary>
public class QuestSetController : IQuestSetController
{
    BaseQuestSetObjectModel questSetObjectModel = null!;
    IQuestsHandler? handler;
    BaseTimer? timer;
    List<int> questIds = [];

    public Signal questsInitializedSignal { get; } = new();
    public List<QuestSetModel> quests { get; } = [];
    public bool isQuestsReady { get; private set; }
    public int questsAmount => questIds.Count;

    List<QuestSetModel>? IQuestSetController.quests => quests;

    public void Init(BaseQuestSetObjectModel questSet, IQuestsHandler questsHandler, BaseTimer timer)
    {
        (questSetObjectModel, handler, this.timer) = (questSet, questsHandler, timer);
        timer.triggerSignal.Add(OnTimerTrigger);
        // The server's record may stop the timer in its last second, before it triggers: the cycle is over all the same.
        timer.stopSignal.Add(OnTimerStop);
    }

    public void InitQuests()
    {
        if (questIds.Count == 0 || isQuestsReady || quests.Count > 0)
            return;
        foreach (var id in questIds)
        {
            if (handler?.GetQuestModel(id) is not QuestSetModel quest)
                continue;
            quest.target = questSetObjectModel;
            quest.changeStateSignal.Add(questSetObjectModel.OnChangeStateHandler);
            CheckForExpired(quest);
            quests.Add(quest);
        }
        if (quests.Count == 0)
            return;
        // Stable, so that quests of one difficulty keep the server's order.
        var sorted = quests.OrderBy(quest => quest.difficulty).ToList();
        quests.Clear();
        quests.AddRange(sorted);
        isQuestsReady = true;
        questsInitializedSignal.Invoke();
    }

    public void Update(RawQuestSetData record)
    {
        var ids = record.quest_ids ?? [];
        if (ArrayUtils.CompareArray(ids, questIds))
            return;
        questIds = ids;
        Clear();
    }

    public void Clear()
    {
        foreach (var quest in quests)
            quest.changeStateSignal.Remove(questSetObjectModel.OnChangeStateHandler);
        quests.Clear();
        isQuestsReady = false;
    }

    /// <summary>A quest still open when a limited cycle's time is up stays so for good.</summary>
    public void CheckForExpired(QuestSetModel quest)
    {
        if (!questSetObjectModel.isActiveStateUnlimited && timer is not { running: true } && quest.isActive)
            quest.SetExpired(true);
    }

    public bool CanFinish() => quests.TrueForAll(quest => quest.isArchived || quest.isExpired);

    public bool CanGetBonus() => isQuestsReady && GetCompletedQuestAmount() == quests.Count;

    public bool CanGetReward() => quests.Exists(quest => quest.isCompleted);

    public int GetCompletedQuestAmount() => quests.Count(quest => quest.isArchived);

    public int GetCompletedQuestsAmount() => quests.Count(quest => quest.isCompleted || quest.isArchived);

    void OnTimerTrigger() => quests.ForEach(CheckForExpired);

    // A stop comes with every record that has no time left, and what has expired already is told so only once.
    void OnTimerStop() => quests.Where(quest => !quest.isExpired).ToList().ForEach(CheckForExpired);
}
