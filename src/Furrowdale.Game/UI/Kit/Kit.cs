namespace Furrowdale.UI;

/// <summary>The parts that every template is built from, so that the look of the game lives in one place.</summary>
public static partial class Kit
{
    /// <summary>The usual distance between neighbours.</summary>
    public const float GAP = 24;

    public static UiNode Row(params ReadOnlySpan<Node?> children) => Ui.Row(GAP, children);

    public static UiNode Row(float gap, params ReadOnlySpan<Node?> children) => Ui.Row(gap, children);

    public static UiNode Column(params ReadOnlySpan<Node?> children) => Ui.Column(GAP, children);

    public static UiNode Column(float gap, params ReadOnlySpan<Node?> children) => Ui.Column(gap, children);

    /// <summary>A sunken row that spans the width of its column.</summary>
    public static UiNode Panel(params ReadOnlySpan<Node?> children) =>
        Row(children).Padded(GAP).Background(Shapes.Panel).Flexible();

    /// <summary>A raised column.</summary>
    public static UiNode Card(params ReadOnlySpan<Node?> children) => Card(out _, children);

    /// <summary>A raised column that can look selected or locked.</summary>
    public static UiNode Card(out CardFrame card, params ReadOnlySpan<Node?> children) =>
        Column(10, children).Padded(new(18, 18, 18, 22)).Background(Shapes.Card).With(out card);

    /// <summary>A pale disc with its children on it, centred.</summary>
    public static UiNode Disc(float size, params ReadOnlySpan<Node?> children) =>
        Ui.Shape(Shapes.Disc, children).Sized(size);

    /// <summary>A dark pill around a row, for light text over the map or a picture.</summary>
    public static UiNode Plate(params ReadOnlySpan<Node?> children) =>
        Row(8, children).Padded(new(20, 4)).Background(Shapes.Plate);

    /// <summary>A small wooden frame around a column, for popups and the panels of the HUD.</summary>
    public static UiNode Board(params ReadOnlySpan<Node?> children) =>
        Column(16, Backdrop(Shapes.Parchment with { Radius = 20 }, 12))
            .Holding(children)
            .Padded(32)
            .Background(Shapes.Wood with { Radius = 32 });

    /// <summary>A surface that fills a row or column behind the children that follow it.</summary>
    public static UiNode Backdrop(ShapeStyle style, Insets insets = default) =>
        Ui.Shape(style).Stretch(insets).IgnoreLayout();

    /// <summary>A line across a column.</summary>
    public static UiNode Divider() => Ui.Shape(new(Palette.SandDark, 2)).Sized(0, 4).Flexible();

    /// <summary>A red count on a corner of its parent, its middle moved inwards by the inset (outwards if negative).</summary>
    public static UiNode Badge(out TextBox count, Place corner = Place.TopRight, float inset = 10) =>
        Row(Line(out count, TextStyles.Outlined(24, Palette.AlertDark)))
            .Padded(new(11, 3, 11, 5))
            .MinSized(44, 44)
            .Background(Shapes.Glossy(Palette.Alert, lip: 0))
            .OnCorner(corner, inset)
            .NoHits();

    /// <summary>A line sign from <see cref="Glyphs"/>; white unless told otherwise.</summary>
    public static UiNode Glyph(string path, float size, Color? color = null) =>
        Ui.Shape(
                new(Color.Clear)
                {
                    Path = path,
                    Stroke = color ?? Color.White,
                    StrokeWidth = size * 0.22f,
                }
            )
            .Sized(size);

    /// <summary>Centres a node on a corner or an edge of its parent, moved inwards, outside the parent's layout.</summary>
    public static UiNode OnCorner(this UiNode node, Place corner, float inset = 0)
    {
        var offset = (new Vector2(0.5f) - corner.Point()) * 2 * inset;
        return node.IgnoreLayout().AnchorAt(corner).At(offset.X, offset.Y);
    }

    /// <summary>Another view, built from its own template, as a part of this one.</summary>
    public static UiNode Nested<T>(out T view)
        where T : UiElement => (view = Templates.Create<T>()).UiNode;
}
