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
        long firstOpenings = 0;
        foreach (var (name, open) in windows)
        {
            var beforeFirst = Heap();
            OpenAndClose(open);
            var heaps = new List<long> { Heap() };
            for (var opening = 0; opening < Openings; opening++)
            {
                OpenAndClose(open);
                heaps.Add(Heap());
            }
            firstOpenings += heaps[0] - beforeFirst;
            // Each opening against the one before, the middle of them: what the village does meanwhile, such as a
            // walker's search keeping its memory, falls between two openings and not in every pair.
            var kept = heaps.Zip(heaps.Skip(1), (before, after) => after - before).Order().ElementAt(Openings / 2);
            if (kept > MostPerOpening)
                grown.Add($"the {name} {kept >> 10} kB an opening");
        }
        // The first openings build the windows: were the heap to show nothing of that, the check would prove nothing.
        // Together, for what one of them builds depends on what journeys before it left in the process's caches.
        Assert.True(
            firstOpenings > 2 * MostPerOpening * windows.Length,
            $"the first openings kept {firstOpenings >> 10} kB in all"
        );
        Assert.True(grown.Count == 0, $"Each opening after the first kept more: {string.Join(", ", grown)}.");
    }

    void OpenAndClose(Action open)
    {
        open();
        game.Wait(seconds: 1);
        game.Back();
        game.WaitUntil(() => game.All<BaseWindow>() is []);
        game.Wait(seconds: ClosedWindowPictures.QUIET_SECONDS * 2);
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
