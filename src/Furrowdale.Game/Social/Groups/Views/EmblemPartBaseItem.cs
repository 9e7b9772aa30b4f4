namespace Furrowdale.Social.Groups;

/// <summary>A part of an emblem in a picker, or a button that shows one: its picture, its frame when picked, a mark when paid.</summary>
public class EmblemPartBaseItem : BaseRenderableItem
{
    protected UiNode selectFrame = null!;
    protected UiNode plumCover = null!;
    protected UiImage picture = null!;

    public bool selected
    {
        set => selectFrame.Active = value;
    }

    /// <summary>A tap on the part.</summary>
    public Signal tapSignal => button.onClick;

    protected UiNode Face(float size, params ReadOnlySpan<Node?> extras) =>
        Ui.Shape(
                Shapes.Card,
                [
                    Ui.Image(out picture).Sized(size * 0.8f),
                    Ui.Shape(new ShapeStyle(Color.Clear, 18) { Stroke = Palette.Gold, StrokeWidth = 6 })
                        .Ref(out selectFrame)
                        .Stretch()
                        .NoHits()
                        .Hidden(),
                    Kit.Icon("ui_icon_gem", 34).Ref(out plumCover).OnCorner(Place.TopLeft, 4).NoHits().Hidden(),
                    .. extras,
                ]
            )
            .Sized(size)
            .Hittable()
            .With(button = new());
}
