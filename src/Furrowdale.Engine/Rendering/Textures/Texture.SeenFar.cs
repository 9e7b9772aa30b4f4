using Furrowdale.Engine.Device;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// Pictures of the interface that every drawing since they last came showed far, brought back at half their texels.
public sealed partial class Texture
{
    /// <summary>
    /// The most screen pixels to a texel at which drawing from mipmaps reads no texel of the full picture, only of its
    /// copy at half of them and smaller: the drawing library takes its mipmaps a level further down for each halving,
    /// after a bias of half a level, so from exactly a half on; a hundredth less leaves room for its rounding.
    /// </summary>
    internal const float FarScale = 0.49f;

    // The most screen pixels to a texel that the interface drew it at since its texels last came; NaN while it has not
    // been drawn, infinity once it was drawn otherwise than from mipmaps (sliced, tiled, on a particle).
    float mostSeenScale = float.NaN;

    // Whether, when readied again, it comes back as its copy at half the texels, straight from its file.
    bool comesBackFar;

    // That copy, as the first of its mipmaps has it: the interface draws it wherever it draws the picture far.
    SKImage? farCopy;
    Task<SKImage?>? decodingFarCopy;

    /// <summary>The bytes of texels that it holds in memory: its full ones, or its copy at half of them.</summary>
    internal long HeldBytes => image != null && isDecoded ? info.BytesSize64 : farCopy?.Info.BytesSize64 ?? 0;

    /// <summary>
    /// The image for the interface to draw a part of the picture with, from mipmaps, at some screen pixels to a texel,
    /// and the part of that image to draw. Where it has come back as its copy at half the texels, that is drawn far;
    /// seen nearer, the full texels are decoded then and there. What it was seen at decides how it comes back next time.
    /// </summary>
    internal SKImage ToDrawSeen(in SKSamplingOptions sampling, float scale, ref SKRect source)
    {
        TakeFarCopy();
        var seen = float.IsNaN(mostSeenScale) ? scale : Math.Max(mostSeenScale, scale);
        if (farCopy != null && scale <= FarScale && (image == null || !isDecoded))
        {
            (isWanted, drawnIn, mostSeenScale) = (true, framesDrawn, seen);
            source = new(source.Left / 2, source.Top / 2, source.Right / 2, source.Bottom / 2);
            return farCopy;
        }
        var drawn = ToDraw(sampling);
        mostSeenScale = seen;
        return drawn;
    }

    // As its texels are let go: it comes back far if all that drew it since they came drew it far.
    void LearnHowSeen()
    {
        if (float.IsNaN(mostSeenScale))
            return;
        comesBackFar =
            mostSeenScale <= FarScale
            && goesWhenUndrawn
            && card == null
            && (stored != null || file != null || farCopy != null)
            && HalvesExactly(info);
        mostSeenScale = float.NaN;
    }

    /// <summary>
    /// Whether a picture of these texels has a copy at half of them made by <see cref="HalveRow"/>, texel for texel
    /// as the first of its mipmaps: large enough to be worth it, of even sides, and of four channels of a byte each.
    /// </summary>
    static bool HalvesExactly(SKImageInfo texels) =>
        texels.Width >= LeastHalved
        && texels.Height >= LeastHalved
        && texels.Width % 2 == 0
        && texels.Height % 2 == 0
        && texels.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888
        && texels.AlphaType is SKAlphaType.Premul or SKAlphaType.Opaque;

    // Readied while it comes back far: its copy is decoded on another thread, and taken in once that has ended.
    Task? PrepareFarCopy()
    {
        if (!comesBackFar || card != null || farCopy != null)
            return null;
        if (decodingFarCopy is { IsCompleted: true })
        {
            TakeFarCopy();
            return farCopy != null ? Task.CompletedTask : null;
        }
        if (decodingFarCopy != null)
            return decodingFarCopy;
        // The bytes of a file held in memory are taken here: the picture may be disposed while they are read.
        var held = stored == null ? image?.EncodedData : null;
        if (stored == null && held == null)
            return null;
        var read = stored ?? (() => held!);
        var layout = info;
        return decodingFarCopy = OffTheMainThread(
            $"decode {Name} at half",
            () => WithSmallerCopies(FarCopyOf(read, layout, Name), shownSmaller: true),
            () =>
            {
                TakeFarCopy();
                TakeCameBack();
            },
            afterDrawing: true
        );
    }

