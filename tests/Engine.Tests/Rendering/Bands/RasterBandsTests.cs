using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>A frame drawn into memory is drawn on several threads, each a band of rows.</summary>
public sealed class RasterBandsTests : BandTest
{
    [Fact]
    public void BandsMeetWithoutSeamsAndMatchAFrameDrawnWhole()
    {
        Scatter();
        using var banded = SKSurface.Create(new SKImageInfo(Width, Height));
        // A canvas on a bitmap has no surface to share out, so it is drawn on this thread alone.
        using var whole = new SKBitmap(new SKImageInfo(Width, Height));
        using var wholeCanvas = new SKCanvas(whole);
        Host.Run(() =>
        {
            FrameLoop.Draw(banded.Canvas);
            FrameLoop.Draw(wholeCanvas);
        });

        var seen = banded.PeekPixels().GetPixelSpan<uint>();
        var expected = whole.PeekPixels().GetPixelSpan<uint>();
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var (a, b) = (seen[y * Width + x], expected[y * Width + x]);
            for (var shift = 0; shift < 32; shift += 8)
            {
                var error = Math.Abs((int)(a >> shift & 0xff) - (int)(b >> shift & 0xff));
                Assert.True(error <= 1, $"({x}, {y}) is {a:x8} instead of {b:x8}");
            }
        }
    }

    [Fact]
    public void ASnapshotKeepsWhatTheSurfaceShowedWhenItWasTaken()
    {
        var square = new Node("square", null).Add(
            new SpriteRenderer { Sprite = new(Texture.Solid(Color.White, 400, 400)), Color = Color.Red }
        );
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Host.Run(() => FrameLoop.Draw(surface.Canvas));
        using var before = surface.Snapshot();
        square.Color = Color.Blue;
        Host.Run(() => FrameLoop.Draw(surface.Canvas));

        using var after = surface.Snapshot();
        foreach (var y in (int[])[0, Height / 2, Height - 1])
        {
            Assert.Equal(SKColors.Red, Pixel(before, y));
            Assert.Equal(SKColors.Blue, Pixel(after, y));
        }
    }

    [Fact]
    public void APictureDrawnInBandsWhileTheFrameIsRecordedShowsInTheFrame()
    {
        BandTest.NeedsThreads();
        var kept = new Node("kept", null).Add<KeptPicture>();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Host.Run(() => FrameLoop.Draw(surface.Canvas));
        using (var frame = surface.Snapshot())
            Assert.All((int[])[0, Height / 2, Height - 1], y => Assert.Equal(SKColors.Teal, Pixel(frame, y)));
        Assert.False(RasterBands.Records(surface.Canvas));

        // Not kept, the world is drawn on the frame's own recording.
        using var straight = Host.CaptureAfresh();
        Assert.Equal((true, true), (kept.WasRecorded, kept.WasBanded));
        Assert.All((int[])[0, Height / 2, Height - 1], y => Assert.Equal(SKColors.Teal, Pixel(straight.Image, y)));
    }

    [Fact]
    public void AClipThatIsNotARectangleHoldsForEveryBand()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var builder = new SKPathBuilder();
        builder.AddCircle(Width / 2, Height / 2, 100);
        using var circle = builder.Detach();
        canvas.ClipPath(circle);
        Action<SKCanvas> draw = inside => inside.DrawColor(SKColors.Red);
        if (!RasterBands.TryDraw(canvas, draw))
            draw(canvas);

        using var pixels = surface.PeekPixels();
        // Inside the circle's box but outside the circle, near its top and its bottom.
        Assert.Equal(SKColors.White, pixels.GetPixelColor(Width / 2 - 95, Height / 2 - 95));
        Assert.Equal(SKColors.White, pixels.GetPixelColor(Width / 2 - 95, Height / 2 + 95));
        Assert.Equal(SKColors.Red, pixels.GetPixelColor(Width / 2, Height / 2 + 90));
    }

    [Theory]
    [InlineData(0xffffffffu)]
    [InlineData(0x00000000u)]
    [InlineData(0x80402010u)]
    public void ASnapshotIsLeftAloneByAFrameThatDrawsNothingInItsFirstRow(uint first)
    {
        BandTest.NeedsThreads();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        surface.Canvas.Clear(SKColors.White);
        // The pixel that is written over with itself, premultiplied as it lies in memory.
        surface.PeekPixels().GetPixelSpan<uint>()[0] = first;
        using var before = surface.Snapshot();
        using var paint = new SKPaint { Color = SKColors.Red };
        // Enough work in every band that the other threads take some of them.
        Assert.True(RasterBands.TryDraw(surface.Canvas, inside =>
            {
                for (var i = 0; i < 400; i++)
                    inside.DrawRect(0, 10, Width, Height, paint);
            }));

        using var after = surface.Snapshot();
        foreach (var y in (int[])[Height / 2, Height - 1])
        {
            Assert.Equal(SKColors.White, Pixel(before, y));
            Assert.Equal(SKColors.Red, Pixel(after, y));
        }
        Assert.Equal(SKColors.White, Pixel(after, 0));
        Assert.Equal(first, after.PeekPixels().GetPixelSpan<uint>()[0]);
        Assert.Equal(first, before.PeekPixels().GetPixelSpan<uint>()[0]);
    }

    // A drawing thread that the machine sets aside in the middle of its band is not waited for: the frame's own thread
    // plays that band itself, and the thread that wakes later leaves the pixels alone.
    [Fact]
    public void ABandWhoseThreadStandsStillIsDrawnByTheFrameAndComesOutTheSame()
    {
        BandTest.NeedsThreads();
        Scatter();
        var hold = new Hold();
        new Node("hold", null).Add(hold);
        using var expected = SKSurface.Create(new SKImageInfo(Width, Height));
        Host.Run(() => FrameLoop.Draw(expected.Canvas));
        hold.Close();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var release = new ManualResetEventSlim();
        RasterBands.BeforePlayingOwnBand = () =>
        {
            if (hold.TryTake())
                hold.Keep(release);
        };
        try
        {
            // Until a thread is held up in a band: a busy machine may leave the frame's own thread every band.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!hold.IsTaken && clock.Elapsed < TimeSpan.FromMinutes(1))
            {
                // Moved, so that the kept picture of the world draws it again.
                hold.Node.Position = new(hold.Node.Position.X == 0 ? 1 : 0, 0);
                Host.Run(() => FrameLoop.Draw(surface.Canvas));
                hold.Close();
            }
            Assert.True(hold.IsTaken, "No drawing thread was held up in a minute of frames.");
            // The frame came back with the thread still held: it did not wait for it, however slowly the machine went.
            Assert.True(hold.Keeps, "The frame waited for the held thread.");
            Assert.Equal(expected.PeekPixels().GetPixelSpan<uint>(), surface.PeekPixels().GetPixelSpan<uint>());

            // What the thread played for its band, once it goes on, is not shown over what came after.
            surface.Canvas.Clear(SKColors.Green);
            surface.Canvas.Flush();
        }
        finally
        {
            RasterBands.BeforePlayingOwnBand = null;
            release.Set();
        }
        using var paint = new SKPaint { Color = SKColors.Blue };
        using var other = SKSurface.Create(new SKImageInfo(Width, Height));
        // The next drawing in bands waits for the thread that was held up.
        Assert.True(RasterBands.TryDraw(other.Canvas, inside => inside.DrawRect(0, 0, Width, Height, paint)));
        using var left = surface.PeekPixels();
        using var drawn = other.PeekPixels();
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x += 7)
        {
            Assert.Equal(SKColors.Green, left.GetPixelColor(x, y));
            Assert.Equal(SKColors.Blue, drawn.GetPixelColor(x, y));
        }
    }

    /// <summary>Paints a picture of its own in bands, as it is drawn, and shows that over the whole screen.</summary>
    sealed class KeptPicture : Renderer
    {
        public bool WasRecorded { get; private set; }
        public bool WasBanded { get; private set; }

        public override Rect LocalBounds => new(-Width, -Height, 2 * Width, 2 * Height);

        protected override void Draw(WorldCanvas canvas)
        {
            WasRecorded = RasterBands.Records(canvas.Skia);
            using var picture = SKSurface.Create(new SKImageInfo(Width, Height));
            WasBanded = RasterBands.TryDraw(picture.Canvas, inside => inside.Clear(SKColors.Teal));
            using var image = picture.Snapshot();
            canvas.Skia.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        }
    }
}
