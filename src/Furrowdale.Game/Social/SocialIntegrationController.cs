namespace Furrowdale.Social;

/// <summary>Makes the social handlers as the player's state is made, and starts them at login.</summary>
public class SocialIntegrationController(UserData userData, UserCacheService userCache)
{
    public NeighbourHandler neighboursHandler { get; } = new(userData, userCache);

    // TODO(social): the GiftResourcesHandler, made after the neighbours' handler, and given the player at Init.
    // TODO(ratings): the RatingController, made with the neighbours' handler and the user cache.
    public RatingController ratingController { get; } = new();
    public VisitorsHandler visitorsHandler { get; } = new();

    public void Init(PlayerModel player, ServerResponse data) => neighboursHandler.Init(player, data);

    public void InitArtificialFriends() => neighboursHandler.InitArtificialFriends();

    // TODO(social): the gift resources handler's inbox notification and gift objects.
    public void UpdateInboxNotification() { }

    public void UpdateGiftObjectNotification(List<ObjectModel> objects) { }

    public void HandleGiftObjectsPlacing(List<ObjectModel> objects) { }

    public void ClearGiftObjectHandler() { }
}
