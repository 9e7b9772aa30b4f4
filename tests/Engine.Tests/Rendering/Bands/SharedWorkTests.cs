/*
 * Checks that TryShare runs one callback on several threads, returns only when the work is done,
 * and passes a failure on to the caller. The callbacks divide the rows through a shared counter,
 * so a row belongs to whichever thread's increment reached it.
 */
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>Work shared out among the drawing threads, as pieces taken in turn.</summary>
public sealed class SharedWorkTests : BandTest
{
    [Fact]
    public void SharedWorkTellsOfAFailureAndTheThreadsWorkOnAfterwards()
    {
        BandTest.NeedsThreads();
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
        BandTest.NeedsThreads();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var paint = new SKPaint();
        for (var round = 0; round < 200; round++)
        {
            // Counts and counter are new in each round, so a piece still running after TryShare
            // returned would leave a 0 in this round's counts.
            var done = new int[Height];
            var next = -1;
            // The colour alternates so that a row left unpainted shows the last round's colour.
            // Changing the shared paint here relies on no thread still drawing with it.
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
}
