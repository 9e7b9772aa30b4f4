namespace Furrowdale.Social;

/// <summary>
/// Buys a gift object for the friend being visited, at the spot where the player put it down: the price is paid, and
/// what the giver earns by it drops on the map. A refusal takes the object off the friend's location again.
/// </summary>
public class SocialObjectSend(ObjectModel target, bool anonymous, WareModel ware)
    : SocialCommand(CommonCommandTypes.SOCIAL_OBJECT_SEND)
{
    protected override void GetParams()
    {
        payload["ware_id"] = ware.libraryId;
        payload["x"] = target.isoX;
        payload["y"] = target.isoY;
        payload["anonymous"] = anonymous;
        payload["flipped"] = target.flipped ? 1 : 0;
    }

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.ProcessDropLocationLoot(
            appliedCosts.MergePositiveCosts(),
            DropLootPosition.WORLD_CENTER,
            true
        );
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        userData.locationHandler.GetActiveLocationModel()?.OnEntityEffect(AbstractObjectData.EFFECT_PLACE_ID, target);
    }

    protected override void ProcessErrorResponse() => target.Remove(dispose: false);
}
