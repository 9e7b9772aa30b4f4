namespace Furrowdale.World;

/// <summary>
/// Lays a location's ground tiles on the node that carries it. A tile's texels are in memory only while it is on the
/// screen or just ahead of a moving map: they are decoded from its file as the screen comes to it, or as the map heads
/// for it, and let go as soon as it is left farther away, all in the frame that leaves them, for a tile goes back to
/// its file at no cost: let go one a frame, those behind a map dragged a screen or more at a time were still held while
/// those ahead of it were decoded. A margin all round the screen held the tiles on each side of a map standing still,
/// as many again as those on it and never drawn. The gap between what is readied and the margin that lets go spares a
/// tile at the edge of the screen from being decoded again and again as the map moves a little to and fro; tiles kept
/// a while longer piled up as the map was dragged across the village, to three times those on the screen. Only the
/// tiles that this ground readied are kept in that gap: a reload lays the ground anew over the same pictures, and those
/// that the last one held beside the screen were kept for as long as the map stood still.
/// </summary>
public class BackgroundRenderer : Component
{
    const float WORLD_HEIGHT = 3072;

    // A tile farther than this beyond the screen, in world units, is let go.
    const float FAR = 480;

    // How many frames of its last step ahead of the screen a moving or zooming map readies the tiles it heads for:
    // about as long as a tile takes to be decoded on a busy machine, so that a tile coming in is drawn whole.
    const float LEAD_FRAMES = 12;

    // The ground being laid or shown, whose tiles on the screen the loading screen waits for.
    static BackgroundRenderer? current;

    readonly List<TilePicture> tiles = [];

    // Where the screen stood in the last frame, to tell which way the map is moving.
    Rect? lastSeen;

    static BackgroundRenderer() => Statics.OnReset(() => current = null);

    /// <summary>Ends once the tiles on the screen, as the camera stands now, have their texels.</summary>
    public static Task WhenTilesOnScreenReady() =>
        current is { IsDestroyed: false } ground ? ground.ReadyTilesOnScreen() : Task.CompletedTask;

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
            // Asked for here only to compare, the placeholder was decoded on the main thread as the village loaded,
            // some 10 ms, though no tile showed it.
            if (!AssetsBase.IsUnknownTexture(sprite))
                tiles.Add(new(tile, sprite));
            PlaceLayer(tileWidth ??= sprite.Size.X);
        }
        PlaceLayer(tileWidth ?? 0);
        // Those on the screen begin to decode now, while the rest of the location is built, rather than in the first
        // frame after it: the loading screen waits for them.
        var seen = Camera.Main.VisibleRect;
        foreach (var tile in tiles)
            if (tile.bounds.Overlaps(seen))
                _ = tile.Ready();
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
        var (near, far) = (Ahead(seen, lastSeen ?? seen), seen.Inflate(FAR));
        lastSeen = seen;
        foreach (var tile in tiles)
        {
            if (tile.bounds.Overlaps(near))
                tile.Ready();
            // For a tile gone already, this only drops what was readied for it and not drawn.
            else if (!tile.isReadied || !tile.bounds.Overlaps(far))
                tile.LetGo();
        }
    }

    /// <summary>
    /// The screen, and where it will stand some frames on if it goes on moving, or growing as the map is zoomed out, as
    /// it did since the last frame: no farther than what is kept, so that a map that jumps readies nothing on the way.
    /// </summary>
    static Rect Ahead(Rect seen, Rect last) =>
        seen.Union(Rect.FromMinMax(seen.Min + Lead(seen.Min - last.Min), seen.Max + Lead(seen.Max - last.Max)));

    static Vector2 Lead(Vector2 step)
    {
        var lead = step * LEAD_FRAMES;
        return lead.Length() > FAR ? lead * (FAR / lead.Length()) : lead;
    }

    async Task ReadyTilesOnScreen()
    {
        var seen = Camera.Main.VisibleRect;
        var onScreen = tiles.FindAll(tile => tile.bounds.Overlaps(seen));
        await Task.WhenAll(onScreen.ConvertAll(tile => tile.Ready()));
        // Taken in now, so that the first frame without the loading screen has them all.
        foreach (var tile in onScreen)
            _ = tile.Ready();
    }

    void PlaceLayer(float tileWidth) => Node.Position = new(-1.5f * tileWidth, tileWidth - WORLD_HEIGHT / 2);

    sealed class TilePicture(Node node, Sprite sprite)
    {
        public Node node { get; } = node;
        public Sprite sprite { get; } = sprite;

        public Rect bounds => new(node.WorldPosition + sprite.Bounds.Min, sprite.Bounds.Size);

        /// <summary>Whether this ground readied the tile since it last let it go.</summary>
        public bool isReadied { get; private set; }

        public Task Ready()
        {
            isReadied = true;
            return sprite.Texture.Prepare();
        }

        public void LetGo()
        {
            isReadied = false;
            sprite.Texture.LetGo();
        }
    }
}
