/*
 * Keeps one task for each pair of type and link in urlDictionary, and hands it to later requests
 * whether it is running or done. Get leads to GetHandler, which finds or starts the task, and Load
 * runs the loader and records its asset in resourceDictionary. Unload follows that record back to
 * the task and drops both, so that the next request loads afresh. Requests must come from the main
 * thread, as the dictionaries have no lock.
 */
namespace Furrowdale.Net;

/// <summary>The way to everything that comes in bundles. Requests for one link and type share one load.</summary>
public class LoadManager : Singleton<LoadManager>, ILoadManager
{
    private readonly Dictionary<(Type type, string url), Task> urlDictionary = [];
    private readonly Dictionary<object, (Type type, string url)> resourceDictionary = [];
    private readonly Dictionary<int, TextureAtlas> atlasDictionary = [];
    private readonly CancellationTokenSource cancellationTokenSource = new();

    public CancellationToken cancellationToken => cancellationTokenSource.Token;

    public static void CheckAndWarnInternetReachability()
    {
        if (!Network.CheckInternetReachability())
            throw new NetworkUnreachableException();
    }

    public async Task<T?> Get<T>(string url, string name, bool decodeNow = true)
        where T : class
    {
        // Assets of one bundle share its load; the named asset itself has no key here and is
        // looked up on every call.
        var bundle = await Get<Bundle>(url);
        return await PendingWork.Decode($"decode {name} of {url}", () => bundle?.Get<T>(name, decodeNow));
    }

    public Task<T?> Get<T>(string url)
        where T : class => GetHandler<T>(url, null);

    public Task<T?> Get<T>(IAssetLoader<T> loader)
        where T : class => GetHandler(loader.url, loader);

    public bool Unload(object resource) =>
        resourceDictionary.Remove(resource, out var key) && urlDictionary.Remove(key);

    /// <summary>
    /// Throws if the id is already held, so an atlas must be unloaded before it is added again.
    /// </summary>
    public void AddAtlas(TextureAtlas atlas) => atlasDictionary.Add(atlas.id, atlas);

    public void UnloadAtlas(int atlasId)
    {
        if (atlasDictionary.TryGetValue(atlasId, out var atlas) && Unload(atlas))
            atlasDictionary.Remove(atlasId);
    }

    public void UnloadAllAtlasses()
    {
        // Unload changes only the other two dictionaries, so this one can be walked meanwhile.
        foreach (var atlas in atlasDictionary.Values)
            Unload(atlas);
        atlasDictionary.Clear();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        cancellationTokenSource.Cancel();
    }

    private static IAssetLoader<T> GetDefaultAssetLoader<T>(string url)
        where T : class
    {
        if (typeof(T) == typeof(Texture) || typeof(T) == typeof(AudioClip))
            throw new NotSupportedException($"A {typeof(T).Name} is not loaded by a link of its own here.");
        // The cast succeeds only for Bundle; another type must bring its own loader.
        return new AssetBundleLoader(url) as IAssetLoader<T> ?? throw new ArgumentOutOfRangeException(nameof(T));
    }

    private async Task<T?> GetHandler<T>(string url, IAssetLoader<T>? loader)
        where T : class
    {
        if (!MainThreadExecutor.isMainThread)
            throw new InvalidOperationException("LoadManager work only in main thread");

        var key = (typeof(T), url);
        // A failed or cancelled task is replaced, so a later request tries again; one that ended
        // in null is kept and gives null again. When a task is shared, the loader passed in is
        // ignored, its decodeNow included.
        if (urlDictionary.GetValueOrDefault(key) is not Task<T?> { IsFaulted: false, IsCanceled: false } load)
        {
            loader ??= GetDefaultAssetLoader<T>(url);
            CheckAndWarnInternetReachability();
            urlDictionary[key] = load = Load(loader);
        }
        return await load;
    }

    private async Task<T?> Load<T>(IAssetLoader<T> loader)
        where T : class
    {
        try
        {
            var asset = await loader.Load(this);
            if (asset != null)
                resourceDictionary[asset] = (typeof(T), loader.url);
            return asset;
        }
        // A load that the end of the scene cuts short has not failed.
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Logger.LogError($"[AssetBundle] Load error. Error: {e.Message}. Url: {loader.url}");
            throw;
        }
    }
}
