using System.Globalization;
using System.Text;
using Buffer = HarfBuzzSharp.Buffer;

namespace Furrowdale.Engine.Text;

/// <summary>One glyph, measured at font size 1. <c>Index</c> is its first character in the text without tags.</summary>
internal readonly record struct Glyph(ushort Id, int Index, float Advance, Vector2 Offset, int Run);

/// <summary>How a text was shrunk to fit a box.</summary>
internal sealed record FittedLayout(TextOptions Options, Vector2 Box, float MinFontSize, TextLayout Result)
{
    public bool Matches(TextOptions options, Vector2 box, float minFontSize) =>
        (Options, Box, MinFontSize) == (options, box, minFontSize);
}

/// <summary>A stretch of glyphs that share a face and a style.</summary>
internal readonly record struct GlyphRun(FontFace Face, CharacterStyle Style);

/// <summary>A text turned into glyphs. It does not depend on size or width, so resizing never shapes again.</summary>
public sealed class ShapedText
{
    // Shapings kept for whoever asks for the same text again, as a window's labels do each time it opens: at most
    // some 2 MB, which a clock's text, new every second, fills in minutes. Past either limit the store starts afresh,
    // and the texts on screen keep their own.
    const int SharedGlyphLimit = 40_000;
    const int SharedTextLimit = 2_048;
    const int LongestShared = 2_000;
    const int LayoutsKept = 4;

    static readonly Dictionary<(string Text, FontFace Font, bool RichText), ShapedText> shared = [];
    static int sharedGlyphs;

    // The last few ways in which this text was set, newest first.
    TextLayout[] layouts = [];

    /// <summary>The last shrinking to a box, which a label in the same place asks for again.</summary>
    internal FittedLayout? LastFit { get; set; }

    /// <summary>The shaping of a text in a face, made once and shared while it is kept. Safe on any thread.</summary>
    public static ShapedText Of(string text, FontFace font, bool richText = true)
    {
        var key = (text, font, richText);
        lock (shared)
            if (shared.TryGetValue(key, out var known))
                return known;
        var shaped = new ShapedText(text, font, richText);
        if (text.Length > LongestShared)
            return shaped;
        lock (shared)
        {
            if (shared.TryGetValue(key, out var known))
                return known;
            if (sharedGlyphs > SharedGlyphLimit || shared.Count >= SharedTextLimit)
            {
                shared.Clear();
                sharedGlyphs = 0;
            }
            sharedGlyphs += shaped.Glyphs.Count + 1;
            return shared[key] = shaped;
        }
    }

    /// <summary>The text set in lines with these options; the last few are kept, so asking again costs nothing.</summary>
    public TextLayout LayoutFor(TextOptions options)
    {
        var kept = Volatile.Read(ref layouts);
        foreach (var layout in kept)
            if (layout.Options == options)
                return layout;
        var made = new TextLayout(this, options);
        Volatile.Write(ref layouts, [made, .. kept.AsSpan(0, Math.Min(kept.Length, LayoutsKept - 1))]);
        return made;
    }

    public ShapedText(string text, FontFace font, bool richText = true)
    {
        Font = font;
        List<CharacterStyle>? styles = richText && text.Contains('<') ? [] : null;
        Plain = styles is null ? text : RichText.Parse(text, styles);

        using var buffer = new Buffer();
        int runStart = 0;
        GlyphRun run = default;
        for (int index = 0; index < Plain.Length; index += StringInfo.GetNextTextElementLength(Plain, index))
        {
            var style = styles?[index] ?? CharacterStyle.Plain;
            Rune.DecodeFromUtf16(Plain.AsSpan(index), out var character, out _);
            var next = new GlyphRun((style.Bold ? font.Bolder : font).Covering(character.Value), style);
            if (index > 0 && next != run)
            {
                Shape(buffer, run, runStart, index);
                runStart = index;
            }
            run = next;
        }
        if (Plain.Length > 0)
            Shape(buffer, run, runStart, Plain.Length);
    }

    /// <summary>The text without its tags.</summary>
    public string Plain { get; }

    public FontFace Font { get; }
    internal List<Glyph> Glyphs { get; } = [];
    internal List<GlyphRun> Runs { get; } = [];

    void Shape(Buffer buffer, GlyphRun run, int start, int end)
    {
        buffer.ClearContents();
        buffer.AddUtf16(Plain, start, end - start);
        buffer.GuessSegmentProperties();
        run.Face.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            int index = (int)infos[i].Cluster;
            float advance = Plain[index] is '\n' or '\r' ? 0 : positions[i].XAdvance / (float)FontFace.UnitsPerEm;
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) / FontFace.UnitsPerEm;
            Glyphs.Add(new Glyph((ushort)infos[i].Codepoint, index, advance, offset, Runs.Count));
        }
        Runs.Add(run);
    }
}
