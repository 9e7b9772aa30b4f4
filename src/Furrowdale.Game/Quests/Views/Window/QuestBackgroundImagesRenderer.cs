namespace Furrowdale.Quests;

/// <summary>A quest's scene: a background, and figures over it. Positions are design units, doubled, with y down.</summary>
public class QuestBackgroundImagesRenderer : UIComponent
{
    readonly List<ImageLoader> itemArray = [];
    ImageLoader background = null!;
    UiNode imagesContainer = null!;

    public static UiNode Build(out QuestBackgroundImagesRenderer view, float size)
    {
        view = new() { imagesContainer = Ui.Box("Figures").Stretch() };
        return Ui.Box(Kit.Picture(out view.background, size), view.imagesContainer).Sized(size).NoHits().With(view);
    }

    /// <param name="ignoreIconY">Stands all figures on one line, which the background's y gives.</param>
    public void DrawRenderer(List<IconData>? images, bool ignoreIconY)
    {
        itemArray.ForEach(image => image.Node.Destroy());
        itemArray.Clear();
        background.ClearImage();
        if (images is not [var scene, .. var figures])
            return;
        background.UiNode.At(2 * scene.x, -2 * scene.y);
        background.LoadImage(scene.iconUrl);
        foreach (var figure in figures)
        {
            var corner = ignoreIconY ? Place.BottomLeft : Place.TopLeft;
            var y = ignoreIconY ? 2 * scene.y : -2 * figure.y;
            imagesContainer.AddChild(
                Kit.Picture(out var image, UiNode.Height * 0.6f, UiNode.Height * 0.9f).Pin(corner).At(2 * figure.x, y)
            );
            image.LoadImage(figure.iconUrl);
            itemArray.Add(image);
        }
    }
}
