namespace Furrowdale.UI;

/// <summary>A label that takes its look from a <see cref="TextFormat"/>, and shrinks rather than spill.</summary>
public class TextAdapter : UiLabel
{
    private const float SMALLEST_SIZE = 5;

    /// <summary>Writing applies the font, the colour and the alignment of lines; the size stays the template's.</summary>
    public TextFormat style
    {
        get;
        set
        {
            field = value;
            (Font, Color) = (value.font, value.color);
            LineAlignment = value.align switch
            {
                TextFormat.TextAlign.Left => 0,
                TextFormat.TextAlign.Right => 1,
                _ => null,
            };
        }
    } = TextStyles.Body;

    /// <summary>The size of a text that fits.</summary>
    public float textSize
    {
        get => FontSize;
        set => (FontSize, MinFontSize) = (value, SMALLEST_SIZE);
    }

    public void ApplyTextFormat(TextFormat format) =>
        (style, textSize, LineHeight, Effect) = (format, format.textSize, format.leading, format.outline);
}
