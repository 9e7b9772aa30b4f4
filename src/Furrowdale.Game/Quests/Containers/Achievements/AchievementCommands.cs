namespace Furrowdale.Quests.Containers;

/// <summary>
/// Claims a level's reward, shown in the window that offers to share it. A refusal, or an answer without the level's
/// record, frees the level for another claim.
/// </summary>
public class AchievementGetRewardCommand(AchievementQuestModel quest)
    : ShareDropLootCommand(CommonCommandTypes.QUEST_GET_REWARDS, quest, ("quest_id", quest.instanceId))
{
    protected override void ProcessErrorResponse() => quest.StopProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => quest.LeftWaiting();
}

/// <summary>Buys a level that can no longer be done: its event has ended or its episode is over.</summary>
public class AchievementQuestSkipCommand(AchievementQuestModel quest)
    : BaseCommand(CommonCommandTypes.QUEST_SKIP, ("quest_id", quest.instanceId))
{
    protected override void ProcessErrorResponse() => quest.StopProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => quest.LeftWaiting();
}

/// <summary>Tells the server that the player has looked at a tab of the achievements window.</summary>
public class AchievementWindowShowCommand(string category)
    : BaseCommand(CommonCommandTypes.USER_SHOW_ACHIEVEMENT, ("category", category));

/// <summary>The premium purchase of a level, confirmed first when it is dear.</summary>
public class AchievementQuestSkipAction(AchievementQuestModel model, int skipAmount) : SpendPremiumAction(skipAmount)
{
    public AchievementQuestModel model { get; } = model;

    public override List<string?> iconUrls => [model.iconUrl];
    public override string descriptionText => Translator.Translate("ui_window_confirm_skip_quest");

    protected override AbstractCommand command => new AchievementQuestSkipCommand(model);

    protected override void IsProcessing(bool value)
    {
        if (value)
            model.isProcessing = true;
        else
            model.StopProcessing();
    }

    protected override void LogFbEvent() => userData.fbLogger.SkipAchievementQuest(model.instanceId, confirmAmount);
}
