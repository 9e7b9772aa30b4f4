/*
 * Keeps the season's tasks in step with the server's records and sends what the player does with
 * them. Update passes each record's parts to UpdateDailyTaskSlots and then to UpdateStage, which
 * also set the state that the getters read. Claims and skips go out as commands. Perks come by
 * another path: OnModifiersInit runs on the handler's signal, and OnModifierChange has an effect
 * only after it.
 */
namespace Furrowdale.Seasons;

// The season's tasks: the stages of global tasks, the daily task slots, the taking of new and finished tasks, and
// the perks that multiply what tasks pay.
public partial class SeasonModel
{
    bool modifiersInitialised;

    public int activeStageIndex { get; private set; }
    public List<SeasonGlobalTaskStageModel> stageModels { get; } = [];
    /// <summary>
    /// Null until a record brings slots, and again after ClearDailyTaskSlots.
    /// </summary>
    public List<SeasonDailyTaskSlotModel>? dailyTaskSlots { get; private set; }
    public EntityModifiersController modifierController { get; }
    public SeasonTaskPointsModifierModel? dailyTaskPointModifier { get; private set; }
    public SeasonTaskPointsModifierModel? globalTaskPointModifier { get; private set; }
    public float dailyTaskPointModifierValue { get; private set; }
    public float globalTaskPointModifierValue { get; private set; }

    public bool canSkipResetTimer => userData.userPreferences.seasonDeveloperMode;

    /// <summary>
    /// The next stage is listed even without tasks, the others only while they have active ones.
    /// With active stage 1, stage 2 is always in the list, but stages 0 and 1 drop out once nothing
    /// in them is active.
    /// </summary>
    public List<SeasonGlobalTaskStageModel> GetStageModels() =>
        stageModels.FindAll(stage => stage.index == activeStageIndex + 1 || stage.hasActiveTasks);

    public List<SeasonGlobalTaskStageModel> GetArchivedGlobalTasks() =>
        stageModels.FindAll(stage => stage.hasCompletedTasks);

    /// <summary>The season's global tasks, the completed ones first.</summary>
    public List<QuestModel> GetAllGlobalTasks()
    {
        var all = userData.questsHandler.GetAllSeasonGlobalTaskQuests(instanceId);
        // OrderBy is stable, so the handler's order holds within the completed and within the
        // unfinished tasks.
        return all.Count < 2 ? all : [.. all.OrderBy(quest => quest.isCompleted ? 0 : 1)];
    }

    /// <summary>
    /// Looks for the slot's own index, not its place in the list; null when there are no slots or
    /// none matches.
    /// </summary>
    public SeasonDailyTaskSlotModel? GetDailyTaskSlot(int index) => dailyTaskSlots?.Find(slot => slot.index == index);

    /// <summary>The finished daily tasks, then the slots.</summary>
    public List<object> GetDailyTaskRenderedModels() =>
        [.. userData.questsHandler.GetCompletedSeasonDailyTaskQuests(instanceId), .. dailyTaskSlots ?? []];

    public BaseTimer GetResetDailyTaskTimer() => resetTimerBehavior.timer;

    public void TakeNewQuests()
    {
        if (userData.questsHandler.GetNewSeasonQuests(instanceId) is [_, ..] fresh)
            userData.SendCommand(new SeasonTakeQuestsCommand(this, fresh.ConvertAll(quest => quest.instanceId)));
    }

    public void GetCompletedQuestRewards()
    {
        if (isProcessing)
            return;
        if (
            userData.questsHandler.GetCompletedSeasonQuests(instanceId).FindAll(quest => !quest.isProcessing)
            is not [_, ..] done
        )
            return;
        // The marks are set before the command goes, so a second call finds these tasks filtered
        // out above. A refusal clears them in the command.
        done.ForEach(quest => quest.isProcessing = true);
        userData.SendCommand(new SeasonTakeTasksRewardsCommand(this, done));
    }

    public bool HasNewTask() => userData.questsHandler.GetNewSeasonQuests(instanceId) is [_, ..];

    public bool HasCompletedTask() => userData.questsHandler.GetCompletedSeasonQuests(instanceId) is [_, ..];

