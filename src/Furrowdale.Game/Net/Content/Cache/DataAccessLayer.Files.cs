namespace Furrowdale.Net;

// Single pictures, JSON files and sounds. A file with a version hash goes through the device's cache.
public sealed partial class DataAccessLayer
{
    private static readonly Dictionary<string, Task> runningDownloads = [];

    static DataAccessLayer() => Statics.OnReset(runningDownloads.Clear);

    public void InitFileCache() => CacheManager.Instance.InitFileCache();

    /// <summary>The picture at a link; null when the file is empty.</summary>
    public static async Task<Texture?> GetTexture(string url, string? hash)
    {
        var localFile = string.IsNullOrEmpty(hash)
            ? null
            : await FetchFile(CacheManager.Instance.imageCachePath, url, hash);
        var link = localFile == null ? url : "file://" + localFile;
        byte[] content;
        try
        {
            content = await (localFile == null ? Downloads.GetBytes(url) : ReadFile(localFile));
        }
        catch (Exception e) when (e is DownloadException or IOException)
        {
            throw new IOException($"Download texture error. {e.Message}. Url: {link}", e);
        }

        if (content is [])
        {
            Logger.LogWarn("[network] unable to download texture. Empty content. Url " + link);
            return null;
        }

        try
        {
            return await PendingWork.Run("decode " + url, () => AssetDecoder.Decode<Texture>(url, content));
        }
        catch (InvalidDataException e)
        {
            Logger.LogWarn($"[network] unable to download texture. Url {link}. Error: {e.Message}");
            throw;
        }
    }

    public static async Task<string> GetFileJson(string url, string? hash)
    {
        if (string.IsNullOrEmpty(hash))
            return await Downloads.GetText(url);

        var localFile = await FetchFile(CacheManager.Instance.jsonCachePath, url, hash);
        return await PendingWork.Run("read " + localFile, () => File.ReadAllText(localFile));
    }

    /// <summary>The sound at a path of the content server; null for an empty path.</summary>
    public static async Task<AudioClip?> GetAudioClip(string? filePath)
    {
        if (string.IsNullOrEmpty(filePath))
            return null;

        var url = LocalSetting.link_static + filePath;
        var localFile = await FetchFile(CacheManager.Instance.soundCachePath, url, VersionOf(filePath));
        try
        {
            return await PendingWork.Run("decode " + url, () => AssetDecoder.DecodeSound(url, localFile));
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            throw new IOException($"Download audio error. {e.Message}. URL: {localFile}", e);
        }
    }

    /// <summary>A path on the content server begins with the version of its file.</summary>
    public static string VersionOf(string path) => path.Split('/')[0];

    private static Task<byte[]> ReadFile(string path) => PendingWork.Run("read " + path, () => File.ReadAllBytes(path));

    /// <summary>Gives the place of a file in the cache, where it is unless its download failed.</summary>
    private static async Task<string> FetchFile(string kindDirectory, string url, string hash)
    {
        var name = AssetNames.ToFileName(url[(url.LastIndexOf('/') + 1)..]);
        var version = AssetNames.ToFileName(hash);
        var fileDirectory = Path.Combine(kindDirectory, name);
        var localFile = Path.Combine(fileDirectory, version, name);
        if (File.Exists(localFile))
        {
            ClearOtherCachedVersions(fileDirectory, version);
            return localFile;
        }

        if (runningDownloads.GetValueOrDefault(localFile) is not { IsCompleted: false } download)
            runningDownloads[localFile] = download = DownloadFileCached(localFile, url);
        await download;
        return localFile;
    }

    private static async Task DownloadFileCached(string localUrl, string url)
    {
        var size = await Downloads.GetSize(url);
        if (!CacheManager.Instance.CheckAvailableSpace(size))
            Logger.LogWarn($"[network] not enough space to cache {size} bytes. URL:{url}");
        try
        {
            await Downloads.ToFile(url, localUrl);
        }
        catch (DownloadException)
        {
            Logger.LogWarn("[network] unable to download file at " + url);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogWarn($"[network] unable to create download handler for {url}. Error: {e.Message}");
        }
    }

    private static void ClearOtherCachedVersions(string path, string hash)
    {
        foreach (var version in Directory.GetDirectories(path).Where(version => !version.Contains(hash)))
            Directory.Delete(version, recursive: true);
    }
}
