namespace Furrowdale.Engine.Device;

/// <summary>Writes files that are either whole or absent, even if the program is stopped half way.</summary>
public static class AtomicFile
{
    private const string DraftEnd = ".part";

    static AtomicFile() =>
        Statics.OnReset(() =>
        {
            WriteStream = null;
            PutOnTheDisk = null;
        });

    /// <summary>Wraps each file that is written whole; for tests that stop a write part-way, as a kill would.</summary>
    public static Func<FileStream, Stream>? WriteStream { get; set; }

    /// <summary>Told of each file that <see cref="FlushToDisk"/> has put on the disk; for tests.</summary>
    internal static Action<string>? PutOnTheDisk { get; set; }

    /// <summary>The file that a draft takes the place of once it is whole.</summary>
    public static string Destination(string draft) =>
        draft.EndsWith(DraftEnd, StringComparison.Ordinal)
        && Path.GetExtension(draft[..^DraftEnd.Length]) is { Length: 33 } id
            ? draft[..^(DraftEnd.Length + id.Length)]
            : draft;

    /// <param name="waitsForTheDisk">Whether it returns only once the disk holds the file, which a power cut keeps too.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool waitsForTheDisk = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Guid.NewGuid():N}{DraftEnd}";
        try
        {
            using (var file = File.Create(draft))
            {
                var stream = WriteStream?.Invoke(file) ?? file;
                stream.Write(content);
                stream.Flush();
                file.Flush(flushToDisk: waitsForTheDisk);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Writes a file as <paramref name="write"/> gives it, whole or not at all.</summary>
    internal static async Task Write(string path, Func<Stream, Task> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Guid.NewGuid():N}{DraftEnd}";
        try
        {
            await using (var file = File.Create(draft))
            {
                var stream = WriteStream?.Invoke(file) ?? file;
                await write(stream);
                await stream.FlushAsync();
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>
    /// Waits until the disk holds a file that was written without waiting for it. One that is gone by then is passed
    /// over, and one that another write has replaced meanwhile is put there instead.
    /// </summary>
    internal static void FlushToDisk(string path) => Try(path, () =>
        {
            try
            {
                using var file = new FileStream(
                    path,
                    FileMode.Open,
                    FileAccess.Write,
                    FileShare.ReadWrite | FileShare.Delete
                );
                file.Flush(flushToDisk: true);
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                return;
            }
            PutOnTheDisk?.Invoke(path);
        });

    /// <summary>For files that the game can go on without: a failure is only logged.</summary>
    internal static void TryWrite(string path, byte[] content, bool waitsForTheDisk = true) =>
        Try(path, () => Write(path, content, waitsForTheDisk));

    internal static void Try(string path, Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ConsoleLog.Write(LogLevel.Error, $"Cannot write {path}: {e.Message}");
        }
    }

    /// <summary>
    /// Adds a line to a log file. A line that a stopped program left half written stays as it is, and the new one
    /// begins on a line of its own.
    /// </summary>
    internal static void AppendLine(string path, string line)
    {
        using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        var torn = file.Length > 0 && ReadLast(file) != '\n';
        file.Seek(0, SeekOrigin.End);
        using var writer = new StreamWriter(file);
        if (torn)
            writer.Write('\n');
        writer.Write(line);
        writer.Write('\n');
    }

    private static int ReadLast(FileStream file)
    {
        file.Seek(-1, SeekOrigin.End);
        return file.ReadByte();
    }

    /// <summary>Drops the drafts that a program stopped half way left in a folder; at start, before anything writes there.</summary>
    internal static void RemoveDrafts(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var draft in Directory.EnumerateFiles(folder, $"*{DraftEnd}"))
            if (Destination(draft) != draft)
                Try(draft, () => File.Delete(draft));
    }
}
