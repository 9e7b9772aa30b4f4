namespace Furrowdale.Social;

// TODO(social): the substitute player state of a visit (19.131's IUserData), whose handlers answer for the visited
// player without reaching the player's own quests, orders, researches, wares and pets; so far the visited location
// is built with the player's own state, and only its areas and objects are the visited player's.
public class VisitData
{
    readonly UserData userData;

    public VisitData(UserData userData, LocationIsometricLayout layout)
    {
        this.userData = userData;
        areasHandler = new(userData);
        locationModel = new(userData, layout, new VisitPopulationHandler(), null);
        locationModel.drawCompleteSignal.Add(OnVisitLocationDrawComplete);
    }

    public AreasHandler areasHandler { get; }
    public BaseLocationModel locationModel { get; }
    public IFindResourceHelper resourceHelper => userData.resourceHelper;

    /// <summary>The visited player's group, of which the player may be a member.</summary>
    public int groupId { get; private set; }

    /// <summary>Nothing is bought on another player's decorations, so nothing reads as unlocked there.</summary>
    public CustomDecorationHandler customDecorationHandler { get; } = new();

    /// <summary>Another player's object wishes can be looked at, and nothing more.</summary>
    public ObjectWishControllerBase CreateObjectWishController(ObjectWishModel wish) => new(wish, userData);

    /// <summary>Another player's quest sets show no quests and offer nothing of their cycles.</summary>
    public IQuestSetController CreateQuestSetController() => new VisitQuestSetController();

    /// <summary>Another player's caravans carry nothing of the player's and send nothing.</summary>
    public ICaravanSlotsController CreateCaravanSlotController() => new VisitCaravanSlotsController();

    /// <summary>Builds the visited location from the visit's record: its areas, objects and characters.</summary>
    public void Init(ILocationData data, int groupId)
    {
        this.groupId = groupId;
        try
        {
            areasHandler.Init(data.areas);
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"Init areas error. {e.Message}", e);
        }
        Attempt.OrLog("Init entities error: ", () => locationModel.InitEntities(data));
    }

    void OnVisitLocationDrawComplete()
    {
        userData.visitHandler.OnVisitLocationDrawComplete();
        if (locationModel.avatar is { requiredVisitPortal: true } avatar)
            locationModel.objectsHandler.InitVisitPortal(
                (int)avatar.isoX,
                (int)avatar.isoY,
                avatar.name,
                locationModel.id
            );
        locationModel.ShowClosestToAvatarInteractableObject();
    }

    /// <summary>The player leaves for one of their own locations.</summary>
    public void Leave(int destinationLocation) => locationModel.objectsHandler.RemoveVisitPortal();

    public void DisposeLocation()
    {
        areasHandler.Clear();
        locationModel.Dispose();
    }
}
