namespace Furrowdale.Objects.QuestObjects;

/// <summary>Takes a set quest's reward, which falls as loot on the location.</summary>
public class QuestSetGetRewardCommand(QuestSetModel quest)
    : DropLootCommand(CommonCommandTypes.QUEST_GET_REWARDS, ("quest_id", quest.instanceId))
{
    /// <summary>A refusal leaves the quest's reward button working again.</summary>
    protected override void ProcessErrorResponse()
    {
        quest.isProcessing = false;
        quest.changeStateSignal.Invoke();
    }
}
