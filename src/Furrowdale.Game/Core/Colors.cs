namespace Furrowdale.Core;

/// <summary>Reads the colours of the static data.</summary>
public static class ColorUtil
{
    private const int HEX_DIGITS = 6;

    /// <summary>The opaque colour of "FF8000" or "#FF8000"; a shorter text gives the default, or black.</summary>
    public static Color HexToColor(string? hexColor, Color? defaultColor = null)
    {
        if (hexColor is not { Length: >= HEX_DIGITS })
            return defaultColor ?? Color.Black;

        var rgb = Convert.FromHexString(hexColor.Replace("#", "").AsSpan(0, HEX_DIGITS));
        return Color.FromBytes(rgb[0], rgb[1], rgb[2]);
    }
}

/// <summary>Variations of a colour.</summary>
public static class ColorExtension
{
    public static Color SetAlpha(this Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>Moves a colour towards its own grey: 0 keeps it, 1 gives the grey.</summary>
    public static Color GetGrayscale(this Color color, float factor = 1)
    {
        var grey = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        float Fade(float channel) => float.Lerp(channel, grey, Math.Clamp(factor, 0, 1));
        return new(Fade(color.R), Fade(color.G), Fade(color.B), color.A);
    }
}
