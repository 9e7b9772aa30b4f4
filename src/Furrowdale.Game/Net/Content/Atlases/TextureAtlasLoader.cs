namespace Furrowdale.Net;

/// <summary>Makes an atlas from the picture and the description that share their bundle's name.</summary>
/// <param name="decodeNow">Whether the picture is decoded as it loads, or only when it is readied or drawn.</param>
public class TextureAtlasLoader(AtlasData data, bool decodeNow = true) : IAssetLoader<TextureAtlas>
{
    public string url { get; } =
        data.assetBundleUrl is { Length: > 0 } path
            ? LocalSetting.link_static + path
            : throw new InvalidDataException($"Url is null or empty for atlas id:{data.id}");

    public int atlasId { get; } = data.id;

    /// <summary>The name of both the picture and the description in the bundle.</summary>
    public string assetName => RemovePlatformPrefix(url);

    public static string RemovePlatformPrefix(string url) =>
        Path.GetFileNameWithoutExtension(url).Replace(LocalSetting.GetAssetBundlePlatformPostfix(), "");

    /// <summary>Gives no atlas, rather than an error, when the bundle cannot be had.</summary>
    public async Task<TextureAtlas?> Load(ILoadManager loadManager)
    {
        StartupAtlases.Note(atlasId, decodeNow);
        var config = loadManager.Get<DataAsset>(url, assetName);
        var texture = loadManager.Get<Texture>(url, assetName, decodeNow);
        try
        {
            await Task.WhenAll(config, texture);
        }
        catch (Exception)
        {
            Logger.LogError("[network] load texture atlas error. URL:" + url);
            return null;
        }

        // A load that outlived its scene must not claim the id in the next scene's manager.
        loadManager.cancellationToken.ThrowIfCancellationRequested();
        if (config.Result == null || texture.Result == null)
            throw new InvalidDataException($"The bundle lacks the picture or the description of '{assetName}'");

        // Its frames are read on a worker: the descriptions of the dozens of atlases that a village loads at once, read
        // as they came in, took some 100 ms of the main thread.
        var (description, picture) = (config.Result.Text, texture.Result);
        var atlas = await PendingWork.Run($"read the frames of {assetName}", () =>
            new TextureAtlas(atlasId, description, picture)
        );
        loadManager.cancellationToken.ThrowIfCancellationRequested();
        LoadManager.Instance.AddAtlas(atlas);
        return atlas;
    }
}
