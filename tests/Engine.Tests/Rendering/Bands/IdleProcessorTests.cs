/*
 * Checks how many drawing threads are woken: Parse reads idle and total time from processor
 * counters, Spare turns idle and own processors into a number of threads, and TryShare keeps to
 * that number. The first three tests call the calculations with fixed values, while the last
 * replaces the idle count and records which threads took rows.
 */
using System.Collections.Concurrent;
using System.Text;
using Furrowdale.Engine.Rendering;
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>On a busy machine, a drawing wakes only the drawing threads that would find a processor.</summary>
public sealed class IdleProcessorTests : BandTest
{
    /// <summary>
    /// Idle time is the fourth number plus the fifth, and the whole is the sum of the line: 15793 +
    /// 212 = 16005 of 25437. The second case shows that five numbers are enough.
    /// </summary>
    [Theory]
    [InlineData("cpu  2908 1189 5093 15793 212 0 229 13 0 0\ncpu0 1 2 3 4 5 6 7 8 0 0\n", 16005, 25437)]
    [InlineData("cpu 10 0 5 80 5", 85, 100)]
    public void TheIdleAndTheWholeProcessorTimeAreReadFromTheFirstLine(string counters, long idle, long all) =>
        Assert.Equal((idle, all), RasterBands.IdleProcessorCount.Parse(Encoding.ASCII.GetBytes(counters)));

    [Theory]
    [InlineData("cpu0 10 0 5 80 5 0 0 0")]
    [InlineData("cpu 10 0 5 80")]
    [InlineData("intr 10 0 5 80 5 0 0 0")]
    [InlineData("")]
    public void OtherLinesTellNothing(string counters) =>
        Assert.Null(RasterBands.IdleProcessorCount.Parse(Encoding.ASCII.GetBytes(counters)));

    /// <summary>
    /// The results match idle plus own less one for the frame's thread, rounded down and not below
    /// zero: 1.7 + 1.2 - 1 = 1.9 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9, 0)]
    [InlineData(1.7, 1.2, 1)]
    [InlineData(0.2, 0.3, 0)]
    [InlineData(13.5, 1, 13)]
    public void ADrawingThreadIsWokenForEachProcessorIdleOrOurOwnButTheFramesThread(
        double idle,
        double own,
        int woken
    ) => Assert.Equal(woken, RasterBands.IdleProcessorCount.Spare(idle, own));

    [Theory]
    [InlineData(0, "Drawing 1", "Drawing 2")]
    [InlineData(3, "Drawing 1", "Drawing 2", "Drawing 3")]
    public void OnlyTheDrawingThreadsThatWouldFindAProcessorHelpAndTwoAtLeast(int spare, params string[] helping)
    {
        (RasterBands.FollowsIdleProcessors, RasterBands.IdleProcessors) = (true, () => spare);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var threads = new ConcurrentDictionary<string, bool>();
        var calling = Environment.CurrentManagedThreadId;
        for (var round = 0; round < 20; round++)
        {
            var next = -1;
            Assert.True(RasterBands.TryShare(surface, _ =>
                {
                    for (int row; (row = Interlocked.Increment(ref next)) < Height; )
                    {
                        threads[
                            Environment.CurrentManagedThreadId == calling ? "calling" : $"{Thread.CurrentThread.Name}"
                        ] = true;
                        Thread.SpinWait(500);
                    }
                }));
        }

        // Only unexpected names fail here, since a helper that woke too late to take a row is
        // simply absent.
        Assert.Empty(threads.Keys.Except(["calling", .. helping]));
    }
}
