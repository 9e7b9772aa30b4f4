namespace Furrowdale.Seasons;

/// <summary>
/// A task of a season: a quest of the quest engine that lives in the pass window, never on the quest panel. Its
/// reward is taken through the season; a quest that is being claimed, or archived, is never claimed again.
/// </summary>
public class SeasonQuestModel : QuestModel
{
    public const string ITEM_TYPE = "season-task";

    public SeasonQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
        : base(userQuestData, userData, staticModel)
    {
        seasonData = Library.Instance.GetSeason(staticModel.seasonId)
            ?? throw new InvalidDataException("Season data not found");
        if (!isLevelReached)
            userData.player.levelUpSignal.Add(OnLevelUp);
    }

    public Signal levelReachedSignal { get; } = new();
    public SeasonData seasonData { get; }
    public int level => staticModel.level;
    public bool isLevelReached => userData.resourcesHandler.GetLevel() >= level;
    public int seasonResourceId => seasonData.pointResourceId;
    public override bool canBeAddedToPanel => false;
    public bool canSkipQuest => userData.userPreferences.seasonDeveloperMode && isActive && !isProcessing;

    public virtual float pointModifierValue => 0;
    public virtual SeasonTaskPointsModifierModel? pointModifier => null;
    public virtual bool requiredListenUpdateSignal => false;

    /// <summary>A season task is drawn only as the pass window's task card.</summary>
    public override BaseRenderableItem? Render(string itemType) => itemType == ITEM_TYPE ? CreateQuestItem() : null;

    public override BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        itemType == ITEM_TYPE && item != null ? base.ReRender(itemType, item) : null;

    public override Type? GetViewType(string itemType) => itemType == ITEM_TYPE ? base.GetViewType(itemType) : null;

    /// <summary>The task's card: a daily task's is the daily one, which sees its task taken away.</summary>
    public BaseRenderableItem? CreateQuestItem() => base.Render(ITEM_TYPE);

    public override void OnDisplayQuest()
    {
        if (isNew && !isProcessing)
            userData.SendCommand(new QuestTakeCommand(instanceId));
    }

    public override void ExecuteNotificationAction() => userData.seasonsHandler.ShowActiveSeason();

    /// <summary>Takes this task's reward through the active season, once: the mark holds until the quest's record.</summary>
    public void GetRewards()
    {
        if (isProcessing || !isCompleted || userData.seasonsHandler.activeSeason is not { } season)
            return;
        isProcessing = true;
        userData.SendCommand(new SeasonTakeTasksRewardsCommand(season, [this]));
    }

    public void Skip()
    {
        if (isProcessing)
            return;
        isProcessing = true;
        userData.SendCommand(new DeveloperQuestSkipCommand(instanceId));
    }

    protected override void ClearSignals()
    {
        base.ClearSignals();
        levelReachedSignal.RemoveAll();
        userData.player.levelUpSignal.Remove(OnLevelUp);
    }

    void OnLevelUp(int newLevel, List<Cost> rewards)
    {
        userData.player.levelUpSignal.Remove(OnLevelUp);
        levelReachedSignal.Invoke();
    }
}
