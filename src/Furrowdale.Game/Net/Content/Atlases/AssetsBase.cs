namespace Furrowdale.Net;

/// <summary>The pictures of the world: frames of the downloaded atlases, and the built-in cursor and tiles.</summary>
public static class AssetsBase
{
    private const string WORLD_VIEW = "images/WorldView/";

    private static readonly Dictionary<int, TextureAtlas> _atlasCache = [];
    private static TextureAtlas? isoCursorSpritesheet;

    static AssetsBase() =>
        Statics.OnReset(() =>
        {
            _atlasCache.Clear();
            isoCursorSpritesheet = null;
        });

    public static BubbleIcons bubbleIcons { get; } = new();

    public static Task LoadAtlases(IReadOnlyCollection<AtlasData?> atlases, Action<int>? progressHandler = null) =>
        AtlasLoadManager.LoadAtlases(atlases, (_, percentage) => progressHandler?.Invoke(percentage));

    /// <summary>One entry for each id, null where it is unknown or did not load; null when the whole wait failed.</summary>
    public static async Task<TextureAtlas?[]?> LoadAtlases(IEnumerable<int> atlasIds)
    {
        try
        {
            // An atlas without a bundle fails the call here, though the loads before it go on.
            var loads = atlasIds
                .Select(id =>
                    Library.Instance.GetAtlasData(id) is { } data
                        ? LoadManager.Instance.Get(new TextureAtlasLoader(data))
                        : Task.FromResult<TextureAtlas?>(null)
                )
                .ToList();
            return await Task.WhenAll(loads);
        }
        catch (Exception e)
        {
            // A load that the end of its scene cuts short has not failed.
            if (e is not OperationCanceledException)
                Logger.LogError("[network] load texture atlases error. " + e.Message);
            return null;
        }
    }

    public static Task LoadAtlas(AtlasData data) => AtlasLoadManager.LoadAtlases([data]);

    public static async Task<TextureAtlas> LoadTextureAtlas(int atlasId)
    {
        if (!_atlasCache.ContainsKey(atlasId))
        {
            await LoadAtlas(
                Library.Instance.GetAtlasData(atlasId)
                    ?? throw new KeyNotFoundException($"Atlas data for atlas id {atlasId} not found")
            );
        }
        return _atlasCache[atlasId];
    }

    /// <summary>A frame of an atlas; null when there is no such frame, the placeholder when there is no atlas.</summary>
    public static async Task<Sprite?> GetAtlasTexture(int atlasId, string textureName)
    {
        try
        {
            return (await LoadTextureAtlas(atlasId)).GetSprite(textureName);
        }
        catch (Exception e)
        {
            if (e is not OperationCanceledException)
                Logger.LogError($"[network] get texture atlas {atlasId} error. {e.Message}");
            return GetUnknownTexture();
        }
    }

    /// <summary>The atlas if it has been loaded already.</summary>
    public static TextureAtlas? GetLoadedAtlas(int atlasId) => _atlasCache.GetValueOrDefault(atlasId);

    public static void AddRawAtlas(TextureAtlas data) => _atlasCache.TryAdd(data.id, data);

    public static void ClearCachedTextures()
    {
        LoadManager.Instance.UnloadAllAtlasses();
        _atlasCache.Clear();
    }

    public static Sprite GetUnknownTexture() => UIAssets.GetUnknownBitmapTexture();

    /// <inheritdoc cref="UIAssets.IsUnknownBitmapTexture"/>
    public static bool IsUnknownTexture(Sprite sprite) => UIAssets.IsUnknownBitmapTexture(sprite);

    public static void InitIsoCursorTextures()
    {
        if (
            BuiltIn.Load<Texture>(WORLD_VIEW + "iso-cursor") is { } texture
            && BuiltIn.Load<DataAsset>(WORLD_VIEW + "iso_cursor") is { } description
        )
            isoCursorSpritesheet = new(0, description.Text, texture);
    }

    public static Sprite? GetIsoCursorTextures(string isoTextureId)
    {
        if (isoCursorSpritesheet == null)
            InitIsoCursorTextures();
        return isoCursorSpritesheet?.GetSprite(isoTextureId + ".png");
    }

    public static Sprite GetIsoTileWhiteTexture() => GetTile("iso_tile_white");

    public static Sprite GetEnabledIsoTileTexture() => GetTile("iso_tile_enabled");

    public static Sprite GetDisabledIsoTileTexture() => GetTile("iso_tile_disabled");

    private static Sprite GetTile(string name) => BuiltIn.Load<Sprite>(WORLD_VIEW + name) ?? GetUnknownTexture();
}
