namespace Furrowdale.Data;

// The loading sequence, from the version check to the moment every feature's model exists.
public partial class UserData
{
    private const int KEEP_ALIVE_INTERVAL_MS = 120_000;

    // There is no reconnect: once the link is lost, nothing that the loading goes on to build could be played, so it
    // stops at the next step, and the loading screen's word of the loss stays with its way to try again.
    private readonly TaskCompletionSource linkLost = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public AuthResponse? authData { get; private set; }
    public PlayerModel player { get; private set; } = null!;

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
        LoadAtlasesAhead(built).Forget();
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
        Keep(new ProductsHandler(this));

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
        foreach (var part in HandlerParts.loaded)
        {
            Step("loaded", part.name);
            part.Load(this, answer);
        }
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

    // The atlases that the last launch showed its village with begin to load while the server still answers. A library
    // that could not be built is told of at its own step.
    private static async Task LoadAtlasesAhead(Task built)
    {
        try
        {
            await built;
        }
        catch (Exception)
        {
            return;
        }
        await StartupAtlases.LoadAhead();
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

    internal void InitPlayer(AuthResponse answer)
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

    /// <summary>Runs once, when the entry location has been drawn.</summary>
    internal void OnLocationHandlerInitialized()
    {
        foreach (var part in HandlerParts.located)
        {
            Step("located", part.name);
            part.OnLocationReady(this);
        }
        helpshiftHandler.OnLocationInitialized();
        LoadingCollections.End();
        Logger.LogInfo("[application] the location is ready");
    }
}
