using Newtonsoft.Json.Linq;

namespace Furrowdale.Net;

/// <summary>
/// The pictures of the interface: built-in sprites by name, and pictures and JSON files by their path on the content
/// server or by a full link. What has loaded is kept for the whole run.
/// </summary>
public static class UIAssets
{
    private const string UI_ATLAS = "images/UiSpriteAtlas/";
    private const string UNKNOWN_TEXTURE = "images/unknowntexture";

    private static readonly Dictionary<string, Task<Texture?>> cachedTextures = [];
    private static readonly Dictionary<string, Task<JObject>> cachedJSON = [];

    static UIAssets() =>
        Statics.OnReset(() =>
        {
            cachedTextures.Clear();
            cachedJSON.Clear();
        });

    /// <summary>A built-in sprite, or the placeholder when there is none of that name.</summary>
    /// <remarks>
    /// Its picture goes back to its file once the windows that showed it have closed, as theirs fetched from the
    /// content server do, and is decoded again as it is next readied or drawn: kept, the large village held some 5 MB
    /// of them decoded that no frame had drawn since it loaded.
    /// </remarks>
    public static Sprite GetFrame(string? textureName)
    {
        var frame = BuiltIn.Load<Sprite>(UI_ATLAS + textureName) ?? GetUnknownBitmapTexture();
        frame.Texture.LetGoWhenUndrawn();
        return frame;
    }

    /// <summary>As <see cref="GetFrame"/>, for a picture too large to decode in the frame that asks for it.</summary>
    public static async Task<Sprite> GetFrameSoon(string textureName)
    {
        var frame = await BuiltIn.LoadSoon<Sprite>(UI_ATLAS + textureName) ?? GetUnknownBitmapTexture();
        frame.Texture.LetGoWhenUndrawn();
        return frame;
    }

    public static Sprite GetUnknownBitmapTexture() => BuiltIn.Load<Sprite>(UNKNOWN_TEXTURE) ?? BuiltIn.Blank;

    /// <summary>
    /// Whether a sprite is the placeholder, without reading the placeholder where nothing has asked for it: no sprite
    /// can be it before that.
    /// </summary>
    public static bool IsUnknownBitmapTexture(Sprite sprite) =>
        BuiltIn.TryGetLoaded<Sprite>(UNKNOWN_TEXTURE, out var unknown) && sprite == (unknown ?? BuiltIn.Blank);

    /// <summary>Null when the file is empty. After a failure, the next call fetches again.</summary>
    public static Task<Texture?> LoadImage(string url) =>
        Load(cachedTextures, url, (link, hash) => DataAccessLayer.GetTexture(link, hash));

    /// <summary>
    /// As <see cref="LoadImage"/>, for a picture that a view puts in by itself once it has come, which nothing else
    /// waits for: one that cannot be fetched or read is told of as a warning, and is null.
    /// </summary>
    public static async Task<Texture?> LoadImageOrNone(string url)
    {
        try
        {
            return await LoadImage(url);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Logger.LogWarn($"[ui assets] unable to show the picture {url}: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// As <see cref="LoadImage"/>, for a picture wanted later: only its file is kept, and decoded as the picture is
    /// first shown. A load of it under way or done is shared with later calls of either.
    /// </summary>
    public static Task<Texture?> FetchImage(string url) =>
        Load(cachedTextures, url, (link, hash) => DataAccessLayer.GetTexture(link, hash, decodeNow: false));

    /// <inheritdoc cref="LoadImage"/>
    public static Task<Texture?> LoadImagePromise(string url) => LoadImage(url);

    public static Task<JObject> LoadJsonPromise(string url) => Load(cachedJSON, url, DataAccessLayer.GetFileJson);

    private static Task<T> Load<T>(Dictionary<string, Task<T>> cache, string url, Func<string, string?, Task<T>> fetch)
    {
        if (cache.TryGetValue(url, out var load) && !load.IsFaulted)
            return load;

        return cache[url] = url.Contains("http")
            ? fetch(url, null)
            : fetch(LocalSetting.link_static + url, DataAccessLayer.VersionOf(url));
    }
}
