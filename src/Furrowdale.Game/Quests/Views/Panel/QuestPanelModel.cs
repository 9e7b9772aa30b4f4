/*
 * Holds the quest list and the daily task, and tells listeners of each change by signal. State
 * changes before the signal goes out, so a handler can read the new state from here.
 */
namespace Furrowdale.Quests;

/// <summary>The quests that the HUD lists, in the quest order.</summary>
public class QuestPanelModel
{
    public readonly Signal initQuestsSignal = new();
    public readonly Signal<QuestModel, int> addQuestSignal = new();
    public readonly Signal<int> deleteQuestSignal = new();

    readonly QuestIterator _quests = new();

    public readonly Signal showDailyTaskSignal = new();

    /// <summary>The daily task, once the server has sent one: the panel then shows its button.</summary>
    public DailyTaskModel? dailyTask { get; private set; }

#pragma warning disable IDE1006 // as the game's design names it
    public void setDailyTask(DailyTaskModel model)
#pragma warning restore IDE1006
    {
        dailyTask = model;
        showDailyTaskSignal.Invoke();
    }

    public List<QuestModel> quests => _quests.asArray;

    public void Init(List<QuestModel>? quests)
    {
        // Null leaves the list as it was and sends no signal.
        if (quests is null)
            return;
        _quests.Init(quests);
        initQuestsSignal.Invoke();
    }

    /// <summary>
    /// Null or an already listed quest is ignored. The argument is evaluated first, so the quest is
    /// in the list when listeners receive its index.
    /// </summary>
    public void Add(QuestModel? quest)
    {
        if (quest != null && !_quests.HasQuest(quest))
            addQuestSignal.Invoke(quest, _quests.Add(quest));
    }

    public void Remove(QuestModel? quest)
    {
        if (quest != null && _quests.HasQuest(quest))
            deleteQuestSignal.Invoke(_quests.Remove(quest));
    }

    /// <summary>
    /// Only archiving matters here; a completed quest stays listed until then.
    /// </summary>
    public void Update(QuestModel quest)
    {
        if (quest.isArchived)
            Remove(quest);
    }
}
