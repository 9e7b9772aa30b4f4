namespace Furrowdale.World;

/// <summary>
/// Lays a location's ground tiles on the node that carries it. A tile's texels are in memory only while it is on the
/// screen or near it: farther away they are let go, and unpacked again as the camera comes near.
/// </summary>
public class BackgroundRenderer : Component
{
    const float WORLD_HEIGHT = 3072;

    // World units beyond the screen: a tile nearer than this is readied, one farther than the second is let go.
    const float NEAR = 320;
    const float FAR = 480;

    readonly List<(Node Tile, Sprite Sprite)> tiles = [];

    /// <summary>Tiles whose atlases are at hand are there when this returns.</summary>
    public async Task Draw(List<BackgroundData>? backgrounds)
    {
        float? tileWidth = null;
        foreach (var data in backgrounds ?? throw new ArgumentException("Backgrounds data must be not null"))
        {
            var sprite = await AssetsBase.GetAtlasTexture(data.atlas_id, data.texture);
            if (IsDestroyed)
                return;
            if (sprite == null)
            {
                Logger.LogError($"[location] unable to draw background atlas {data.atlas_id}. Texture not found");
                continue;
            }
            var tile = new Node("BackgroundGame", Node) { Position = new Vector2(data.x, data.y) * sprite.Size };
            tile.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = -1 });
            if (sprite != AssetsBase.GetUnknownTexture())
                tiles.Add((tile, sprite));
            PlaceLayer(tileWidth ??= sprite.Size.X);
        }
        PlaceLayer(tileWidth ?? 0);
    }

    public void Dispose()
    {
        tiles.Clear();
        Node.DestroyChildren();
    }

    protected override void OnLateUpdate()
    {
        var seen = Camera.Main.VisibleRect;
        var (near, far) = (seen.Inflate(NEAR), seen.Inflate(FAR));
        foreach (var (tile, sprite) in tiles)
        {
            var bounds = new Rect(tile.WorldPosition + sprite.Bounds.Min, sprite.Bounds.Size);
            if (bounds.Overlaps(near))
                sprite.Texture.Prepare();
            else if (!bounds.Overlaps(far))
                sprite.Texture.LetGo();
        }
    }

    void PlaceLayer(float tileWidth) => Node.Position = new(-1.5f * tileWidth, tileWidth - WORLD_HEIGHT / 2);
}
