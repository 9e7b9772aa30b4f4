namespace Furrowdale.Social;

/// <summary>
/// One use of a friend's object. The energy that it spends is counted as awaited from its sending until its answer,
/// which brings the spent energy, or its refusal.
/// </summary>
public class SocialObjectUse(int neighbourObjectId, int useCount, ResourcesHandler? awaiting = null)
    : SocialCommand(CommonCommandTypes.SOCIAL_OBJECT_USE)
{
    protected override void GetParams()
    {
        payload["object_id"] = neighbourObjectId;
        payload["count"] = useCount;
    }

    protected override void UpdateTarget(ServerResponse data)
    {
        neighboursHandler.UpdateFollowings(data.following);
        awaiting?.OnSocialUseAnswered();
    }

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.ProcessDropLocationLoot(appliedCosts.MergePositiveCosts(), null, true);
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
    }

    protected override void ProcessErrorResponse()
    {
        awaiting?.OnSocialUseAnswered();
        userData.locationHandler.ClearAvatarGoals();
    }
}
