namespace Furrowdale.Data;

// The loading sequence, from the version check to the moment every feature's model exists.
public partial class UserData
{
    private const int KEEP_ALIVE_INTERVAL_MS = 120_000;

    // Null until the loading sequence reaches them.
    private DailyBonusHandler dailyBonusHandler = null!;
    private DailyTaskHandler dailyTaskHandler = null!;

    // There is no reconnect: once the link is lost, nothing that the loading goes on to build could be played, so it
    // stops at the next step, and the loading screen's word of the loss stays with its way to try again.
    private readonly TaskCompletionSource linkLost = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public AuthResponse? authData { get; private set; }
    public ProductsHandler productsController { get; private set; } = null!;
    public PlayerModel player { get; private set; } = null!;
    public MilestoneLevelUpHandler milestoneLevelUpHandler { get; private set; } = null!;
    public GroupHandler groupHandler { get; private set; } = null!;
    public PiggyBankHandler piggyBankHandler { get; private set; } = null!;

    /// <summary>False when loading stopped at an alert or a preloader message that the player has to act on.</summary>
    public async Task<bool> InitLayer()
    {
        uiModel.SetNextState(PreloaderPhases.PRELOADER_CONNECTING);
        LocalSetting.CheckServerLinks();
        if (await appUpdateHandler.CheckForNewVersion())
            return false;

        // While the server logs the player in, the game reads the library, which is the same for everyone. Its
        // failure is told at its own step, and not at all if the start stops before that.
        var library = Quietly(Library.Read());
        var login = await Login();
        preferencesController.SetLoginData(login);
        // The login settles the language, so its texts load while the socket connects and authenticates; a
        // failure is told at the language's own step.
        var translations = Quietly(Translator.Load(language));
        fbLogger.SetPreferences(userPreferences);
        if (StopForMaintenance(login))
            return false;
        if (!await Connect())
        {
            uiModel.SetPreloaderErrorMessage(PreloaderPhases.PRELOADER_DISCONNECT);
            return false;
        }

        uiModel.SetNextState(PreloaderPhases.PRELOADER_AUTHENTICATION);
        // Built while the server answers and its answer is read.
        var built = Quietly(Library.Build(library));
        if (await Authenticate(login.token) is not { } answer)
            return false;
        var user = answer.user ?? throw new InvalidDataException("Data must be not null");

        uiModel.SetNextState(PreloaderPhases.PRELOADER_LANGUAGE);
        await LoadTranslations(translations);
        // The terms window is the first to look into the library, so it waits for the building to end, but a
        // failure is told at the library's own step.
        await Task.WhenAny(built);
        await appPolicyHandler.CheckPolicyAgreement(user.terms_and_privacy_confirmed);
        if (isLinkLost)
            return false;

        uiModel.SetNextState(PreloaderPhases.PRELOADER_LIBRARY);
        await LoadLibrary(built);
        if (isLinkLost)
            return false;
        Ticker.SetInterval(KeepAlive, KEEP_ALIVE_INTERVAL_MS);
        productsController = new ProductsHandler(this);

        uiModel.SetNextState(PreloaderPhases.PRELOADER_COMMON_ASSETS);
        Library.Instance.UpdateLanguages();
        await AssetsBase.LoadAtlases(Library.Instance.GetBasicAtlases());
        await ParticleController.Instance.LoadBundle();
        if (isLinkLost)
            return false;

        // What runs out as the state is built is told once the village is on the screen.
        timerController.HoldTriggers();
        InitState(answer);
        return true;
    }

