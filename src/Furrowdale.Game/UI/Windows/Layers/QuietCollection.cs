namespace Furrowdale.UI;

/// <summary>
/// Collects the young garbage of the windows just closed, in the frame that their closing ends. The objects a window
/// made while it opened and stayed would otherwise be aged by a collection that falls, sooner or later, inside the
/// opening of another window, where the player sees it as a hitch. Here it costs the frame in which the screen went
/// back to the village and nothing else was asked for.
/// </summary>
public sealed class QuietCollection
{
    // Less than this since the last collection is not worth a pause.
    public const long WORTH_COLLECTING = 4 * 1024 * 1024;

    readonly Func<long> allocated;
    readonly Action collect;
    bool busyBefore;
    long allocatedAtLast;

    public QuietCollection()
        : this(() => GC.GetTotalAllocatedBytes(), () => GC.Collect(1, GCCollectionMode.Forced, blocking: true)) { }

    public QuietCollection(Func<long> allocated, Action collect)
    {
        this.allocated = allocated;
        this.collect = collect;
        allocatedAtLast = allocated();
    }

    /// <summary>Called once a frame, after its work.</summary>
    /// <param name="busy">Whether a window or a panel is on the screen, or still opening or closing.</param>
    /// <param name="handled">Whether the player holds a button or input waits for the next frame.</param>
    /// <returns>Whether it collected.</returns>
    public bool AfterFrame(bool busy, bool handled)
    {
        var ended = busyBefore && !busy;
        busyBefore = busy;
        if (!ended || handled || allocated() - allocatedAtLast < WORTH_COLLECTING)
            return false;
        collect();
        allocatedAtLast = allocated();
        return true;
    }
}
