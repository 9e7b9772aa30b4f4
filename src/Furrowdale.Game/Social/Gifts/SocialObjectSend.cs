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

/// <summary>Puts a gift down on a friend's location: it is bought as a gift object, not built as the player's own.</summary>
public class ObjectSocialBuildAction(ObjectModel target, IUserData userData) : ObjectBuildAction(target, userData)
{
    protected override void BeforeExecute() { }

    protected override void SendBuildCommand() => SocialGifts.Send(userData, target, ware);
}

/// <summary>Puts one gift down after another on a friend's location.</summary>
public class ObjectSocialMultiBuildAction(ObjectModel target, IUserData userData)
    : ObjectMultiBuildAction(target, userData)
{
    protected override void BeforeExecute() { }

    protected override void SendBuildCommand() => SocialGifts.Send(userData, target, ware);
}

static class SocialGifts
{
    /// <summary>Sends the gift with the player's choice of giving it without a name.</summary>
    public static void Send(IUserData userData, ObjectModel target, WareModel ware) =>
        userData.SendCommand(new SocialObjectSend(target, userData.userPreferences.anonymousGifts, ware));
}
