namespace Furrowdale.Social.Groups;

/// <summary>The figure on a group's emblem, drawn white with its outline apart so that the colour tints both.</summary>
public class EmblemSymbolData(RawEmblemSymbol data) : IRenderableItem
{
    public int id { get; } = data.id;
    public int atlasId { get; } = data.atlas_id;
    public string texture { get; } = data.texture ?? "";
    public string strokeTexture { get; } = data.stroke_texture ?? "";
    public int index { get; } = data.index;

    /// <summary>Only the prices of the record: a part without any is free.</summary>
    public List<CostData> costs { get; } =
    [.. (data.costs ?? []).Where(cost => cost.delta < 0).Select(cost => new CostData(cost))];

    public bool isFree => costs.Count == 0;

    /// <summary>A paid part that the group has not unlocked.</summary>
    public bool IsCanBuy(IReadOnlyCollection<int>? unlockedIds) =>
        !isFree && (unlockedIds == null || !unlockedIds.Contains(id));

    public Task<Sprite?> GetUIBitmap() => AssetsBase.GetAtlasTexture(atlasId, texture);

    public Task<Sprite?> GetUIBitmapStroke() => AssetsBase.GetAtlasTexture(atlasId, strokeTexture);

    public Task<Sprite?> GetConfirmIcon() => GetUIBitmap();
}
