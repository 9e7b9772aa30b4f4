namespace Furrowdale.App;

/// <summary>The frame rates that the player can choose from, and the ids of the choices.</summary>
public static class TargetFrameRate
{
    public const int HIGH = 60;
    public const int LOW = 30;
    public const string HIGH_ID = "High";
    public const string LOW_ID = "Low";
}

/// <summary>A host for routines that belong to no view and last as long as the scene.</summary>
public static class RootGameObject
{
    public static Component canvas { get; private set; } = null!;

    public static void SetCanvas(Component value) => canvas = value;
}

/// <summary>Brings the client to life in order: the link to the server, the player's state, sound, then the views.</summary>
public class ApplicationBase : Component
{
    private const int FOCUS_CHECK_DELAY_MS = 50;

    private HelpshiftHandler helpshiftHandler = null!;

    // After the scene has gone, because its views still use the player's state while they are destroyed.
    static ApplicationBase() => Stage.OnUnload(() => userData = null!);

    public static UserData userData { get; set; } = null!;

    public required PresentationLayer presentationLayer { get; init; }
    public DataAccessLayer dataAccessLayer { get; private set; } = null!;

    public static UserData GetUserData() => userData;

    public static void Reload() => ReloadScene.Instance.DestroyAllDontDestroyOnLoadObjects();

    public static void Exit() => Host.Current.Quit();

    public static void SetApplicationFps(int fps) => FrameLoop.TargetFrameRate = fps;

    public void Init()
    {
        SetApplicationFps(TargetFrameRate.HIGH);
        RootGameObject.SetCanvas(this);
        helpshiftHandler = new HelpshiftHandler();
        helpshiftHandler.Init();
        Focus.Changed += CheckIfReloadRequired;
        Platform.LinkCopied += SayLinkCopied;
    }

    public void Run() => Start().Forget();

    protected override void OnDestroyed()
    {
        Focus.Changed -= CheckIfReloadRequired;
        Platform.LinkCopied -= SayLinkCopied;
    }

    // A button that opens a link would otherwise seem to do nothing where no browser or mail program is set up.
    private static void SayLinkCopied(string copied) =>
        userData?.uiModel.ShowClipboardNotification(Translator.Translate("ui_notification_link_copied"));

    private async Task Start()
    {
        Marks.Prepare(typeof(WindowCreator), typeof(ItemView));
        dataAccessLayer = new DataAccessLayer();
        var user = userData = new UserData(dataAccessLayer, helpshiftHandler);
        if (!CreatePresentationLayer(user))
            return;
        dataAccessLayer.InitFileCache();
        Ticker.Init();
        VibrationController.Instance.Init(user);

        var started = false;
        try
        {
            if (!await LoadModels(user) || IsDestroyed)
                return;
            SoundManager.Initialize(user.userPreferences);
            user.SetEntryLocation();
            started = presentationLayer.InitLayer();
        }
        catch (Exception) when (IsDestroyed)
        {
            // A reload cut the loading short; the new scene has its own.
        }
        catch (NotEnoughSpaceException)
        {
            user.HandleNotEnoughSpace();
        }
        catch (NetworkUnreachableException)
        {
            user.HandleNotConnected();
        }
        finally
        {
            // Only the village's view stops the timers as it goes, so a start that stopped short of it would leave
            // them ticking behind its error screen, and one more set for each "Try again".
            if (!started)
            {
                user.timerController.OnDisconnect();
                LoadingCollections.End();
            }
        }
    }

    private bool CreatePresentationLayer(UserData user)
    {
        try
        {
            presentationLayer.Init(user);
            return true;
        }
        catch (Exception e)
        {
            Logger.LogError($"Unable to create presentation layer {e.Message}");
            ExternalLogger.LogError($"Unable to create presentation layer. {e.Message}");
            return false;
        }
    }

    private async Task<bool> LoadModels(UserData user)
    {
        try
        {
            return await user.InitLayer();
        }
        catch (Exception e) when (!IsDestroyed && e is not (NotEnoughSpaceException or NetworkUnreachableException))
        {
            var message = $"Unable to init business logic layer. {e.Message}";
            // The server's own refusal and a link the settings leave out read as one line; anything else is a fault
            // here and keeps its trace.
            Logger.LogError(
                e is GameApiException or MissingSettingException or DamagedDownloadException
                    ? message
                    : $"{message}\n{e}"
            );
            ExternalLogger.LogError(message);
            // A damaged download is told in the game's words: the zip reader's account of it is for the log.
            user.uiModel.SetPreloaderErrorMessage(
                PreloaderPhases.PRELOADER_MODELS_ERROR,
                e is DamagedDownloadException ? PreloaderTranslator.Translate("preloader_damaged_download") : e.Message
            );
            return false;
        }
    }

    /// <summary>A link that was lost while the player was away is taken up again without a question.</summary>
    private void CheckIfReloadRequired(bool applicationStatus)
    {
        Ticker.SetTimeout(Check, FOCUS_CHECK_DELAY_MS);

        void Check()
        {
            var linkLost = dataAccessLayer is { connected: false, initialized: true };
            if (applicationStatus && linkLost && dataAccessLayer.CheckInternetReachability())
                Reload();
        }
    }
}
