namespace Furrowdale.Data;

/// <summary>The root of the player's state: owns every feature's handler for one run of the scene.</summary>
public partial class UserData : IUserData
{
    private readonly HelpshiftHandler helpshiftHandler;
    private readonly AppUpdateHandler appUpdateHandler;
    private readonly PreferencesController preferencesController;
    private readonly AppPolicyHandler appPolicyHandler;
    private readonly RateAppHandler rateAppHandler;
    private readonly NewsHandler newsHandler;
    private readonly SaveScheduler saveScheduler;
    private readonly SocialIntegrationController socialIntegration;
    private readonly ActiveLinkHandler activeLinkHandler;

    /// <summary>The order matters: a handler's constructor may use those made before it.</summary>
    public UserData(IDataAccessLayer dataAccessLayer, HelpshiftHandler helpshiftHandler)
    {
        this.dataAccessLayer = dataAccessLayer;
        this.helpshiftHandler = helpshiftHandler;
        dataAccessLayer.disconnectSignal.Add(OnSocketDisconnect);

        _ = new ExternalLogger(dataAccessLayer);
        appUpdateHandler = new AppUpdateHandler(this, dataAccessLayer);
        loginHandler = new LoginHandler(this, dataAccessLayer);
        preferencesController = new PreferencesController(dataAccessLayer, loginHandler, helpshiftHandler);
        timerController = new TimerController(dataAccessLayer);
        uiModel = new UserInterfaceModel(dataAccessLayer, preferencesController, helpshiftHandler);
        cursorModesController = new CursorModeController(uiModel, this);
        userCache = new UserCacheService();
        entityCounter = new UserEntityCounter();
        questsHandler = new QuestsHandler(this, uiModel);
        appPolicyHandler = new AppPolicyHandler(this);
        rateAppHandler = new RateAppHandler(uiModel);
        newsHandler = new NewsHandler(this);
        fbLogger = new FbLogger();
        sharingActivity = new SharingActivity(loginHandler, this);
        eventsHandler = new EventsHandler(this);
        episodesHandler = new EpisodesHandler(this);
        restartScheduler = new RestartScheduler(this);
        saveScheduler = new SaveScheduler(this);
        entityWaresHandler = new EntityWaresHandler(this);
        resourcesHandler = Attempt.OrThrow("Init resources error. ", () => new ResourcesHandler(this));
        socialIntegration = Attempt.OrThrow("Init social integration error. ", () =>
            new SocialIntegrationController(this, userCache)
        );
        Logger.LogInfo("[location] init location handler");
        locationHandler = CreateOrLog("location", () => new LocationsHandler(this));
        activeLinkHandler = new ActiveLinkHandler(uiModel, locationHandler);
        customizationHandler = CreateOrLog("customization", () => new CustomizationHandler(this));
        visitHandler = CreateOrLog("visit", () => new VisitHandler(this));
        researchHandler = new ResearchHandler(this);
        questActionHandler = new QuestActionHandler();
        petsHandler = new PetsHandler(this);
        seasonsHandler = new SeasonsHandler(this);
        localRatingsHandler = new LocalRatingsHandler(this);
        modifiersHandler = new ModifiersHandler(this);
        avatarIconHandler = new AvatarIconHandler(this);
        eventMilestonesHandler = new EventMilestoneHandler(this);
        pushNotificationsHandler = new PushNotificationsHandler();
        collectionsHandler = new CollectionsHandler(this);

        pushNotificationsHandler.RequestAuthorization();
        helpshiftHandler.Init(this);
    }

