using System.Runtime;

namespace Furrowdale.Tests.App;

public class LoadingCollectionsTests
{
    [Fact]
    public void While_loading_the_collector_waits_a_step_at_a_time_and_after_it_as_usual()
    {
        try
        {
            LoadingCollections.Begin();
            AwaitHeld();
            var collections = GC.CollectionCount(0);
            // Less than a step: no collection comes for it.
            Allocate(LoadingCollections.STEP / 2);
            Assert.Equal(collections, GC.CollectionCount(0));
            // More than a step: one collection of the usual kind, and the next step.
            Allocate(LoadingCollections.STEP);
            Assert.True(GC.CollectionCount(0) > collections, "a step let the heap grow without end");
            AwaitHeld();
        }
        finally
        {
            LoadingCollections.End();
        }
        Assert.False(LoadingCollections.isHolding);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        // A second end, as a stop and the scene's unloading both give, changes nothing.
        LoadingCollections.End();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    static void AwaitHeld()
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        while (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            Assert.True(DateTime.UtcNow < until, "the collector was not held off");
            Thread.Sleep(1);
        }
    }

    // Garbage, in pieces below the size that goes to the heap of large objects.
    static void Allocate(long bytes)
    {
        for (var made = 0L; made < bytes; made += 16 * 1024)
            GC.KeepAlive(new byte[16 * 1024]);
    }
}
