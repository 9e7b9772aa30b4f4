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

/// <summary>Buys off a slot's rest for premium currency, asking first where the price is high.</summary>
public class SeasonSkipDailyTaskSlotTimerAction(SeasonModel season, SeasonDailyTaskSlotModel slot)
    : SpendPremiumAction(slot.GetSkipPrice())
{
    public SeasonModel season { get; } = season;
    public SeasonDailyTaskSlotModel slot { get; } = slot;

    public override int confirmAmount => slot.GetSkipPrice();
    public override BaseTimer skipTimer => slot.GetTimer();

    public override List<string?> iconUrls => [season.ui.iconUrl];

    public override string descriptionText =>
        $"{Translator.Translate("ui_window_confirm_season_daily_task_cooldown_skip")} {confirmAmount} {GetPremiumResourceName()}?";

    protected override AbstractCommand? command => new SeasonSkipDailyTaskSlotTimerCommand(season, slot);

    // Once the rest is bought off, or while that is under way, a second press or the yes of a second question buys
    // nothing: the server would refuse it, as the slot rests no more.
    public override void ConfirmAction()
    {
        if (!slot.IsOnCooldown() || slot.isSkipping)
            return;
        slot.isSkipping = true;
        base.ConfirmAction();
    }
}
