using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>
/// A picture kept from frame to frame, to be shown on a canvas: in memory for a canvas in memory, and on the
/// graphics card for one that draws there, so that showing it is a copy either way.
/// </summary>
public sealed class OffscreenTarget : IDisposable
{
    SKSurface? surface;

    // In memory, the picture is shown through an image of the same pixels: a surface would copy them to show them.
    SKBitmap? pixels;
    SKPixmap? pixmap;
    SKImage? image;
    bool isImageOpaque;
    nint context;
    SKSizeI size;

    /// <summary>What to paint the picture with; null until <see cref="Fit"/> has made it.</summary>
    public SKCanvas? Canvas => surface?.Canvas;

    /// <summary>The surface that <see cref="Canvas"/> paints.</summary>
    internal SKSurface? Surface => surface;

    /// <summary>Whether the picture's pixels are in memory, where <see cref="CopyTo"/> copies them straight.</summary>
    internal bool IsInMemory => pixels != null;

    /// <summary>The picture's pixels where they are in memory.</summary>
    internal SKPixmap? Pixels => pixmap;

    /// <summary>
    /// Every pixel of the picture is opaque, as after a clear to an opaque colour: in memory, it is then shown by
    /// copying its pixels rather than blending them.
    /// </summary>
    public bool IsOpaque { get; set; }

    /// <summary>
    /// Readies it to be shown on a canvas at a size in pixels. False when it was made afresh and so holds nothing, or
    /// could not be made at all (then <see cref="Canvas"/> is null).
    /// </summary>
    public bool Fit(SKCanvas shownOn, SKSizeI size)
    {
        var gpu = shownOn.Context;
        var handle = gpu?.Handle ?? 0;
        if (surface != null && size == this.size && handle == context)
            return true;
        Release();
        (this.size, context) = (size, handle);
        if (size.Width <= 0 || size.Height <= 0)
            return false;
        // The card's frame buffers are kept in this order everywhere; memory in the platform's own.
        var order = gpu == null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888;
        var info = new SKImageInfo(size.Width, size.Height, order, SKAlphaType.Premul);
        if (gpu != null)
            surface = SKSurface.Create(gpu, budgeted: true, info);
        else
        {
            pixels = new SKBitmap(info);
            pixmap = pixels.PeekPixels();
            surface = SKSurface.Create(info, pixels.GetPixels(), pixels.RowBytes);
        }
        return false;
    }

    /// <summary>Copies the picture onto a canvas, its top left at the canvas's origin.</summary>
    public void DrawOn(SKCanvas canvas)
    {
        if (Shown() is { } shown)
            canvas.DrawImage(shown, 0, 0, SKSamplingOptions.Default);
        else
            surface?.Draw(canvas, 0, 0, null);
    }

    /// <summary>Copies one part of the picture onto the same place of a canvas.</summary>
    public void DrawOn(SKCanvas canvas, SKRectI part)
    {
        if (Shown() is { } shown)
        {
            canvas.DrawImage(shown, part, part, SKSamplingOptions.Default);
            return;
        }
        var saved = canvas.Save();
        canvas.ClipRect(part);
        surface?.Draw(canvas, 0, 0, null);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Copies one part of the picture into the same place of another of the same size, pixel for pixel.</summary>
    public unsafe void CopyTo(OffscreenTarget other, SKRectI part)
    {
        part.Intersect(SKRectI.Create(size));
        if (part.IsEmpty || other.size != size)
            return;
        if (pixels == null || other.pixels == null)
        {
            if (other.Canvas is { } canvas)
                DrawOn(canvas, part);
            return;
        }
        var from = (byte*)pixels.GetPixels();
        var to = (byte*)other.pixels.GetPixels();
        var rowBytes = pixels.RowBytes;
        var (start, length) = ((long)part.Left * pixels.BytesPerPixel, part.Width * pixels.BytesPerPixel);
        for (var y = part.Top; y < part.Bottom; y++)
            Buffer.MemoryCopy(from + y * rowBytes + start, to + y * rowBytes + start, length, length);
    }

    /// <summary>
    /// Copies one part of the picture into the same place of pixels laid out as its own, as those of a surface made on
    /// them or rows set apart for some of them; false, having copied nothing, where they are laid out otherwise.
    /// </summary>
    internal bool CopyTo(SKPixmap other, SKRectI part) => Copy(other, part, toOther: true);

    /// <summary>The same the other way: one part of those pixels into the same place of the picture.</summary>
    internal bool CopyFrom(SKPixmap other, SKRectI part) => Copy(other, part, toOther: false);

    unsafe bool Copy(SKPixmap other, SKRectI part, bool toOther)
    {
        if (
            pixels == null
            || (other.Width, other.Height, other.ColorType, other.RowBytes)
                != (pixels.Width, pixels.Height, pixels.ColorType, pixels.RowBytes)
        )
            return false;
        part.Intersect(SKRectI.Create(size));
        if (part.IsEmpty)
            return true;
        var (mine, theirs) = (pixels.GetPixels(), other.GetPixels());
        var (fromAddress, toAddress) = toOther ? (mine, theirs) : (theirs, mine);
        var from = (byte*)fromAddress;
        var to = (byte*)toAddress;
        var rowBytes = pixels.RowBytes;
        var (start, length) = ((long)part.Left * pixels.BytesPerPixel, part.Width * pixels.BytesPerPixel);
        for (var y = part.Top; y < part.Bottom; y++)
            Buffer.MemoryCopy(from + y * rowBytes + start, to + y * rowBytes + start, length, length);
        return true;
    }

    /// <summary>Lets the picture go; the next <see cref="Fit"/> makes a new one.</summary>
    public void Release()
    {
        image?.Dispose();
        surface?.Dispose();
        pixmap?.Dispose();
        pixels?.Dispose();
        (image, surface, pixmap, pixels) = (null, null, null, null);
    }

    public void Dispose() => Release();

    /// <summary>In memory, the image that shows the pixels as they are; null on the graphics card.</summary>
    SKImage? Shown()
    {
        if (pixels == null)
            return null;
        if (image == null || isImageOpaque != IsOpaque)
        {
            image?.Dispose();
            isImageOpaque = IsOpaque;
            var info = pixels.Info.WithAlphaType(IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
            image = SKImage.FromPixels(info, pixels.GetPixels(), pixels.RowBytes);
        }
        return image;
    }
}
