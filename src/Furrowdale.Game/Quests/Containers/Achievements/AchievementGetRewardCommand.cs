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
