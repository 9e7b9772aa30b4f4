/*
 * Sends the caravan's instance id and the stop's index to open that stop, then shows a modal
 * sharing window for it once the command is handled.
 */
namespace Furrowdale.Trading;

/// <summary>Opens a stop, then offers to share it.</summary>
public class CaravanUnlockPointCommand(CaravanModel caravan, CaravanPointModel point)
    : ObjectCommand(
        CommonCommandTypes.CARAVAN_POINT_UNLOCK,
        caravan,
        ("user_object_id", caravan.instanceId),
        ("point_id", point.index)
    )
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        userData.sharingActivity.ShowSharingWindow(point, null, isModal: true, isAlwaysSmall: false);
    }
}
