namespace Furrowdale.Objects.QuestObjects;

/// <summary>Asks for an unlocker's final reward once its last stage has been claimed.</summary>
public abstract class QuestUnlockerRewardCommand(QuestUnlockerModel unlocker)
    : ObjectCommand(CommonCommandTypes.QUEST_UNLOCKER_GET_REWARD, unlocker, ("user_object_id", unlocker.instanceId))
{
    public QuestUnlockerModel unlocker { get; } = unlocker;

    // A refusal leaves the unlocker as it was; its window must go on answering.
    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        unlocker.DispatchChangeStateSignal();
    }
}
