namespace Furrowdale.Engine.UI;

/// <summary>Makes the nodes of a UI tree. Null children are skipped, so that a child can be conditional.</summary>
public static class Ui
{
    public static UiNode Box(params ReadOnlySpan<Node?> children) => Box("Box", children);

    public static UiNode Box(string name, params ReadOnlySpan<Node?> children) => new UiNode(name).Holding(children);

    /// <summary>A root that covers the screen.</summary>
    public static UiNode Canvas(int sortingOrder = 0, params ReadOnlySpan<Node?> children) =>
        Box("Canvas").With(new UiCanvas { SortingOrder = sortingOrder }).Holding(children);

    public static UiNode Shape(ShapeStyle style, params ReadOnlySpan<Node?> children) => Shape(out _, style, children);

    public static UiNode Shape(out UiShape shape, ShapeStyle style, params ReadOnlySpan<Node?> children) =>
        Box("Shape", children).With(shape = new UiShape { Style = style });

    public static UiNode Image(Sprite? sprite, ImageMode mode = ImageMode.Contain) => Image(out _, sprite, mode);

    /// <summary>A picture of its own size, unless sized or stretched.</summary>
    public static UiNode Image(out UiImage image, Sprite? sprite = null, ImageMode mode = ImageMode.Contain) =>
        Box("Image").With(image = new UiImage { Sprite = sprite, Mode = mode }).With(new SizeFitter());

    public static UiNode Label(string text, float size = 28, Color? color = null, Place alignment = Place.Center) =>
        Label(out _, text, size, color, alignment);

    /// <summary>A text of its own size, unless sized or stretched.</summary>
    public static UiNode Label(
        out UiLabel label,
        string text = "",
        float size = 28,
        Color? color = null,
        Place alignment = Place.Center
    ) =>
        Box("Label")
            .With(
                label = new UiLabel
                {
                    Text = text,
                    FontSize = size,
                    Color = color ?? Color.White,
                    Alignment = alignment,
                }
            )
            .With(new SizeFitter());

    /// <summary>A row as large as its children, unless sized or stretched.</summary>
    public static UiNode Row(float gap, params ReadOnlySpan<Node?> children) => Box("Row", children).AsRow(gap);

    /// <summary>A column as large as its children, unless sized or stretched.</summary>
    public static UiNode Column(float gap, params ReadOnlySpan<Node?> children) =>
        Box("Column", children).AsColumn(gap);

    /// <summary>Equal cells; with 0 columns, as many in a row as its width holds.</summary>
    public static UiNode Grid(int columns, Vector2 cell, float gap, params ReadOnlySpan<Node?> children) =>
        Box("Grid", children)
            .With(
                new GridLayout
                {
                    Columns = columns,
                    CellSize = cell,
                    Spacing = new Vector2(gap),
                }
            )
            .With(new SizeFitter());

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static UiNode Spacer() => Box("Spacer").Flexible(1, 1);

    public static UiNode Scroll(out ScrollView view, Axis direction, UiNode content) =>
        Scroll(view = new ScrollView(), direction, content);

    /// <summary>A clipped viewport whose content starts at its top or left edge and spans its breadth.</summary>
    public static UiNode Scroll(ScrollView view, Axis direction, UiNode content)
    {
        var start = direction == Axis.Vertical ? Place.Top : Place.Left;
        view.Content = content.Dock(start, content.GivenSize.Along(direction));
        view.Viewport = Box("Viewport", content).PivotAt(start).Stretch().Clipped().Hittable();
        (view.Horizontal, view.Vertical) = (direction == Axis.Horizontal, direction == Axis.Vertical);
        return Box("Scroll", view.Viewport).With(view);
    }

    public static UiNode List(RecyclingList list, Axis direction)
    {
        list.Direction = direction;
        return Scroll(list, direction, Box("Content"));
    }

    /// <summary>A scroll bar or a slider; give it to a view's <c>VerticalBar</c> or <c>HorizontalBar</c>.</summary>
    public static UiNode Slider(out ScrollSlider slider, Axis direction, ShapeStyle track, ShapeStyle handle)
    {
        slider = new ScrollSlider { Direction = direction, Handle = Shape(handle) };
        return Shape(track, slider.Handle).Named("Slider").With(slider);
    }

    /// <summary>An input field without a background. Its placeholder is the text's colour, faded.</summary>
    public static UiNode Input(UiInputField field, float size, Color color, Insets padding = default)
    {
        var hint = Label(out var placeholder, "", size, color with { A = 0.5f }, Place.Left).Stretch();
        var text = Label(out var label, "", size, color, Place.Left).Stretch();
        (field.Placeholder, field.Label) = (placeholder, label);
        return Box("Input", Box("Text area", hint, text).Stretch(padding).Clipped(padding: -2)).Hittable().With(field);
    }
}
