namespace Furrowdale.Social.Groups;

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
