namespace Furrowdale.Social;

/// <summary>
/// The player state that a visited location is built with: the visitor's own interface, resources, cursor and link,
/// and, for what would be the host's (quests, orders, researches, wares, modifiers, pets, timers), stand-ins that
/// show what the visit holds and change nothing of the player's, nor ask the server on the host's behalf.
/// </summary>
public class VisitData : IUserData
{
    readonly UserData userData;
    readonly VisitedLocationHandler _locationHandler;
    readonly VisitTimerController _timerController;
    readonly VisitedEntityWaresHandler _waresController = new();
    readonly VisitQuestHandler _questHandler = new();
    readonly VisitedResearchHandler _researchHandler;
    readonly VisitPetsHandler _visitPetsHandler;
    readonly PlayerModel _playerModel;
    readonly VisitModifiersHandler _modifiersHandler = new();
    VisitFindResourceHelper? _resourceHelper;

    public VisitData(UserData userData, LocationIsometricLayout isometricLayout)
    {
        this.userData = userData;
        _locationHandler = new(this, isometricLayout);
        _timerController = new(userData.dataAccessLayer, userData.timerController);
        _researchHandler = new(this);
        _visitPetsHandler = new(this);
        _playerModel = new(new RawUserData(), userData.loginHandler);
        groupHandler = new(userData);
    }

    /// <summary>The visited location, which the locations' handler draws while the visit lasts.</summary>
    public VisitedLocationHandler visitedLocationHandler => _locationHandler;

    public VisitGroupHandler groupHandler { get; }

    public PlayerModel player => _playerModel;
    public ResourcesHandler resourcesHandler => userData.resourcesHandler;
    public ILocationHandler locationHandler => _locationHandler;
    public QuestActionHandler questActionHandler => userData.questActionHandler;
    public CursorModeController cursorModesController => userData.cursorModesController;
    public UserInterfaceModel uiModel => userData.uiModel;
    public IDataAccessLayer dataAccessLayer => userData.dataAccessLayer;
    public TimerController timerController => _timerController;
    public FbLogger fbLogger => userData.fbLogger;
    public NeighbourHandler neighboursHandler => userData.neighboursHandler;
    public SharingActivity sharingActivity => userData.sharingActivity;
    public PlayerPreferences userPreferences => userData.userPreferences;
    public UserCacheService userCache => userData.userCache;
    public IEntityWaresHandler entityWaresHandler => _waresController;
    public VisitHandler visitHandler => userData.visitHandler;
    public EventsHandler eventsHandler => userData.eventsHandler;
    public EpisodesHandler episodesHandler => userData.episodesHandler;
    public SeasonsHandler seasonsHandler => userData.seasonsHandler;
    public IQuestsHandler questsHandler => _questHandler;
    public CustomizationHandler customizationHandler => userData.customizationHandler;
    public IFindResourceHelper resourceHelper => _resourceHelper ??= new(userData);
    public IResearchHandler researchHandler => _researchHandler;
    public IPetsHandler petsHandler => _visitPetsHandler;
    IGroupHandler IUserData.groupHandler => groupHandler;
    public UserEntityCounter? entityCounter => null;
    public IPushNotificationsHandler? pushNotificationsHandler => null;
    public IModifiersHandler modifiersHandler => _modifiersHandler;

    /// <summary>What the visited location does goes out as the player's own commands, on the player's link.</summary>
    public void SendCommand(AbstractCommand? command) => userData.dataAccessLayer.SendCommand(command);

    public void ShowObjectNotification(ObjectModel objectModel) { }

    public void UpdateGiftObjectNotification(List<ObjectModel> objects) { }

    public void HandleGiftObjectsPlacing(List<ObjectModel> objects) { }

    public void ClearGiftObjectHandler() => userData.ClearGiftObjectHandler();

    public IOrderController CreateOrderController() => new VisitOrderController();

    /// <summary>Another player's object wishes can be looked at, and nothing more.</summary>
    public ObjectWishControllerBase CreateObjectWishController(ObjectWishModel wish) => new(wish, this);

    public PetRewardBehavior CreatePetRewardBehavior() => new VisitPetRewardBehavior();

    /// <summary>Another player's quest sets show no quests and offer nothing of their cycles.</summary>
    public IQuestSetController CreateQuestSetController() => new VisitQuestSetController();

    /// <summary>Another player's caravans carry nothing of the player's and send nothing.</summary>
    public ICaravanSlotsController CreateCaravanSlotController() => new VisitCaravanSlotsController();

    /// <summary>Another player's merge game has no board, no orders and no timers of the player's.</summary>
    public IMergeFieldController CreateMergeMiniGameFieldController() => new MergeMiniGameVisitFieldController();

    public IMergeOrderController CreateMergeMiniGameOrderController() => new MergeMiniGameVisitOrderController();

    /// <summary>The visited player's group, of which the player may be a member.</summary>
    public void SetGroupId(int groupId) => groupHandler.SetGroupId(groupId);
}
