namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what its callers need, and is inert.
// It becomes the substitute player state of a visit, with a VisitedLocationHandler and research and group handlers.
public class VisitData(UserData userData, LocationIsometricLayout layout)
{
    public AreasHandler areasHandler { get; } = new(userData);
    public BaseLocationModel locationModel => field ??= new(userData, layout, new VisitPopulationHandler(), null);
    public IFindResourceHelper resourceHelper => userData.resourceHelper;

    /// <summary>Nothing is bought on another player's decorations, so nothing reads as unlocked there.</summary>
    // TODO(social): the visited location handler hands this out in place of the player's own.
    public CustomDecorationHandler customDecorationHandler { get; } = new();

    /// <summary>Another player's object wishes can be looked at, and nothing more.</summary>
    // TODO(social): the visit's player state hands this out, so that the visited wishes are made with it.
    public ObjectWishControllerBase CreateObjectWishController(ObjectWishModel wish) => new(wish, userData);

    /// <summary>Another player's quest sets show no quests and offer nothing of their cycles.</summary>
    // TODO(social): the visit's player state hands this out, so that the visited quest sets are made with it.
    public IQuestSetController CreateQuestSetController() => new VisitQuestSetController();

    public void Init(ILocationData data, int groupId) { }

    public void Leave(int destinationLocation) { }

    public void DisposeLocation() { }
}
