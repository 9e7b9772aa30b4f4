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

        Step("made", "ExternalLogger");
        _ = new ExternalLogger(dataAccessLayer);
        Step("made", "AppUpdateHandler");
        appUpdateHandler = new AppUpdateHandler(this, dataAccessLayer);
        Step("made", "LoginHandler");
        loginHandler = new LoginHandler(this, dataAccessLayer);
        Step("made", "PreferencesController");
        preferencesController = new PreferencesController(dataAccessLayer, loginHandler, helpshiftHandler);
        Step("made", "TimerController");
        timerController = new TimerController(dataAccessLayer);
        Step("made", "UserInterfaceModel");
        uiModel = new UserInterfaceModel(dataAccessLayer, preferencesController, helpshiftHandler);
        Step("made", "CursorModeController");
        cursorModesController = new CursorModeController(uiModel, this);
        Step("made", "UserCacheService");
        userCache = new UserCacheService();
        Step("made", "UserEntityCounter");
        entityCounter = new UserEntityCounter();
        Step("made", "QuestsHandler");
        questsHandler = new QuestsHandler(this, uiModel);
        Step("made", "AppPolicyHandler");
        appPolicyHandler = new AppPolicyHandler(this);
        Step("made", "RateAppHandler");
        rateAppHandler = new RateAppHandler(uiModel);
        Step("made", "NewsHandler");
        newsHandler = new NewsHandler(this);
        Step("made", "FbLogger");
        fbLogger = new FbLogger();
        Step("made", "SharingActivity");
        sharingActivity = new SharingActivity(loginHandler, this);
        Step("made", "EventsHandler");
        eventsHandler = new EventsHandler(this);
        Step("made", "EpisodesHandler");
        episodesHandler = new EpisodesHandler(this);
        Step("made", "RestartScheduler");
        restartScheduler = new RestartScheduler(this);
        Step("made", "SaveScheduler");
        saveScheduler = new SaveScheduler(this);
        Step("made", "EntityWaresHandler");
        entityWaresHandler = new EntityWaresHandler(this);
        Step("made", "ResourcesHandler");
        resourcesHandler = Attempt.OrThrow("Init resources error. ", () => new ResourcesHandler(this));
        Step("made", "SocialIntegrationController");
        socialIntegration = Attempt.OrThrow("Init social integration error. ", () =>
            new SocialIntegrationController(this, userCache)
        );
        Step("made", "LocationsHandler");
        Logger.LogInfo("[location] init location handler");
        locationHandler = CreateOrLog("location", () => new LocationsHandler(this));
        Step("made", "ActiveLinkHandler");
        activeLinkHandler = new ActiveLinkHandler(uiModel, locationHandler);
        Step("made", "CustomizationHandler");
        customizationHandler = CreateOrLog("customization", () => new CustomizationHandler(this));
        Step("made", "VisitHandler");
        visitHandler = CreateOrLog("visit", () => new VisitHandler(this));
        Step("made", "ResearchHandler");
        researchHandler = new ResearchHandler(this);
        Step("made", "QuestActionHandler");
        questActionHandler = new QuestActionHandler();
        Step("made", "PetsHandler");
        petsHandler = new PetsHandler(this);
        Step("made", "SeasonsHandler");
        seasonsHandler = new SeasonsHandler(this);
        Step("made", "LocalRatingsHandler");
        localRatingsHandler = new LocalRatingsHandler(this);
        Step("made", "ModifiersHandler");
        modifiersHandler = new ModifiersHandler(this);
        Step("made", "AvatarIconHandler");
        avatarIconHandler = new AvatarIconHandler(this);
        Step("made", "EventMilestoneHandler");
        eventMilestonesHandler = new EventMilestoneHandler(this);
        Step("made", "PushNotificationsHandler");
        pushNotificationsHandler = new PushNotificationsHandler();
        Step("made", "CollectionsHandler");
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

    /// <summary>
    /// Told each step that the player's state takes, by its hook ("made" at start, "loaded" from the login's answer,
    /// "section" of an answer, "located" once the location is drawn) and its name: tests pin their order with it.
    /// </summary>
    public static Action<string, string>? stepTaken;

    internal static void Step(string hook, string name) => stepTaken?.Invoke(hook, name);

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
