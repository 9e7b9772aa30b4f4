namespace Furrowdale.World;

/// <summary>
/// Lays a location's ground tiles on the node that carries it. A tile's texels are in memory only while it is on the
/// screen or near it: they are decoded from its file as the camera comes near, and let go as soon as it is left
/// farther away, all in the frame that leaves them, for a tile goes back to its file at no cost: let go one a frame,
/// those behind a map dragged a screen or more at a time were still held while those ahead of it were decoded. The gap
/// between the two margins spares a tile at the edge of the screen from being decoded again and again as the map moves
/// a little to and fro; tiles kept a while longer piled up as the map was dragged across the village, to three times
/// those on the screen.
/// </summary>
public class BackgroundRenderer : Component
{
    const float WORLD_HEIGHT = 3072;

    // World units beyond the screen: a tile nearer than this is readied, one farther than the second is let go.
    const float NEAR = 320;
    const float FAR = 480;

    // The ground being laid or shown, whose tiles near the screen the loading screen waits for.
    static BackgroundRenderer? current;

    readonly List<TilePicture> tiles = [];

    static BackgroundRenderer() => Statics.OnReset(() => current = null);

    /// <summary>Ends once the tiles near the screen, as the camera stands now, have their texels.</summary>
    public static Task WhenNearTilesReady() =>
        current is { IsDestroyed: false } ground ? ground.ReadyNearTiles() : Task.CompletedTask;

    /// <summary>Tiles whose atlases are at hand are there when this returns.</summary>
    public async Task Draw(List<BackgroundData>? backgrounds)
    {
        current = this;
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
                tiles.Add(new(tile, sprite));
            PlaceLayer(tileWidth ??= sprite.Size.X);
        }
        PlaceLayer(tileWidth ?? 0);
    }

    public void Dispose()
    {
        if (current == this)
            current = null;
        tiles.Clear();
        Node.DestroyChildren();
    }

    protected override void OnLateUpdate()
    {
        var seen = Camera.Main.VisibleRect;
        var (near, far) = (seen.Inflate(NEAR), seen.Inflate(FAR));
        foreach (var tile in tiles)
        {
            var texture = tile.Sprite.Texture;
            if (tile.Bounds.Overlaps(near))
                texture.Prepare();
            // For a tile gone already, this only drops what was readied for it and not drawn.
            else if (!tile.Bounds.Overlaps(far))
                texture.LetGo();
        }
    }

    async Task ReadyNearTiles()
    {
        var near = Camera.Main.VisibleRect.Inflate(NEAR);
        var nearTiles = tiles.FindAll(tile => tile.Bounds.Overlaps(near));
        await Task.WhenAll(nearTiles.ConvertAll(tile => tile.Sprite.Texture.Prepare()));
        // Taken in now, so that the first frame without the loading screen has them all.
        foreach (var tile in nearTiles)
            _ = tile.Sprite.Texture.Prepare();
    }

    void PlaceLayer(float tileWidth) => Node.Position = new(-1.5f * tileWidth, tileWidth - WORLD_HEIGHT / 2);

    sealed class TilePicture(Node node, Sprite sprite)
    {
        public Node Node { get; } = node;
        public Sprite Sprite { get; } = sprite;

        public Rect Bounds => new(Node.WorldPosition + Sprite.Bounds.Min, Sprite.Bounds.Size);
    }
}
