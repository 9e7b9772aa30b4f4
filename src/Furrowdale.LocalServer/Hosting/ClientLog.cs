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
            using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
            // A line that a killed server left half written stays as it is; the new one begins on a line of its own.
            var torn = file.Length > 0 && file.Seek(-1, SeekOrigin.End) >= 0 && file.ReadByte() != '\n';
            file.Seek(0, SeekOrigin.End);
            using var writer = new StreamWriter(file);
            writer.Write($"{(torn ? "\n" : "")}{options.Time.GetUtcNow():u} {fields.ToJsonString()}\n");
        }
    }
}
