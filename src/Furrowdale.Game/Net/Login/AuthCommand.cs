using System.Diagnostics;

namespace Furrowdale.Net;

/// <summary>Signs the socket in with the login token. Its answer holds the player's whole state.</summary>
public class AuthCommand(string? authToken, Action<AuthResponse> onAuthSuccess, Action<SocketCommandError> onAuthError)
    : AbstractCommand(CommonCommandTypes.AUTH, ("token", authToken))
{
    /// <summary>
    /// The player's whole state is read on a worker, which takes tens of milliseconds that the main thread spends
    /// drawing the loading screen. Nothing else holds the answer's data, and the loading sends no other command
    /// before this one is answered, so no answer or push is applied out of turn meanwhile.
    /// </summary>
    public override void HandleResponse(SocketCommandResponse response)
    {
        // From the answer to the ready village the game builds what it keeps.
        LoadingCollections.Begin();
        JitProfiles.BeginVillage();
        ReadAndHandOver(response).Forget();
    }

    private async Task ReadAndHandOver(SocketCommandResponse response)
    {
        AuthResponse answer;
        long milliseconds;
        try
        {
            (answer, milliseconds) = await PendingWork.Run("read the login answer", () => Read(response));
        }
        catch (UnreadableAnswerException e)
        {
            Logger.LogError($"[socket] unable to process response. {e.Message}");
            HandleError(new SocketCommandError(SocketCommandError.UNREADABLE_ANSWER, e.Message));
            return;
        }
        ExternalLogger.LogInfo($"[AuthCommand] deserialization time {milliseconds}ms");
        onAuthSuccess(answer);
    }

    private static (AuthResponse, long) Read(SocketCommandResponse response)
    {
        var started = Stopwatch.GetTimestamp();
        var answer = response.Read<AuthResponse>()!;
        return (answer, (long)Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    /// <summary>Works out ahead how the answer is read, which is slow the first time; safe on any thread.</summary>
    public static void PrepareReading() =>
        WireJson.Prepare([typeof(AuthResponse), .. RawObjectLocationDataConverter.recordTypes]);

    public override void HandleError(SocketCommandError error) => onAuthError(error);

    public override string MaskSecrets(string request) =>
        request.Replace($"\"token\":{WireJson.Write(authToken)}", $"\"token\":\"{Api.MASK}\"");
}

/// <summary>The answer to "auth": a feature's sections of its own stand beside it (`AuthResponse.Groups.cs`).</summary>
public partial class AuthResponse : ServerResponse
{
    public ServerAuthResponse? server;
}

/// <summary>The "server" section of the answer to "auth".</summary>
public class ServerAuthResponse
{
    public int? time;
    public string? name;
}

/// <summary>The server's name, and its Unix time at authentication.</summary>
public class HostDataServer(ServerAuthResponse? response)
{
    public int time { get; } = response?.time ?? 0;
    public string name { get; } = response?.name ?? "unknown";
}
