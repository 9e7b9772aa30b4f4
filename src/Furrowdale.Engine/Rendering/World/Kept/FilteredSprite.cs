using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>
/// A scaled sprite painted with plain filtering straight into pixels in memory, pixel for pixel as the canvas paints
/// it across the whole screen, but from whatever column an area begins at. The canvas works out where each pixel of a
/// row falls in the picture by steps from the left of what it paints, mapped afresh every <see cref="Steps"/> pixels,
/// so a sprite that an area cuts on its left comes out otherwise there unless it is painted from its own left; here
/// the steps are counted from where a drawing of the whole screen begins them, wherever the painting begins. Only an
/// upright sprite of a picture in memory, mirrored or not, drawn with at most an opacity, over pixels of the same
/// layout.
/// </summary>
readonly unsafe struct FilteredSprite
{
    // The canvas's steps along a row, each mapped afresh from the pixel that begins it: its buffer of texel places.
    const int Steps = 127;

    const uint Lanes = 0x00FF00FF;

    readonly uint* texels;
    readonly int texelsPerRow;
    readonly int lastColumn;
    readonly int lastRow;

    /// <summary>The pixels that it covers, as the canvas rounds its rectangle.</summary>
    public readonly SKRectI Pixels;

    // Where a drawing of the whole screen begins each row of it.
    readonly int rowStart;
    readonly float stepX;
    readonly float startX;
    readonly float stepY;
    readonly float startY;

    // A step along a row in the picture, with 32 bits below the texel.
    readonly long step;
    readonly int opacity;

    // The processor is asked once, as the type is first used. The precompiled images are made for processors without
    // AVX2, and where the processor has it, the runtime compiles afresh every method whose code asks for it, as quick
    // code at first: asked within the tests of each sprite (TryMake, WorldCanvas.DrawsExactly) and of each frame
    // (WorldPicture), the question made those quick code until the runtime recompiled them.

    /// <summary>
    /// Whether the processor has what painting these needs, AVX2 at least; without it, the canvas paints them.
    /// </summary>
    public static bool IsSupported { get; } = Avx2.IsSupported;

    FilteredSprite(in Texels picture, SKRect source, SKRect target, in Space space, byte alpha, SKRect pixels)
    {
        texels = (uint*)picture.Address;
        (texelsPerRow, lastColumn, lastRow) = (picture.RowBytes / 4, picture.Width - 1, picture.Height - 1);
        Pixels = new(Round(pixels.Left), Round(pixels.Top), Round(pixels.Right), Round(pixels.Bottom));
        rowStart = Math.Max(Pixels.Left, 0);
        // The canvas's matrix from the picture to the screen, the space's after the target's, and its inverse, in the
        // same steps of single precision.
        var (scaleX, scaleY) = (target.Width / source.Width, target.Height / source.Height);
        var (moveX, moveY) = (target.Left - source.Left * scaleX, target.Top - source.Top * scaleY);
        (scaleX, scaleY, moveX, moveY) = (
            space.ScaleX * scaleX,
            space.ScaleY * scaleY,
            space.ScaleX * moveX + space.MoveX,
            space.ScaleY * moveY + space.MoveY
        );
        (stepX, stepY) = (1f / scaleX, 1f / scaleY);
        (startX, startY) = (-moveX * stepX, -moveY * stepY);
        step = (long)(stepX * 65536f * 65536f);
        opacity = alpha + 1;
    }

    /// <summary>
    /// Makes one where the canvas would paint the sprite as this does, drawn into a target in a space: a picture of
    /// 32-bit premultiplied pixels wholly holding the source, a scale other than one along both sides (a picture
    /// drawn at its own size is put down without filtering), upright on the screen, and a size that the canvas's
    /// fixed-point steps can take.
    /// </summary>
    public static bool TryMake(
        in Texels picture,
        SKRect source,
        SKRect target,
        in Space space,
        byte alpha,
        out FilteredSprite sprite
    )
    {
        sprite = default;
        if (
            !IsSupported
            || source.Left < 0
            || source.Top < 0
            || source.Right > picture.Width
            || source.Bottom > picture.Height
            || source.Width <= 0
            || source.Height <= 0
            || picture.Width > 1 << 14
            || picture.Height > 1 << 14
            || space.ScaleY <= 0
            || space.ScaleX == 0
        )
            return false;
        var (scaleX, scaleY) = (
            Math.Abs(space.ScaleX * target.Width / source.Width),
            space.ScaleY * target.Height / source.Height
        );
        if (scaleX is < 1f / 64 or > 64 || scaleY is < 1f / 64 or > 64)
            return false;
        if (Math.Abs(scaleX - 1) < 1f / 256 || Math.Abs(scaleY - 1) < 1f / 256)
            return false;
        // Where the canvas puts the target: each corner through the space.
        var (left, right) = (target.Left * space.ScaleX + space.MoveX, target.Right * space.ScaleX + space.MoveX);
        var (top, bottom) = (target.Top * space.ScaleY + space.MoveY, target.Bottom * space.ScaleY + space.MoveY);
        var pixels = new SKRect(Math.Min(left, right), top, Math.Max(left, right), bottom);
        if (Math.Abs(pixels.Left) > 1 << 15 || Math.Abs(pixels.Right) > 1 << 15)
            return false;
        if (Math.Abs(pixels.Top) > 1 << 15 || Math.Abs(pixels.Bottom) > 1 << 15)
            return false;
        sprite = new(picture, source, target, space, alpha, pixels);
        return true;
    }

    static int Round(float value) => (int)MathF.Floor(value + 0.5f);

    /// <summary>Whether the processor paints these 16 pixels at a time, with AVX-512, rather than 8.</summary>
    internal static bool SixteenAtATime { get; } = Avx512F.IsSupported && Avx512BW.IsSupported;

    static int isCompiledAhead;

    /// <summary>
    /// Has a worker paint one small sprite, once, after the frame under way, so that the processor's width of painting
    /// is compiled there (see below) rather than on a drawing thread in the frame that first paints a sprite straight:
    /// in the large village drawn on the processor, the first frame of the first zoom, where the compiling took 4.5
    /// and 15 ms of frames of 21 and 41 ms.
    /// </summary>
    public static void CompileAhead()
    {
        if (IsSupported && Interlocked.Exchange(ref isCompiledAhead, 1) == 0)
            AfterDrawing.Run(PaintOne).Forget();
    }

    static bool PaintOne()
    {
        var texels = stackalloc uint[] { 0xFF204060, 0x80102030, 0x00000000, 0xFFFFFFFF };
        var pixels = stackalloc uint[16 * 4];
        if (TryMake(new((nint)texels, 2 * 4, 2, 2), new(0, 0, 2, 2), new(0, 0, 3, 3), Space.Screen, 255, out var one))
            one.Paint((nint)pixels, 16 * 4, new(0, 0, 16, 4));
        return true;
    }

    /// <summary>Paints it over pixels laid out as the screen's, within some of them.</summary>
    public void Paint(nint pixels, int rowBytes, SKRectI within) => Paint(pixels, rowBytes, within, SixteenAtATime);

    /// <summary>Paints it 16 pixels at a time or 8, so that a processor that has both has each tested.</summary>
    internal void Paint(nint pixels, int rowBytes, SKRectI within, bool sixteenAtATime)
    {
        var painted = new SKRectI(
            Math.Max(Pixels.Left, within.Left),
            Math.Max(Pixels.Top, within.Top),
            Math.Min(Pixels.Right, within.Right),
            Math.Min(Pixels.Bottom, within.Bottom)
        );
        if (painted.Left >= painted.Right || painted.Top >= painted.Bottom)
            return;
        if (sixteenAtATime)
            Paint<Sixteen>((uint*)pixels, rowBytes / 4, painted);
        else
            Paint<Eight>((uint*)pixels, rowBytes / 4, painted);
    }

    // The rows and the canvas's steps along them, the same at every width; each run of as many pixels as the vectors
    // hold is painted by the width's own instructions, with the same arithmetic.
    void Paint<TWidth>(uint* pixels, int perRow, SKRectI painted)
        where TWidth : struct, IWidth
    {
        for (var y = painted.Top; y < painted.Bottom; y++)
        {
            // Rows are mapped afresh, each from its middle, in fixed point with 16 bits below the texel, less half a
            // texel so that the whole part is the first of the two texels that the pixel falls between.
            var atY = (int)(((y + 0.5f) * stepY + startY) * 65536f) - 0x8000;
            var (texelRow, weightY) = (atY >> 16, (atY >> 12) & 15);
            var row = new Row(
                texels + Math.Clamp(texelRow, 0, lastRow) * texelsPerRow,
                texels + Math.Clamp(texelRow + 1, 0, lastRow) * texelsPerRow,
                weightY,
                pixels + (long)y * perRow
            );
            var x = painted.Left;
            var stepStart = rowStart + (x - rowStart) / Steps * Steps;
            while (x < painted.Right)
            {
                var at = (long)(((stepStart + 0.5f) * stepX + startX) * 65536f * 65536f) - (1L << 31);
                at += (x - stepStart) * step;
                var end = Math.Min(painted.Right, stepStart + Steps);
                for (; x < end; x += TWidth.Count, at += TWidth.Count * step)
                {
                    var count = Math.Min(TWidth.Count, end - x);
                    // The texels of the first and the last pixel: the other way round where the sprite is mirrored.
                    var (firstColumn, lastOne) = ((int)(at >> 16) >> 16, (int)((at + (count - 1) * step) >> 16) >> 16);
                    var leftmost = Math.Clamp(Math.Min(firstColumn, lastOne), 0, lastColumn);
                    var rightmost = Math.Clamp(Math.Max(firstColumn, lastOne) + 1, 0, lastColumn);
                    TWidth.Paint(this, row, x, at, count, leftmost, rightmost);
                }
                x = end;
                stepStart += Steps;
            }
        }
    }

    /// <summary>A row of the screen being painted and the two rows of texels that it falls between.</summary>
    readonly struct Row(uint* above, uint* below, int weightY, uint* pixels)
    {
        public readonly uint* Above = above;
        public readonly uint* Below = below;
        public readonly int WeightY = weightY;
        public readonly uint* Pixels = pixels;
    }

    /// <summary>The pixels that one vector holds, painted with the instructions of its width.</summary>
    interface IWidth
    {
        static abstract int Count { get; }

        /// <summary>
        /// Paints as many pixels of a row as a vector holds, or fewer at the end of a step, from a place in the picture
        /// with 32 bits below the texel, whose texels lie from one column to another.
        /// </summary>
        /// <remarks>
        /// Each width's is compiled optimised at its first call, for the processor it runs on: the precompiled images
        /// cannot hold it (nor anything that passes a 256-bit vector), and the runtime does not inline it, so as quick
        /// code it painted the first frames that paint sprites straight, those of the first windows' openings among
        /// them, at a fraction of its speed until it was recompiled, which the runtime begins only once nothing new has
        /// been compiled for a while: `settings`, the first window that the bench's routes open, took 125 ms of all
        /// threads' processor in its first opening against 49 (see the `window-open` budget).
        /// </remarks>
        static abstract void Paint(
            in FilteredSprite sprite,
            in Row row,
            int x,
            long at,
            int count,
            int leftmost,
            int rightmost
        );
    }

    // Sixteen pixels at a time with AVX-512: the texels picked from two tables of sixteen in one permute, the loads and
    // stores masked by lane.
    readonly struct Sixteen : IWidth
    {
        public static int Count => 16;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Paint(
            in FilteredSprite sprite,
            in Row row,
            int x,
            long at,
            int count,
            int leftmost,
            int rightmost
        )
        {
            var step = sprite.step;
            var lastColumns = Vector512.Create(sprite.lastColumn);
            var fifteen = Vector512.Create(15);
            var mask = Vector512.Create(Lanes);
            var first = Vector512.Create(at) + Vector512.Create(0L, 1, 2, 3, 4, 5, 6, 7) * step;
            // Bits 16 to 47 of each place: the texel with 16 bits below it.
            var places = Vector512.Create(
                Avx512F.ConvertToVector256Int32(Vector512.ShiftRightLogical(first, 16)),
                Avx512F.ConvertToVector256Int32(Vector512.ShiftRightLogical(first + Vector512.Create(8 * step), 16))
            );
            var column = Vector512.ShiftRightArithmetic(places, 16);
            var weightX = Vector512.ShiftRightArithmetic(places, 12) & fifteen;
            var left = Vector512.Min(Vector512.Max(column, Vector512<int>.Zero), lastColumns);
            var right = Vector512.Min(Vector512.Max(column + Vector512<int>.One, Vector512<int>.Zero), lastColumns);
            var above = row.Above;
            var below = row.Below;
            Vector512<uint> topLeft,
                topRight,
                bottomLeft,
                bottomRight;
            if (rightmost - leftmost < 32 && leftmost + 32 <= sprite.lastColumn + 1)
            {
                // The texels of these pixels lie within 32 of a row: two loads each, picked from.
                var (aboveLow, aboveHigh) = Load(above + leftmost);
                var (belowLow, belowHigh) = Load(below + leftmost);
                var (fromLeft, fromRight) = (left - Vector512.Create(leftmost), right - Vector512.Create(leftmost));
                topLeft = Avx512F.PermuteVar16x32x2(aboveLow, fromLeft, aboveHigh).AsUInt32();
                topRight = Avx512F.PermuteVar16x32x2(aboveLow, fromRight, aboveHigh).AsUInt32();
                bottomLeft = Avx512F.PermuteVar16x32x2(belowLow, fromLeft, belowHigh).AsUInt32();
                bottomRight = Avx512F.PermuteVar16x32x2(belowLow, fromRight, belowHigh).AsUInt32();
            }
            else
                (topLeft, topRight, bottomLeft, bottomRight) = (
                    Gather(above, left),
                    Gather(above, right),
                    Gather(below, left),
                    Gather(below, right)
                );
            var kept = Vector512
                .GreaterThan(
                    Vector512.Create(count),
                    Vector512.Create(0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15)
                )
                .AsUInt32();
            if (((topLeft | topRight | bottomLeft | bottomRight) & kept) == Vector512<uint>.Zero)
                return;
            // Weights in sixteenths along each side, in both halves of each pixel's 32 bits.
            var weightX16 = Vector512.ShiftLeft(weightX, 4);
            var both = weightX * Vector512.Create(row.WeightY);
            var weightsY16 = Vector512.Create(row.WeightY << 4);
            var ofTopLeft = Halves(Vector512.Create(256) - weightX16 - weightsY16 + both);
            var ofTopRight = Halves(weightX16 - both);
            var ofBottomLeft = Halves(weightsY16 - both);
            var ofBottomRight = Halves(both);
            // Blue and red, then green and alpha, each in 16 bits.
            var low =
                (topLeft & mask).AsUInt16() * ofTopLeft
                + (topRight & mask).AsUInt16() * ofTopRight
                + (bottomLeft & mask).AsUInt16() * ofBottomLeft
                + (bottomRight & mask).AsUInt16() * ofBottomRight;
            var high =
                Vector512.ShiftRightLogical(topLeft.AsUInt16(), 8) * ofTopLeft
                + Vector512.ShiftRightLogical(topRight.AsUInt16(), 8) * ofTopRight
                + Vector512.ShiftRightLogical(bottomLeft.AsUInt16(), 8) * ofBottomLeft
                + Vector512.ShiftRightLogical(bottomRight.AsUInt16(), 8) * ofBottomRight;
            low = Vector512.ShiftRightLogical(low, 8);
            high = Vector512.ShiftRightLogical(high, 8);
            if (sprite.opacity < 256)
            {
                var byOpacity = Vector512.Create((ushort)sprite.opacity);
                low = Vector512.ShiftRightLogical(low * byOpacity, 8);
                high = Vector512.ShiftRightLogical(high * byOpacity, 8);
            }
            var colour = (low | Vector512.ShiftLeft(high, 8)).AsByte();
            // Over what is there: each channel of it times what the colour leaves, in 256ths.
            var leaves = Halves((Vector512.Create(256u) - Vector512.ShiftRightLogical(high.AsUInt32(), 16)).AsInt32());
            var to = row.Pixels + x;
            var under = Avx512F.MaskLoad(to, kept, Vector512<uint>.Zero);
            var underLow = Vector512.ShiftRightLogical((under & mask).AsUInt16() * leaves, 8).AsUInt32();
            var underHigh = (Vector512.ShiftRightLogical(under.AsUInt16(), 8) * leaves).AsUInt32() & ~mask;
            Avx512F.MaskStore(to, kept, (colour + (underLow | underHigh).AsByte()).AsUInt32());
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static (Vector512<int>, Vector512<int>) Load(uint* from) =>
            (Vector512.Load(from).AsInt32(), Vector512.Load(from + 16).AsInt32());

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector512<ushort> Halves(Vector512<int> weights) =>
            (weights | Vector512.ShiftLeft(weights, 16)).AsUInt16();

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector512<uint> Gather(uint* row, Vector512<int> columns) =>
            Vector512
                .Create(
                    Avx2.GatherVector256((int*)row, columns.GetLower(), 4),
                    Avx2.GatherVector256((int*)row, columns.GetUpper(), 4)
                )
                .AsUInt32();
    }

    // Eight pixels at a time with AVX2 alone, with the same arithmetic: the 64-bit places narrowed, the texels picked
    // from a window of sixteen, from both its halves by two permutes and a blend, and the loads and stores masked by
    // lane.
    readonly struct Eight : IWidth
    {
        public static int Count => 8;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Paint(
            in FilteredSprite sprite,
            in Row row,
            int x,
            long at,
            int count,
            int leftmost,
            int rightmost
        )
        {
            var step = sprite.step;
            var lastColumns = Vector256.Create(sprite.lastColumn);
            var fifteen = Vector256.Create(15);
            var mask = Vector256.Create(Lanes);
            var first = Vector256.Create(at) + Vector256.Create(0L, 1, 2, 3) * step;
            // Bits 16 to 47 of each place: the texel with 16 bits below it.
            var places = Vector256.Narrow(
                Vector256.ShiftRightLogical(first, 16),
                Vector256.ShiftRightLogical(first + Vector256.Create(4 * step), 16)
            );
            var column = Vector256.ShiftRightArithmetic(places, 16);
            var weightX = Vector256.ShiftRightArithmetic(places, 12) & fifteen;
            var left = Vector256.Min(Vector256.Max(column, Vector256<int>.Zero), lastColumns);
            var right = Vector256.Min(Vector256.Max(column + Vector256<int>.One, Vector256<int>.Zero), lastColumns);
            var above = row.Above;
            var below = row.Below;
            Vector256<uint> topLeft,
                topRight,
                bottomLeft,
                bottomRight;
            if (rightmost - leftmost < 16 && leftmost + 16 <= sprite.lastColumn + 1)
            {
                // The texels of these pixels lie within 16 of a row: two loads each, picked from.
                var (aboveLow, aboveHigh) = Load(above + leftmost);
                var (belowLow, belowHigh) = Load(below + leftmost);
                var (fromLeft, fromRight) = (left - Vector256.Create(leftmost), right - Vector256.Create(leftmost));
                topLeft = Pick(aboveLow, fromLeft, aboveHigh);
                topRight = Pick(aboveLow, fromRight, aboveHigh);
                bottomLeft = Pick(belowLow, fromLeft, belowHigh);
                bottomRight = Pick(belowLow, fromRight, belowHigh);
            }
            else
                (topLeft, topRight, bottomLeft, bottomRight) = (
                    Gather(above, left),
                    Gather(above, right),
                    Gather(below, left),
                    Gather(below, right)
                );
            var kept = Vector256
                .GreaterThan(Vector256.Create(count), Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7))
                .AsUInt32();
            if (((topLeft | topRight | bottomLeft | bottomRight) & kept) == Vector256<uint>.Zero)
                return;
            // Weights in sixteenths along each side, in both halves of each pixel's 32 bits.
            var weightX16 = Vector256.ShiftLeft(weightX, 4);
            var both = weightX * Vector256.Create(row.WeightY);
            var weightsY16 = Vector256.Create(row.WeightY << 4);
            var ofTopLeft = Halves(Vector256.Create(256) - weightX16 - weightsY16 + both);
            var ofTopRight = Halves(weightX16 - both);
            var ofBottomLeft = Halves(weightsY16 - both);
            var ofBottomRight = Halves(both);
            // Blue and red, then green and alpha, each in 16 bits.
            var low =
                (topLeft & mask).AsUInt16() * ofTopLeft
                + (topRight & mask).AsUInt16() * ofTopRight
                + (bottomLeft & mask).AsUInt16() * ofBottomLeft
                + (bottomRight & mask).AsUInt16() * ofBottomRight;
            var high =
                Vector256.ShiftRightLogical(topLeft.AsUInt16(), 8) * ofTopLeft
                + Vector256.ShiftRightLogical(topRight.AsUInt16(), 8) * ofTopRight
                + Vector256.ShiftRightLogical(bottomLeft.AsUInt16(), 8) * ofBottomLeft
                + Vector256.ShiftRightLogical(bottomRight.AsUInt16(), 8) * ofBottomRight;
            low = Vector256.ShiftRightLogical(low, 8);
            high = Vector256.ShiftRightLogical(high, 8);
            if (sprite.opacity < 256)
            {
                var byOpacity = Vector256.Create((ushort)sprite.opacity);
                low = Vector256.ShiftRightLogical(low * byOpacity, 8);
                high = Vector256.ShiftRightLogical(high * byOpacity, 8);
            }
            var colour = (low | Vector256.ShiftLeft(high, 8)).AsByte();
            // Over what is there: each channel of it times what the colour leaves, in 256ths.
            var leaves = Halves((Vector256.Create(256u) - Vector256.ShiftRightLogical(high.AsUInt32(), 16)).AsInt32());
            var to = row.Pixels + x;
            var under = Avx2.MaskLoad(to, kept);
            var underLow = Vector256.ShiftRightLogical((under & mask).AsUInt16() * leaves, 8).AsUInt32();
            var underHigh = (Vector256.ShiftRightLogical(under.AsUInt16(), 8) * leaves).AsUInt32() & ~mask;
            Avx2.MaskStore(to, kept, (colour + (underLow | underHigh).AsByte()).AsUInt32());
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static (Vector256<uint>, Vector256<uint>) Load(uint* from) => (Vector256.Load(from), Vector256.Load(from + 8));

        // The texel of each of sixteen that a place names: picked from both halves, and the one kept that the place's
        // fourth bit, moved to the sign, chooses.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector256<uint> Pick(Vector256<uint> low, Vector256<int> places, Vector256<uint> high) =>
            Avx.BlendVariable(
                    Avx2.PermuteVar8x32(low, places.AsUInt32()).AsSingle(),
                    Avx2.PermuteVar8x32(high, places.AsUInt32()).AsSingle(),
                    Vector256.ShiftLeft(places, 28).AsSingle()
                )
                .AsUInt32();

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector256<ushort> Halves(Vector256<int> weights) =>
            (weights | Vector256.ShiftLeft(weights, 16)).AsUInt16();

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector256<uint> Gather(uint* row, Vector256<int> columns) => Avx2.GatherVector256(row, columns, 4);
    }

    /// <summary>Where the pixels of a picture in memory lie.</summary>
    public readonly record struct Texels(nint Address, int RowBytes, int Width, int Height);

    /// <summary>A space on the screen that the canvas draws in, scaled and moved from the screen's own.</summary>
    public readonly record struct Space(float ScaleX, float ScaleY, float MoveX, float MoveY)
    {
        public static Space Screen => new(1, 1, 0, 0);
    }
}
