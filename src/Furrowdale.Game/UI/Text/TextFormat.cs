namespace Furrowdale.UI;

/// <summary>A text style. Styles are shared: vary one with <c>with</c>.</summary>
public record TextFormat(FontFace font, float textSize, Color color)
{
    public enum TextAlign
    {
        Center,
        Right,
        Left,
    }

    public TextAlign align { get; init; }

    /// <summary>The distance between lines, as a factor of the font's own.</summary>
    public float leading { get; init; } = 1;

    public TextEffect? outline { get; init; }
}

/// <summary>The names of the alignments.</summary>
public static class TextFormatAlign
{
    public const string CENTER = "center";
    public const string RIGHT = "right";
    public const string LEFT = "left";
}
