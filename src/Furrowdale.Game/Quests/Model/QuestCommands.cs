namespace Furrowdale.Quests;

/// <summary>Tells the server that the player has looked at a new quest.</summary>
public class QuestTakeCommand(int questId) : BaseCommand(CommonCommandTypes.QUEST_TAKE, ("quest_id", questId));

public class DialogViewCommand(DialogData dialog)
    : BaseCommand(CommonCommandTypes.DIALOG_VIEW, ("quest_id", dialog.questId), ("event", dialog.onEvent));

/// <summary>Tells the server that an object's own dialog has been seen.</summary>
public class ObjectDialogView(int userObjectId)
    : BaseCommand(CommonCommandTypes.OBJECT_DIALOG_VIEW, ("user_object_id", userObjectId));

/// <summary>Claims a quest's rewards. Those of a hidden quest are credited without a window.</summary>
public class QuestGetRewardCommand(QuestModel quest)
    : ShareDropLootCommand(CommonCommandTypes.QUEST_GET_REWARDS, quest, ("quest_id", quest.instanceId))
{
    protected override void ShowShareActivityWindow(AppliedCostData resources, bool isAlwaysSmall)
    {
        if (quest.hidden)
            userData.resourcesHandler.UpdateResourceCosts(resources.positiveCosts);
        else
            base.ShowShareActivityWindow(resources, isAlwaysSmall);
    }

    protected override void OnHandleComplete() => quest.OnGetRewardHandleComplete();

    // The views of the quest are drawn again, so that a claim button that waited for the answer can be pressed anew.
    protected override void ProcessErrorResponse()
    {
        quest.isProcessing = false;
        quest.changeStateSignal.Invoke();
    }
}
