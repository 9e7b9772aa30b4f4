using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>A picture. Sizes are in logical pixels, each of <see cref="Density"/> texels a side.</summary>
public sealed class Texture(SKImage image, float density = 1, string name = "") : IDisposable
{
    SKImage image = image;
    bool isDecoded = !image.IsLazyGenerated;

    public static Texture White { get; } = Solid(Color.White, 4, 4);

    public string Name { get; set; } = name;
    public float Density { get; } = density;
    public int Width { get; } = (int)MathF.Round(image.Width / density);
    public int Height { get; } = (int)MathF.Round(image.Height / density);
    public Vector2 Size => new(Width, Height);
    public bool IsDisposed { get; private set; }

    /// <summary>The texels, decoded when first needed.</summary>
    public SKImage Image
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            if (!isDecoded && image.ToRasterImage(ensurePixelData: true) is { } decoded && decoded != image)
            {
                image.Dispose();
                image = decoded;
            }
            isDecoded = true;
            return image;
        }
    }

    /// <summary>Reads a PNG, JPEG or WebP file; null if the bytes are no picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, float density = 1, string name = "") =>
        !file.IsEmpty && SKImage.FromEncodedData(file) is { } image ? new(image, density, name) : null;

    public static Texture Solid(Color color, int width, int height) =>
        Paint(width, height, canvas => canvas.Clear(color));

    /// <summary>Draws a new texture. The canvas is in logical pixels, with y down.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> draw, float density = 1)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)(width * density), (int)(height * density)));
        surface.Canvas.Scale(density);
        draw(surface.Canvas);
        return new(surface.Snapshot(), density);
    }

    /// <summary>The colour at a logical position counted from the bottom left; clear outside the picture.</summary>
    public Color GetPixel(float x, float y)
    {
        if (IsDisposed || x < 0 || y < 0 || x >= Width || y >= Height)
            return Color.Clear;
        using var pixels = Image.PeekPixels();
        if (pixels == null)
            return Color.Clear;
        var column = Math.Min((int)(x * Density), pixels.Width - 1);
        return pixels.GetPixelColor(column, Math.Max(pixels.Height - 1 - (int)(y * Density), 0));
    }

    /// <summary>Turns a rectangle counted from the top, as sheet descriptions have it, into a sprite's, and back.</summary>
    public Rect FlipRows(Rect rect) => rect with { Y = Height - rect.YMax };

    public byte[] EncodePng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Frees the texels. Sprites of a disposed texture draw nothing.</summary>
    public void Dispose()
    {
        if (this == White)
            return;
        IsDisposed = true;
        image.Dispose();
    }
}
