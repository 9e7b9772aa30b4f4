namespace Furrowdale.World;

/// <summary>Lays a location's ground tiles on the node that carries it.</summary>
public class BackgroundRenderer : Component
{
    const float WORLD_HEIGHT = 3072;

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
            PlaceLayer(tileWidth ??= sprite.Size.X);
        }
        PlaceLayer(tileWidth ?? 0);
    }

    public void Dispose() => Node.DestroyChildren();

    void PlaceLayer(float tileWidth) => Node.Position = new(-1.5f * tileWidth, tileWidth - WORLD_HEIGHT / 2);
}
