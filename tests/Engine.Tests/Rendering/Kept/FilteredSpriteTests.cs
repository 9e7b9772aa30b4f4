using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Furrowdale.Engine.Rendering;
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>
/// A sprite painted straight into the pixels must come out as the canvas draws it across the whole screen, mirrored
/// or not, from whatever column an area begins at.
/// </summary>
public sealed unsafe partial class FilteredSpriteTests
{
    const int Width = 1400;
    const int Height = 20;

    static readonly SKImageInfo Layout = new(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    [Theory]
    [InlineData(1, SKAlphaType.Premul)]
    [InlineData(2, SKAlphaType.Premul)]
    [InlineData(3, SKAlphaType.Premul)]
    [InlineData(4, SKAlphaType.Premul)]
    [InlineData(5, SKAlphaType.Opaque)]
    [InlineData(6, SKAlphaType.Opaque)]
    public void ASpriteCutAnywhereComesOutAsTheCanvasDrawsItWhole(int seed, SKAlphaType alphaType)
    {
        Assert.SkipUnless(FilteredSprite.IsSupported, "The processor cannot paint sprites straight.");
        var random = new Random(seed);
        for (var round = 0; round < 300; round++)
        {
            // Pictures up to an atlas's width, so that rows run over many of the canvas's steps.
            var (picture, texels) = Picture(random, random.Next(8, 2048), random.Next(4, 30), alphaType);
            using var _ = picture;
            var source = Source(random, picture);
            float scale = random.Next(4) switch
            {
                0 => 0.54f,
                1 => 0.3f + 0.6f * random.NextSingle(),
                2 => 1.05f + random.NextSingle(),
                _ => 2,
            };
            if (random.Next(4) == 0)
                scale = 3 + 10 * random.NextSingle();
            // Stretched, each side at a scale of its own: drawn as short as a twentieth of its height, the canvas still
            // filters plainly what is near enough along its rows.
            var scaleY = random.Next(4) switch
            {
                0 => 0.05f + 0.4f * random.NextSingle(),
                1 => 3 + 40 * random.NextSingle(),
                _ => scale,
            };
            var left = random.NextSingle() * Width - 100;
            var top = random.NextSingle() * Height - 8;
            // On the screen, or mirrored in a space of its own, drawn about its pivot as a mirrored sprite is.
            var space = random.Next(3) == 0 ? new(-scale, scaleY, left, top) : FilteredSprite.Space.Screen;
            var target =
                space == FilteredSprite.Space.Screen
                    ? new SKRect(left, top, left + source.Width * scale, top + source.Height * scaleY)
                    : new SKRect(-source.Width * 0.4f, -source.Height, source.Width * 0.6f, 0);
            var alpha = (byte)(random.Next(3) == 0 ? random.Next(256) : 255);
            var under = Pixels(random);
            var within = new SKRectI(random.Next(Width), random.Next(Height / 2), Width, Height);

            AssertPaintedAsTheCanvas(picture, texels, source, target, space, alpha, under, within, $"round {round}");
        }
    }

    // Eight pixels at a time meet the ends of the canvas's steps, the right of what is painted and the right of the
    // picture at other places than sixteen do: pictures about as wide as the texels one run of them picks from.
    [Theory]
    [InlineData(8, 0.54f)]
    [InlineData(15, 0.54f)]
    [InlineData(16, 0.54f)]
    [InlineData(17, 0.54f)]
    [InlineData(24, 0.54f)]
    [InlineData(31, 0.9f)]
    [InlineData(33, 0.54f)]
    [InlineData(16, 2)]
    [InlineData(17, 1.5f)]
    [InlineData(40, 0.3f)]
    [InlineData(9, 60)]
    public void RunsOfEightThatMeetAnEdgeComeOutAsTheCanvasDrawsThem(int width, float scale)
    {
        Assert.SkipUnless(FilteredSprite.IsSupported, "The processor cannot paint sprites straight.");
        using var sheet = Sheet.Of(new Random(width), width, 6);
        for (var left = 0; left < 20; left++)
        {
            // Cut on the right where the last run of eight holds from one to all eight of its pixels.
            for (var right = left + 1; right < left + 1 + 9; right++)
            {
                var within = new SKRectI(0, 0, right + (int)(width * scale) - 8, Height);
                var mirroredWithin = within with { Right = right + 140 + (int)(width * 0.4f * scale) - 8 };
                var what = $"{width} at {scale} from {left}";
                sheet.AssertPaintedBothWays(left, 2, (scale, scale), (140.6f, 200), within, mirroredWithin, what);
            }
        }
    }

    // A run's texels are loaded a window at a time only where the whole window lies in the picture's row: a picture
    // whose last texel is the last of the process's memory before a page it may not read, or whose first is the first
    // after one, is read nowhere else, mirrored or not, by runs that meet its edges anywhere.
    [Theory]
    [InlineData(16, 0.54f)]
    [InlineData(17, 0.54f)]
    [InlineData(20, 0.9f)]
    [InlineData(31, 0.54f)]
    [InlineData(33, 1.5f)]
    [InlineData(40, 0.3f)]
    [InlineData(9, 2)]
    public void APictureIsReadNoFurtherThanItsOwnTexels(int width, float scale)
    {
        Assert.SkipUnless(FilteredSprite.IsSupported, "The processor cannot paint sprites straight.");
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Pages that may not be read are asked of Linux here.");
        using var sheet = Sheet.Of(new Random(width), width, 5);
        var whole = new SKRectI(0, 0, Width, Height);
        foreach (var atTheEnd in new[] { true, false })
        {
            using var fenced = new Fenced(sheet.Texels, atTheEnd);
            var fencedSheet = sheet with { Texels = fenced.Texels };
            for (var left = 0; left < 24; left++)
            {
                var what = $"{width} at {scale} from {left}, {(atTheEnd ? "ending" : "beginning")} at a fence";
                fencedSheet.AssertPaintedBothWays(left, 2, (scale, scale), (140.6f, 200), whole, whole, what);
            }
        }
    }

    /// <summary>A whole picture of texels as sprites' edges have them, and the pixels that it is painted over.</summary>
    sealed record Sheet(SKImage Picture, FilteredSprite.Texels Texels, uint[] Under) : IDisposable
    {
        public static Sheet Of(Random random, int width, int height)
        {
            var (picture, texels) = FilteredSpriteTests.Picture(random, width, height);
            return new(picture, texels, Pixels(random));
        }

        public void Dispose() => Picture.Dispose();

        /// <summary>
        /// Paints it from a column, upright on the screen, and mirrored at an opacity about its pivot in a space of its
        /// own, as a mirrored sprite is drawn, with the space so many pixels further right, each as the canvas draws it.
        /// </summary>
        public void AssertPaintedBothWays(
            int left,
            float top,
            (float X, float Y) scale,
            (float Apart, byte Alpha) mirrored,
            SKRectI within,
            SKRectI mirroredWithin,
            string what
        )
        {
            var (width, height) = (Picture.Width, Picture.Height);
            var source = new SKRect(0, 0, width, height);
            var target = new SKRect(left + 0.3f, top, left + 0.3f + width * scale.X, top + height * scale.Y);
            AssertPaintedAsTheCanvas(
                Picture,
                Texels,
                source,
                target,
                FilteredSprite.Space.Screen,
                255,
                Under,
                within,
                what
            );
            var space = new FilteredSprite.Space(-scale.X, scale.Y, left + mirrored.Apart, top);
            var aboutPivot = new SKRect(-width * 0.4f, 0, width * 0.6f, height);
            AssertPaintedAsTheCanvas(
                Picture,
                Texels,
                source,
                aboutPivot,
                space,
                mirrored.Alpha,
                Under,
                mirroredWithin,
                $"{what} mirrored"
            );
        }
    }

    /// <summary>A copy of a picture's texels, row after row, against a page that may be neither read nor written.</summary>
    sealed partial class Fenced : IDisposable
    {
        const int Neither = 0;
        const int ReadAndWrite = 3;
        const int Private = 0x02;
        const int Anonymous = 0x20;

        readonly nint start;
        readonly nuint length;

        public readonly FilteredSprite.Texels Texels;

        public Fenced(FilteredSprite.Texels picture, bool atTheEnd)
        {
            var page = Environment.SystemPageSize;
            var bytes = picture.Width * 4 * picture.Height;
            var pages = (bytes + page - 1) / page;
            length = (nuint)((pages + 2) * page);
            start = mmap(0, length, ReadAndWrite, Private | Anonymous, -1, 0);
            Assert.NotEqual(-1, start);
            Assert.Equal(0, mprotect(start, (nuint)page, Neither));
            Assert.Equal(0, mprotect(start + (pages + 1) * page, (nuint)page, Neither));
            var at = atTheEnd ? start + (pages + 1) * page - bytes : start + page;
            for (var y = 0; y < picture.Height; y++)
                Buffer.MemoryCopy(
                    (void*)(picture.Address + y * picture.RowBytes),
                    (void*)(at + y * picture.Width * 4),
                    picture.Width * 4,
                    picture.Width * 4
                );
            Texels = new(at, picture.Width * 4, picture.Width, picture.Height);
        }

        public void Dispose() => munmap(start, length);

        [LibraryImport("libc", SetLastError = true)]
        private static partial nint mmap(nint address, nuint length, int protection, int flags, int file, nint offset);

        [LibraryImport("libc", SetLastError = true)]
        private static partial int mprotect(nint address, nuint length, int protection);

        [LibraryImport("libc")]
        private static partial int munmap(nint address, nuint length);
    }

    static void AssertPaintedAsTheCanvas(
        SKImage picture,
        FilteredSprite.Texels texels,
        SKRect source,
        SKRect target,
        FilteredSprite.Space space,
        byte alpha,
        uint[] under,
        SKRectI within,
        string what
    )
    {
        var whole = (uint[])under.Clone();
        fixed (uint* pixels = whole)
            using (var surface = SKSurface.Create(Layout, (nint)pixels, Width * 4))
            using (var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) })
            {
                var (spaceX, spaceY, moveX, moveY) = space;
                surface.Canvas.Concat(new SKMatrix44(spaceX, 0, 0, 0, 0, spaceY, 0, 0, 0, 0, 1, 0, moveX, moveY, 0, 1));
                surface.Canvas.DrawImage(
                    picture,
                    source,
                    target,
                    new SKSamplingOptions(SKFilterMode.Linear),
                    alpha == 255 ? null : paint
                );
            }

