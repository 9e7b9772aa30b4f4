/*
 * Turns a rendered picture into PNG frames with its measurements and a convex tap outline, and
 * carries that to and from bytes for the cache. Of renders, encodes and takes the outline from the
 * first frame. ToBytes and FromBytes must agree on the order of the fields. Width, Height, the
 * offsets and the outline count units, each of which spans Density pixels of the bitmap.
 */
using Furrowdale.Content.Drawing;
using SkiaSharp;

namespace Furrowdale.Content.Packing;

/// <summary>A picture as it is cached: its frames as PNG, its place around the anchor and the outline of its body.</summary>
public sealed record DrawnPicture(
    byte[][] Frames,
    int Width,
    int Height,
    int OffsetX,
    int OffsetY,
    int Density,
    bool IsOpaque,
    Corner[] Outline
)
{
    /// <summary>Ground shadows are fainter than this, and so take no taps.</summary>
    const byte BodyAlpha = 140;

    public string Extension => ExtensionAt(Density);

    public static string ExtensionAt(int density) => density == 1 ? ".png" : $"@{density}x.png";

    public static DrawnPicture Of(Picture picture)
    {
        using var drawn = picture.Render();
        return new(
            [.. drawn.Frames.Select(Encode)],
            drawn.Width,
            drawn.Height,
            drawn.OffsetX,
            drawn.OffsetY,
            drawn.Density,
            picture.IsOpaque,
            Hull.Around(RowEnds(drawn))
        );
    }

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return data.ToArray();
    }

    /// <summary>The cached form (its key covers this code, so the form may change freely): the numbers, the outline, then each frame's PNG after its length.</summary>
    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it and closes the stream, whose ToArray still works once
        // closed.
        using (var writer = new BinaryWriter(stream))
        {
            foreach (var number in (int[])[Width, Height, OffsetX, OffsetY, Density])
                writer.Write(number);
            writer.Write(IsOpaque);
            writer.Write(Outline.Length);
            foreach (var corner in Outline)
            {
                writer.Write(corner.X);
                writer.Write(corner.Y);
            }
            writer.Write(Frames.Length);
            foreach (var frame in Frames)
            {
                writer.Write(frame.Length);
                writer.Write(frame);
            }
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Reads in exactly the order that ToBytes writes; the counts before the outline and the frames
    /// size their arrays, and each frame's length tells how many bytes to take.
    /// </summary>
    public static DrawnPicture FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        int width = reader.ReadInt32(),
            height = reader.ReadInt32(),
            offsetX = reader.ReadInt32(),
            offsetY = reader.ReadInt32(),
            density = reader.ReadInt32();
        var isOpaque = reader.ReadBoolean();
        var outline = new Corner[reader.ReadInt32()];
        for (var index = 0; index < outline.Length; index++)
            outline[index] = new(reader.ReadInt32(), reader.ReadInt32());
        var frames = new byte[reader.ReadInt32()][];
        for (var index = 0; index < frames.Length; index++)
            frames[index] = reader.ReadBytes(reader.ReadInt32());
        return new(frames, width, height, offsetX, offsetY, density, isOpaque, outline);
    }

    public void Draw(SKCanvas canvas, int frame, SKRect target)
    {
        // Frames are kept encoded, so each call decodes the PNG anew before scaling it to the
        // target.
        using var image = SKImage.FromEncodedData(Frames[frame]);
        canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    /// <summary>
    /// Finds the outermost body pixels in every third row of the first frame, as corners around the
    /// anchor. The right end is the pixel's far edge: with OffsetX -10, left 2 and right 7, the row
    /// gives corners at -8 and -2.
    /// </summary>
    static List<Corner> RowEnds(RenderedPicture drawn)
    {
        var bitmap = drawn.Frames[0];
        var pixels = bitmap.GetPixelSpan();
        List<Corner> ends = [];
        for (var y = 0; y < drawn.Height; y += 3)
        {
            // One unit row is Density bitmap rows, and a pixel is 4 bytes with alpha last: at
            // density 2, left 5 reads byte 5 * 2 * 4 + 3 = 43.
            var row = pixels.Slice(y * drawn.Density * bitmap.RowBytes, bitmap.RowBytes);
            int left = 0,
                right = drawn.Width - 1;
            while (left <= right && row[left * drawn.Density * 4 + 3] < BodyAlpha)
                left++;
            while (left <= right && row[right * drawn.Density * 4 + 3] < BodyAlpha)
                right--;
            // A row with no body pixel ends with left past right and adds nothing.
            if (left <= right)
                ends.AddRange(
                    new(drawn.OffsetX + left, drawn.OffsetY + y),
                    new(drawn.OffsetX + right + 1, drawn.OffsetY + y)
                );
        }
        return ends;
    }
}
