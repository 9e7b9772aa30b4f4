namespace Furrowdale.Engine;

/// <summary>The one place where errors that nobody is waiting for end up.</summary>
public static class EngineLog
{
    /// <summary>Raised with a message and its exception, if any. Without listeners, errors go to the console.</summary>
    public static event Action<string, Exception?>? ErrorReported;

    public static void Error(string message) => Report(message, null);

    public static void Exception(Exception exception) => Report(exception.Message, exception);

    /// <summary>Runs an action and reports what it throws.</summary>
    public static void Guard(Action action) => Guard(action, static action => action());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Lets a task run unawaited. Its failure is reported; its cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    internal static void Reset() => ErrorReported = null;

    static void Report(string message, Exception? exception)
    {
        if (ErrorReported is { } listeners)
            listeners(message, exception);
        else
            Console.Error.WriteLine(exception?.ToString() ?? message);
    }
}
