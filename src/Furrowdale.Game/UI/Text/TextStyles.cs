namespace Furrowdale.UI;

/// <summary>The text styles. Templates use those named for their job; views switch between the numbered ones.</summary>
public static class TextStyles
{
    /// <summary>The title on a ribbon.</summary>
    public static readonly TextFormat Title = Outlined(54, Palette.AlertDark);

    /// <summary>The name of a section or a card.</summary>
    public static readonly TextFormat Heading = new(FontFace.Heavy, 34, Palette.Ink);

    public static readonly TextFormat Body = new(FontFace.Bold, 32, Palette.Ink);
    public static readonly TextFormat Small = new(FontFace.Bold, 26, Palette.Ink);

    /// <summary>A remark of less weight: a duration, a requirement.</summary>
    public static readonly TextFormat Caption = new(FontFace.Bold, 26, Palette.FadedInk);

    public static readonly TextFormat Number = new(FontFace.Heavy, 32, Palette.Ink);
    public static readonly TextFormat Enough = Number with { color = Palette.GoodInk };
    public static readonly TextFormat Lacking = Number with { color = Palette.BadInk };

    /// <summary>White with a dark rim: reads on pictures, on bars and over the map.</summary>
    public static readonly TextFormat Light = Outlined(30, Palette.WoodDark);

    public static readonly TextFormat LightLarge = Outlined(44, Palette.WoodDark);

    /// <summary>
    /// A name on a small card that takes two lines when it is long: its lines sit closer than those of running text,
    /// so that the two fit the card's place for a name at the size of the one-line names beside them.
    /// </summary>
    public static TextFormat CardName(TextFormat format) => format with { leading = 0.88f };

    public static TextFormat Outlined(float size, Color rim) =>
        new(FontFace.Heavy, size, Color.White) { outline = new(rim, 0.12f, rim, new(0, -size / 24)) };

    public static TextFormat TextStyle2() => Heading;

    public static TextFormat TextStyle3() => Body;

    public static TextFormat TextStyle4() => Small;

    public static TextFormat TextStyle5() => Small;

    public static TextFormat TextStyle6() => Number;

    public static TextFormat TextStyle7() => Caption;

    public static TextFormat TextStyle8() => Light;

    public static TextFormat TextStyle10() => Lacking;

    public static TextFormat TextStyle11() => Number;

    public static TextFormat TextStyle12() => Enough;

    public static TextFormat TextStyle13() => Caption;

    public static TextFormat TextStyle15() => LightLarge;

    public static TextFormat TextStyle16() => Light;

    public static TextFormat TextStyle17() => Body;

    public static TextFormat TextStyle19() => Enough;

    public static TextFormat TextStyle20() => Caption;

    public static TextFormat TextStyle21() => Lacking;

    public static TextFormat GetCommandStyle() =>
        new(FontFace.Regular, 22, Palette.Ink) { align = TextFormat.TextAlign.Left };

    public static TextFormat GetDebugStyle() => Outlined(22, Color.Black) with { align = TextFormat.TextAlign.Left };

    public static TextFormat GetSearchFieldStyle() => Body with { align = TextFormat.TextAlign.Left };
}
