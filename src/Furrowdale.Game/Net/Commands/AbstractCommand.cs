namespace Furrowdale.Net;

/// <summary>A request to the game server, sent once. Derive from <see cref="BaseCommand"/> if the answer carries player state.</summary>
public abstract class AbstractCommand
{
    private const int TOKEN_LENGTH = 25;

    protected readonly OrderedDictionary<string, object?> payload = [];
    private double commandSentTime;

    protected AbstractCommand(string name, params ReadOnlySpan<(string key, object? value)> parameters)
    {
        this.name = name;
        foreach (var (key, value) in parameters)
            payload[key] = value;
    }

    public string name { get; }
    public string token { get; } = KeyGenUtil.GenerateToken(TOKEN_LENGTH);

    public IReadOnlyDictionary<string, object?> GetPayload()
    {
        GetParams();
        return payload;
    }

    /// <summary>
    /// The characters it sends to work. The server takes them as busy from the moment it has the command, so each
    /// command that sends workers names them here, whatever its parameter is called.
    /// </summary>
    public virtual IReadOnlyCollection<int> sentWorkerIds => [];

    public bool NamesWorker(int characterId) => sentWorkerIds.Contains(characterId);

    public void SaveCommandSentTime() => commandSentTime = Clock.RealTime;

    /// <summary>Milliseconds since the request was sent.</summary>
    public int GetResponseTime() => (int)Math.Round((Clock.RealTime - commandSentTime) * 1000);

    public virtual void HandleResponse(SocketCommandResponse response) => Logger.Log("AbstractCommand handleResponse");

    public virtual void HandleError(SocketCommandError error) { }

    /// <summary>Run once the command has handled the server's refusal of it.</summary>
    public Action? afterRefusal { get; set; }

    /// <summary>The server has refused the command: it undoes what it did ahead of the answer, then its sender hears.</summary>
    public void OnRefused(SocketCommandError error)
    {
        HandleError(error);
        afterRefusal?.Invoke();
    }

    /// <summary>The request text as it may appear in the log.</summary>
    public virtual string MaskSecrets(string request) => request;

    public override string ToString() => $"Command: {name} token {token}";

    /// <summary>Sets the parameters that were not given to the constructor. May run more than once.</summary>
    protected virtual void GetParams() { }
}
