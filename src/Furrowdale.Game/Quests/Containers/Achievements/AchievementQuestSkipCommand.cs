namespace Furrowdale.Quests.Containers;

/// <summary>Buys a level that can no longer be done: its event has ended or its episode is over.</summary>
public class AchievementQuestSkipCommand(AchievementQuestModel quest)
    : BaseCommand(CommonCommandTypes.QUEST_SKIP, ("quest_id", quest.instanceId))
{
    protected override void ProcessErrorResponse() => quest.StopProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => quest.LeftWaiting();
}
