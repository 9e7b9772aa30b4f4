using System.Globalization;
using System.Text;
using Buffer = HarfBuzzSharp.Buffer;

namespace Furrowdale.Engine.Text;

/// <summary>One glyph, measured at font size 1. <c>Index</c> is its first character in the text without tags.</summary>
internal readonly record struct Glyph(ushort Id, int Index, float Advance, Vector2 Offset, int Run);

/// <summary>A stretch of glyphs that share a face and a style.</summary>
internal readonly record struct GlyphRun(FontFace Face, CharacterStyle Style);

/// <summary>A text turned into glyphs. It does not depend on size or width, so resizing never shapes again.</summary>
public sealed class ShapedText
{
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