        Assert.True(FilteredSprite.TryMake(texels, source, target, space, alpha, out var sprite));
        // Each width that the processor has, 8 pixels at a time where it could paint 16 as well, and 16 lane by lane
        // where it cannot.
        foreach (var width in FilteredSprite.SixteenAtATime ? new[] { 16, 8 } : [8, 16])
        {
            var laneByLane = width == 16 && !FilteredSprite.SixteenAtATime;
            var cut = (uint[])under.Clone();
            fixed (uint* pixels = cut)
                if (laneByLane)
                    sprite.Paint<LaneByLane, Vector512<uint>>((nint)pixels, Width * 4, within);
                else
                    sprite.Paint((nint)pixels, Width * 4, within, width == 16);

            for (var i = 0; i < cut.Length; i++)
            {
                var inside = within.Contains(i % Width, i / Width);
                if (cut[i] != (inside ? whole[i] : under[i]))
                    Assert.Fail(
                        $"{what}, {source} to {target} at {alpha}, {width} at a time"
                            + $"{(laneByLane ? " lane by lane" : "")}, cut at"
                            + $" {within}: at ({i % Width}, {i / Width}) painted {cut[i]:x8}, the canvas"
                            + $" {whole[i]:x8}, under it {under[i]:x8}"
                    );
            }
        }
    }

    /// <summary>
    /// Sixteen pixels at a time on a processor without AVX-512: the painting's own arithmetic on 512-bit vectors,
    /// which the runtime then works in halves, and its lanes kept and gathers, with what the instructions of AVX-512
    /// alone do (the places' narrowing, the permute of two vectors, the masked loads and stores) done lane by lane.
    /// </summary>
    readonly struct LaneByLane : FilteredSprite.IWidth<Vector512<uint>>
    {
        public static int Count => 16;

        public static Vector512<uint> Places(long at, long step)
        {
            Span<uint> places = stackalloc uint[16];
            for (var i = 0; i < 16; i++)
                places[i] = (uint)((ulong)(at + i * step) >> 16);
            return Vector512.Create<uint>(places);
        }

        public static Vector512<uint> Kept(int count) => FilteredSprite.Sixteen.Kept(count);

        // Of the two vectors' 32 texels, the one that the low five bits of each place name.
        public static Vector512<uint> Pick(Vector512<uint> low, Vector512<uint> places, Vector512<uint> high)
        {
            Span<uint> texels = stackalloc uint[16];
            for (var i = 0; i < 16; i++)
            {
                var at = (int)(places[i] & 31);
                texels[i] = at < 16 ? low[at] : high[at - 16];
            }
            return Vector512.Create<uint>(texels);
        }

        public static Vector512<uint> Gather(uint* row, Vector512<uint> columns) =>
            FilteredSprite.Sixteen.Gather(row, columns);

        // Only the lanes whose top bit is set are read, and the others are zero.
        public static Vector512<uint> MaskLoad(uint* from, Vector512<uint> kept)
        {
            Span<uint> pixels = stackalloc uint[16];
            for (var i = 0; i < 16; i++)
                pixels[i] = (int)kept[i] < 0 ? from[i] : 0;
            return Vector512.Create<uint>(pixels);
        }

        public static void MaskStore(uint* to, Vector512<uint> kept, Vector512<uint> pixels)
        {
            for (var i = 0; i < 16; i++)
                if ((int)kept[i] < 0)
                    to[i] = pixels[i];
        }
    }

    // Pictures of one texel across or down, the smallest and the largest scales that are painted straight, and cuts
    // of one row or one column, mirrored or not: the clamps at the picture's edges and the places of runs that step
    // 64 texels a pixel.
    [Theory]
    [InlineData(1, 1, 3f, 3f)]
    [InlineData(1, 6, 2.5f, 0.7f)]
    [InlineData(7, 1, 0.6f, 4f)]
    [InlineData(2, 2, 64f, 64f)]
    [InlineData(9, 3, 64f, 0.5f)]
    [InlineData(2048, 4, 1f / 64, 1f / 64)]
    [InlineData(1300, 5, 1f / 64, 3f)]
    [InlineData(640, 2, 0.02f, 7f)]
    public void PicturesAtTheirEdgesAndScalesComeOutAsTheCanvasDrawsThem(
        int width,
        int height,
        float scaleX,
        float scaleY
    )
    {
        Assert.SkipUnless(FilteredSprite.IsSupported, "The processor cannot paint sprites straight.");
        using var sheet = Sheet.Of(new Random(width * 31 + height), width, height);
        for (var left = 0; left < 12; left++)
            foreach (
                var within in new SKRectI[]
                {
                    new(0, 0, Width, Height),
                    new(0, 3, Width, 4),
                    new(left + 2, 0, left + 3, Height),
                    new(left + 1, 2, left + 9, 3),
                }
            )
            {
                var what = $"{width}x{height} at {scaleX}, {scaleY} from {left}";
                sheet.AssertPaintedBothWays(left, 1.2f, (scaleX, scaleY), (300.6f, 100), within, within, what);
            }
    }

    // The canvas puts a picture down at its own size without filtering, and draws only what lies in the picture.
    [Theory]
    [InlineData(0, 0, 40, 40, 10, 10, 50, 50, false)]
    [InlineData(0, 0, 40, 40, 10.25f, 10, 50.25f, 50, false)]
    [InlineData(-1, 0, 40, 40, 10, 10, 30, 30, false)]
    [InlineData(0, 0, 65, 40, 10, 10, 40, 30, false)]
    [InlineData(0, 0, 40, 40, 10, 10, 31.6f, 31.6f, true)]
    [InlineData(2.5f, 3.5f, 20.5f, 30.5f, 10, 10, 46, 64, true)]
    public void OnlyWhatTheCanvasFiltersIsPaintedStraight(
        float sourceLeft,
        float sourceTop,
        float sourceRight,
        float sourceBottom,
        float left,
        float top,
        float right,
        float bottom,
        bool painted
    )
    {
        Assert.SkipUnless(FilteredSprite.IsSupported, "The processor cannot paint sprites straight.");
        var (picture, texels) = Picture(new Random(1), 64, 40);
        using var held = picture;
        var source = new SKRect(sourceLeft, sourceTop, sourceRight, sourceBottom);
        var target = new SKRect(left, top, right, bottom);
        Assert.Equal(painted, FilteredSprite.TryMake(texels, source, target, FilteredSprite.Space.Screen, 255, out _));
    }

    /// <summary>Clear, solid and half-seen premultiplied texels, as sprites' edges have them.</summary>
    static (SKImage Picture, FilteredSprite.Texels Texels) Picture(
        Random random,
        int width,
        int height,
        SKAlphaType alphaType = SKAlphaType.Premul
    )
    {
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, alphaType);
        var texels = new uint[width * height];
        for (var i = 0; i < texels.Length; i++)
            texels[i] = Premultiplied(
                random,
                alphaType == SKAlphaType.Opaque
                    ? 255
                    : random.Next(4) switch
                    {
                        0 => 0,
                        1 => 255,
                        _ => random.Next(256),
                    }
            );
        SKImage picture;
        fixed (uint* start = texels)
            picture = SKImage.FromPixelCopy(info, (nint)start, width * 4);
        using var pixels = picture.PeekPixels();
        return (picture, new(pixels.GetPixels(), pixels.RowBytes, width, height));
    }

    // Whole texels as an atlas's frames have, or parts of them as a copy at half the texels has.
    static SKRect Source(Random random, SKImage picture)
    {
        var left = random.Next(picture.Width - 2);
        var top = random.Next(picture.Height - 2);
        var source = new SKRect(
            left,
            top,
            random.Next(left + 2, picture.Width + 1),
            random.Next(top + 2, picture.Height + 1)
        );
        return random.Next(2) == 0
            ? source
            : new(
                source.Left + random.NextSingle() / 2,
                source.Top + random.NextSingle() / 2,
                source.Right,
                source.Bottom
            );
    }

    static uint[] Pixels(Random random)
    {
        var pixels = new uint[Width * Height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = Premultiplied(random, random.Next(2) == 0 ? 255 : random.Next(256));
        return pixels;
    }

    static uint Premultiplied(Random random, int alpha) =>
        (uint)alpha << 24
        | (uint)random.Next(alpha + 1) << 16
        | (uint)random.Next(alpha + 1) << 8
        | (uint)random.Next(alpha + 1);
}