    public void SkipResetTimer()
    {
        if (canSkipResetTimer)
            userData.SendCommand(new DeveloperSeasonResetTimerSkip(instanceId));
    }

    public void OnModifierChange(string type)
    {
        if (!modifiersInitialised)
            return;
        // The values are renewed before the signal, so that its listeners read the new ones.
        UpdateModifiers();
        modifierChangeSignal.Invoke();
    }

    void OnModifiersInit()
    {
        // Removes itself first, so that a repeated signal does not initialise the modifiers again.
        userData.modifiersHandler.modifiersInitSignal.Remove(OnModifiersInit);
        modifierController.InitEntityModifiers();
        modifiersInitialised = true;
        UpdateModifiers();
    }

    void UpdateModifiers()
    {
        (dailyTaskPointModifier, dailyTaskPointModifierValue) = BestTaskPointModifier(
            StrategyModifierType.SEASON_DAILY_TASK_POINTS,
            dailyTaskPointModifierValue
        );
        (globalTaskPointModifier, globalTaskPointModifierValue) = BestTaskPointModifier(
            StrategyModifierType.SEASON_GLOBAL_TASK_POINTS,
            globalTaskPointModifierValue
        );
    }

    /// <summary>A side's best task points perk and the value of them all; without one, the side keeps its value.</summary>
    (SeasonTaskPointsModifierModel?, float) BestTaskPointModifier(string strategyType, float lastValue)
    {
        var strategy = userData.modifiersHandler.GetStrategy(strategyType);
        // The model is the single best perk, while the number covers the whole strategy. Null or a
        // modifier of another type counts as no perk.
        return modifierController.GetOptimalModifier(strategy) is SeasonTaskPointsModifierModel best
            ? (best, modifierController.GetModifiersValue(strategy))
            : (null, lastValue);
    }

    void UpdateDailyTaskSlots(List<RawUserSeasonDailyTaskSlotsData>? records)
    {
        if (records == null)
        {
            ClearDailyTaskSlots();
            return;
        }
        // Slot models are made only when there are none; later records update the same objects, so
        // references to them stay valid.
        if (dailyTaskSlots is not [_, ..])
        {
            dailyTaskSlots = [];
            foreach (var record in records)
            {
                var slot = new SeasonDailyTaskSlotModel(this, userData);
                slot.Update(record);
                dailyTaskSlots.Add(slot);
            }
            return;
        }
        // A record's position serves as the slot index: the third record goes to the slot with
        // index 2. A record without such a slot is skipped.
        for (var position = 0; position < records.Count; position++)
            GetDailyTaskSlot(position)?.Update(records[position]);
    }

    public void ClearDailyTaskSlots()
    {
        dailyTaskSlots?.ForEach(slot => slot.Clear());
        dailyTaskSlots = null;
    }

    void UpdateStage(RawUserGlobalTaskStageData? record)
    {
        var old = activeStageIndex;
        activeStageIndex = record?.stage_index ?? 0;
        // Only a rise is signalled: going from 0 to 2 fires once, while the same or a lower index
        // fires nothing. A missing record counts as stage 0.
        if (activeStageIndex > old)
            stageChangeSignal.Invoke();
        if (stageModels.Count == 0)
            for (var index = 0; index < staticData.globalTasks.Count; index++)
                stageModels.Add(new SeasonGlobalTaskStageModel(index, staticData.globalTasks[index], this, userData));
        foreach (var stage in stageModels)
            stage.UpdateTime(StageTime(stage, record?.time_left));
    }

    /// <summary>
    /// With active stage 1, stages 0 and 1 get null, stage 2 gets the server's time left, and stage
    /// 3 counts from its own start: a start at 5000 with the clock at 4400 gives 600.
    /// </summary>
    int? StageTime(SeasonGlobalTaskStageModel stage, int? nextTimeLeft) =>
        stage.index <= activeStageIndex ? null
        : stage.index == activeStageIndex + 1 ? nextTimeLeft
        : stage.staticData.startTime - userData.timerController.GetActualTime();
}
