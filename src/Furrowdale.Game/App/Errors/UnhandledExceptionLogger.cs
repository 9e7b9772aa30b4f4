namespace Furrowdale.App;

/// <summary>
/// Shows an exception that nobody caught on a screen of its own, one at a time. It needs no translations, pictures or
/// views of the game, since any of those may be what failed.
/// </summary>
public class UnhandledExceptionLogger : Component
{
    private const int ABOVE_EVERYTHING = 30_000;

    private UiNode? bg;
    private string message = "";

    public void Close()
    {
        bg?.Destroy();
        bg = null;
    }

    protected override void OnCreated() => EngineLog.ErrorReported += HandleLog;

    protected override void OnDestroyed() => EngineLog.ErrorReported -= HandleLog;

    private void HandleLog(string logString, Exception? exception)
    {
        if (bg != null || exception == null || !IsActive)
            return;
        message = $"OUTPUT:\n{exception.GetType().Name}: {logString}\nSTACK:\n{exception.StackTrace}";
        bg = BuildOverlay();
        bg.SetParent(Node);
        if (LocalSetting.isReleaseBuild)
            ExternalLogger.LogError($"[application] unhandled exception: {message}");
    }

    private UiNode BuildOverlay() =>
        Ui.Canvas(
            ABOVE_EVERYTHING,
            Ui.Shape(new(Color.FromRgb(0x2b1a10, 0.94f))).Stretch(),
            Ui.Box(Ui.Label(message, 26, Color.White, Place.TopLeft).Stretch()).Stretch(new(60, 60, 60, 180)).Clipped(),
            Ui.Row(32, Button("Copy report", () => Host.Current.Clipboard = message), Button("Close", Close))
                .Pin(Place.Bottom, y: 50)
        );

    private static UiNode Button(string text, Action action) =>
        Ui.Shape(new(Color.FromRgb(0x8f5a2a), Radius: 18), Ui.Label(text, 34, Color.White))
            .Sized(300, 84)
            .OnClick(action);
}
