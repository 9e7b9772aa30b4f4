using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Net;

// Single pictures, JSON files and sounds. A file with a version hash goes through the device's cache.
public sealed partial class DataAccessLayer
{
    private static readonly Dictionary<string, Task> runningDownloads = [];

    static DataAccessLayer() => Statics.OnReset(runningDownloads.Clear);

    public void InitFileCache() => CacheManager.Instance.InitFileCache();

    /// <summary>The picture at a link; null when the file is empty.</summary>
    /// <param name="decodeNow">
    /// False to keep only the file until the picture is readied or first drawn: for a large picture fetched ahead of
    /// the window that shows it, which would otherwise hold its texels from then on.
    /// </param>
    public static async Task<Texture?> GetTexture(string url, string? hash, bool decodeNow = true)
    {
        var cached = string.IsNullOrEmpty(hash) ? null : CachedFile.Of(CacheManager.Instance.imageCachePath, url, hash);
        Texture? texture;
        try
        {
            // Each piece of work ends in a later frame, and under load a frame may take a tenth of a second: a stored
            // picture is read and decoded in one, so that it is on show in the frame after it was asked for.
            if (cached == null)
            {
                var content = await Downloads.GetBytes(url);
                texture = await PendingWork.Run("decode " + url, () => Decoded(url, content, decodeNow));
            }
            else
                texture = await ReadCached(cached, url, () => Decoded(url, File.ReadAllBytes(cached.path), decodeNow));
        }
        catch (DownloadException e)
        {
            throw new IOException($"Download texture error. unable to download {url}: {e.Message}", e);
        }
        catch (IOException e)
        {
            throw new IOException($"Download texture error. {e.Message}", e);
        }
        catch (InvalidDataException e)
        {
            Logger.LogWarn($"[network] unable to download texture. Url {url}. Error: {e.Message}");
            throw;
        }

        if (texture == null)
            Logger.LogWarn("[network] unable to download texture. Empty content. Url " + url);
        return texture;
    }

    /// <summary>Null for an empty file.</summary>
    /// <exception cref="InvalidDataException">The file is no picture.</exception>
    private static Texture? Decoded(string url, byte[] content, bool decodeNow)
    {
        if (content is [])
            return null;
        // Left in its file, it is still decoded once here, so that a spoilt stored copy is fetched again. Either way
        // it keeps the file, to go back to once no window shows it.
        var texture = AssetDecoder.Decode<Texture>(url, content, decodeNow, checkWhole: true, keepFile: true);
        texture.LetGoWhenUndrawn();
        return texture;
    }

    /// <summary>The JSON object at a link.</summary>
    /// <exception cref="InvalidDataException">The file is no JSON object.</exception>
    public static async Task<JObject> GetFileJson(string url, string? hash)
    {
        if (string.IsNullOrEmpty(hash))
            return ParsedJson(url, await Downloads.GetText(url));

        var cached = CachedFile.Of(CacheManager.Instance.jsonCachePath, url, hash);
        return await ReadCached(cached, url, () => ParsedJson(url, File.ReadAllText(cached.path)));
    }

    /// <remarks>The reader passes over zero characters as if they were spaces; a run of them is what a torn write leaves
    /// in a file, and no JSON text holds one.</remarks>
    private static JObject ParsedJson(string url, string text)
    {
        if (text.Contains('\0'))
            throw new InvalidDataException($"{url} is no JSON object. It holds zero characters.");
        try
        {
            return JObject.Parse(text);
        }
        catch (JsonReaderException e)
        {
            throw new InvalidDataException($"{url} is no JSON object. {e.Message}", e);
        }
    }

    /// <summary>The sound at a path of the content server; null for an empty path.</summary>
    public static async Task<AudioClip?> GetAudioClip(string? filePath)
    {
        if (string.IsNullOrEmpty(filePath))
            return null;

        var url = LocalSetting.link_static + filePath;
        var cached = CachedFile.Of(CacheManager.Instance.soundCachePath, url, VersionOf(filePath));
        try
        {
            return await ReadCached(cached, url, () => AssetDecoder.DecodeSound(url, cached.path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            throw new IOException($"Download audio error. {e.Message}", e);
        }
    }

    /// <summary>
    /// Reads a file through the cache. A stored copy that cannot be read is fetched again once, and the log names it;
    /// what a fresh download cannot be read as fails.
    /// </summary>
    private static async Task<T> ReadCached<T>(CachedFile cached, string url, Func<T> read)
    {
        // Other versions go here rather than in the work: two asks for one file would race to delete them.
        var stored = File.Exists(cached.path);
        if (stored)
            ClearOtherCachedVersions(cached.directory, cached.version);
        else
            await Download(cached, url);
        try
        {
            return await PendingWork.Run("read " + cached.path, read);
        }
        catch (InvalidDataException e) when (stored)
        {
            Logger.LogWarn($"[cache] the stored copy of {url} cannot be read, and is fetched again. {e.Message}");
            File.Delete(cached.path);
            await Download(cached, url);
            return await PendingWork.Run("read " + cached.path, read);
        }
    }

    /// <summary>A path on the content server begins with the version of its file.</summary>
    public static string VersionOf(string path) => path.Split('/')[0];

    /// <summary>Where a version of a file is kept: <c>kind/file name/version/file name</c>.</summary>
    private sealed record CachedFile(string directory, string version, string path)
    {
        public static CachedFile Of(string kindDirectory, string url, string hash)
        {
            var name = AssetNames.ToFileName(url[(url.LastIndexOf('/') + 1)..]);
            var (directory, version) = (System.IO.Path.Combine(kindDirectory, name), AssetNames.ToFileName(hash));
            return new(directory, version, System.IO.Path.Combine(directory, version, name));
        }
    }

    /// <summary>Downloads a file into the cache; two asks for one file while it comes share the download.</summary>
    /// <exception cref="IOException">The file could not be had or stored; the message tells which file and why.</exception>
    private static Task Download(CachedFile cached, string url)
    {
        if (runningDownloads.GetValueOrDefault(cached.path) is not { IsCompleted: false } download)
            runningDownloads[cached.path] = download = DownloadFileCached(cached.path, url);
        return download;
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
        // The failure goes to what asked for the file, which tells of it: going on, it would read a file never stored.
        catch (DownloadException e)
        {
            throw new IOException($"unable to download {url}: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"unable to store {url} in the cache: {e.Message}", e);
        }
    }

    private static void ClearOtherCachedVersions(string path, string hash)
    {
        foreach (var version in Directory.GetDirectories(path).Where(version => !version.Contains(hash)))
            Directory.Delete(version, recursive: true);
    }
}
