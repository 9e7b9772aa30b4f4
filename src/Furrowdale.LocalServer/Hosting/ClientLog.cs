namespace Furrowdale.LocalServer;

/// <summary>Keeps what the client sends to the remote log in "client.log", and one older file beside it.</summary>
static class ClientLog
{
    const int MaxBytes = 1024 * 1024;
    static readonly Lock Gate = new();

    public static void Append(ServerOptions options, JsonObject fields)
    {
        var path = Path.Combine(options.DataFolder, "client.log");
        fields.Remove("token");
        lock (Gate)
        {
            if (new FileInfo(path) is { Exists: true, Length: > MaxBytes })
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllLines(path, [$"{options.Time.GetUtcNow():u} {fields.ToJsonString()}"]);
        }
    }
}
