using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>A frame drawn into memory is drawn on several threads, each a band of rows.</summary>
public sealed class RasterBandsTests : IDisposable
{
    const int Width = 320;
    const int Height = 240;

    readonly HeadlessHost host = new(Width, Height);

    public RasterBandsTests() => Camera.Main.HalfHeight = Height / 2;

    public void Dispose() => host.Dispose();

    [Fact]
    public void BandsMeetWithoutSeamsAndMatchAFrameDrawnWhole()
    {
        Scatter();
        using var banded = SKSurface.Create(new SKImageInfo(Width, Height));
        // A canvas on a bitmap has no surface to share out, so it is drawn on this thread alone.
        using var whole = new SKBitmap(new SKImageInfo(Width, Height));
        using var wholeCanvas = new SKCanvas(whole);
        host.Run(() =>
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
        host.Run(() => FrameLoop.Draw(surface.Canvas));
        using var before = surface.Snapshot();
        square.Color = Color.Blue;
        host.Run(() => FrameLoop.Draw(surface.Canvas));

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
        var kept = new Node("kept", null).Add<KeptPicture>();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        host.Run(() => FrameLoop.Draw(surface.Canvas));

        Assert.Equal((true, true), (kept.WasRecorded, kept.WasBanded));
        using var frame = surface.Snapshot();
        Assert.All((int[])[0, Height / 2, Height - 1], y => Assert.Equal(SKColors.Teal, Pixel(frame, y)));
        Assert.False(RasterBands.Records(surface.Canvas));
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

    [Fact]
    public void AFrameDrawnWithALayerOpenGoesThroughTheLayerInEveryRow()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var half = new SKPaint { Color = SKColors.Black.WithAlpha(128) };
        using var red = new SKPaint { Color = SKColors.Red };
        var below = CanvasLayers.Open(canvas, SKRect.Create(Width, Height), half);
        Assert.True(CanvasLayers.AnyOpen(canvas));
        Action<SKCanvas> draw = inside =>
        {
            for (var i = 0; i < 400; i++)
                inside.DrawRect(0, 0, Width, Height, red);
        };
        if (!RasterBands.TryDraw(canvas, draw))
            draw(canvas);
        CanvasLayers.Close(canvas, below);

        using var pixels = surface.PeekPixels();
        for (var y = 0; y < Height; y++)
        {
            var pixel = pixels.GetPixelColor(Width / 2, y);
            Assert.True(pixel.Green is > 100 and < 160, $"row {y} is {pixel} instead of half red over white");
        }
    }

    [Fact]
    public void ALayerCountsAsOpenUntilARestoreGoesBelowIt()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        var outer = canvas.Save();
        var below = CanvasLayers.Open(canvas, SKRect.Create(Width, Height), null);
        canvas.Save();
        Assert.True(CanvasLayers.AnyOpen(canvas));
        CanvasLayers.Close(canvas, below);
        canvas.Save();
        Assert.False(CanvasLayers.AnyOpen(canvas));

        CanvasLayers.Open(canvas, SKRect.Create(Width, Height), null);
        canvas.RestoreToCount(outer);
        Assert.False(CanvasLayers.AnyOpen(canvas));
    }

    [Fact]
    public void SharedWorkTellsOfAFailureAndTheThreadsWorkOnAfterwards()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var failure = Assert.Throws<InvalidOperationException>(() =>
            RasterBands.TryShare(surface, _ => throw new InvalidOperationException("broken"))
        );
        Assert.Equal("broken", failure.Message);

