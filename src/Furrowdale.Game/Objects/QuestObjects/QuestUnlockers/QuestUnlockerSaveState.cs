namespace Furrowdale.Objects.QuestObjects;

/// <summary>Keeps the look that the unlocker's last claimed stage gave it.</summary>
public class QuestUnlockerSaveState(QuestUnlockerModel unlocker, int stateId)
    : ObjectCommand(
        CommonCommandTypes.QUEST_UNLOCKER_SAVE_STATE,
        unlocker,
        ("user_object_id", unlocker.instanceId),
        ("state_id", stateId)
    )
{
    public int instanceId { get; } = unlocker.instanceId;
    public int stateId { get; } = stateId;
}
