/*
 * Checks that the player can pay for a use, then sends one of two commands, depending on whether
 * the target is an IShareModel. A use that cannot be paid for opens the booster window and sends
 * nothing. When ObjectUseCommand is answered, the gains under "usage_costs" are dropped at the
 * object before the base class handles the resources.
 */
using System.Globalization;

namespace Furrowdale.Objects;

/// <summary>Uses an object or collects from it.</summary>
public class ObjectUseAction(ObjectModel target, IUserData userData, IEnumerable<CostData>? useCosts = null)
    : AbstractObjectAction(target, userData)
{
    // Most uses cost nothing, which is no fault of the data.
    protected readonly List<CostModel> useCostModels = userData.resourcesHandler.CreateCostModels(
        useCosts ?? [],
        CostTarget.OBJECT_USE
    );

    public override string cursorIconTextureName => "collect";
    public override string mouseDragGroup => "object-use";

    protected override void AfterExecute()
    {
        if (!userData.resourcesHandler.CheckCostModels(useCostModels))
        {
            // No command follows on this path, so no response will come that could release
            // isProcessing; it is cleared here.
            new BoosterShowWindowAction(null, userData, ["energetic"]).Execute();
            target.isProcessing = false;
            return;
        }
        userData.SendCommand(
            target is IShareModel shared
                ? new ShareUseCommand(shared, target.instanceId)
                : new ObjectUseCommand(target, 1)
        );
        VibrationController.Instance.VibratePeek();
    }
}

/// <summary>What the use gives falls beside the object, its own yield first.</summary>
public class ObjectUseCommand(ObjectModel target, int useCount)
    : ObjectLootCommand(
        CommonCommandTypes.OBJECT_USE,
        target,
        ("user_object_id", target.instanceId.ToString(CultureInfo.InvariantCulture)),
        ("count", useCount.ToString(CultureInfo.InvariantCulture))
    )
{
    protected override string GetDropLootPosition() => DropLootPosition.TARGET_POSITION;

    protected override Vector2? GetDropLootPoint() => target.screenPosition;

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        // Split off before the base call, which then works on appliedCosts as the split leaves it.
        var yield = appliedCosts.SplitPositiveCosts("usage_costs");
        userData.resourcesHandler.ProcessDropLocationLoot(yield, GetDropLootPosition(), true, GetDropLootPoint());
        base.UpdateResources(appliedCosts);
    }

    protected override void ProcessErrorResponse()
    {
        // The avatar's goals are cleared as well, so it does not carry on with work that was
        // refused.
        base.ProcessErrorResponse();
        userData.locationHandler.ClearAvatarGoals();
    }
}
