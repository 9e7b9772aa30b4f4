/*
 * Draws one sprite on a child image node and keeps that node sized to the view. Render and Clear
 * both go through Show, which swaps the sprite and calls Fit; a new fit mode or a resize of the
 * view calls Fit as well. Fit works from three things: the view's size, the sprite's own size and
 * the stored mode and place.
 */
namespace Furrowdale.UI;

/// <summary>Draws a picture, fitted into the view's rectangle.</summary>
public class Icon : UIContainer, IResizeHandler
{
#pragma warning disable IDE1006 // as the game's design names it
    public const float uiSizeMultiplier = 2;
#pragma warning restore IDE1006

    public enum ImageFit
    {
        /// <summary>Twice the picture's own size, or less where that does not fit.</summary>
        Default,
        Contain,
        Cover,
        Fill,
    }

    public enum ImagePosition
    {
        Center,
        TopLeft,
        BottomLeft,
        BottomCenter,
        TopCenter,
    }

    /// <summary>What <see cref="Clear"/> goes back to.</summary>
    public Sprite? defaultSprite;

    private ImageFit imageFit = ImageFit.Contain;
    private Place place = Place.Center;

    /// <summary>
    /// Made on first use, so even reading hasImage or alpha adds the child node.
    /// </summary>
    public UiImage image => field ??= Node.AddChild(new UiNode("Image")).Add(new UiImage());

    public Sprite? sprite => image.Sprite;
    public Texture? texture => sprite?.Texture;
    public bool hasImage => sprite != null;

    /// <summary>-1 while no picture is shown.</summary>
    public float alpha
    {
        get => hasImage ? image.Alpha : -1;
        set => image.Alpha = value;
    }

    public Color color
    {
        get => image.Color;
        set => image.Color = value;
    }

    public bool preserveAspect
    {
        // False means Fill, which stretches the picture; either value replaces a Default or Cover
        // set before.
        set => SetImageFit(value ? ImageFit.Contain : ImageFit.Fill);
    }

    public void Render(Texture? picture) => Render(picture == null ? null : new Sprite(picture));

    public void Render(Sprite? picture)
    {
        // Null leaves the present picture standing; only Clear can empty the view, and only when
        // there is no default sprite.
        if (picture != null)
            Show(picture);
    }

    public void Clear() => Show(defaultSprite);

    public void SetColor(Color value) => color = value;

    public void SetColor(string hexColor) => color = ColorUtil.HexToColor(hexColor, color);

    public void SetImageFit(ImageFit fit)
    {
        imageFit = fit;
        Fit();
    }

    public void SetImagePosition(ImagePosition position) =>
        SetImagePosition(
            position switch
            {
                ImagePosition.Center => Place.Center,
                ImagePosition.TopLeft => Place.TopLeft,
                ImagePosition.BottomLeft => Place.BottomLeft,
                ImagePosition.BottomCenter => Place.Bottom,
                ImagePosition.TopCenter => Place.Top,
                _ => throw new ArgumentOutOfRangeException(nameof(position)),
            }
        );

    /// <summary>
    /// The place is stored as well as applied, because Fit pins the image anew each time.
    /// </summary>
    public void SetImagePosition(Place position) => image.UiNode.Pin(place = position);

    public Vector2 GetImageSize() => image.UiNode.Size;

    public Vector2 GetNativeSize() => sprite?.Size ?? default;

    public void SetNativeSize(float multiplier = uiSizeMultiplier) => SetSize(GetNativeSize() * multiplier);

    public void SetSize(Vector2 size) => intact?.Sized(size.X, size.Y);

    public virtual void Animate() { }

    void IResizeHandler.OnResized() => Fit();

    private void Show(Sprite? picture)
    {
        // Going on would touch the image, and might create it, under a destroyed node.
        if (IsDestroyed)
            return;
        image.Sprite = picture;
        Fit();
    }

    private void Fit()
    {
        var (room, native) = (UiNode.Size, GetNativeSize());
        var scale = Math.Min(room.X / native.X, room.Y / native.Y);
        image.Mode = imageFit == ImageFit.Cover ? ImageMode.Cover : ImageMode.Stretch;
        // A 100x50 picture in a 300x300 view has a scale of min(3, 6) = 3: Contain gives 300x150,
        // Default stops at 2 and gives 200x100, Cover and Fill take the whole 300x300. The first
        // arm must stay first: without a picture the divisions above yield infinity or NaN, which
        // must not reach the node.
        image.UiNode.Pin(place).SizeDelta = imageFit switch
        {
            _ when native.X * native.Y == 0 => default,
            ImageFit.Default => native * Math.Min(scale, uiSizeMultiplier),
            ImageFit.Contain => native * scale,
            _ => room,
        };
    }
}
