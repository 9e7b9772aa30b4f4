namespace Furrowdale.UI;

public static partial class Kit
{
    /// <summary>The distance of the HUD from the edges of the screen.</summary>
    public const float MARGIN = 24;

    /// <summary>The dark pill of a counter over the map.</summary>
    public static readonly ShapeStyle Gauge = new(Palette.WoodDark.WithAlpha(0.8f), ShapeStyle.Round)
    {
        Stroke = Palette.ParchmentShade,
        StrokeWidth = 3,
    };

    /// <summary>A parchment disc in a wooden ring, with its children on it.</summary>
    public static UiNode Medal(float size, params ReadOnlySpan<Node?> children) =>
        Ring(size, Ui.Shape(MedalFace(Palette.Parchment)).Stretch(size * 0.075f)).Holding(children);

    /// <summary>A round button of the HUD: a built-in sprite or whatever is set later, and a caption on its rim.</summary>
    public static UiNode HudButton<T>(out T button, string? sprite, float size = 120, string? alias = null)
        where T : BaseButton, new()
    {
        button = new();
        var node = Ring(
            size,
            Ui.Shape(out var face, MedalFace(Palette.Parchment)).Stretch(size * 0.075f),
            Picture(out button.iconLoader, size * 0.64f),
            Caption(alias, size)
        );
        if (sprite != null)
            button.SetIcon(UIAssets.GetFrame(sprite));
        if (button is IBadgeOwner owner)
        {
            node.Holding(Counter(out var badge).OnCorner(Place.TopRight, size * 0.14f));
            owner.notificationView = badge;
        }
        if (button is IExclaiming exclaiming)
        {
            node.Holding(Icon(out ExclamationIcon mark, 44).OnCorner(Place.TopRight, size * 0.14f).NoHits().Hidden());
            exclaiming.exclamationIcon = mark;
        }
        button.button.colors = ColorBlock.Of(Palette.Parchment) with { highlighted = Color.White };
        button.button.paint = color => face.Style = MedalFace(color);
        button.background = face;
        return node.Named(typeof(T).Name).With(button.button).With(button);
    }

    /// <summary>The name of a HUD button's caption, for a button that puts it away while something stands in its place.</summary>
    public const string CAPTION = "Caption";

    /// <summary>The gap between mode buttons in a row, wide enough that their captions keep apart.</summary>
    public const float MODE_GAP = 2 * CAPTION_OVERHANG + 8;

    /// <summary>How far a mode button's caption may reach past its ring on each side.</summary>
    public const float CAPTION_OVERHANG = 29;

    /// <summary>How far a HUD button's caption hangs below its ring, which the button's own size leaves out.</summary>
    public const float CAPTION_DROP = CAPTION_HEIGHT / 2 - CAPTION_LIFT;

    private const float CAPTION_HEIGHT = 40;
    private const float CAPTION_LIFT = 2;

    /// <summary>A button of a mode's panel, with a built-in sprite.</summary>
    public static UiNode ModeButton(out ModeButton button, string sprite, string? alias = null) =>
        HudButton(out button, sprite, 124, alias);

    /// <summary>A coloured button of a mode's panel, with one of the <see cref="Glyphs"/>.</summary>
    public static UiNode ModeButton(
        out ModeButton button,
        string glyph,
        ButtonStyle style,
        string? alias = null,
        float size = 124
    ) => RoundButton(out button, glyph, style, size).Holding(Caption(alias, size));

    private static UiNode Ring(float size, params ReadOnlySpan<Node?> children) =>
        Ui.Shape(
                Shapes.Wood with
                {
                    Radius = ShapeStyle.Round,
                    StrokeWidth = 3,
                    ShadowOffset = new(0, -4),
                    ShadowBlur = 8,
                },
                children
            )
            .Sized(size);

    private static ShapeStyle MedalFace(Color color) =>
        new(new ColorRamp(color, Color.Lerp(color, Palette.Sand, 0.8f)), ShapeStyle.Round)
        {
            Stroke = Palette.Ink,
            StrokeWidth = 2,
        };

    private static UiNode? Caption(string? alias, float size)
    {
        if (alias == null)
            return null;
        // A caption may reach a little past its ring, so that a long one such as "Verkaufen" keeps its size.
        var node = Line(out var caption, TextStyles.Outlined(25, Palette.WoodDark))
            .Sized(size + 2 * CAPTION_OVERHANG, CAPTION_HEIGHT);
        caption.text = Translator.Translate(alias);
        // The caption is part of the button: a press on the part that hangs below the ring is the button's, and does
        // not go through to the map.
        caption.textField.TakesHits = true;
        return node.Named(CAPTION).OnCorner(Place.Bottom, CAPTION_LIFT);
    }
}

/// <summary>A button that the kit gives an exclamation mark.</summary>
public interface IExclaiming
{
    ExclamationIcon? exclamationIcon { get; set; }
}

public static class Exclaiming
{
    /// <summary>Shows the mark, bouncing, or hides it.</summary>
    public static void Exclaim(this IExclaiming button, bool visible)
    {
        button.exclamationIcon?.visible = visible;
        if (visible)
            button.exclamationIcon?.Animate();
    }
}
