namespace Furrowdale.UI;

/// <summary>The surfaces of the interface, for <c>Ui.Shape(style)</c> and <c>node.Background(style)</c>.</summary>
public static class Shapes
{
    public static readonly ShapeStyle Wood = new(new ColorRamp(Palette.WoodLight, Palette.Wood), 46)
    {
        Stroke = Palette.WoodDark,
        StrokeWidth = 4,
        Shadow = Palette.Shadow,
        ShadowOffset = new(0, -10),
        ShadowBlur = 20,
    };

    public static readonly ShapeStyle Parchment = new(new ColorRamp(Palette.Parchment, Palette.ParchmentShade), 28)
    {
        Stroke = Palette.Ink,
        StrokeWidth = 3,
    };

    /// <summary>A sunken area of a window.</summary>
    public static readonly ShapeStyle Panel = new(Palette.Sand, 24);

    public static readonly ShapeStyle Card = new(Palette.Paper, 24)
    {
        Stroke = Palette.SandDark,
        StrokeWidth = 3,
        Lip = 4,
    };

    public static readonly ShapeStyle SelectedCard = Card with { Stroke = Palette.Confirm, StrokeWidth = 7, Lip = 2 };
    public static readonly ShapeStyle LockedCard = Card with { Fill = Color.FromRgb(0xe6dcc6) };

    /// <summary>The pale disc behind an icon.</summary>
    public static readonly ShapeStyle Disc = new(Palette.Gold.WithAlpha(0.2f), ShapeStyle.Round);

    /// <summary>A dark pill under light text, over the map or a picture.</summary>
    public static readonly ShapeStyle Plate = new(Palette.WoodDark.WithAlpha(0.72f), ShapeStyle.Round);

    /// <summary>The pill under a drifting note.</summary>
    public static readonly ShapeStyle Note = new(Palette.Parchment.WithAlpha(0.94f), ShapeStyle.Round)
    {
        Stroke = Palette.Wood,
        StrokeWidth = 3,
        Shadow = Palette.Shadow,
        ShadowOffset = new(0, -4),
        ShadowBlur = 8,
    };

    /// <summary>A raised, shiny face of any colour.</summary>
    public static ShapeStyle Glossy(Color color, float radius = ShapeStyle.Round, float lip = 4) =>
        new(new ColorRamp(color.Lighter(0.2f), color.Darker(0.06f)), radius)
        {
            Stroke = color.Darker(0.45f),
            StrokeWidth = 3,
            Lip = lip,
            Gloss = radius < ShapeStyle.Round ? 0.34f : 0,
        };
}

/// <summary>Line signs for <see cref="Kit.Glyph"/> and round buttons: SVG paths in a box of 100.</summary>
public static class Glyphs
{
    public const string CROSS = "M6 6L94 94M94 6L6 94";
    public const string HEART = "M50 92L12 54C-8 32 18 0 42 18L50 26L58 18C82 0 108 32 88 54Z";
    public const string PLUS = "M50 0V100M0 50H100";
    public const string MINUS = "M0 50H100";
    public const string TICK = "M0 55L35 88L100 14";
    public const string LEFT = "M68 0L20 50L68 100";
    public const string RIGHT = "M32 0L80 50L32 100";
    public const string UP = "M0 68L50 20L100 68";
    public const string DOWN = "M0 32L50 80L100 32";
    public const string UPGRADE = "M50 100V2M8 42L50 0L92 42";
    public const string INFO = "M50 0V1M50 42V100";
    public const string QUESTION = "M20 22C22 -14 84 -10 80 24C78 44 50 42 50 64M50 102V103";
}
