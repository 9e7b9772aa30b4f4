using Newtonsoft.Json;

namespace Furrowdale.Net;

/// <summary>A texture with named frames, which it cuts into sprites on demand.</summary>
public class TextureAtlas(int id, string jsonConfig, Texture texture)
{
    private const float PIVOT_TOLERANCE = 1e-5f;

    private readonly Dictionary<string, RawAtlasFrame> framesConfig = InitFramesConfig(jsonConfig);
    private readonly Dictionary<string, Sprite> cache = [];

    public int id { get; } = id;
    public Texture texture { get; } = texture;

    /// <summary>The ending of a numbered frame's name: 7 gives "0007".</summary>
    public static string CreateNameTexture(int frameId) => frameId.ToString("D4");

    /// <summary>The sprite of a frame; null when there is no such frame.</summary>
    /// <param name="pivot">Replaces the frame's own, in fractions of its size from its top left corner.</param>
    public Sprite? GetSprite(string? textureName, Vector2? pivot = null)
    {
        if (textureName == null)
            return null;
        if (
            cache.TryGetValue(textureName, out var sprite)
            && (pivot == null || Vector2.Distance(sprite.Pivot, FromBottom(pivot.Value)) < PIVOT_TOLERANCE)
        )
            return sprite;
        if (!framesConfig.TryGetValue(textureName, out var config))
            return null;
        if (config?.frame is not { } frame)
        {
            Logger.LogError($"[Assets] unable to deserialize '{textureName}' frame data in atlas id:{id}");
            return null;
        }

        var corner = config.spriteSourceSize ?? new();
        pivot ??= new(PivotX(corner.x, frame.w), PivotY(corner.y, frame.h));
        var rect = texture.FlipRows(new(frame.x, frame.y, frame.w, frame.h));
        return cache[textureName] = new(texture, rect, FromBottom(pivot.Value)) { Name = textureName };
    }

    /// <summary>The frames of an animation: prefix0000, prefix0001 and so on, up to the first gap.</summary>
    public List<Sprite> GetSprites(string textureNamePrefix)
    {
        List<Sprite> sprites = [];
        while (GetSprite(textureNamePrefix + CreateNameTexture(sprites.Count)) is { } sprite)
            sprites.Add(sprite);
        return sprites;
    }

    private static Dictionary<string, RawAtlasFrame> InitFramesConfig(string jsonConfig)
    {
        var config = JsonConvert.DeserializeObject<RawAtlasConfig>(jsonConfig)
            ?? throw new InvalidDataException("Unable to parse atlas JSON config");
        return config.frames ?? throw new InvalidDataException("Invalid atlas config. Frames data must be not null");
    }

    // A frame of no width or height draws nothing; its pivot still comes from its corner, as its description gives it.
    private static float PivotX(int corner, int size) =>
        size != 0 ? -corner / (float)size
        : corner == 0 ? 0.5f
        : -(1f / corner);

    private static float PivotY(int corner, int size) =>
        size != 0 ? -corner / (float)size
        : corner == 0 ? 0.5f
        : 1f / corner;

    private static Vector2 FromBottom(Vector2 pivot) => new(pivot.X, 1 - pivot.Y);
}
