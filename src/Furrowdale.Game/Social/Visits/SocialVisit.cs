/*
 * Sends the neighbour's and the location's ids, then hands the answered location to the location
 * handler; an error is logged and passed to the visit handler, which shows its message.
 */
namespace Furrowdale.Social;

/// <summary>Asks to visit a neighbour's location; the answer's "visit" is that location as it stands.</summary>
public class SocialVisit(NeighbourModel target, int locationId, Action? onLocationReady)
    : SocialCommand(CommonCommandTypes.SOCIAL_VISIT)
{
    protected override void GetParams()
    {
        payload["user_id"] = target.id;
        payload["location_id"] = locationId;
    }

    /// <summary>
    /// A neighbour without user data goes in as group 0, which counts as no group.
    /// </summary>
    protected override void UpdateTarget(ServerResponse data) =>
        userData.locationHandler.HandleVisitNeighbour(
            locationId,
            data.visit,
            target.user?.groupId ?? 0,
            onLocationReady
        );

    public override void HandleError(SocketCommandError error)
    {
        base.HandleError(error);
        ExternalLogger.LogError($"[visit] visit user {target.id} error: {error.message}");
        userData.visitHandler.OnVisitRefused(error.message);
    }
}
