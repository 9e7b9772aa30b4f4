namespace Furrowdale.UI;

public static partial class Kit
{
    /// <summary>A downloaded picture, kept within a box; a height of 0 makes the box square.</summary>
    public static UiNode Picture(out ImageLoader loader, float width, float height = 0) =>
        Ui.Image(null).Sized(width, height > 0 ? height : width).With(out loader);
}
