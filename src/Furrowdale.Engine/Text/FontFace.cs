using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Furrowdale.Engine.Text;

/// <summary>A typeface: one of the three that ship with the program, or a system font standing in for them.</summary>
public sealed class FontFace
{
    // Without ligatures every letter keeps a glyph of its own, so a caret can stand between any two.
    static readonly Feature[] Features = [Feature.Parse("-liga")];
    static readonly Dictionary<int, FontFace?> FallbackByCharacter = [];
    static readonly Dictionary<string, FontFace> FallbackByFamily = [];

    readonly SKTypeface typeface;
    readonly SKFont glyphLookup;
    readonly Font shaper;
    readonly FontFace? bolder;

    FontFace(SKTypeface typeface, FontFace? bolder = null)
    {
        this.typeface = typeface;
        this.bolder = bolder;
        glyphLookup = CreateFont(UnitsPerEm, italic: false);
        Ascent = -glyphLookup.Metrics.Ascent / UnitsPerEm;
        Descent = glyphLookup.Metrics.Descent / UnitsPerEm;

        using var blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        shaper = new Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
    }

    public static FontFace Heavy { get; } = Load("ExtraBold", null);
    public static FontFace Bold { get; } = Load("Bold", Heavy);
    public static FontFace Regular { get; } = Load("SemiBold", Bold);

    /// <summary>The next heavier face, used for bold text.</summary>
    public FontFace Bolder => bolder ?? this;

    /// <summary>Height above the baseline at font size 1.</summary>
    internal float Ascent { get; }

    /// <summary>Depth below the baseline at font size 1.</summary>
    internal float Descent { get; }

    internal const int UnitsPerEm = 1024;

    /// <summary>This face if it has the character, else a system font that does, else this face after all.</summary>
    internal FontFace Covering(int codePoint)
    {
        if (codePoint <= '~' || glyphLookup.ContainsGlyph(codePoint))
            return this;
        if (!FallbackByCharacter.TryGetValue(codePoint, out var fallback))
            FallbackByCharacter[codePoint] = fallback = FindSystemFace(codePoint);
        return fallback ?? this;
    }

    internal void Shape(Buffer buffer) => shaper.Shape(buffer, Features);

    internal SKFont CreateFont(float size, bool italic) =>
        new(typeface, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
            SkewX = italic ? -0.2f : 0,
        };

    static FontFace? FindSystemFace(int codePoint)
    {
        if (SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint) is not { } match)
            return null;
        if (!FallbackByFamily.TryGetValue(match.FamilyName, out var face))
            FallbackByFamily[match.FamilyName] = face = new FontFace(match);
        return face;
    }

    static FontFace Load(string weight, FontFace? bolder)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Fonts", $"OpenSans-{weight}.ttf");
        var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing.", path);
        return new FontFace(typeface, bolder);
    }
}