    /// <summary>Builds the player and every model in one turn, so that no tick, answer or push sees half of them.</summary>
    public void InitState(AuthResponse answer)
    {
        Step("loaded", "DeveloperModePart");
        uiModel.InitDeveloperMode();
        Step("loaded", "ProductsPart");
        productsController ??= new ProductsHandler(this);
        Step("loaded", "PlayerPart");
        InitPlayer(answer);
        Step("loaded", "MilestoneLevelUpPart");
        milestoneLevelUpHandler = new MilestoneLevelUpHandler(this);
        Step("loaded", "TimersPart");
        timerController.SetServerTimestamp(new HostDataServer(answer.server).time);
        timerController.Start();
        Step("loaded", "SocialIntegrationPart");
        socialIntegration.Init(player, answer);
        Step("loaded", "RateAppPart");
        rateAppHandler.player = player;
        Step("loaded", "PreferencesPart");
        preferencesController.SetSettings(answer.user?.settings, player, uiModel);
        Step("loaded", "GroupPart");
        InitUserGroup(answer);
        Step("loaded", "FrameRatePart");
        FrameLoop.TargetFrameRate = userPreferences.fps;
        Step("loaded", "ArtificialFriendsPart");
        socialIntegration.InitArtificialFriends();
        Step("loaded", "EventsPart");
        eventsHandler.Init();
        Step("loaded", "SaveSchedulePart");
        saveScheduler.ScheduleSave();
        InitModels(answer);
    }

    public void SetEntryLocation()
    {
        var location = player == null ? null : locationHandler.GetUserLocation(player.locationId, ignoreEvent: false);
        locationHandler.SetLocation(location ?? locationHandler.GetMainLocation(), null, ignorePhase: false);
    }

    private async Task<LoginData> Login()
    {
        try
        {
            return await loginHandler.Login();
        }
        catch (Exception e)
        {
            ExternalLogger.LogError($"[login] unable to login. Error: {e.Message}");
            uiModel.SetPreloaderErrorMessage(null, e.Message);
            throw;
        }
    }

    private bool StopForMaintenance(LoginData login)
    {
        if (login.maintenance && !userPreferences.isDeveloper)
            uiModel.ShowMaintenanceWindow();
        else if (login.userMaintenance)
            uiModel.ShowMaintenancePersonalWindow(login.userMaintenanceReason, login.userMaintenanceTimeLeft);
        else
            return false;
        return true;
    }

    private async Task<bool> Connect()
    {
        try
        {
            dataAccessLayer.InitSocketClient();
            await dataAccessLayer.Connect();
            return dataAccessLayer.connected;
        }
        catch (Exception e)
        {
            uiModel.SetPreloaderErrorMessage(PreloaderPhases.SOCKET_CLOSE, " IO error");
            Logger.LogError($"UserData Connect websocket error {e.Message}");
            return false;
        }
    }

    private bool isLinkLost => linkLost.Task.IsCompleted;

    /// <summary>The answer, or null when the link is lost before it comes.</summary>
    private async Task<AuthResponse?> Authenticate(string? token)
    {
        var answer = new TaskCompletionSource<AuthResponse>();
        SendCommand(new AuthCommand(token, answer.SetResult, error => answer.SetException(new Exception(Told(error)))));
        try
        {
            if (await Task.WhenAny(answer.Task, linkLost.Task) != answer.Task)
                return null;
            return authData = await answer.Task;
        }
        catch (Exception e)
        {
            Logger.LogError(e);
            uiModel.SetPreloaderErrorMessage(PreloaderPhases.SOCKET_ERROR, e.Message);
            throw;
        }
    }

    // The server's own words, or the game's where its answer could not be read: the reader's account of that, with
    // the names of the types it read into, is for the log, which has it already.
    private static string? Told(SocketCommandError error) =>
        error.type == SocketCommandError.UNREADABLE_ANSWER
            ? PreloaderTranslator.Translate("preloader_unreadable_answer")
            : error.message;

    private async Task LoadTranslations(Task loading)
    {
        try
        {
            await loading;
        }
        catch (Exception e)
        {
            ExternalLogger.LogError($"[assets] {language} translation", error: e);
            uiModel.SetPreloaderErrorMessage(PreloaderPhases.PRELOADER_LANGUAGE_IO);
            throw;
        }
    }

