namespace Furrowdale.App;

/// <summary>The root of the game's one scene. Creating it starts the client.</summary>
public class RootCanvas : Component
{
    private ApplicationBase app = null!;

    /// <summary>
    /// Sets out on the thread pool what building the first scene waits for, for a program that has more to do first,
    /// such as making its window: the search for the views, and the reading of JSON.
    /// </summary>
    public static void Prepare()
    {
        Templates.Prepare();
        ReadyReading();
    }

    /// <summary>Builds the scene: at launch, and again at every reload.</summary>
    public static void LoadScene()
    {
        ReadyReading();
        Templates.Create<RootCanvas>();
    }

    // The first text read, the settings, waits for the reader to be compiled, and the login answer for its records
    // to be worked out. Done once more it only finds them ready.
    private static void ReadyReading() =>
        PendingWork.Run("ready the reading of the login answer", AuthCommand.PrepareReading).Forget();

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
