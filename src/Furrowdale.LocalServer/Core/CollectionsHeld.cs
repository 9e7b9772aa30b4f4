using System.Runtime;

namespace Furrowdale.LocalServer;

/// <summary>
/// Holds the collector off while a login is answered. A large village's login makes some 19 MB, nearly all of it the
/// answer's records, which live until the answer is written; the young collections that came every few megabytes
/// found little to free and copied those records from one generation to the next: 3-7 of them and 1-4 of the next
/// generation in each warm launch, 30-80 ms paused on the start's road while the game waited for the answer. The
/// hold ends with the login, or by itself once the process has made <see cref="Room"/>, with a collection of the
/// usual kind.
/// </summary>
sealed class CollectionsHeld : IDisposable
{
    /// <summary>What the process may allocate during a login before the collector comes all the same.</summary>
    const long Room = 64L << 20;

    readonly bool held;

    CollectionsHeld(bool held) => this.held = held;

    /// <summary>Holds the collector off, unless it is held already (by the game, as it loads) or there is no room.</summary>
    public static CollectionsHeld Begin()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return new(false);
        try
        {
            // Without a full collection to make room: where there is none, the login goes as it would.
            return new(GC.TryStartNoGCRegion(Room, disallowFullBlockingGC: true));
        }
        catch (InvalidOperationException)
        {
            // Begun elsewhere meanwhile, and ended as that one ends.
            return new(false);
        }
    }

    /// <summary>
    /// Lets the collector come as usual again. A hold that a collection has ended already cannot be ended; one that
    /// another part of the process began since is ended with it, and that part begins its next one as it would after
    /// any collection.
    /// </summary>
    public void Dispose()
    {
        if (!held || GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException) { }
    }
}
