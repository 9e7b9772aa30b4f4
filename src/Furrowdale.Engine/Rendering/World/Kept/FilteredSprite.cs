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
        if (sixteenAtATime)
            Paint<Sixteen, Vector512<uint>>(pixels, rowBytes, within);
        else
            Paint<Eight, Vector256<uint>>(pixels, rowBytes, within);
    }

    /// <summary>
    /// Paints it at a width: the processor's, or, in the tests, sixteen pixels at a time where the processor lacks
    /// the instructions that only that width takes.
    /// </summary>
    internal void Paint<TWidth, TVector>(nint pixels, int rowBytes, SKRectI within)
        where TWidth : struct, IWidth<TVector>
        where TVector : struct
    {
        var painted = new SKRectI(
            Math.Max(Pixels.Left, within.Left),
            Math.Max(Pixels.Top, within.Top),
            Math.Min(Pixels.Right, within.Right),
            Math.Min(Pixels.Bottom, within.Bottom)
        );
        if (painted.Left < painted.Right && painted.Top < painted.Bottom)
            PaintRows<TWidth, TVector>((uint*)pixels, rowBytes / 4, painted);
    }

    // The rows and the canvas's steps along them, the same at every width; each run of as many pixels as the vectors
    // hold is painted with the same arithmetic, in the width's own instructions.
    void PaintRows<TWidth, TVector>(uint* pixels, int perRow, SKRectI painted)
        where TWidth : struct, IWidth<TVector>
        where TVector : struct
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
                    Run<TWidth, TVector>.Paint(this, row, x, at, count, leftmost, rightmost);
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

    // A run is painted by one piece of code at both widths (Run.Paint): the arithmetic of a pixel is the same whether a
    // vector holds 8 of them or 16, and only the picking of the texels, the gathers, the narrowing of the places, the
    // lanes kept and the masked loads and stores take instructions of a width's own, which its struct gives. The
    // runtime's 256- and 512-bit vectors share no public type or interface to write the rest over, so the run holds
    // each width's vector of 32-bit lanes as a type of its own, and the operations that are the same at both widths
    // are written once, below the run, each as the vector's own operator on lanes of the type named, at the width of
    // the vector it is given. The widths are structs, so the runtime compiles the run once for each; each operation
    // asks whether its vector is the 512-bit one, which the runtime answers as it compiles, and is inlined as the
    // width's instructions: the same code as the two runs written out apart that this replaced. The question stands in
    // each operation itself: asked through a property, the one call more in each took the run past what the runtime
    // inlines into one method, and it called the property 75 times and its operations one by one.

    /// <summary>What a width of painting does with instructions of its own, a pixel to each 32-bit lane.</summary>
    internal interface IWidth<TVector>
    {
        /// <summary>The pixels that one vector holds.</summary>
        static abstract int Count { get; }

        /// <summary>Bits 16 to 47 of the place of each pixel: the texel with 16 bits below it.</summary>
        static abstract TVector Places(long at, long step);

        /// <summary>All bits set in the lanes of the first pixels, as many as counted.</summary>
        static abstract TVector Kept(int count);

        /// <summary>
        /// Of the texels of two vectors, low then high, the one that each place names; the lanes past the end of a run
        /// may name places beyond them.
        /// </summary>
        static abstract TVector Pick(TVector low, TVector places, TVector high);

        /// <summary>The texel of each column of a row.</summary>
        static abstract TVector Gather(uint* row, TVector columns);

        /// <summary>
        /// The pixels of the lanes kept, and zero in the others, which are not read: past the end of a run they may lie
        /// past the end of the pixels.
        /// </summary>
        static abstract TVector MaskLoad(uint* from, TVector kept);

        /// <summary>Stores the pixels of the lanes kept alone.</summary>
        static abstract void MaskStore(uint* to, TVector kept, TVector pixels);
    }

    /// <summary>The painting of runs at a width.</summary>
    static class Run<TWidth, TVector>
        where TWidth : struct, IWidth<TVector>
        where TVector : struct
    {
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
            var mask = Create(Lanes);
            var places = TWidth.Places(at, sprite.step);
            var column = ShiftRight<int>(places, 16);
            var weightX = And(ShiftRight<int>(places, 12), Create(15));
            var left = Clamp(column, sprite.lastColumn);
            var right = Clamp(Add<int>(column, Create(1)), sprite.lastColumn);
            var above = row.Above;
            var below = row.Below;
            TVector topLeft,
                topRight,
                bottomLeft,
                bottomRight;
            if (rightmost - leftmost < 2 * TWidth.Count && leftmost + 2 * TWidth.Count <= sprite.lastColumn + 1)
            {
                // The texels of these pixels lie within two vectors of a row: two loads each, picked from.
                var (aboveLow, aboveHigh) = (Load(above + leftmost), Load(above + leftmost + TWidth.Count));
                var (belowLow, belowHigh) = (Load(below + leftmost), Load(below + leftmost + TWidth.Count));
                var (fromLeft, fromRight) = (
                    Subtract<int>(left, Create(leftmost)),
                    Subtract<int>(right, Create(leftmost))
                );
                topLeft = TWidth.Pick(aboveLow, fromLeft, aboveHigh);
                topRight = TWidth.Pick(aboveLow, fromRight, aboveHigh);
                bottomLeft = TWidth.Pick(belowLow, fromLeft, belowHigh);
                bottomRight = TWidth.Pick(belowLow, fromRight, belowHigh);
            }
            else
                (topLeft, topRight, bottomLeft, bottomRight) = (
                    TWidth.Gather(above, left),
                    TWidth.Gather(above, right),
                    TWidth.Gather(below, left),
                    TWidth.Gather(below, right)
                );
            var kept = TWidth.Kept(count);
            var any = Or(Or(topLeft, topRight), Or(bottomLeft, bottomRight));
            if (IsZero(And(any, kept)))
                return;
            // Weights in sixteenths along each side, in both halves of each pixel's 32 bits.
            var weightX16 = ShiftLeft<int>(weightX, 4);
            var both = Multiply<int>(weightX, Create(row.WeightY));
            var weightsY16 = Create(row.WeightY << 4);
            var ofTopLeft = Halves(Add<int>(Subtract<int>(Subtract<int>(Create(256), weightX16), weightsY16), both));
            var ofTopRight = Halves(Subtract<int>(weightX16, both));
            var ofBottomLeft = Halves(Subtract<int>(weightsY16, both));
            var ofBottomRight = Halves(both);
            // Blue and red, then green and alpha, each in 16 bits.
            var low = Blend(
                And(topLeft, mask),
                ofTopLeft,
                And(topRight, mask),
                ofTopRight,
                And(bottomLeft, mask),
                ofBottomLeft,
                And(bottomRight, mask),
                ofBottomRight
            );
            var high = Blend(
                ShiftRight<ushort>(topLeft, 8),
                ofTopLeft,
                ShiftRight<ushort>(topRight, 8),
                ofTopRight,
                ShiftRight<ushort>(bottomLeft, 8),
                ofBottomLeft,
                ShiftRight<ushort>(bottomRight, 8),
                ofBottomRight
            );
            if (sprite.opacity < 256)
            {
                var byOpacity = Create((ushort)sprite.opacity);
                low = ShiftRight<ushort>(Multiply<ushort>(low, byOpacity), 8);
                high = ShiftRight<ushort>(Multiply<ushort>(high, byOpacity), 8);
            }
            var colour = Or(low, ShiftLeft<ushort>(high, 8));
            // Over what is there: each channel of it times what the colour leaves, in 256ths.
            var leaves = Halves(Subtract<uint>(Create(256), ShiftRight<uint>(high, 16)));
            var to = row.Pixels + x;
            var under = TWidth.MaskLoad(to, kept);
            var underLow = ShiftRight<ushort>(Multiply<ushort>(And(under, mask), leaves), 8);
            var underHigh = AndNot(Multiply<ushort>(ShiftRight<ushort>(under, 8), leaves), mask);
            TWidth.MaskStore(to, kept, Add<byte>(colour, Or(underLow, underHigh)));

            // A weight in the low 16 bits of each lane, in both halves.
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            static TVector Halves(TVector weights) => Or(weights, ShiftLeft<uint>(weights, 16));

            // The four texels' channels in 16 bits, each times its weight, summed, in 256ths.
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            static TVector Blend(
                TVector topLeft,
                TVector ofTopLeft,
                TVector topRight,
                TVector ofTopRight,
                TVector bottomLeft,
                TVector ofBottomLeft,
                TVector bottomRight,
                TVector ofBottomRight
            )
            {
                var sum = Add<ushort>(
                    Add<ushort>(
                        Add<ushort>(Multiply<ushort>(topLeft, ofTopLeft), Multiply<ushort>(topRight, ofTopRight)),
                        Multiply<ushort>(bottomLeft, ofBottomLeft)
                    ),
                    Multiply<ushort>(bottomRight, ofBottomRight)
                );
                return ShiftRight<ushort>(sum, 8);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static TVector Create<T>(T value) =>
            typeof(TVector) == typeof(Vector512<uint>) ? Of(Vector512.Create(value)) : Of(Vector256.Create(value));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static TVector Load(uint* from) =>
            typeof(TVector) == typeof(Vector512<uint>) ? Of(Vector512.Load(from)) : Of(Vector256.Load(from));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static TVector Add<T>(TVector left, TVector right) =>
            typeof(TVector) == typeof(Vector512<uint>)
                ? Of(As512<T>(left) + As512<T>(right))
                : Of(As256<T>(left) + As256<T>(right));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static TVector Subtract<T>(TVector left, TVector right) =>
            typeof(TVector) == typeof(Vector512<uint>)
                ? Of(As512<T>(left) - As512<T>(right))
                : Of(As256<T>(left) - As256<T>(right));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static TVector Multiply<T>(TVector left, TVector right) =>
            typeof(TVector) == typeof(Vector512<uint>)
                ? Of(As512<T>(left) * As512<T>(right))
                : Of(As256<T>(left) * As256<T>(right));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static TVector ShiftLeft<T>(TVector value, int bits) =>
            typeof(TVector) == typeof(Vector512<uint>) ? Of(As512<T>(value) << bits) : Of(As256<T>(value) << bits);

        // As `>>` shifts the lane's type: in copies of the sign where it has one.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static TVector ShiftRight<T>(TVector value, int bits) =>
            typeof(TVector) == typeof(Vector512<uint>) ? Of(As512<T>(value) >> bits) : Of(As256<T>(value) >> bits);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static TVector And(TVector left, TVector right) =>
            typeof(TVector) == typeof(Vector512<uint>)
                ? Of(As512<uint>(left) & As512<uint>(right))
                : Of(As256<uint>(left) & As256<uint>(right));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static TVector Or(TVector left, TVector right) =>
            typeof(TVector) == typeof(Vector512<uint>)
                ? Of(As512<uint>(left) | As512<uint>(right))
                : Of(As256<uint>(left) | As256<uint>(right));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static TVector AndNot(TVector value, TVector not) =>
            typeof(TVector) == typeof(Vector512<uint>)
                ? Of(As512<uint>(value) & ~As512<uint>(not))
                : Of(As256<uint>(value) & ~As256<uint>(not));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static bool IsZero(TVector value) =>
            typeof(TVector) == typeof(Vector512<uint>)
                ? As512<uint>(value) == Vector512<uint>.Zero
                : As256<uint>(value) == Vector256<uint>.Zero;

        // Each column within the picture's.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static TVector Clamp(TVector columns, int lastColumn) =>
            typeof(TVector) == typeof(Vector512<uint>)
                ? Of(Vector512.Clamp(As512<int>(columns), Vector512<int>.Zero, Vector512.Create(lastColumn)))
                : Of(Vector256.Clamp(As256<int>(columns), Vector256<int>.Zero, Vector256.Create(lastColumn)));

        // The same lanes seen as lanes of another type.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector512<T> As512<T>(TVector lanes) => Unsafe.BitCast<TVector, Vector512<T>>(lanes);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector256<T> As256<T>(TVector lanes) => Unsafe.BitCast<TVector, Vector256<T>>(lanes);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static TVector Of<T>(Vector512<T> lanes) => Unsafe.BitCast<Vector512<T>, TVector>(lanes);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static TVector Of<T>(Vector256<T> lanes) => Unsafe.BitCast<Vector256<T>, TVector>(lanes);
    }

    // Sixteen pixels at a time with AVX-512: the texels picked from two vectors in one permute, the loads and stores
    // masked by lane.
    internal readonly struct Sixteen : IWidth<Vector512<uint>>
    {
        public static int Count => 16;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector512<uint> Places(long at, long step)
        {
            var first = Vector512.Create(at) + Vector512.Create(0L, 1, 2, 3, 4, 5, 6, 7) * step;
            return Vector512
                .Create(
                    Avx512F.ConvertToVector256Int32(Vector512.ShiftRightLogical(first, 16)),
                    Avx512F.ConvertToVector256Int32(Vector512.ShiftRightLogical(first + Vector512.Create(8 * step), 16))
                )
                .AsUInt32();
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector512<uint> Kept(int count) =>
            Vector512
                .GreaterThan(
                    Vector512.Create(count),
                    Vector512.Create(0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15)
                )
                .AsUInt32();

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector512<uint> Pick(Vector512<uint> low, Vector512<uint> places, Vector512<uint> high) =>
            Avx512F.PermuteVar16x32x2(low.AsInt32(), places.AsInt32(), high.AsInt32()).AsUInt32();

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector512<uint> Gather(uint* row, Vector512<uint> columns) =>
            Vector512.Create(
                Avx2.GatherVector256(row, columns.GetLower().AsInt32(), 4),
                Avx2.GatherVector256(row, columns.GetUpper().AsInt32(), 4)
            );

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector512<uint> MaskLoad(uint* from, Vector512<uint> kept) =>
            Avx512F.MaskLoad(from, kept, Vector512<uint>.Zero);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void MaskStore(uint* to, Vector512<uint> kept, Vector512<uint> pixels) =>
            Avx512F.MaskStore(to, kept, pixels);
    }

    // Eight pixels at a time with AVX2 alone: the 64-bit places narrowed, the texels picked from a window of sixteen,
    // from both its halves by two permutes and a blend, and the loads and stores masked by lane.
    readonly struct Eight : IWidth<Vector256<uint>>
    {
        public static int Count => 8;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector256<uint> Places(long at, long step)
        {
            var first = Vector256.Create(at) + Vector256.Create(0L, 1, 2, 3) * step;
            return Vector256
                .Narrow(
                    Vector256.ShiftRightLogical(first, 16),
                    Vector256.ShiftRightLogical(first + Vector256.Create(4 * step), 16)
                )
                .AsUInt32();
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector256<uint> Kept(int count) =>
            Vector256.GreaterThan(Vector256.Create(count), Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7)).AsUInt32();

        // Picked from both halves, and the one kept that the place's fourth bit, moved to the sign, chooses.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector256<uint> Pick(Vector256<uint> low, Vector256<uint> places, Vector256<uint> high) =>
            Avx.BlendVariable(
                    Avx2.PermuteVar8x32(low, places).AsSingle(),
                    Avx2.PermuteVar8x32(high, places).AsSingle(),
                    Vector256.ShiftLeft(places, 28).AsSingle()
                )
                .AsUInt32();

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector256<uint> Gather(uint* row, Vector256<uint> columns) =>
            Avx2.GatherVector256(row, columns.AsInt32(), 4);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector256<uint> MaskLoad(uint* from, Vector256<uint> kept) => Avx2.MaskLoad(from, kept);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void MaskStore(uint* to, Vector256<uint> kept, Vector256<uint> pixels) =>
            Avx2.MaskStore(to, kept, pixels);
    }

    /// <summary>Where the pixels of a picture in memory lie.</summary>
    public readonly record struct Texels(nint Address, int RowBytes, int Width, int Height);

    /// <summary>A space on the screen that the canvas draws in, scaled and moved from the screen's own.</summary>
    public readonly record struct Space(float ScaleX, float ScaleY, float MoveX, float MoveY)
    {
        public static Space Screen => new(1, 1, 0, 0);
    }
}
