namespace Furrowdale.App;

/// <summary>The root of the game's one scene. Creating it starts the client.</summary>
public class RootCanvas : Component
{
    private ApplicationBase app = null!;

    /// <summary>Builds the scene: at launch, and again at every reload.</summary>
    public static void LoadScene()
    {
        // The first text read, the settings, waits for the reader to be compiled, and the login answer for its
        // records to be worked out: both are done while the scene is built.
        PendingWork.Run("ready the reading of the login answer", AuthCommand.PrepareReading).Forget();
        Templates.Create<RootCanvas>();
    }

    [Template("Scenes/Main")]
    private Node Build()
    {
        var root = new Node();
        root.Add<UnhandledExceptionLogger>();
        root.Add<CrashlyticsManager>();
        root.Add<SafeAreaDetection>();
        app = root.Add(new ApplicationBase { presentationLayer = root.Add<PresentationLayer>() });
        return root;
    }

    // Not on creation: the error screen must be listening before anything can fail.
    protected override void OnActivated()
    {
        LocalSetting.Init();
        RunApplication();
    }

    private void RunApplication()
    {
        app.Init();
        try
        {
            app.Run();
        }
        catch (Exception e)
        {
            Logger.LogError($"[application] run error {e.Message}");
            ExternalLogger.LogError("[application] run error", error: e);
        }
    }
}
