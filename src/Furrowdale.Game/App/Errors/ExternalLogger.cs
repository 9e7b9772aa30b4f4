/*
 * Builds log records and posts them to the server without the caller awaiting the answer. The
 * static Log methods hand their level to SendLog, which adds the device's details and, where
 * given, the error's stack and the serialized target. An instance serves to turn the data layer's
 * slow responses into warnings. One static flag, shared by all calls, stops the sending after a
 * failure.
 */
namespace Furrowdale.App;

/// <summary>Sends log records to the game server. After one failed send it stays quiet for the rest of the process.</summary>
public class ExternalLogger
{
    /// <summary>
    /// Set by a failed send, and cleared again when Statics runs its reset.
    /// </summary>
    private static bool disabled;

    static ExternalLogger() => Statics.OnReset(() => disabled = false);

    public ExternalLogger(IDataAccessLayer dal) =>
        dal.slowResponseSignal.Add(
            (command, milliseconds) => LogWarning($"slow response, command: {command}, time: {milliseconds / 1000}s")
        );

    public static void LogInfo(string message, object? target = null, Exception? error = null) =>
        SendLog(message, target, error, LogLevel.Info).Forget();

    public static void LogWarning(string message, object? target = null, Exception? error = null) =>
        SendLog(message, target, error, LogLevel.Warning).Forget();

    public static void LogError(string message, object? target = null, Exception? error = null) =>
        SendLog(message, target, error, LogLevel.Error).Forget();

    private static async Task SendLog(string message, object? target, Exception? error, LogLevel level)
    {
        if (disabled)
            return;
        var data = new OrderedDictionary<string, string?>();
        if (error != null)
            data["stack"] = error.StackTrace;
        if (target != null)
            data["target"] = Serialize(target);
        data["deviceModel"] = Platform.Info.Model;
        data["OS"] = Platform.Info.OperatingSystem;
        try
        {
            var answer = await Api.Post<object>(
                "users/log-error",
                new()
                {
                    // The server takes the level in capitals: "INFO", "WARNING" or "ERROR".
                    ["level"] = level.ToString().ToUpperInvariant(),
                    ["message"] = message,
                    ["data"] = WireJson.Write(data),
                }
            );
            // An answer with an error counts as a failed send, as an exception does; the "or"
            // keeps a true that another send set during the await.
            disabled |= answer.error != null;
        }
        catch (Exception e)
        {
            disabled = true;
            Logger.LogWarn($"[external logger] unable to send log to API. {e.Message}");
        }
    }

    /// <summary>
    /// SendLog calls this outside its try, so a failure must end here: the record then goes out
    /// with a fixed text as its target.
    /// </summary>
    private static string Serialize(object target)
    {
        try
        {
            return WireJson.Write(target);
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[external logger] unable to serialize target. {e.Message}");
            return "unable to serialize target";
        }
    }
}
