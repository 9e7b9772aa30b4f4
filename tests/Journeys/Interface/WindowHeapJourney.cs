using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Interface;

// A window is built once and kept for its next opening: every opening after the first fills the views it has, so a
// long play that opens it again and again holds no more of the collector's heap than one that opened it once.
public class WindowHeapJourney : Journey
{
    const int Openings = 6;

    // Far less than the least that a first opening builds (some 200 kB, the portraits), and more than the few kB of
    // bookkeeping that an opening leaves, such as the server's records and the log.
    const long MostPerOpening = 64 << 10;

    [Fact]
    public void Heavy_windows_opened_and_closed_again_and_again_leave_the_heap_where_their_first_opening_left_it()
    {
        game.Start(Village.Showcase);
        (string Name, Action Open)[] windows =
        [
            ("storage", () => LookThrough(game.OpenStorage())),
            ("portraits", () => Open<AvatarIconWindow>(game.Find<TopPanelPlayerItem>())),
            ("offer", () => Open<SpecialOfferWindow>(game.Find<QuickAccessSOButton>())),
        ];
        var grown = new List<string>();
        long builtFirst = 0;
        foreach (var (name, open) in windows)
        {
            var firstMade = OpenAndClose(open);
            var (heaps, made) = (new List<long> { Heap() }, new List<long>());
            for (var opening = 0; opening < Openings; opening++)
            {
                made.Add(OpenAndClose(open));
                heaps.Add(Heap());
            }
            builtFirst += firstMade - made.Order().ElementAt(Openings / 2);
            // Each opening against the one before, the middle of them: what the village does meanwhile, such as a
            // walker's search keeping its memory, falls between two openings and not in every pair.
            var kept = heaps.Zip(heaps.Skip(1), (before, after) => after - before).Order().ElementAt(Openings / 2);
            if (kept > MostPerOpening)
                grown.Add($"the {name} {kept >> 10} kB an opening");
        }
        // The first openings build the windows, the later ones only fill them: were the first to make no more than the
        // rest, each opening would build its window anew and the check would prove nothing. Told by what the main
        // thread made, which no collection, no other thread and no cache let go by its own clock can lower, as they
        // did the heap across a first opening; and together, for what one builds depends on what journeys before it
        // left in the process's caches, such as texts already shaped.
        Assert.True(
            builtFirst > 2 * MostPerOpening * windows.Length,
            $"the first openings made {builtFirst >> 10} kB more than the later ones"
        );
        Assert.True(grown.Count == 0, $"Each opening after the first kept more: {string.Join(", ", grown)}.");
    }

    /// <returns>What the main thread made meanwhile.</returns>
    long OpenAndClose(Action open)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        open();
        game.Wait(seconds: 1);
        game.Back();
        game.WaitUntil(() => game.All<BaseWindow>() is []);
        game.Wait(seconds: ClosedWindowPictures.QUIET_SECONDS * 2);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // Each of the storage's tabs, as a player looks through them.
    void LookThrough(StorageWindow storage)
    {
        foreach (var tab in game.All<BaseCategoryButton>(storage))
        {
            game.Click(tab);
            game.Wait(seconds: 0.3);
        }
    }

    void Open<T>(Component button)
        where T : BaseWindow
    {
        game.Click(button);
        game.Window<T>();
    }

    static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
