/*
 * Owns the neighbour, gift, visitor and rating handlers and is the one door to them for the
 * player's state. The constructor builds them around a shared neighbours handler, and Init later
 * fills the neighbours and the gifts from the login. The remaining methods only forward, to the
 * neighbours or to the gifts.
 */
namespace Furrowdale.Social;

/// <summary>Makes the social handlers as the player's state is made, and starts them at login.</summary>
public class SocialIntegrationController
{
    public SocialIntegrationController(UserData userData, UserCacheService userCache)
    {
        // Has to be made first: the three handlers below take it in their constructors and would
        // be given null otherwise.
        neighboursHandler = new(userData, userCache);
        giftResourcesHandler = new(userData, neighboursHandler);
        visitorsHandler = new(userData, neighboursHandler);
        ratingsController = new(userData, neighboursHandler, userCache);
    }

    public NeighbourHandler neighboursHandler { get; }

    public GiftResourcesHandler giftResourcesHandler { get; }

    public RatingsController ratingsController { get; }
    public VisitorsHandler visitorsHandler { get; }

    public void Init(PlayerModel player, ServerResponse data)
    {
        // Neighbours are filled before gifts, as the gift handler was built on the neighbours
        // handler.
        neighboursHandler.Init(player, data);
        giftResourcesHandler.Init(player);
    }

    public void InitArtificialFriends() => neighboursHandler.InitArtificialFriends();

    public void UpdateInboxNotification() => giftResourcesHandler.UpdateInboxNotifications();

    public void UpdateGiftObjectNotification(List<ObjectModel> objects) =>
        giftResourcesHandler.UpdateGiftObjectNotification(objects);

    public void HandleGiftObjectsPlacing(List<ObjectModel> objects) =>
        giftResourcesHandler.HandleGiftObjectsPlacing(objects);

    public void ClearGiftObjectHandler() => giftResourcesHandler.ClearGiftObjectHandler();
}
