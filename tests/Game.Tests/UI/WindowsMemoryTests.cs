using Furrowdale.Engine.Device;

namespace Furrowdale.Tests.UI;

public class WindowsMemoryTests
{
    [Theory]
    [InlineData(WindowsMemory.WORTH_GIVING_BACK, true)]
    [InlineData(WindowsMemory.WORTH_GIVING_BACK - 1, false)]
    [InlineData(0, false)]
    public void It_gives_memory_back_once_the_heap_has_grown_enough_since_its_last_full_collection(
        long grown,
        bool givesBack
    )
    {
        var given = 0;
        var memory = new WindowsMemory(() => grown, () => given++);

        memory.AfterWindowsClosed();
        Assert.Equal(givesBack, memory.AfterFrame(busy: false, handled: false));
        Assert.False(memory.AfterFrame(busy: false, handled: false));
        Assert.Equal(givesBack ? 1 : 0, given);
    }

    /// <summary>
    /// Against the runtime's own collector: what the heap took and kept through young collections counts until a full,
    /// blocking collection has given it back.
    /// </summary>
    [Fact]
    public void Its_measure_reads_what_the_heap_took_beyond_its_last_full_collection()
    {
        const long Kept = 48 << 20;
        var kept = new List<byte[]>();
        // Now and then a young collection of those that the growth brings is made a full, blocking one (in a fifth to a
        // quarter of the runs of this class alone; with background collections off, always), and the growth counts
        // from there: the heap is grown again from its start, and the test skipped where every try met one.
        for (var tries = 1; ; tries++)
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            var full = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            Assert.InRange(WindowsMemory.Grown(), -(4L << 20), 4L << 20);

            // In pieces below the large objects' size, so that they grow the heap through young collections.
            for (long taken = 0; taken < Kept; taken += 16 << 10)
                kept.Add(new byte[16 << 10]);
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
            if (GC.GetGCMemoryInfo(GCKind.FullBlocking).Index == full)
                break;
            kept.Clear();
            Assert.SkipWhen(
                tries == 3,
                "In each try the collector made a full, blocking collection of its own while the heap grew."
            );
        }
        Assert.InRange(WindowsMemory.Grown(), Kept - (8L << 20), long.MaxValue);

        kept.Clear();
        kept.TrimExcess();
        // As the window gives it back: the young collection made after the full one must not read as growth, or the
        // next windows to close would collect the whole heap again for nothing.
        ManagedHeap.GiveBack();
        Assert.InRange(WindowsMemory.Grown(), -(4L << 20), 4L << 20);
    }

    /// <summary>The pause is some 70 ms: in a drag, or with input waiting, the player would see the map stop.</summary>
    [Fact]
    public void It_waits_for_a_frame_in_which_the_player_holds_no_button_and_no_input_waits()
    {
        var given = 0;
        var memory = new WindowsMemory(() => WindowsMemory.WORTH_GIVING_BACK, () => given++);

        memory.AfterWindowsClosed();
        Assert.False(memory.AfterFrame(busy: false, handled: true));
        Assert.False(memory.AfterFrame(busy: false, handled: true));
        Assert.Equal(0, given);
        Assert.True(memory.AfterFrame(busy: false, handled: false));
        Assert.Equal(1, given);

        // A window opened meanwhile needs what it took again: its own closing asks anew.
        memory.AfterWindowsClosed();
        Assert.False(memory.AfterFrame(busy: false, handled: true));
        Assert.False(memory.AfterFrame(busy: true, handled: false));
        Assert.False(memory.AfterFrame(busy: false, handled: false));
        Assert.Equal(1, given);
    }
}
