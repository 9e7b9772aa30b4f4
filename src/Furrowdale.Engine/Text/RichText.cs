using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Furrowdale.Engine.Text;

/// <summary>What the tags around a character ask for. A size is absolute when above 0, and is then scaled.</summary>
internal readonly record struct CharacterStyle(
    bool Bold = false,
    bool Italic = false,
    bool Underline = false,
    SKColor? Color = null,
    float Size = 0,
    float Scale = 1
)
{
    public static CharacterStyle Plain { get; } = new(Scale: 1);
}

/// <summary>Reads the tags b, i, u, color, size and br. Anything else in angle brackets is ordinary text.</summary>
public static partial class RichText
{
    /// <summary>
    /// The text with its tags made plain text, for a text that someone typed (a name, say) set inside a text whose own
    /// tags are read: an invisible joiner after each tag's "&lt;" keeps it from reading as a tag.
    /// </summary>
    public static string AsTyped(string text) => Tag().Replace(text, tag => "<\u2060" + tag.Value[1..]);

    /// <summary>The text as the player reads it, without its tags.</summary>
    public static string Strip(string text) => Parse(text, []);

    /// <summary>Returns the text without its tags and adds one style per character to <paramref name="styles"/>.</summary>
    internal static string Parse(string text, List<CharacterStyle> styles)
    {
        var plain = new StringBuilder(text.Length);
        var open = new List<(string Name, string Value)>();
        var style = CharacterStyle.Plain;
        int position = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            string name = tag.Groups["name"].Value.ToLowerInvariant();
            string value = tag.Groups["value"].Value.Trim('"', '\'');
            bool closing = tag.Groups["closing"].Success;
            if (!closing && name != "br" && Apply(style, name, value) is null)
                continue;

            Append(text.AsSpan(position, tag.Index - position));
            position = tag.Index + tag.Length;
            if (name == "br")
                Append("\n");
            else if (!closing)
                open.Add((name, value));
            else if (open.FindLastIndex(entry => entry.Name == name) is >= 0 and int index)
                open.RemoveAt(index);
            style = open.Aggregate(CharacterStyle.Plain, (outer, entry) =>
                Apply(outer, entry.Name, entry.Value)!.Value
            );
        }
        Append(text.AsSpan(position));
        return plain.ToString();

        void Append(ReadOnlySpan<char> part)
        {
            plain.Append(part);
            styles.AddRange(Enumerable.Repeat(style, part.Length));
        }
    }

    static CharacterStyle? Apply(CharacterStyle style, string name, string value) =>
        name switch
        {
            "b" => style with { Bold = true },
            "i" => style with { Italic = true },
            "u" => style with { Underline = true },
            "color" when ParseColor(value) is { } color => style with { Color = color },
            "size" when value.EndsWith('%') && ParseSize(value[..^1]) is { } percent => style with
            {
                Scale = percent / 100,
            },
            "size" when ParseSize(value) is { } size => style with { Size = size, Scale = 1 },
            _ => null,
        };

    static float? ParseSize(string value) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float size)
        && size is > 0 and <= 1000
            ? size
            : null;

    static SKColor? ParseColor(string value) => Color.TryParse(value, out var color) ? (SKColor)color : (SKColor?)null;

    [GeneratedRegex("<(?<closing>/)?(?<name>b|i|u|br|color|size)(=(?<value>[^<>]*))?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