    // A copy that cannot be made leaves the picture to come back whole, as it did before.
    void TakeFarCopy()
    {
        if (decodingFarCopy is not { IsCompleted: true } done)
            return;
        decodingFarCopy = null;
        var copy = done.IsCompletedSuccessfully ? done.Result : null;
        if (IsDisposed || !isWanted || farCopy != null)
            copy?.Dispose();
        else if (copy == null)
            comesBackFar = false;
        else
            farCopy = copy;
    }

    void DropFarCopy()
    {
        if (decodingFarCopy is { } decodingNow)
        {
            decodingFarCopy = null;
            decodingNow.ContinueWith(done => done.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
        farCopy?.Dispose();
        farCopy = null;
    }

    /// <summary>
    /// Decodes a file a pair of rows at a time straight into its copy at half the texels a side, so that its full
    /// texels are never in memory at once: each texel of the copy is the mean of the four under it, rounded down in
    /// each channel, as the drawing library makes the first of a picture's mipmaps, so that drawn far it shows the
    /// same pixels as the full picture drawn there. Null if the file cannot be read whole.
    /// </summary>
    internal static SKImage? FarCopyOf(Func<SKData> read, SKImageInfo full, string name = "")
    {
        if (ReadStored(read, name) is not { } encoded)
            return null;
        using (encoded)
        using (var codec = SKCodec.Create(encoded))
        {
            if (codec == null)
                return null;
            var layout = full.WithSize(full.Width / 2, full.Height / 2);
            using var copy = new SKBitmap();
            if (!copy.TryAllocPixels(layout))
                return null;
            bool made;
            if (codec.StartScanlineDecode(full) == SKCodecResult.Success)
                made = HalveRows(codec, full, copy);
            else
            {
                // A file that cannot be read a row at a time, as an interlaced one, is decoded whole for a moment.
                using var whole = Whole(encoded, full);
                made = whole != null && HalveWhole(whole, copy);
            }
            if (!made)
                return null;
            copy.SetImmutable();
            return SKImage.FromBitmap(copy);
        }
    }

    static unsafe bool HalveRows(SKCodec codec, SKImageInfo full, SKBitmap copy)
    {
        var pair = full.WithSize(full.Width, 2);
        using var rows = new SKBitmap();
        if (!rows.TryAllocPixels(pair))
            return false;
        var from = (byte*)rows.GetPixels();
        var to = (byte*)copy.GetPixels();
        for (var row = 0; row < copy.Height; row++)
        {
            if (codec.GetScanlines(rows.GetPixels(), 2, rows.RowBytes) != 2)
                return false;
            HalveRow((uint*)from, (uint*)(from + rows.RowBytes), (uint*)(to + row * copy.RowBytes), copy.Width);
        }
        return true;
    }

    static unsafe bool HalveWhole(SKImage whole, SKBitmap copy)
    {
        using var pixels = whole.PeekPixels();
        if (pixels == null)
            return false;
        var from = (byte*)pixels.GetPixels();
        var to = (byte*)copy.GetPixels();
        for (var row = 0; row < copy.Height; row++)
        {
            var top = from + 2 * row * pixels.RowBytes;
            HalveRow((uint*)top, (uint*)(top + pixels.RowBytes), (uint*)(to + row * copy.RowBytes), copy.Width);
        }
        return true;
    }

    // Each channel of the four texels summed in a lane of 16 bits, two channels in a word, then shifted down by two.
    static unsafe void HalveRow(uint* top, uint* bottom, uint* into, int width)
    {
        const uint Lanes = 0x00FF00FF;
        for (var x = 0; x < width; x++)
        {
            uint a = top[2 * x],
                b = top[2 * x + 1],
                c = bottom[2 * x],
                d = bottom[2 * x + 1];
            var even = (a & Lanes) + (b & Lanes) + (c & Lanes) + (d & Lanes);
            var odd = ((a >> 8) & Lanes) + ((b >> 8) & Lanes) + ((c >> 8) & Lanes) + ((d >> 8) & Lanes);
            into[x] = ((even >> 2) & Lanes) | (((odd >> 2) & Lanes) << 8);
        }
    }
}
