namespace Furrowdale.Seasons;

/// <summary>
/// One daily task slot: it holds a daily task, or rests after one was rewarded until the server gives it the next.
/// Its rest may be bought off.
/// </summary>
public class SeasonDailyTaskSlotModel : ITriggerable, IRenderableItem
{
    readonly UserData userData;

    public SeasonDailyTaskSlotModel(SeasonModel season, UserData userData)
    {
        this.season = season;
        this.userData = userData;
        slotTimerBehavior = new(this, season, userData.timerController);
    }

    public SeasonModel season { get; }
    public int index { get; private set; }
    public int instanceId => index;
    public int questId { get; private set; }
    public SeasonDailyTaskQuestModel? quest { get; private set; }
    public SeasonDailyTaskSlotTimerBehavior slotTimerBehavior { get; }

    /// <summary>The slot's rest has run out, and the server has not yet given it its next task.</summary>
    public bool isProcessing { get; private set; }

    /// <summary>Its rest is being bought off, and the server has not answered yet.</summary>
    public bool isSkipping { get; set; }

    /// <summary>The slot has a new task.</summary>
    public Signal changeStateSignal { get; } = new();

    public bool IsOnCooldown() => slotTimerBehavior.timer.running;

    public BaseTimer GetTimer() => slotTimerBehavior.timer;

    public int GetSkipPrice() => slotTimerBehavior.GetSkipPrice();

    public void SkipCooldown() => new SeasonSkipDailyTaskSlotTimerAction(season, this).Execute();

    public void Update(RawUserSeasonDailyTaskSlotsData record)
    {
        index = record.index;
        InitActiveQuest(record.quest_id);
        slotTimerBehavior.UpdateTime(record.time_left);
        isProcessing = false;
    }

    /// <summary>A quest id other than the slot's, or any after its rest ran out, is its new task.</summary>
    public void InitActiveQuest(int id)
    {
        if (quest != null && id == questId)
            return;
        questId = id;
        quest = userData.questsHandler.GetQuestModel(id) as SeasonDailyTaskQuestModel;
        if (quest != null)
            changeStateSignal.Invoke();
    }

    public void OnTrigger() => (isProcessing, questId) = (true, 0);

    public void OnTriggerRefused() => isProcessing = false;

    public void Clear()
    {
        slotTimerBehavior.Clear();
        changeStateSignal.RemoveAll();
    }
}
