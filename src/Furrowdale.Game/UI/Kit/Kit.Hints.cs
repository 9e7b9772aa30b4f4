/*
 * Builds hint bubbles and the parts that fill them. Hint and WorldHint put a heading and
 * description into a Bubble, followed by the caller's parts; they fill the fields of a view passed
 * in, and attaching that view to the node is left to the caller. The HintPart overloads are told
 * apart by the type of their out argument, and each one creates its part, fills it and attaches it
 * to the node it returns.
 */
namespace Furrowdale.UI;

public static partial class Kit
{
    /// <summary>
    /// Shared by the bubble's body and its arrow, so a change of fill or outline here keeps the two
    /// matching.
    /// </summary>
    private static readonly ShapeStyle BubbleFace = new(Palette.Parchment, 22)
    {
        Stroke = Palette.Ink,
        StrokeWidth = 3,
    };

    /// <summary>A speech bubble around a column. Its arrow points down until a hint turns it.</summary>
    public static UiNode Bubble(params ReadOnlySpan<Node?> children) =>
        Column(8, Backdrop(BubbleFace with { Shadow = Palette.Shadow, ShadowBlur = 10 }, 4))
            .Holding(children)
            .Holding(
                Ui.Shape(BubbleFace with { Path = "M0 -4L50 100L100 -4" })
                    .Sized(38, 26)
                    .PivotAt(Place.Top)
                    .OnCorner(Place.Bottom, 8)
                    .With(new HintArrow())
            )
            .Padded(new(30, 20, 30, 24))
            .PivotAt(Place.Bottom);

    /// <summary>The template of a hint: its title and description, which show once set, above any more parts.</summary>
    public static UiNode Hint(HintBaseView view, params ReadOnlySpan<Node?> parts) =>
        Bubble([
            HintHeading(out view.title).Hidden(),
            Divider().With(out view.lineDelimiter),
            HintText(out view.description).Hidden(),
            .. parts,
        ]);

    /// <summary>The template of a map hint: its title and description above any more parts.</summary>
    public static UiNode WorldHint(HintBase view, params ReadOnlySpan<Node?> parts) =>
        Bubble([
            HintPart(out view.titleField),
            HintLine<TextHintDecorator>(out view.descriptionField).Hidden(),
            .. parts,
        ]);

    /// <summary>A text that wraps at the usual width of a hint.</summary>
    public static UiNode HintText(out TextBox box, TextFormat? style = null)
    {
        var node = Text(out box, style ?? TextStyles.Small);
        // Headings and descriptions are made through this method, so this one limit decides where
        // they wrap.
        box.textField.MaxWidth = HintBaseView.TEXT_WIDTH;
        return node;
    }

    /// <summary>A text, or a text with a countdown, as a part of a map hint.</summary>
    public static UiNode HintLine<T>(out T part, TextFormat? style = null)
        where T : TextHintDecorator, new()
    {
        part = new();
        return Row(HintText(out part.labelTB, style)).With(part);
    }

    public static UiNode HintPart(out HintTitle title)
    {
        title = new();
        return Column(2, HintHeading(out title.labelTF), HintText(out title.descriptionTF, TextStyles.Caption).Hidden())
            .With(title);
    }

    public static UiNode HintPart(out ResourceHintItem line)
    {
        line = new();
        return Row(
                8,
                Line(out line.amountTB, TextStyles.Number with { textSize = 28 }),
                Picture(out line.icon, 48),
                HintText(out line.resourceNameTB)
            )
            .With(line);
    }

    public static UiNode HintPart(out ResultHintDecorator part)
    {
        part = new();
        // The type of resourceHint picks the overload that builds the line. That call has already
        // attached the inner part, so the node ends up carrying both it and the decorator.
        return HintPart(out part.resourceHint).With(part);
    }

    public static UiNode HintPart(out TimerHintDecorator part)
    {
        part = new();
        return HintPart(out part.resourceContainer).With(part);
    }

    public static UiNode HintPart(out IconListHintDecorator part)
    {
        part = new();
        // With no sizes given, the icons take the defaults of Icons: 5 columns and cells of 64.
        return Icons(out part.plans).With(part);
    }

    public static UiNode HintPart(out ModifierHintItem line)
    {
        line = new();
        return Column(
                2,
                HintText(out line.titleTF, TextStyles.Enough with { textSize = 26 }),
                HintText(out line.descriptionTF)
            )
            .With(line);
    }

    /// <summary>The folding button, on the hint's upper right corner.</summary>
    public static UiNode HintPart(out HintHelp help)
    {
        var glyph = Glyph(Glyphs.INFO, 24);
        // The help part keeps the glyph's own shape, so it can change the icon without searching
        // the tree. Glyph has to return a node that carries a UiShape, as the null-forgiving
        // operator checks nothing at run time.
        help = new() { hintIcon = glyph.Get<UiShape>()! };
        return Ui.Shape(Shapes.Glossy(Palette.Premium, lip: 0), glyph)
            .Sized(52)
            .OnCorner(Place.TopRight, 10)
            .With(help);
    }

    /// <summary>
    /// Fixes the type argument for callers that need no subclass of the view.
    /// </summary>
    public static UiNode ModifierIcon(out ModifierIconView view, float size = 56) =>
        ModifierIcon<ModifierIconView>(out view, size);

    public static UiNode ModifierIcon<T>(out T view, float size = 56)
        where T : ModifierIconView, new()
    {
        view = new();
        // The button is read from the view right after construction, so the view has to create it
        // by itself. Init comes last, once the icon is filled in and both components are on the
        // node.
        var node = Picture(out view.icon, size).With(view.modifierButton).With(view);
        view.Init();
        return node;
    }

    /// <summary>
    /// Going through HintText gives headings the same wrapping width as the texts below them.
    /// </summary>
    private static UiNode HintHeading(out TextBox box) => HintText(out box, TextStyles.Heading with { textSize = 30 });
}
