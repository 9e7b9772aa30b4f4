namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what its callers need, and is inert.
public class SocialIntegrationController
{
    public SocialIntegrationController(UserData userData, UserCacheService userCache) { }

    public NeighbourHandler neighboursHandler { get; } = new();
    public VisitorsHandler visitorsHandler { get; } = new();
    public RatingController ratingController { get; } = new();

    public void Init(PlayerModel player, ServerResponse data) { }

    public void InitArtificialFriends() { }

    public void UpdateInboxNotification() { }

    public void UpdateGiftObjectNotification(List<ObjectModel> objects) { }

    public void HandleGiftObjectsPlacing(List<ObjectModel> objects) { }

    public void ClearGiftObjectHandler() { }
}
