namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public class ExternalLogger
{
    public ExternalLogger(IDataAccessLayer dataAccessLayer) { }

    public static void LogInfo(string message, object? target = null, Exception? error = null) { }

    public static void LogError(string message, object? target = null, Exception? error = null) { }
}
