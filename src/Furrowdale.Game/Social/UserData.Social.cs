/*
 * Gives the player's state short ways to the social handlers. Each property looks its handler up
 * anew on every read and stores nothing, and the methods pass through the social controller, which
 * stays private.
 */
namespace Furrowdale.Data;

// The other players that the game has met, and the neighbours, visitors and ratings.
public partial class UserData
{
    /// <summary>
    /// The social controller takes this cache when it is made, so the cache's handler has to exist
    /// before then.
    /// </summary>
    public UserCacheService userCache => Handler<UserCacheService>()!;
    private SocialIntegrationController socialIntegration => Handler<SocialIntegrationController>()!;
    public NeighbourHandler neighboursHandler => socialIntegration.neighboursHandler;
    public VisitorsHandler visitorsHandler => socialIntegration.visitorsHandler;
    public RatingsController ratingsController => socialIntegration.ratingsController;

    public void UpdateInboxNotifications() => socialIntegration.UpdateInboxNotification();

    public void UpdateGiftObjectNotification(List<ObjectModel> objects) =>
        socialIntegration.UpdateGiftObjectNotification(objects);

    public void HandleGiftObjectsPlacing(List<ObjectModel> objects) =>
        socialIntegration.HandleGiftObjectsPlacing(objects);

    public void ClearGiftObjectHandler() => socialIntegration.ClearGiftObjectHandler();
}