    private async Task LoadLibrary(Task built)
    {
        try
        {
            await built;
        }
        catch (Exception e)
        {
            ExternalLogger.LogError("[library] load error.", error: e);
            Logger.LogError($"[library] load error. {e.Message}");
            uiModel.SetPreloaderErrorMessage(PreloaderPhases.PRELOADER_LIBRARY_ERROR);
            throw;
        }
    }

    /// <summary>The task, whose failure counts as seen: it is told of where the task is awaited, if it ever is.</summary>
    private static T Quietly<T>(T task)
        where T : Task
    {
        _ = task.ContinueWith(
            static failed => failed.Exception,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously
        );
        return task;
    }

    private async void KeepAlive()
    {
        if (!await Api.Prolong())
            dataAccessLayer.Disconnect();
    }

    private void InitPlayer(AuthResponse answer)
    {
        player = new PlayerModel(answer.user, loginHandler);
        player.levelUpSignal.Add(OnLevelUp);
        player.vipLevelChange.Add(OnVipLevelChange);
        player.changePetSignal.Add(UpdatePetPanelView);
        player.changeAvatarNameSignal.Add(OnAvatarNameChange);
        userCache.Add(player);
        Logger.LogInfo($"Authenticated player {player.GetDebugInfo()}");
        uiModel.panelModel.SetPlayer(player);
        uiModel.panelModel.SetAvatarIconHandler(avatarIconHandler);
    }

    private void InitUserGroup(AuthResponse answer)
    {
        groupHandler = new GroupHandler(this, player);
        groupHandler.UpdateInvites(answer.group_invites);
        groupHandler.InitResourceRequestCooldown(answer.group_request_resources);
        groupHandler.UpdateStickers(answer.stickers);
    }

    private void InitModels(AuthResponse answer)
    {
        Step("loaded", "ResourcesPart");
        Attempt.OrThrow("Init resources error ", () => resourcesHandler.Init(answer));
        Step("loaded", "DailyBonusPart");
        Attempt.OrThrow("Init daily bonus error ", () => InitDailyBonus(answer.daily_bonus));
        Step("loaded", "OrdersPart");
        Attempt.OrThrow("Init products error. ", () => productsController.Init(answer.orders, answer.special_offers));
        Step("loaded", "WaresPart");
        Attempt.OrThrow("Init wares error ", () => entityWaresHandler.Init(answer.ware_resources));
        Step("loaded", "ResearchPart");
        Attempt.OrThrow("Init research error: ", () => researchHandler.Init(answer.researches));
        Step("loaded", "LocationsPart");
        Attempt.OrThrow("Init locations error ", () => InitLocations(answer));
        Step("loaded", "QuestsPart");
        Attempt.OrThrow("Init quests error ", () => questsHandler.Init(answer.quests, answer.completed_quests));
        Step("loaded", "DailyTaskPart");
        dailyTaskHandler = Attempt.OrThrow("Init daily task error ", () =>
            new DailyTaskHandler(answer.daily_task, this)
        );
        Step("loaded", "CollectionsPart");
        Attempt.OrThrow("Init collections error: ", () => collectionsHandler.Init());
        Step("loaded", "LevelPart");
        OnLevelChange(resourcesHandler.GetLevel());
        Step("loaded", "TranslatorPart");
        Translator.Init(this);
        Step("loaded", "StartedEventPart");
        eventsHandler.InitStartedEvent();
        Step("loaded", "EpisodesPart");
        Attempt.OrThrow("Init episodes error. ", () => episodesHandler.Init(answer.episodes));
        Step("loaded", "QuestActionPart");
        questActionHandler.Init(answer.quest_action_plans);
        Step("loaded", "PetsPart");
        petsHandler.Init();
        Step("loaded", "SeasonsPart");
        Attempt.OrThrow("Init seasons error. ", () => seasonsHandler.Init(answer.seasons));
        Step("loaded", "LocalRatingsPart");
        Attempt.OrThrow("Init localRatings error. ", () => localRatingsHandler.Init(answer.local_ratings));
        Step("loaded", "EventMilestonesPart");
        Attempt.OrThrow("Init event milestones error. ", () => eventMilestonesHandler.Init(answer.event_milestones));
        Step("loaded", "ModifiersPart");
        Attempt.OrThrow("Init modifiers error. ", () => modifiersHandler.Init(answer.modifiers));
        Step("loaded", "PiggyBankPart");
        piggyBankHandler = new PiggyBankHandler(this, answer.piggy_banks);
    }

