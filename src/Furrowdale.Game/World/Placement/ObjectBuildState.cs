/*
 * Lets the player carry an object that is not on the map yet, with the dragging inherited from
 * ObjectMoveState. Applying comes through buildApplySignal, which brings the action to run, and
 * cancelling discards the object instead of returning it to a former place.
 */
namespace Furrowdale.World;

/// <summary>Something new is in the player's hand. The press that pulled it out of a panel goes on carrying it.</summary>
public class ObjectBuildState(
    ObjectModel targetModel,
    LocationInputDependenceLinks links,
    IInteractiveEntity? rolledModel
) : ObjectMoveState(targetModel, links, rolledModel)
{
    protected override bool canSwitchObject => false;

    public override void AfterStateSet()
    {
        // The base goes first, because PressStartHandler returns at once while there is no movable
        // view.
        base.AfterStateSet();
        PressStartHandler(
            CameraController.ScreenToWorldPoint(LocationInputController.GetCursorPosition()),
            regularPress: false
        );
    }

    public override void Cancel()
    {
        OnModelRollOut(isOnInterface: false);
        // After an apply the held view is gone or another object's, so nothing is discarded.
        if (movableEntity is not { entityModel: var ghost } || ghost.instanceId != targetModel.instanceId)
            return;
        worldView!.RemoveMovableView();
        if (!targetModel.isActive)
            targetModel.Dispose();
    }

    protected override void Subscribe()
    {
        cursorModeController.editFlipSignal.Add(ApplyObjectFlip);
        cursorModeController.buildApplySignal.Add(HandleMovableEntityClick);
    }

    protected override void Unsubscribe()
    {
        cursorModeController.editFlipSignal.Remove(ApplyObjectFlip);
        cursorModeController.buildApplySignal.Remove(HandleMovableEntityClick);
    }
}
