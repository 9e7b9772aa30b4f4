/*
 * Hands the inbox from the server's answer to the resources handler, and on completion signals a
 * state change so that the unlocker's listeners can redraw.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The resources come to the inbox with the answer.</summary>
public class QuestUnlockerGetResources(QuestUnlockerModel unlocker) : QuestUnlockerRewardCommand(unlocker)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.resourcesHandler.UpdateInboxResources(data.inbox_resources);
    }

    protected override void OnHandleComplete() => unlocker.DispatchChangeStateSignal();
}
