using Furrowdale.Engine.Device;

namespace Furrowdale.Engine.Assets;

/// <summary>
/// The bundles kept in the data folder, as <c>Cache/Bundles/file name/version</c>. Only the file name of a link counts,
/// so the cache holds when the server's address or port changes.
/// </summary>
public static class BundleCache
{
    private static string Root => Path.Combine(Platform.DataDirectory, "Cache", "Bundles");

    public static bool Contains(string url, UInt128 version) => File.Exists(PathOf(url, version));

    /// <summary>Opens a version of a bundle, downloading it first unless a readable copy is stored.</summary>
    /// <exception cref="DamagedDownloadException">What was downloaded is no whole bundle.</exception>
    public static async Task<Bundle> Load(string url, UInt128 version)
    {
        var path = PathOf(url, version);
        var now = Clock.UtcNow.UtcDateTime;
        var bundle = await PendingWork.Run($"read {path}", () => ReadStored(path));
        if (bundle == null)
        {
            await Downloads.ToFile(url, path);
            bundle = await PendingWork.Run($"read {path}", () => OpenDownloaded(path));
        }
        AtomicFile.Try(path, () => File.SetLastWriteTimeUtc(path, now));
        return bundle;
    }

    public static void RemoveOtherVersions(string url, UInt128 version)
    {
        var kept = PathOf(url, version);
        Remove(Path.GetDirectoryName(kept)!, file => file != kept);
    }

    /// <summary>Drops the versions that have not been loaded for longer than <paramref name="lifetime"/>.</summary>
    public static void Expire(TimeSpan lifetime) =>
        Remove(Root, file => Clock.UtcNow.UtcDateTime - File.GetLastWriteTimeUtc(file) > lifetime);

    /// <summary>The stored copy, or null when there is none or it fails its check, which the log tells.</summary>
    private static Bundle? ReadStored(string path)
    {
        try
        {
            return File.Exists(path) ? new Bundle(path) : null;
        }
        catch (InvalidDataException e)
        {
            ConsoleLog.Write(
                LogLevel.Warning,
                $"The stored bundle {path} cannot be read, and is fetched again: {e.Message}"
            );
            return null;
        }
    }

    private static Bundle OpenDownloaded(string path)
    {
        try
        {
            return new Bundle(path);
        }
        catch (InvalidDataException e)
        {
            // A download that is no whole zip is not kept, so that the next load asks for it again.
            File.Delete(path);
            throw new DamagedDownloadException(Path.GetFileName(Path.GetDirectoryName(path)!), e);
        }
    }

    private static void Remove(string directory, Func<string, bool> isStale)
    {
        if (!Directory.Exists(directory))
            return;
        foreach (var file in Directory.GetFiles(directory, "*", SearchOption.AllDirectories).Where(isStale))
            AtomicFile.Try(file, () => File.Delete(file));
    }

    private static string PathOf(string url, UInt128 version) =>
        Path.Combine(Root, AssetNames.ToFileName(url[(url.LastIndexOf('/') + 1)..]), version.ToString("x32"));
}
