/*
 * Builds the kit's controls and small labels, from checkboxes and drop-downs to text inputs. Each
 * factory creates the view object first, because the node builders write the widgets they make
 * straight into its fields through out arguments. It then attaches the view to the finished node,
 * returns that node for layout and hands the view out. The framed controls share the Field style
 * and vary it through copies.
 */
namespace Furrowdale.UI;

public static partial class Kit
{
    private const float FIELD_HEIGHT = 72;

    private static readonly ShapeStyle Field = new(Palette.Paper, 18) { Stroke = Palette.SandDark, StrokeWidth = 3 };

    /// <summary>A count on a corner of its parent, hidden until it is set.</summary>
    public static UiNode Counter(out NotificationCircle badge, Place corner = Place.TopRight, float inset = 10)
    {
        badge = new();
        return Badge(out badge.titleTF, corner, inset).Hidden().With(badge);
    }

    /// <summary>A box and its label; the box is round for radio buttons.</summary>
    public static UiNode Checkbox<T>(out T box, string? alias = null)
        where T : Checkbox, new()
    {
        box = new();
        // The type argument picks the look: a CheckboxCircle gets a round box with a glossy disc,
        // anything else a box with corners of 14 and a tick.
        var round = box is CheckboxCircle;
        var mark = round
            ? Ui.Shape(Shapes.Glossy(Palette.Confirm, lip: 0)).Sized(34)
            : Glyph(Glyphs.TICK, 34, Palette.GoodInk);
        var node = Row(
            14,
            Ui.Shape(Field with { Radius = round ? ShapeStyle.Round : 14, StrokeWidth = 4 }, mark).Sized(56),
            Text(out box.labelTB, align: Place.Left)
        );
        box.toggle.Mark = mark;
        if (alias != null)
            box.SetLabel(Translator.Translate(alias));
        // Hits and the toggle go on the whole row, so a press on the label counts as well as one
        // on the box.
        return node.Hittable().With(box.toggle).With(box);
    }

    public static UiNode DropDown<T>(out T list, float width)
        where T : DropDown, new()
    {
        list = new();
        // The text keeps 64 clear on the right: the arrow is 28 wide and ends 22 from the edge, so
        // it takes 50 and leaves a gap of 14.
        var node = Ui.Shape(
            Field,
            Line(out list.headField, align: Place.Left).Stretch(new(22, 0, 64, 0)),
            Glyph(Glyphs.DOWN, 28, Palette.Ink).Pin(Place.Right, -22)
        );
        list.dropdown.Caption = list.headField.textField;
        list.dropdown.ListStyle = Field with { Shadow = Palette.Shadow, ShadowBlur = 12 };
        list.dropdown.SelectedStyle = Shapes.Panel with { Radius = 12 };
        return node.Sized(width, FIELD_HEIGHT).With(list.dropdown).With(list);
    }

    /// <summary>Minus, a value of the given width, and plus; arrows and a help button for a spinner of texts.</summary>
    public static UiNode Spinner<T>(out T spinner, float width = 140)
        where T : Spinner, new()
    {
        spinner = new();
        // Null for a plain count. Otherwise it is the same object as spinner, so filling
        // texts.helpButton below fills the spinner handed out.
        var texts = spinner as TextSpinner;
        // Only one of the two middles is built, and either one fills countTB. A count has a fixed
        // width, while a text takes the width as a minimum and can grow.
        return Row(
                12,
                RoundButton(
                    out spinner.minusButton,
                    texts == null ? Glyphs.MINUS : Glyphs.LEFT,
                    ButtonStyle.Orange,
                    68
                ),
                texts == null
                    ? Ui.Shape(Field, Line(out spinner.countTB, TextStyles.Number).Stretch(new(14, 0))).Sized(width, 68)
                    : Ui.Shape(
                            Field,
                            Line(out spinner.countTB, TextStyles.Number).With(spinner.countTBLayoutElement = new()),
                            RoundButton<BaseButton>(out texts.helpButton, Glyphs.INFO, ButtonStyle.Blue, 44)
                                .OnCorner(Place.TopRight, 6)
                                .Hidden()
                        )
                        .AsRow(padding: new(14, 0))
                        .MinSized(width, 68),
                RoundButton(out spinner.plusButton, texts == null ? Glyphs.PLUS : Glyphs.RIGHT, ButtonStyle.Orange, 68)
            )
            .With(spinner);
    }

    /// <summary>A field to type in. A search field gets its lens and its cancel button; a higher one takes several lines.</summary>
    public static UiNode Input<T>(out T field, float width, float height = FIELD_HEIGHT, float textSize = 32)
        where T : TextInput, new()
    {
        // The limit is 72 * 1.5 = 108, and a height of exactly 108 still gives a single line.
        field = new() { input = new() { Multiline = height > FIELD_HEIGHT * 1.5f } };
        var search = field as SearchTextInput;
        // The wider padding of a search field clears its extras: the lens ends at 16 + 44 = 60 of
        // the 70 on the left, and the button takes 14 + 44 = 58 of the 64 on the right.
        var node = Ui.Shape(
            Field,
            Ui.Input(field.input, textSize, Palette.Ink, search == null ? new(22, 10) : new(70, 10, 64, 10)).Stretch(),
            Ui.Shape(out field.border, Field with { Fill = Color.Clear, Stroke = Color.White, StrokeWidth = 5 })
                .Stretch()
                .NoHits()
        );
        // The outline lies over the input, which is why it ignores hits; it starts switched off.
        field.border.Enabled = false;
        field.input.Label.Font = FontFace.Bold;
        if (search != null)
            node.Holding(
                Icon("ui_icon_search", 44).Pin(Place.Left, 16).NoHits(),
                RoundButton<CancelSearchButton>(out search.cancelButton, Glyphs.CROSS, ButtonStyle.Wood, 44)
                    .Pin(Place.Right, -14)
                    .Hidden()
            );
        return node.Named("Text input").Sized(width, height).With(field);
    }

    /// <summary>A padlock and the level that opens it.</summary>
    public static UiNode LockedLevel<T>(out T view)
        where T : LockedLevelView, new()
    {
        view = new();
        return Row(8, Icon("ui_icon_lock", 40), Line(out view.labelTF, TextStyles.Caption)).With(view);
    }

    public static UiNode GradientText(out GradientLabel view, TextFormat? style = null)
    {
        view = new();
        return Line(out view.label, style ?? TextStyles.LightLarge).With(view);
    }
}
