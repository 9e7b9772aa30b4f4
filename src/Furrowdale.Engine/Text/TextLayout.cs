namespace Furrowdale.Engine.Text;

/// <summary>One line: its glyphs from <c>Start</c> up to <c>End</c>, and its place measured down from the top.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, float Baseline, float Height);

/// <summary>A shaped text broken into lines. Its coordinates run right and down from the block's top left corner.</summary>
public sealed class TextLayout
{
    // A box sized to its own text must hold it in spite of rounding.
    const float Tolerance = 0.01f;

    // The font leaves room for stacked accents that would make ordinary paragraphs look loose.
    const float LineTightness = 0.9f;
    const int FitSteps = 7;

    public TextLayout(ShapedText text, TextOptions options)
    {
        Text = text;
        Options = options;
        var glyphs = text.Glyphs;
        int start = 0;
        int lastBreak = 0;
        float width = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            char character = CharacterOf(i);
            if (character == '\n')
            {
                AddLine(start, i + 1);
                (start, width) = (i + 1, 0);
                continue;
            }
            if (i > start && CanBreakBefore(i))
                lastBreak = i;
            width += AdvanceOf(i);
            bool startsCharacter = i > start && glyphs[i].Index != glyphs[i - 1].Index;
            if (width > options.WrapWidth + Tolerance && startsCharacter && !IsSpace(character))
            {
                SplitsWord |= lastBreak <= start;
                int end = lastBreak > start ? lastBreak : i;
                AddLine(start, end);
                (start, width, i) = (end, 0, end - 1);
            }
        }
        AddLine(start, glyphs.Count);
    }

    public ShapedText Text { get; }
    public TextOptions Options { get; }

    /// <summary>Width of the longest line and height of all lines. An empty text is one line high.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => Lines.Count;

    /// <summary>The plain text of each line as it is broken, without the spaces at its ends.</summary>
    public IEnumerable<string> LineTexts =>
        Lines.Select(line => Text.Plain[IndexOf(line.Start)..IndexOf(line.End)].Trim());

    /// <summary>A word was too long for a line and was cut.</summary>
    public bool SplitsWord { get; }

    internal List<TextLine> Lines { get; } = [];

    /// <summary>The largest setting, down to <paramref name="minFontSize"/>, that fits the box with whole words.</summary>
    public static TextLayout Fit(ShapedText text, TextOptions options, Vector2 box, float minFontSize)
    {
        var full = text.LayoutFor(options);
        if (full.Fits(box) || minFontSize >= options.FontSize)
            return full;
        if (text.LastFit is { } last && last.Matches(options, box, minFontSize))
            return last.Result;

        float low = minFontSize / options.FontSize;
        float high = 1;
        var best = new TextLayout(text, options with { Shrink = low });
        for (int step = 0; step < FitSteps; step++)
        {
            float middle = (low + high) / 2;
            var candidate = new TextLayout(text, options with { Shrink = middle });
            if (candidate.Fits(box))
                (best, low) = (candidate, middle);
            else
                high = middle;
        }
        text.LastFit = new(options, box, minFontSize, best);
        return best;
    }

    /// <summary>Distance from the start of its line to the caret standing before a character.</summary>
    internal (int Line, float X) CaretAt(int index)
    {
        int line = Math.Max(0, Lines.FindLastIndex(candidate => IndexOf(candidate.Start) <= index));
        float x = 0;
        for (int i = Lines[line].Start; i < Lines[line].End && Text.Glyphs[i].Index < index; i++)
            x += AdvanceOf(i);
        return (line, x);
    }

    /// <summary>The caret position in a line that is nearest to a distance from the line's start.</summary>
    internal int IndexAt(int line, float x)
    {
        for (int i = Lines[line].Start; i < Lines[line].End; i++)
        {
            bool endsLine = i == Lines[line].End - 1 && line < Lines.Count - 1;
            if (x < AdvanceOf(i) / 2 || endsLine)
                return IndexOf(i);
            x -= AdvanceOf(i);
        }
        return IndexOf(Lines[line].End);
    }

    internal float SizeOf(CharacterStyle style) =>
        (style.Size > 0 ? style.Size : Options.FontSize) * style.Scale * Options.Shrink;

    internal float AdvanceOf(int glyph) => Text.Glyphs[glyph].Advance * SizeOfGlyph(glyph);

    internal char CharacterOf(int glyph) => Text.Plain[Text.Glyphs[glyph].Index];

    bool Fits(Vector2 box) => !SplitsWord && Size.X <= box.X + Tolerance && Size.Y <= box.Y + Tolerance;

    int IndexOf(int glyph) => glyph < Text.Glyphs.Count ? Text.Glyphs[glyph].Index : Text.Plain.Length;

    float SizeOfGlyph(int glyph) => SizeOf(Text.Runs[Text.Glyphs[glyph].Run].Style);

    void AddLine(int start, int end)
    {
        int visibleEnd = end;
        while (visibleEnd > start && IsSpace(CharacterOf(visibleEnd - 1)))
            visibleEnd--;
        float width = 0;
        float fontSize = visibleEnd > start ? 0 : SizeOf(CharacterStyle.Plain);
        for (int i = start; i < visibleEnd; i++)
        {
            width += AdvanceOf(i);
            fontSize = Math.Max(fontSize, SizeOfGlyph(i));
        }

        var font = Text.Font;
        float height = (font.Ascent + font.Descent) * fontSize * LineTightness;
        float top = Lines is [.., var above] ? above.Top + above.Height * Options.LineHeight : 0;
        float baseline = top + height / 2 + (font.Ascent - font.Descent) * fontSize / 2;
        Lines.Add(new TextLine(start, end, width, top, baseline, height));
        Size = new Vector2(Math.Max(Size.X, width), top + height);
    }

    bool CanBreakBefore(int glyph)
    {
        char before = CharacterOf(glyph - 1);
        char after = CharacterOf(glyph);
        if (IsSpace(after))
            return false;
        return IsSpace(before)
            || (before == '-' && char.IsLetter(after))
            || ((IsIdeograph(before) || IsIdeograph(after)) && !char.IsPunctuation(after));
    }

    static bool IsSpace(char character) => char.IsWhiteSpace(character) && character != '\u00a0';

    static bool IsIdeograph(char character) => character is >= '\u2e80' and <= '\u9fff';
}
