namespace Furrowdale.Net;

/// <summary>Loads assets by link, each at most once.</summary>
public interface ILoadManager
{
    /// <summary>Cancelled when the manager goes away with its scene.</summary>
    CancellationToken cancellationToken { get; }

    /// <summary>The asset of that type and name in the bundle at a link; null when the bundle has none.</summary>
    /// <param name="decodeNow">Whether a picture is decoded as it loads, or only when it is readied or drawn.</param>
    Task<T?> Get<T>(string url, string name, bool decodeNow = true)
        where T : class;
    Task<T?> Get<T>(string url)
        where T : class;
    Task<T?> Get<T>(IAssetLoader<T> loader)
        where T : class;

    /// <summary>Forgets an asset, which frees it once nothing else uses it. False if it was not loaded here.</summary>
    bool Unload(object resource);
}

/// <summary>Knows how to fetch one asset.</summary>
public interface IAssetLoader<T>
    where T : class
{
    string url { get; }

    Task<T?> Load(ILoadManager loadManager);
}
