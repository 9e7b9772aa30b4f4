using Furrowdale.App;

namespace Furrowdale.Bench;

/// <summary>Whether starting the client over, as Refresh and a change of language do, leaves anything behind.</summary>
static class ReloadBudgets
{
    const int Reloads = 20;

    /// <summary>The managed heap after the last reload, against that after the second.</summary>
    [Budget("reload-leak", 1.1)]
    static double Leak()
    {
        using var game = new PlayedGame("showcase");
        game.Launch();
        var heap = new long[Reloads + 1];
        for (var reload = 1; reload <= Reloads; reload++)
        {
            game.Host.Run(ApplicationBase.Reload);
            game.Host.Step();
            game.WaitUntilLoaded();
            game.Host.Advance(seconds: 1);
            // The headless host keeps every line of the log, some of them whole server answers; that record is
            // the bench's, not the game's, and would grow the heap with each reload.
            game.Host.ClearLog();
            heap[reload] = HeapAfterCollecting();
        }
        return (double)heap[Reloads] / heap[2];
    }

    static long HeapAfterCollecting()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
