/*
 * Reads the bundle's manifest first, since the hash in it is the version under which BundleCache
 * looks the bundle up. Space is made only for a version not yet cached, and other versions go only
 * once this one has loaded. Manifest and bundle both come through Fetch, which repeats a request
 * after a connection error.
 */
using System.Globalization;

namespace Furrowdale.Net;

/// <summary>Fetches the version of a bundle that its manifest names, from the device's cache when it is there.</summary>
public class AssetBundleLoader(string url) : IAssetLoader<Bundle>
{
    private const string MANIFEST_EXTENSION = ".manifest";
    private const int HASH_LINE = 5;
    private const int TRY_COUNT = 3;
    private static readonly Wait tryDelay = Wait.RealSeconds(0.5);

    public string url { get; } = url;

    public async Task<Bundle?> Load(ILoadManager loadManager)
    {
        var token = loadManager.cancellationToken;
        var hash = ReadHash(await Fetch(() => Downloads.GetText(url + MANIFEST_EXTENSION), token));
        if (!BundleCache.Contains(url, hash))
            MakeRoom(await Downloads.GetSize(url));

        var bundle = await Fetch(() => BundleCache.Load(url, hash), token);
        BundleCache.RemoveOtherVersions(url, hash);
        return bundle;
    }

    private static UInt128 ReadHash(string manifest)
    {
        // HASH_LINE counts from zero, so this is the sixth line; the value is what follows its
        // first colon.
        if (manifest.Split('\n').ElementAtOrDefault(HASH_LINE)?.Split(':') is not [_, var value, ..])
            throw new InvalidDataException("Manifest file is not valid");
        // HexNumber allows white space around the digits, so a space after the colon or a carriage
        // return at the end does no harm.
        return UInt128.TryParse(value, NumberStyles.HexNumber, null, out var hash) && hash != 0
            ? hash
            : throw new InvalidDataException("Manifest hash is not valid");
    }

    private static void MakeRoom(long size)
    {
        var cache = CacheManager.Instance;
        if (cache.CheckAvailableSpace(size))
            return;

        cache.ClearFileCache();
        if (!cache.CheckAvailableSpace(size))
            throw new NotEnoughSpaceException();
    }

    /// <summary>Tries again after a broken connection, but not after the server's refusal.</summary>
    private static async Task<T> Fetch<T>(Func<Task<T>> request, CancellationToken token)
    {
        // With TRY_COUNT at 3, the first and second connection errors each lead to a half-second
        // wait; the third reaches the caller.
        for (var tries = 1; ; tries++)
        {
            try
            {
                return await request();
            }
            catch (DownloadException e) when (e.IsConnectionError && tries < TRY_COUNT)
            {
                await tryDelay.AsTask(token);
            }
        }
    }
}
