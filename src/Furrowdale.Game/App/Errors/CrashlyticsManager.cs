namespace Furrowdale.App;

/// <summary>Hands every exception that nobody caught to the crash-report service.</summary>
public class CrashlyticsManager : Component
{
    protected override void OnCreated() => EngineLog.ErrorReported += Report;

    protected override void OnDestroyed() => EngineLog.ErrorReported -= Report;

    private static void Report(string message, Exception? exception)
    {
        if (exception != null)
            Platform.CrashReports.Report(exception);
    }
}
