namespace Furrowdale.Quests;

/// <summary>Tells the server that the player has looked at a new quest.</summary>
public class QuestTakeCommand(int questId) : BaseCommand(CommonCommandTypes.QUEST_TAKE, ("quest_id", questId));

public class DialogViewCommand(DialogData dialog)
    : BaseCommand("dialog-view", ("quest_id", dialog.questId), ("event", dialog.onEvent));

/// <summary>Claims a quest's rewards. Those of a hidden quest are credited without a window.</summary>
public class QuestGetRewardCommand(QuestModel quest)
    : BaseCommand(CommonCommandTypes.QUEST_GET_REWARDS, ("quest_id", quest.instanceId))
{
    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        var handler = userData.resourcesHandler;
        handler.UpdateResourceCosts(appliedCosts.negativeCosts);
        if (quest.hidden)
            handler.UpdateResourceCosts(appliedCosts.positiveCosts);
        else
            // TODO(quests): show and credit these in the modal sharing window, with the quest as its share model.
            handler.ProcessDropWindowLoot(appliedCosts.positiveCosts, quest.headerText);
    }

    protected override void OnHandleComplete() => quest.OnGetRewardHandleComplete();

    protected override void ProcessErrorResponse() => quest.isProcessing = false;
}
