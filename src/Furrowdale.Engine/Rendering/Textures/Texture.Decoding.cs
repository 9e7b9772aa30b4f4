using Furrowdale.Engine.Device;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// Pictures read from their files, decoded when first needed or readied.
public sealed partial class Texture
{
    /// <summary>
    /// Reads a PNG, JPEG or WebP file; null if the bytes are no picture. The texels are decoded when first needed or
    /// readied, on the thread that does so.
    /// </summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, float density = 1, string name = "") =>
        !file.IsEmpty && SKImage.FromEncodedData(file) is { } image ? new(image, density, name) : null;

    /// <summary>As <see cref="Decode(ReadOnlySpan{byte}, float, string)"/>, from native bytes, which it shares.</summary>
    /// <param name="stored">
    /// Reads the same file again, from where it is stored: given, the picture holds none of its bytes until it is
    /// readied or drawn, nor once its texels are let go.
    /// </param>
    public static Texture? Decode(SKData file, float density = 1, string name = "", Func<SKData>? stored = null)
    {
        if (file.IsEmpty || SKImage.FromEncodedData(file) is not { } image)
            return null;
        var texture = new Texture(image, density, name);
        if (stored != null && !texture.isDecoded)
        {
            image.Dispose();
            (texture.image, texture.stored) = (null, stored);
        }
        return texture;
    }

    /// <summary>
    /// Whether the file decodes whole, found by decoding it on this thread into texels that go at once: a picture left
    /// in its file until first drawn is checked as it is read, not found blank on the screen.
    /// </summary>
    public bool DecodesWhole()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (isDecoded)
            return true;
        using var texels = image != null ? Decoded(image) : Reread(stored!, info, Name, isReadAgain: false);
        return texels != null;
    }

    /// <summary>Decodes the texels now, on this thread, unless that has been done; false if the file cannot be.</summary>
    /// <param name="keepFile">
    /// Whether a picture decoded from a file in memory keeps it, to go back to when let go rather than be packed.
    /// </param>
    public bool DecodeNow(bool keepFile = false)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (isDecoded)
            return true;
        if (image == null)
        {
            var reread = (decoding ?? Task.FromResult(Reread(stored!, info, Name))).GetAwaiter().GetResult();
            decoding = null;
            if (reread == null)
                return false;
            (image, isDecoded) = (reread, true);
            return true;
        }
        if ((decoding ?? Task.FromResult(Decoded(image))).GetAwaiter().GetResult() is not { } decoded)
            return false;
        decoding = null;
        if (keepFile)
            file = image;
        else
            image.Dispose();
        (image, info, isDecoded) = (decoded, decoded.Info, true);
        return true;
    }

    /// <summary>
    /// Has texels decoded from a file that stays where it is stored, such as a bundle's, go back to it when let go,
    /// to be read and decoded again when next readied, rather than be packed: packing copies them first, on the thread
    /// that lets them go, and keeps what it packed in memory.
    /// </summary>
    internal void GoesBackTo(Func<SKData> stored)
    {
        if (isDecoded && file == null)
            this.stored ??= stored;
    }

    // Straight from the file into texels of their own, in the layout that the picture reads as. Skia's decode of the
    // picture itself goes through a copy: for a moment each picture took twice its memory, and as the views' atlases
    // are decoded together that was the most the program held while loading.
    static SKImage? Decoded(SKImage file)
    {
        using var encoded = file.EncodedData;
        if (encoded != null)
            return Whole(encoded, ForCard(file.Info));
        return file.ToRasterImage(ensurePixelData: true) is { } decoded && decoded != file ? decoded : null;
    }

    static SKImage? Reread(Func<SKData> stored, SKImageInfo info, string name, bool isReadAgain = true)
    {
        if (ReadStored(stored, name) is not { } encoded)
            return null;
        using (encoded)
            if (Whole(encoded, info) is { } whole)
                return whole;
        // Spoilt where it is stored since it was first read, as a bundle's picture read again as it is readied, it would
        // otherwise draw as nothing without a word.
        if (isReadAgain)
            ConsoleLog.Write(LogLevel.Warning, $"The picture {name} can no longer be decoded");
        return null;
    }

    /// <summary>The file of a picture read again from where it is stored; null, told, where it can no longer be read.
    /// </summary>
    static SKData? ReadStored(Func<SKData> stored, string name)
    {
        try
        {
            return stored();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            ConsoleLog.Write(LogLevel.Warning, $"The picture {name} can no longer be read: {e.Message}");
            return null;
        }
    }

    // Only a file read to its end makes a picture: Skia hands back what it could make of one that is cut short or
    // spoilt, the rest blank or garbled, which would be shown as a torn picture without a word.
    static SKImage? Whole(SKData encoded, SKImageInfo info)
    {
        using var codec = SKCodec.Create(encoded);
        using var texels = new SKBitmap();
        if (
            codec == null
            || !texels.TryAllocPixels(info)
            || codec.GetPixels(info, texels.GetPixels()) != SKCodecResult.Success
        )
            return null;
        texels.SetImmutable();
        return SKImage.FromBitmap(texels);
    }

    // Texels in the order that the graphics card keeps them go there as they are: in the system's order each one is
    // reordered on the way, which with software GL is the main thread's work in the frame that first draws them, some
    // 60-100 ms for a village's atlases. Drawn on the CPU, they stay in the order of the pixels that they are drawn on.
    static SKImageInfo ForCard(SKImageInfo info) =>
        card != null && info.ColorType == SKColorType.Bgra8888 ? info.WithColorType(SKColorType.Rgba8888) : info;

    static SKImage Blank() =>
        SKImage.FromPixelCopy(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul), new byte[4]);
}