        // Each row is taken by one thread and painted on its own canvas.
        var next = -1;
        using var paint = new SKPaint { Color = SKColors.Green };
        Assert.True(RasterBands.TryShare(surface, canvas =>
            {
                for (int row; (row = Interlocked.Increment(ref next)) < Height; )
                    canvas.DrawRect(0, row, Width, 1, paint);
            }));
        using var painted = surface.Snapshot();
        Assert.All((int[])[0, Height / 2, Height - 1], y => Assert.Equal(SKColors.Green, Pixel(painted, y)));
    }

    [Fact]
    public void SharedWorkEndsOnlyWhenEveryPieceIsDoneHoweverLateTheThreadsWake()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var paint = new SKPaint();
        for (var round = 0; round < 200; round++)
        {
            var done = new int[Height];
            var next = -1;
            paint.Color = round % 2 == 0 ? SKColors.Green : SKColors.Blue;
            Assert.True(RasterBands.TryShare(surface, canvas =>
                {
                    for (int row; (row = Interlocked.Increment(ref next)) < Height; )
                    {
                        // Long enough that threads often wake while others are still at work.
                        Thread.SpinWait(200 * (row % 7));
                        canvas.DrawRect(0, row, Width, 1, paint);
                        Interlocked.Increment(ref done[row]);
                    }
                }));
            Assert.All(done, count => Assert.Equal(1, count));
            using var painted = surface.Snapshot();
            Assert.All((int[])[0, Height / 2, Height - 1], y => Assert.Equal(paint.Color, Pixel(painted, y)));
        }
    }

    // A drawing thread that the machine sets aside in the middle of its band is not waited for: the frame's own thread
    // plays that band itself, and the thread that wakes later leaves the pixels alone.
    [Fact]
    public void ABandWhoseThreadStandsStillIsDrawnByTheFrameAndComesOutTheSame()
    {
        Scatter();
        var hold = new Hold();
        new Node("hold", null).Add(hold);
        using var expected = SKSurface.Create(new SKImageInfo(Width, Height));
        host.Run(() => FrameLoop.Draw(expected.Canvas));
        hold.Close();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var release = new ManualResetEventSlim();
        RasterBands.BeforePlayingOwnBand = () =>
        {
            if (hold.TryTake())
                release.Wait(TimeSpan.FromSeconds(10));
        };
        try
        {
            // Until a thread is held up in a band: a busy machine may leave the frame's own thread every band.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var frame = TimeSpan.Zero;
            while (!hold.IsTaken && clock.Elapsed < TimeSpan.FromSeconds(3))
            {
                var began = clock.Elapsed;
                // Moved, so that the kept picture of the world draws it again.
                hold.Node.Position = new(hold.Node.Position.X == 0 ? 1 : 0, 0);
                host.Run(() => FrameLoop.Draw(surface.Canvas));
                hold.Close();
                frame = clock.Elapsed - began;
            }
            Assert.True(hold.IsTaken);
            Assert.True(frame < TimeSpan.FromSeconds(2), $"The frame waited {frame} for the thread.");
            Assert.False(release.IsSet);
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

    // The world's kept picture is brought up to date band by band, by the thread that then draws the band. A band whose
    // thread the machine set aside in the work is worked again by the frame's own thread, so a row may be seen twice.
    [Fact]
    public void WorkBeforeEachBandDoesEachRowBeforeTheFrameDrawsIt()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var side = SKSurface.Create(new SKImageInfo(Width, Height));
        // The picture that the work brings up to date from the side, and that the frame shows.
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        using var keptPixels = kept.PeekPixels();
        using var shown = SKImage.FromPixels(keptPixels);
        var whole = SKRectI.Create(Width, Height);
        var seen = new int[Height];
        var finished = 0;
        using var paint = new SKPaint { Color = SKColors.Green };
        void Work(SKCanvas canvas, SKRectI rows)
        {
            for (var y = rows.Top; y < rows.Bottom; y++)
                Interlocked.Increment(ref seen[y]);
            Thread.SpinWait(2000);
            canvas.DrawRect(rows, paint);
            CopyRows(canvas, keptPixels, rows);
        }

        Assert.False(RasterBands.TryWorkBeforeEachBand(surface.Canvas, whole, side, Work, () => finished++));
        Assert.True(RasterBands.TryDraw(surface.Canvas, recording =>
            {
                Assert.False(
                    RasterBands.TryWorkBeforeEachBand(recording, SKRectI.Create(10, 10), side, Work, () => { })
                );
                Assert.True(RasterBands.TryWorkBeforeEachBand(recording, whole, side, Work, () => finished++));
                Assert.False(RasterBands.TryWorkBeforeEachBand(recording, whole, side, Work, () => finished++));
                recording.DrawImage(shown, 0, 0, SKSamplingOptions.Default);
            }));

        Assert.All(seen, count => Assert.InRange(count, 1, 2));
        using var frame = surface.Snapshot();
        Assert.All((int[])[0, 1, Height / 2, Height - 1], y => Assert.Equal(SKColors.Green, Pixel(frame, y)));
        // The work is let go once every thread has left it: at the latest as the next drawing begins.
        Assert.True(
            RasterBands.TryDraw(surface.Canvas, recording =>
                recording.DrawImage(shown, 0, 0, SKSamplingOptions.Default)
            )
        );
        Assert.Equal(1, finished);

        // A drawing that fails still lets the work go, and the next is drawn as ever.
        Assert.Throws<InvalidOperationException>(() => RasterBands.TryDraw(surface.Canvas, recording =>
            {
                RasterBands.TryWorkBeforeEachBand(recording, whole, side, Work, () => finished++);
                throw new InvalidOperationException("broken");
            }));
        Assert.Equal(2, finished);
        Assert.True(RasterBands.TryDraw(surface.Canvas, recording => recording.Clear(SKColors.Blue)));
        using var after = surface.Snapshot();
        Assert.Equal(SKColors.Blue, Pixel(after, Height / 2));
    }

    // A drawing thread set aside in the work before its band is not waited for either: the frame's own thread does the
    // work on rows of its own and draws the band, and the thread that wakes later finishes the work and leaves the
    // band alone.
    [Fact]
    public void AThreadThatStandsStillInTheWorkBeforeItsBandIsNotWaitedFor()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var side = SKSurface.Create(new SKImageInfo(Width, Height));
        // The picture that the work brings up to date from the side, and that the frame shows.
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        using var keptPixels = kept.PeekPixels();
        using var shown = SKImage.FromPixels(keptPixels);
        var whole = SKRectI.Create(Width, Height);
        using var release = new ManualResetEventSlim();
        // The hold is open only while a frame is drawn, so that a thread set aside on its way to it in the last frame
        // cannot take it while the next waits for that thread to leave.
        var (open, held, finished) = (false, 0, 0);
        using var paint = new SKPaint();
        void Work(SKCanvas canvas, SKRectI rows)
        {
            var onDrawingThread = Thread.CurrentThread.Name?.StartsWith("Drawing") == true;
            if (onDrawingThread && Volatile.Read(ref open) && Interlocked.Exchange(ref held, 1) == 0)
                release.Wait(TimeSpan.FromSeconds(10));
            canvas.DrawRect(rows, paint);
            CopyRows(canvas, keptPixels, rows);
        }
        void Draw(SKColor colour, bool withWork = true)
        {
            paint.Color = colour;
            Assert.True(RasterBands.TryDraw(surface.Canvas, recording =>
                {
                    Volatile.Write(ref open, true);
                    if (withWork)
                        Assert.True(RasterBands.TryWorkBeforeEachBand(recording, whole, side, Work, () => finished++));
                    recording.DrawImage(shown, 0, 0, SKSamplingOptions.Default);
                }));
            Volatile.Write(ref open, false);
        }

        var frames = 0;
        try
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            for (; Volatile.Read(ref held) == 0 && frames < 200; frames++)
                Draw(SKColors.Green);
            Assert.Equal(1, Volatile.Read(ref held));
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"The frame waited {clock.Elapsed} for the thread.");
            Assert.False(release.IsSet);
            // The work of every frame but the last was let go as the next began; the last's thread is still at it.
            Assert.Equal(frames - 1, finished);
            using var frame = surface.Snapshot();
            for (var y = 0; y < Height; y++)
                Assert.Equal(SKColors.Green, Pixel(frame, y));
        }
        finally
        {
            release.Set();
        }
        // The next drawing waits for the thread, and lets the work of the last go before its own.
        Draw(SKColors.Blue);
        Assert.InRange(finished, frames, frames + 1);
        Draw(SKColors.Blue, withWork: false);
        Assert.Equal(frames + 1, finished);
        using var after = surface.Snapshot();
        for (var y = 0; y < Height; y++)
            Assert.Equal(SKColors.Blue, Pixel(after, y));
    }

    /// <summary>Copies some rows that a canvas drew, of a surface as wide as the others, into the same rows of pixels.</summary>
    static void CopyRows(SKCanvas canvas, SKPixmap to, SKRectI rows)
    {
        // The canvas of a band drawn apart has pixels only for its own rows: its surface's pixels begin above them.
        using var from = canvas.Surface!.PeekPixels();
        for (var y = rows.Top; y < rows.Bottom; y++)
            from.GetPixelSpan<uint>().Slice(y * Width, Width).CopyTo(to.GetPixelSpan<uint>()[(y * Width)..]);
    }

    static SKColor Pixel(SKImage image, int y)
    {
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(Width / 2, y);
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

    /// <summary>Soft, tinted, see-through and turned sprites across every band, and a glowing group.</summary>
    static void Scatter()
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Orange };
        var ball = new Sprite(Texture.Paint(24, 24, canvas => canvas.DrawCircle(12, 12, 11, paint), density: 2));
        var random = new Random(3);
        for (var i = 0; i < 80; i++)
        {
            var node = new Node("ball", null)
            {
                Position = new(random.Next(-Width / 2, Width / 2), random.Next(-Height / 2, Height / 2)),
                Scale = new(0.5f + random.NextSingle() * 2),
                Rotation = i % 3 == 0 ? random.Next(360) : 0,
            };
            node.Add(
                new SpriteRenderer
                {
                    Sprite = ball,
                    Color = new(random.NextSingle(), 1, random.NextSingle(), 0.3f + random.NextSingle() * 0.7f),
                    Blend = i % 7 == 0 ? BlendMode.Additive : BlendMode.Normal,
                    SortingOrder = i,
                }
            );
        }
        var glowing = new Node("glowing", null) { Position = new(-60, 30) };
        glowing.Add(
            new SpriteRenderer
            {
                Sprite = ball,
                Color = Color.Red,
                SortingOrder = 100,
            }
        );
        glowing.Add<SortingGroup>().IsHighlighted = true;
    }
}
