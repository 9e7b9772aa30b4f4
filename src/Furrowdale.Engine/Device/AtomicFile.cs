namespace Furrowdale.Engine.Device;

/// <summary>Writes files that are either whole or absent, even if the program is stopped half way.</summary>
internal static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Guid.NewGuid():N}.part";
        try
        {
            using (var file = File.Create(draft))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>For files that the game can go on without: a failure is only logged.</summary>
    public static void TryWrite(string path, byte[] content) => Try(path, () => Write(path, content));

    public static void Try(string path, Action write)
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
}
