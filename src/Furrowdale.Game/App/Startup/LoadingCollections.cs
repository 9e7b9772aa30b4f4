using System.Runtime;

namespace Furrowdale.App;

/// <summary>
/// Holds the collector off, some megabytes at a time, while the login's answer becomes the village: its models and
/// the views of its things. Nearly all that this builds lives on, so a young collection every few megabytes found
/// little to free and copied what it kept into the next generation, where the next one copied it again: in the large
/// village a quarter of the main thread's time from the answer to the ready location. Each step lets the heap grow by
/// at most <see cref="STEP"/> before one collection of the usual kind, after which the next step begins; the youngest
/// generation keeps its usual small size for the rest of the play.
/// </summary>
public static class LoadingCollections
{
    /// <summary>What the game may allocate between two collections while it loads.</summary>
    // The large village's stretch allocates some 100 MB, so this is one or two steps. Its loading's peak lies some 60 MB
    // below the play's, as its garbage goes back to the system before the first frame takes the atlases to the card.
    public const long STEP = 96L << 20;

    // A step ends with the collection that its last allocation brings, on whatever thread made it; the next begins
    // this soon after.
    private static readonly TimeSpan LOOKS_EVERY = TimeSpan.FromMilliseconds(2);

    // A loading that neither ends nor stops, such as one whose server never answers, goes back to the usual young
    // collections after this.
    private static readonly TimeSpan AT_MOST = TimeSpan.FromSeconds(20);

    private static readonly Lock gate = new();
    private static Thread? holder;
    private static volatile bool holding;

    static LoadingCollections() => Stage.OnUnload(End);

    /// <summary>Whether the collector is held off now.</summary>
    public static bool isHolding => holder != null;

    /// <summary>From here on collections come a step apart, until <see cref="End"/>; a second call changes nothing.</summary>
    public static void Begin()
    {
        lock (gate)
        {
            if (holder != null)
                return;
            holding = true;
            holder = new Thread(Hold) { IsBackground = true, Name = "loading collections" };
            holder.Start();
        }
    }

    /// <summary>Collections come as usual again, at once.</summary>
    public static void End()
    {
        Thread? ending;
        lock (gate)
        {
            (ending, holder) = (holder, null);
            holding = false;
        }
        ending?.Join();
    }

    private static void Hold()
    {
        var until = DateTime.UtcNow + AT_MOST;
        try
        {
            while (holding && DateTime.UtcNow < until)
            {
                if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
                    Step();
                Thread.Sleep(LOOKS_EVERY);
            }
        }
        finally
        {
            Release();
            lock (gate)
                if (holder == Thread.CurrentThread)
                    holder = null;
        }
    }

    // Without a full collection to make room: where there is no room for a step, it is skipped.
    private static void Step()
    {
        try
        {
            GC.TryStartNoGCRegion(STEP, disallowFullBlockingGC: true);
        }
        catch (InvalidOperationException)
        {
            // A step has begun meanwhile, from elsewhere; it ends as any does.
        }
    }

    // A step that a collection has ended already, by its size or one asked for, cannot be ended again.
    private static void Release()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException) { }
    }
}
