namespace Furrowdale.Net;

/// <summary>Signs the socket in with the login token. Its answer holds the player's whole state.</summary>
public class AuthCommand(string? authToken, Action<AuthResponse> onAuthSuccess, Action<SocketCommandError> onAuthError)
    : AbstractCommand(CommonCommandTypes.AUTH, ("token", authToken))
{
    private const string TIMING_LABEL = "auth command deserialization";

    public override void HandleResponse(SocketCommandResponse response)
    {
        AuthResponse answer;
        long milliseconds;
        Logger.Time(TIMING_LABEL);
        try
        {
            answer = response.Read<AuthResponse>()!;
        }
        finally
        {
            milliseconds = Logger.TimeEnd(TIMING_LABEL);
        }
        ExternalLogger.LogInfo($"[AuthCommand] deserialization time {milliseconds}ms");
        onAuthSuccess(answer);
    }

    /// <summary>Works out ahead how the answer is read, which is slow the first time; safe on any thread.</summary>
    public static void PrepareReading() =>
        WireJson.Prepare([typeof(AuthResponse), .. RawObjectLocationDataConverter.recordTypes]);

    public override void HandleError(SocketCommandError error) => onAuthError(error);

    public override string MaskSecrets(string request) =>
        request.Replace($"\"token\":{WireJson.Write(authToken)}", $"\"token\":\"{Api.MASK}\"");
}

/// <summary>The answer to "auth".</summary>
public class AuthResponse : ServerResponse
{
    public Dictionary<string, RawGroupMessage>? group_request_resources;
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
