namespace Furrowdale.Engine.Device;

/// <summary>The collection with which the window gives the managed heap's free pages back (<see cref="IHost.ReturnMemory"/>).</summary>
public static class ManagedHeap
{
    /// <summary>
    /// Collects the whole heap, blocking and compacting, and gives back what it does not need; then makes the young
    /// collection that follows such a one at once, in the same pause. Whatever little is young then, the first young
    /// collection after a full one that compacted the large village's heap took 3-9 ms (the next one 0.1 ms), and
    /// falling where the young budget next ran out, often in the next window's opening or in a drag, it read 7.4-10 ms
    /// there against 1.2-4 for the others.
    /// </summary>
    public static void GiveBack()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }
}
