namespace Furrowdale.UI;

/// <summary>
/// Gives back to the system what the collector took while windows were open, once they have closed and the village
/// alone shows, where its heap has grown well beyond what its last full collection left: the collector keeps for good
/// what it has taken otherwise, as the village alone makes too little to call for another full collection. What a
/// window builds outlives the young collections while it stands, and the first command after the login makes some 25
/// MB within a second, as the local server describes the whole village; in the large village's rounds of windows the
/// heap took 141-149 MB where it holds 125 once given back.
/// </summary>
/// <param name="grown">The bytes that the heap holds beyond what its last full, blocking collection left.</param>
/// <param name="giveBack">Collects the whole heap, blocking and compacting, giving back what it does not need.</param>
public sealed class WindowsMemory(Func<long> grown, Action giveBack)
{
    /// <summary>
    /// Less is not worth the pause, some 70 ms for the large village's heap on a busy machine: a round of the heavy
    /// windows alone leaves about this much, the first command after the login more.
    /// </summary>
    public const long WORTH_GIVING_BACK = 12 << 20;

    public WindowsMemory()
        : this(Grown, () => Host.Current.ReturnMemory()) { }

    /// <summary>
    /// The bytes that the heap holds beyond what its last full, blocking collection left, as the collections last left
    /// it: each one tells how much the heap held when it ended.
    /// </summary>
    public static long Grown() =>
        GC.GetGCMemoryInfo(GCKind.Any).TotalCommittedBytes
        - GC.GetGCMemoryInfo(GCKind.FullBlocking).TotalCommittedBytes;

    // Set as the windows close; given back in the first frame after it in which the player holds no button and no
    // input waits, as the pause would stop a drag begun as the last window went.
    bool owed;

    /// <summary>Called once the windows have closed and the village alone has shown a moment.</summary>
    public void AfterWindowsClosed() => owed = true;

    /// <summary>Called once a frame, after its work.</summary>
    /// <param name="busy">Whether a window or a panel is on the screen, or still opening or closing.</param>
    /// <param name="handled">Whether the player holds a button or input waits for the next frame.</param>
    /// <returns>Whether it gave memory back.</returns>
    public bool AfterFrame(bool busy, bool handled)
    {
        // A window opened meanwhile takes what it needs again, and its own closing asks anew.
        if (busy)
            owed = false;
        if (!owed || handled)
            return false;
        owed = false;
        if (grown() < WORTH_GIVING_BACK)
            return false;
        giveBack();
        return true;
    }
}
