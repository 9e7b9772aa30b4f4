namespace Furrowdale.LocalServer;

/// <summary>The data folder is in use, or holds a file that cannot be read. The message is meant for the player.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);

/// <summary>The folder of the saves, held by one server at a time.</summary>
sealed class SaveFolder : IDisposable
{
    readonly string folder;
    readonly FileStream claim;
    readonly Func<FileStream, Stream>? wrap;

    public SaveFolder(string path, Func<FileStream, Stream>? wrap = null)
    {
        this.wrap = wrap;
        folder = Directory.CreateDirectory(path).FullName;
        try
        {
            claim = File.Open(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error)
        {
            throw new DataFolderException($"Furrowdale is already running with the data in {folder}.", error);
        }
    }

    public bool Has(string name) => File.Exists(PathOf(name));

    /// <summary>The name of the file that was written last of those whose names begin so, if there is any.</summary>
    public string? Newest(string prefix) =>
        new DirectoryInfo(folder).EnumerateFiles($"{prefix}*.json").MaxBy(file => file.LastWriteTimeUtc) is { } file
            ? Path.GetFileNameWithoutExtension(file.Name)
            : null;

    public T Read<T>(string name)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(PathOf(name)), Json.Options)
                ?? throw new JsonException("The file is empty.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw Unreadable(name, error);
        }
    }

    public DataFolderException Unreadable(string name, Exception cause) =>
        new($"{PathOf(name)} cannot be read, and was left as it is. {cause.Message}", cause);

    /// <summary>After a crash the file holds either the old value or the new one.</summary>
    public void Write<T>(string name, T value)
    {
        var temporary = PathOf(name) + ".new";
        using (var file = File.Create(temporary))
        {
            var stream = wrap?.Invoke(file) ?? file;
            JsonSerializer.Serialize(stream, value, Json.Options);
            stream.Flush();
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, PathOf(name), overwrite: true);
    }

    public void Dispose() => claim.Dispose();

    string PathOf(string name) => Path.Combine(folder, name + ".json");
}