    private void InitDailyBonus(RawDailyBonusUserData? data)
    {
        dailyBonusHandler = new DailyBonusHandler(this);
        if (data != null)
            dailyBonusHandler.Init(data);
    }

    private void InitLocations(AuthResponse answer)
    {
        locationHandler.Init(answer);
        locationHandler.initializedSignal.Add(OnLocationHandlerInitialized);
    }

    /// <summary>Runs once, when the entry location has been drawn.</summary>
    private void OnLocationHandlerInitialized()
    {
        // Once the loading screen has gone; a link lost on the way leaves nothing to tell.
        Step("located", "TimersPart");
        uiModel.preloadScreenModel.hidePreloaderSignal.AddOnce(() =>
        {
            if (dataAccessLayer.connected)
                timerController.SendHeldTriggers();
        });
        Step("located", "PetsPart");
        UpdatePetPanelView();
        Step("located", "NewsPart");
        newsHandler.OnLocationInitialized();
        Step("located", "EventsPart");
        eventsHandler.OnLocationInitialized();
        Step("located", "QuestsPart");
        questsHandler.OnLocationInit();
        Step("located", "CustomizationPart");
        customizationHandler?.OnLocationInit();
        Step("located", "ResourcesPart");
        resourcesHandler.ShowResourceInbox();
        resourcesHandler.ShowUntoldRewards();
        Step("located", "MilestoneLevelUpPart");
        milestoneLevelUpHandler.ShowUntold();
        Step("located", "CollectionsPart");
        collectionsHandler.InitNotifications();
        Step("located", "SocialIntegrationPart");
        socialIntegration.UpdateInboxNotification();
        neighboursHandler.InitNeighboursPanel();
        Step("located", "OrdersPart");
        productsController.OnLocationLoad();
        Step("located", "DailyBonusPart");
        dailyBonusHandler.OnLocationLoad();
        Step("located", "DailyTaskPart");
        dailyTaskHandler.OnLocationLoad();
        Step("located", "UserInterfacePart");
        uiModel.panelModel.CheckQuickAccessButtonVisibility();
        Step("located", "ActiveLinkPart");
        activeLinkHandler.OnLocationInit();
        Step("located", "DataAccessPart");
        dataAccessLayer.Initialize();
        Step("located", "EpisodesPart");
        episodesHandler.OnLocationInitialized();
        locationHandler.episodesAccessHandler.InitCategories();
        Step("located", "FbLoggerPart");
        if (loginHandler.isFirstSession)
        {
            fbLogger.LevelUp(1);
            fbLogger.Facebook.LevelUp(1);
        }
        Step("located", "LoginPart");
        loginHandler.OnLocationInitialized();
        Step("located", "SeasonsPart");
        seasonsHandler.OnLocationInitialized();
        Step("located", "LocalRatingsPart");
        localRatingsHandler.OnLocationInitialized();
        Step("located", "AvatarIconPart");
        avatarIconHandler.OnLocationInitialized();
        Step("located", "EventMilestonesPart");
        eventMilestonesHandler.OnLocationInitialized();
        Step("located", "PushNotificationsPart");
        pushNotificationsHandler.OnLocationInitialized();
        Step("located", "NotificationsPart");
        uiModel.notificationService.Initialize();
        Step("located", "PreferencesPart");
        preferencesController.OnLocationInitialized();
        helpshiftHandler.OnLocationInitialized();
        Logger.LogInfo("[application] the location is ready");
    }
}
