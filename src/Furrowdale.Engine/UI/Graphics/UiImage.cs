using SkiaSharp;

namespace Furrowdale.Engine.UI;

public enum ImageMode
{
    Stretch,

    /// <summary>As large as fits with the picture's own proportions.</summary>
    Contain,

    /// <summary>Fills the rectangle with the picture's own proportions; the rest is cut off.</summary>
    Cover,

    /// <summary>The corners marked by the sprite's border keep their size.</summary>
    Sliced,
    Tiled,
}

/// <summary>Shows a sprite, and nothing while it has none.</summary>
public class UiImage : FillableGraphic, ILayoutSource
{
    // Blending two mipmap levels looks no better, and costs a CPU surface dozens of times as much.
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);
    static readonly SKSamplingOptions Plain = new(SKFilterMode.Linear);

    /// <summary>How long a picture that was still coming back when first to be drawn takes to fade in once it is in.</summary>
    public const float FADE_IN_SECONDS = 0.15f;

    SKRoundRect? corners;

    // The picture that this image was to draw while its texels were still being decoded, left out until they came in,
    // and faded in since.
    Texture? awaited;

    public Sprite? Sprite
    {
        get;
        set
        {
            bool resized = field?.Size != value?.Size;
            field = value;
            if (resized)
                (Node as UiNode)?.MarkLayoutDirty();
        }
    }

    public ImageMode Mode { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>Leans the picture about its lower edge: how far its top moves to the right, in heights.</summary>
    public float Skew { get; set; }

    (Sprite? Sprite, ImageMode Mode, float Corners, float Skew, bool Gone, bool LetGo, bool Coming) seenImage;

    /// <summary>A picture stays within its rectangle, but where it leans.</summary>
    internal override SKRect Paints(SKRect box) =>
        Skew == 0 ? box : SKRect.Inflate(box, Math.Abs(Skew) * box.Height, 0);

    internal override bool IsChanging => IsAwaitingPicture;

    internal override bool NoticeLook()
    {
        var texture = Sprite?.Texture;
        var look = (
            Sprite,
            Mode,
            CornerRadius,
            Skew,
            texture?.IsDisposed == true,
            texture?.IsLetGo == true,
            texture?.IsComingBack == true
        );
        return base.NoticeLook() | Noticed(ref seenImage, look);
    }

    internal override void StillShown() => Sprite?.Texture.StillShown();

    Insets Border => Sprite?.Border is { } edges ? new(edges.X, edges.W, edges.Z, edges.Y) : default;

    bool ILayoutSource.OverridesGivenSize => false;

    public SizeRequest Measure(Axis axis) =>
        Mode == ImageMode.Sliced
            ? SizeRequest.Exactly(Border.Total(axis))
            : new SizeRequest(0, Sprite?.Size.Along(axis) ?? 0);

    /// <summary>
    /// Starts decoding, on other threads, the pictures let go that the images under a node show: a window that opens
    /// again would otherwise decode them one after another on the main thread, in its first frame.
    /// </summary>
    /// <returns>Ends when they are all decoded: a picture drawn before that waits for what is left of its decoding.</returns>
    /// <remarks>
    /// The largest are started first, for they take longest: the window's frame and small pictures are drawn from its
    /// first frame, and a large one that is not yet in is left out and fades in as it comes. Of those that the windows
    /// closed last left, held for a window opened again (<see cref="Texture.HoldUndrawn"/>), those drawn last stay, up
    /// to <see cref="Texture.MostHeldBytes"/>, for one of them opened again after this one (<see cref="Texture.TrimHeld"/>).
    /// </remarks>
    public static Task PrepareUnder(Node root)
    {
        List<Task>? decoding = null;
        // In plain lists rather than queries: a sort of the framework's over the pictures' sizes was code that the
        // shipped precompiled code does not hold, compiled in the first window's opening.
        var shown = new HashSet<Texture>();
        foreach (var image in root.GetAllInChildren<UiImage>())
            if (image.Sprite?.Texture is { } texture)
                shown.Add(texture);
        if (Texture.IsHolding)
            Texture.TrimHeld(shown);
        var letGo = new List<Texture>();
        foreach (var texture in shown)
            if (texture.IsLetGo)
                letGo.Add(texture);
        letGo.Sort((a, b) => Texels(b).CompareTo(Texels(a)));
        foreach (var texture in letGo)
            if (texture.Prepare() is { IsCompleted: false } task)
                (decoding ??= []).Add(task);
        return decoding == null ? Task.CompletedTask : Task.WhenAll(decoding);

        static float Texels(Texture texture) =>
            (long)texture.Width * texture.Height * texture.Density * texture.Density;
    }

    /// <summary>
    /// Whether its picture is still being decoded, or fading in after it came: left out of a frame, it would otherwise
    /// have held the frame until decoded.
    /// </summary>
    public bool IsAwaitingPicture => awaited != null && awaited == Sprite?.Texture;

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize(float factor = 1)
    {
        if (Sprite is not null)
            (UiNode.Width, UiNode.Height) = (Sprite.Size.X * factor, Sprite.Size.Y * factor);
    }

    protected override void DrawWhole(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        if (Sprite is not { Texture.IsDisposed: false, Size: { X: > 0, Y: > 0 } size } sprite)
            return;
        if (!Shows(sprite.Texture, paint))
            return;
        if (Mode == ImageMode.Contain)
            box = box.AspectFit(new SKSize(size.X, size.Y));
        canvas.Save();
        if (Skew != 0)
            canvas.Concat(new SKMatrix(1, -Skew, Skew * box.Bottom, 0, 1, 0, 0, 0, 1));
        if (CornerRadius > 0)
        {
            (corners ??= new SKRoundRect()).SetRect(box, CornerRadius, CornerRadius);
            canvas.ClipRoundRect(corners, antialias: true);
        }
        else if (Mode is ImageMode.Cover or ImageMode.Tiled)
            canvas.ClipRect(box);

        if (Mode == ImageMode.Sliced)
            DrawSliced(canvas, sprite, box, paint);
        else if (Mode == ImageMode.Tiled)
            DrawTiled(canvas, sprite, box, paint);
        else
        {
            var target = Mode == ImageMode.Cover ? box.AspectFill(new SKSize(size.X, size.Y)) : box;
            var source = sprite.Source;
            var drawn = sprite.Texture.ToDrawSeen(Smooth, Seen(canvas.TotalMatrix, source, target), ref source);
            // Turning, as rays do, it is cut to where it shows: the same pixels, for some four fifths of the work.
            if (
                Mode != ImageMode.Cover
                && FillAmount == 1
                && Skew == 0
                && CornerRadius <= 0
                && TurnedPicture.Cut(canvas.TotalMatrix, drawn, source, target, paint) is { } shows
            )
            {
                (corners ??= new SKRoundRect()).SetOval(shows);
                canvas.ClipRoundRect(corners, antialias: false);
            }
            canvas.DrawImage(drawn, source, target, Smooth, paint);
        }
        canvas.Restore();
    }

    // A picture on its way back is left out, and faded in over a few frames once in, rather than popping in whole. One
    // let go that nothing readied, as a list's row that was recycled onto it shows it, starts back on other threads as
    // a frame first draws it: decoded here it held up that frame by as long, on the main thread.
    bool Shows(Texture texture, SKPaint paint)
    {
        if (texture.IsLetGo && FrameLoop.IsDrawingFrame)
            _ = texture.Prepare();
        if (texture.IsComingBack)
        {
            awaited = texture;
            return false;
        }
        if (awaited == null)
            return true;
        if (awaited != texture)
        {
            awaited = null;
            return true;
        }
        var since = float.IsNaN(texture.CameBackAt) ? 0 : Clock.Time - texture.CameBackAt;
        // Counted from the frame before, so that the first frame it is in draws something of it.
        var shown = Math.Clamp((since + Math.Max(Clock.Delta, 1 / 60f)) / FADE_IN_SECONDS, 0, 1);
        if (shown >= 1)
            awaited = null;
        else
            paint.ColorF = paint.ColorF.WithAlpha(paint.ColorF.Alpha * shown);
        return true;
    }

    // Screen pixels to a texel of the picture, along the side that shows it larger; turned or leaning, as large as can be.
    static float Seen(SKMatrix m, SKRect source, SKRect target) =>
        m is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 } && source is { Width: > 0, Height: > 0 }
            ? Math.Max(
                Math.Abs(m.ScaleX) * target.Width / source.Width,
                Math.Abs(m.ScaleY) * target.Height / source.Height
            )
            : float.PositiveInfinity;

    static void DrawTiled(SKCanvas canvas, Sprite sprite, SKRect box, SKPaint paint)
    {
        paint.IsAntialias = false;
        for (float y = box.Top; y < box.Bottom; y += sprite.Size.Y)
        for (float x = box.Left; x < box.Right; x += sprite.Size.X)
            canvas.DrawImage(
                sprite.Texture.ToDraw(Plain),
                sprite.Source,
                SKRect.Create(x, y, sprite.Size.X, sprite.Size.Y),
                Plain,
                paint
            );
        paint.IsAntialias = true;
    }

    void DrawSliced(SKCanvas canvas, Sprite sprite, SKRect box, SKPaint paint)
    {
        var source = sprite.Source;
        float density = source.Width / sprite.Size.X;
        var room = new Vector2(box.Width / Border.Total(Axis.Horizontal), box.Height / Border.Total(Axis.Vertical));
        var squeeze = Vector2.Min(Vector2.One, room);
        var fromX = Cuts(source.Left, source.Right, Border.Left, Border.Right, density);
        var fromY = Cuts(source.Top, source.Bottom, Border.Top, Border.Bottom, density);
        var toX = Cuts(box.Left, box.Right, Border.Left, Border.Right, squeeze.X);
        var toY = Cuts(box.Top, box.Bottom, Border.Top, Border.Bottom, squeeze.Y);

        // Smoothed edges would show as seams between the pieces.
        paint.IsAntialias = false;
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
            canvas.DrawImage(
                sprite.Texture.ToDraw(Plain),
                new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]),
                new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]),
                Plain,
                paint
            );
        paint.IsAntialias = true;

        static Vector4 Cuts(float start, float end, float before, float after, float scale) =>
            new(start, start + before * scale, end - after * scale, end);
    }
}
