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

/// <summary>The shield behind the figure; its outline is never drawn.</summary>
public class EmblemBackgroundData(RawEmblemBackground data) : EmblemSymbolData(data);

/// <summary>A colour of an emblem: one for the figure, one for its outline.</summary>
public class EmblemColorData(RawEmblemColor data)
{
    public int id { get; } = data.id;
    public Color color { get; } = ParseColor(data.color);
    public Color strokeColor { get; } = ParseColor(data.stroke_color);
    public Cost[]? costs { get; } = data.costs;
    public string? hintAlias { get; set; }

    /// <summary>Every line counts here, whatever its sign; a colour's price never enters an emblem's.</summary>
    public bool isFree => costs == null || costs.Length == 0;

    /// <summary>"#rrggbb" or "rrggbb"; anything shorter is black. The alpha is always whole.</summary>
    public static Color ParseColor(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length < 6)
            return Color.Black;
        var hex = text.Replace("#", "");
        int Pair(int at) =>
            hex.Length >= at + 2
            && int.TryParse(
                hex.AsSpan(at, 2),
                System.Globalization.NumberStyles.HexNumber,
                System.Globalization.CultureInfo.InvariantCulture,
                out var value
            )
                ? value
                : 0;
        return Color.FromBytes(Pair(0), Pair(2), Pair(4));
    }
}
