using Furrowdale.Engine.Device;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>A picture. Sizes are in logical pixels, each of <see cref="Density"/> texels a side.</summary>
public sealed partial class Texture(SKImage image, float density = 1, string name = "") : IDisposable
{
    // Null while the texels are let go, packed in memory until they are needed again.
    SKImage? image = image;
    SKImageInfo info = image.Info;
    bool isDecoded = !image.IsLazyGenerated;
    bool hasMipmaps;
    bool triedPacking;
    bool isWanted = true;
    SKData? packed;
    Task<SKData>? packing;
    Task<SKImage>? unpacking;

    // A picture still in its file, decoded on another thread when readied; null if the file cannot be decoded.
    Task<SKImage?>? decoding;

    // Reads the file of a picture that is stored where it came from, such as a tile of ground in its bundle: none of
    // its bytes stay in memory while its texels are not, and the file is read again when it is next readied.
    Func<SKData>? stored;

    // The file of a picture left in it until readied or drawn, kept while its texels are in memory: letting them go
    // goes back to it, which costs no copy of the texels to pack them, and a tile of ground is smaller in its file
    // than packed. Pictures decoded as they load let theirs go, for most are never let go.
    SKImage? file;

    public static Texture White { get; } = Solid(Color.White, 4, 4);

    public string Name { get; set; } = name;
    public float Density { get; } = density;
    public int Width { get; } = (int)MathF.Round(image.Width / density);
    public int Height { get; } = (int)MathF.Round(image.Height / density);
    public Vector2 Size => new(Width, Height);
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// The picture of it that the world last painted straight into the pixels, and where that picture's pixels lie: none
    /// where they are not laid out as the screen's (see <see cref="WorldCanvas.DrawSprite"/>).
    /// </summary>
    internal (SKImage? Image, FilteredSprite.Texels Texels) PaintedStraight { get; set; }

    /// <summary>
    /// Whether the texels have been let go, or not decoded yet, to be unpacked or decoded when next needed: a picture
    /// of the interface that came back as its copy at half the texels holds that.
    /// </summary>
    public bool IsLetGo => (image == null || !isDecoded) && farCopy == null && !IsDisposed;

    /// <summary>The texels, decoded or unpacked when needed; on the graphics card once drawn there.</summary>
    public SKImage Image
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            if (image == null && !isDecoded)
            {
                // In its stored file: a picture that cannot be read again draws as nothing.
                image = (decoding ?? Task.FromResult(Reread(stored!, info, Name))).GetAwaiter().GetResult() ?? Blank();
                (decoding, isDecoded) = (null, true);
                return image;
            }
            if (image == null)
            {
                image = (unpacking ?? Task.FromResult(Unpack(packed!, info))).GetAwaiter().GetResult();
                unpacking = null;
            }
            if (!isDecoded)
            {
                // A file that reads as a picture but cannot be decoded after all draws as nothing: drawn as it is, it
                // would show what Skia could make of it.
                if ((decoding ?? Task.FromResult(Decoded(image))).GetAwaiter().GetResult() is { } decoded)
                    (file, image) = (image, decoded);
                else
                {
                    ConsoleLog.Write(LogLevel.Warning, $"The picture {Name} cannot be decoded");
                    image.Dispose();
                    image = Blank();
                }
                info = image.Info;
            }
            (decoding, isDecoded) = (null, true);
            return image;
        }
    }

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
        var column = Math.Min((int)(x * Density), info.Width - 1);
        var row = Math.Max(info.Height - 1 - (int)(y * Density), 0);
        using var pixel = ReadBack(
            SKRectI.Create(column, row, 1, 1),
            info.WithColorType(SKImageInfo.PlatformColorType)
        );
        return pixel?.GetPixel(0, 0) ?? SKColors.Transparent;
    }

    /// <summary>Turns a rectangle counted from the top, as sheet descriptions have it, into a sprite's, and back.</summary>
    public Rect FlipRows(Rect rect) => rect with { Y = Height - rect.YMax };

    public byte[] EncodePng()
    {
        using var pixels = ReadBack(SKRectI.Create(info.Width, info.Height), info);
        using var data = pixels?.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray() ?? throw new InvalidOperationException($"The texels of {Name} cannot be read.");
    }

    /// <summary>Frees the texels. Sprites of a disposed texture draw nothing.</summary>
    public void Dispose()
    {
        if (this == White)
            return;
        IsDisposed = true;
        DisposeOnceDecoded();
        if (image != null)
            FreeFull(image);
        DropHalved();
        DropFarCopy();
        file?.Dispose();
        file = null;
        DisposeOncePacked();
        (image, unpacking, packing, packed) = (null, null, null, null);
    }

    // The file that is being decoded goes once it has been read.
    void DisposeOnceDecoded()
    {
        if (decoding == null || isDecoded)
            return;
        var (encoded, wasDecoding) = (image, decoding);
        wasDecoding.ContinueWith(done =>
        {
            done.Result?.Dispose();
            encoded?.Dispose();
        });
        (image, decoding) = (null, null);
    }

    // Texels being packed go once packed, and the packed texels once nothing unpacks them any more.
    void DisposeOncePacked()
    {
        packing?.ContinueWith(done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        var (wasPacked, wasUnpacking) = (packed, unpacking);
        if (wasUnpacking == null)
            wasPacked?.Dispose();
        else
            wasUnpacking.ContinueWith(done =>
            {
                if (done.IsCompletedSuccessfully)
                    done.Result.Dispose();
                wasPacked?.Dispose();
            });
    }

    /// <summary>
    /// A copy of some texels in memory, in the layout of <paramref name="layout"/>, read back from the graphics card if
    /// they are there; null if they cannot be.
    /// </summary>
    SKBitmap? ReadBack(SKRectI part, SKImageInfo layout)
    {
        var pixels = new SKBitmap(layout.WithSize(part.Width, part.Height));
        var read = Image.IsTextureBacked
            ? ReadFromCard(part, pixels)
            : Image.ReadPixels(pixels.PeekPixels(), part.Left, part.Top);
        if (read)
            return pixels;
        pixels.Dispose();
        return null;
    }
}
