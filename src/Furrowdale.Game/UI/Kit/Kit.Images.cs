namespace Furrowdale.UI;

public static partial class Kit
{
    /// <summary>How round the corners of a window's pictures are.</summary>
    public const float SCENERY_RADIUS = 24;

    /// <summary>A downloaded picture, kept within a box; a height of 0 makes the box square.</summary>
    public static UiNode Picture(out ImageLoader loader, float width, float height = 0) =>
        Box("Picture", width, height).With(out loader);

    /// <summary>
    /// An object's own picture on a card. Those pictures are cropped to what they show, so they are fitted within the
    /// area with a margin all round, as the painted icons on the cards beside them keep theirs.
    /// </summary>
    public static UiNode ObjectPicture(out ImageLoader loader, float width, float height, float inset) =>
        Ui.Box(Picture(out loader, width - 2 * inset, height - 2 * inset)).Sized(width, height);

    /// <summary>A built-in sprite that never changes.</summary>
    public static UiNode Icon(string sprite, float size) => Ui.Image(UIAssets.GetFrame(sprite)).Sized(size);

    /// <summary>An icon of any kind, such as a <see cref="TickIcon"/>, with a built-in sprite or its own.</summary>
    public static UiNode Icon<T>(out T icon, float size, string? sprite = null)
        where T : Icon, new()
    {
        var node = Box("Icon", size).With(out icon);
        if (sprite != null)
            icon.defaultSprite = UIAssets.GetFrame(sprite);
        icon.Clear();
        return node;
    }

    /// <summary>A player's picture on a rounded tile.</summary>
    public static UiNode Profile(out ProfileImageLoader loader, float size)
    {
        var tile = Shapes.Panel with { Radius = size * 0.18f };
        var node = Box("Profile", size).Background(tile).With(out loader);
        node.Holding(
            Ui.Shape(tile with { Fill = Palette.Premium.Lighter(0.5f) })
                .Stretch()
                .Hidden()
                .Ref(out loader.friendBackground),
            Ui.Shape(Shapes.Glossy(Palette.Gold, tile.Radius, lip: 0)).Stretch().Hidden().Ref(out loader.frame)
        );
        loader.imageIcon.SetImageFit(UI.Icon.ImageFit.Cover);
        loader.image.CornerRadius = tile.Radius;
        return node;
    }

    public static UiNode ClickablePicture<T>(out T loader, float width, float height = 0)
        where T : InteractiveImageLoader, new()
    {
        loader = new();
        return Picture(out loader.image, width, height).Hittable().With(loader.button).With(loader);
    }

    /// <summary>A window's background picture.</summary>
    public static UiNode Scenery<T>(out T preview, float width, float height, Place align = Place.Center)
        where T : ContextImagePreview, new()
    {
        preview = new();
        var node = Picture(out preview.contextImage, width, height).With(preview);
        preview.contextImageAlign = align;
        preview.contextImage.image.CornerRadius = SCENERY_RADIUS;
        return node;
    }

    /// <summary>Small portraits in rows, above a description that shows once it is set.</summary>
    public static UiNode Icons<T>(out T loader, int columns = 5, float size = 64)
        where T : IconLoader, new()
    {
        loader = new();
        return Column(
                8,
                Ui.Grid(columns, new(size), 8).Ref(out loader.cells),
                Text(out loader.descriptionTF, TextStyles.Caption).Hidden()
            )
            .With(loader);
    }

    /// <summary>A downloaded frame animation, fitted to a box.</summary>
    public static UiNode Animation(out AnimatedImageLoader loader, float width, float height = 0) =>
        Box("Animation", width, height).With(loader = new() { isFitSize = true });

    private static UiNode Box(string name, float width, float height = 0) =>
        Ui.Box(name).Sized(width, height > 0 ? height : width);
}
