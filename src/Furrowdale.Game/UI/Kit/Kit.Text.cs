namespace Furrowdale.UI;

public static partial class Kit
{
    /// <summary>A text that wraps where its width is limited, and shrinks where its height is too.</summary>
    public static UiNode Text(out TextBox box, TextFormat? style = null, Place align = Place.Center)
    {
        box = new();
        box.textField.ApplyTextFormat(style ?? TextStyles.Body);
        box.textField.Alignment = align;
        return Ui.Box("Text").With(box.textField).With(new SizeFitter()).With(box);
    }

    /// <summary>A text that never changes: the translation of an alias.</summary>
    public static UiNode Text(string alias, TextFormat? style = null, Place align = Place.Center)
    {
        var node = Text(out var box, style, align);
        box.text = Translator.Translate(alias);
        return node;
    }

    /// <summary>
    /// One line, which shrinks where its width is limited, and past its smallest size ends in an ellipsis: for names
    /// and numbers.
    /// </summary>
    public static UiNode Line(out TextBox box, TextFormat? style = null, Place align = Place.Center)
    {
        var node = Text(out box, style, align);
        box.textField.Wraps = false;
        box.textField.Ellipsis = true;
        return node;
    }

    public static UiNode Heading(out TextBox box) => Line(out box, TextStyles.Heading);

    /// <summary>A heading on a sand-coloured pill.</summary>
    public static UiNode Title(out TitleTextLabel title) =>
        Ui.Box()
            .With(out title)
            .Holding(Heading(out title.label))
            .AsRow(padding: new(32, 6))
            .With(title.background = new() { Style = Shapes.Panel with { Radius = ShapeStyle.Round } });

    /// <summary>A heading between two lines, across a column.</summary>
    public static UiNode Section(out DecorationTextLabel section) =>
        Ui.Box()
            .With(out section)
            .Holding(
                Divider().With(out section.leftDecor),
                Heading(out section.label),
                Divider().With(out section.rightDecor)
            )
            .AsRow(GAP)
            .Flexible();
}
