namespace Furrowdale.UI;

public static partial class Kit
{
    /// <summary>The frame of a system alert: like a window's, with its own ribbon and no close button.</summary>
    public static UiNode Alert(out TextBox header, params ReadOnlySpan<Node?> content) =>
        Column(Backdrop(Shapes.Parchment, FRAME_RIM))
            .Holding(content)
            .Holding(Ribbon(out header).OnCorner(Place.Top))
            .Padded(new(68, 100, 68, 60))
            .Background(Shapes.Wood)
            .Sized(960, 0);
}
