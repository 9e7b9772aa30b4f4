namespace Furrowdale.UI;

/// <summary>The colours of a button's face in each of its states.</summary>
public record ColorBlock(Color normal, Color highlighted, Color pressed, Color selected, Color disabled)
{
    public static ColorBlock Of(Color color) =>
        new(color, color.Lighter(0.12f), color.Darker(0.16f), color, ButtonColor.disabledColor);
}

/// <summary>The colours that a view can give a button in place of its template's.</summary>
public static class ButtonColor
{
    public static readonly Color disabledColor = Color.FromRgb(0x949494);

    private static readonly ColorBlock greenColorBlock = Block(Color.FromRgb(0x85b127), Color.FromRgb(0x587618));
    private static readonly ColorBlock yellowColorBlock = Block(Color.FromRgb(0xFFC300), Color.FromRgb(0x9C7E1D));
    private static readonly ColorBlock greyColorBlock = Block(disabledColor, disabledColor * 0.7f);

    public static ColorBlock GetGreenColorBlock() => greenColorBlock;

    public static ColorBlock GetYellowColorBlock() => yellowColorBlock;

    public static ColorBlock GetGreyColorBlock() => greyColorBlock;

    private static ColorBlock Block(Color normal, Color pressed) => new(normal, normal, pressed, normal, disabledColor);
}