    public IDataAccessLayer dataAccessLayer { get; }
    public LoginHandler loginHandler { get; }
    public TimerController timerController { get; }
    public UserInterfaceModel uiModel { get; }
    public CursorModeController cursorModesController { get; }
    public UserCacheService userCache { get; }
    public UserEntityCounter entityCounter { get; }
    public QuestsHandler questsHandler { get; }
    public FbLogger fbLogger { get; }
    public SharingActivity sharingActivity { get; }
    public EventsHandler eventsHandler { get; }
    public EpisodesHandler episodesHandler { get; }
    public RestartScheduler restartScheduler { get; }
    public EntityWaresHandler entityWaresHandler { get; }
    public ResourcesHandler resourcesHandler { get; }
    public LocationsHandler locationHandler { get; }
    public CustomizationHandler customizationHandler { get; }
    public VisitHandler visitHandler { get; }
    public ResearchHandler researchHandler { get; }
    public QuestActionHandler questActionHandler { get; }
    public PetsHandler petsHandler { get; }
    public SeasonsHandler seasonsHandler { get; }
    public LocalRatingsHandler localRatingsHandler { get; }
    public ModifiersHandler modifiersHandler { get; }
    public AvatarIconHandler avatarIconHandler { get; }
    public EventMilestoneHandler eventMilestonesHandler { get; }
    public PushNotificationsHandler pushNotificationsHandler { get; }
    public CollectionsHandler collectionsHandler { get; }
    public FindResourceHelper resourceHelper => field ??= new FindResourceHelper(this);

    public PlayerPreferences userPreferences => preferencesController.preferences;
    public string language => preferencesController.GetLanguage();
    public NeighbourHandler neighboursHandler => socialIntegration.neighboursHandler;
    public VisitorsHandler visitorsHandler => socialIntegration.visitorsHandler;
    public RatingController ratingController => socialIntegration.ratingController;

    ILocationHandler IUserData.locationHandler => locationHandler;
    IEntityWaresHandler IUserData.entityWaresHandler => entityWaresHandler;
    IQuestsHandler IUserData.questsHandler => questsHandler;
    IFindResourceHelper IUserData.resourceHelper => resourceHelper;
    IResearchHandler IUserData.researchHandler => researchHandler;
    IPetsHandler IUserData.petsHandler => petsHandler;
    IGroupHandler IUserData.groupHandler => groupHandler;
    IPushNotificationsHandler IUserData.pushNotificationsHandler => pushNotificationsHandler;
    IModifiersHandler IUserData.modifiersHandler => modifiersHandler;

    public void SendCommand(AbstractCommand? command) => dataAccessLayer.SendCommand(command);

    public IOrderController CreateOrderController() => new OrderController(this);

    public ObjectWishControllerBase CreateObjectWishController(ObjectWishModel wish) =>
        new ObjectWishController(wish, this);

    public PetRewardBehavior CreatePetRewardBehavior() => new();

    public QuestSetController CreateQuestSetController() => new();

    public CaravanSlotsController CreateCaravanSlotController() => new();

    public MergeMiniGameFieldController CreateMergeMiniGameFieldController() => new();

    public MergeMiniGameOrderController CreateMergeMiniGameOrderController() => new();

    public void DisconnectFromServer() => dataAccessLayer.Disconnect();

    /// <summary>
    /// The scene is being torn down, so the link may close without a disconnect window, and nothing opens any more:
    /// the loot credited on the way out may still raise a pet's level, but its window has no screen left to show on.
    /// </summary>
    public void OnDestroyLocation()
    {
        StopActivity();
        uiModel.windowObjectService.disabled = true;
        dataAccessLayer.disconnectSignal.RemoveAll();
    }

    // The alert says all there is to say: what failed for want of room would only puzzle beneath it.
    public void HandleNotEnoughSpace() =>
        uiModel.ShowSystemAlert(
            new SystemNotificationData(PreloaderTranslator.Translate("message_not_enough_space"), ApplicationBase.Exit),
            hidePreloader: true
        );

    public void HandleNotConnected() => uiModel.ShowNotConnectedWindow();

    public void OnSocketDisconnect()
    {
        linkLost.TrySetResult();
        StopActivity();
        uiModel.OnSocketDisconnect();
        helpshiftHandler.OnSocketDisconnect();
        Logger.LogError("[network] disconnected");
    }

    private void StopActivity()
    {
        timerController.OnDisconnect();
        locationHandler?.OnDisconnect();
    }

    /// <summary>A handler that cannot be made is logged and stays null.</summary>
    private static T CreateOrLog<T>(string handlerName, Func<T> create)
        where T : class
    {
        try
        {
            return create();
        }
        catch (Exception e)
        {
            Logger.LogError($"[location] init {handlerName} handler error. {e.Message}");
            return null!;
        }
    }
}
