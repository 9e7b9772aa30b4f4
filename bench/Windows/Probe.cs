/*
 * Writes garbage collection and heap figures for the running process to standard error, switched
 * on by environment variables that are read again at each call. FD_PROBE picks the mode: 1 to 4
 * turn on Mark and Each, 2 adds Census and Drop, 3 adds Settle and Gen1, and 4 adds Retained,
 * while Dump answers to FD_DUMP alone. Mark, Each and Retained report against static baselines
 * left by their own previous call, so the order of calls shapes the figures. Census and Drop both
 * reach the kept windows through Layers, and Drop empties what Census counts.
 */
using System.Reflection;
using Furrowdale.Engine.Scene;
using Furrowdale.UI;

namespace Furrowdale.Bench;

static class Probe
{
    public static bool On => Environment.GetEnvironmentVariable("FD_PROBE") is "1" or "2" or "3" or "4";
    /// <summary>
    /// Baselines of the previous Mark; they start at zero, so the first Mark reports totals since
    /// the process began.
    /// </summary>
    static int g0,
        g1,
        g2;
    static TimeSpan pause;

    public static void Mark(string what)
    {
        if (!On)
            return;
        // The runtime counts a collection of an older generation in the younger ones too: +5, +2,
        // +1 means five collections, three of them of generation 0 alone.
        var (n0, n1, n2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var p = GC.GetTotalPauseDuration();
        var eph = GC.GetGCMemoryInfo(GCKind.Ephemeral);
        var any = GC.GetGCMemoryInfo(GCKind.Any);
        Console.Error.WriteLine(
            $"PROBE {what}: gc0 +{n0 - g0} gc1 +{n1 - g1} gc2 +{n2 - g2} pause +{(p - pause).TotalMilliseconds:0.0} ms; heap {GC.GetTotalMemory(false) / 1e6:0.0} MB; last eph gen{eph.Generation} #{eph.Index} promoted {eph.PromotedBytes / 1e6:0.00} MB pause {eph.PauseDurations[0].TotalMilliseconds:0.0}; last any gen{any.Generation} #{any.Index}"
        );
        (g0, g1, g2, pause) = (n0, n1, n2, p);
    }

    /// <summary>
    /// Reads the windows' dictionaries out of private fields by reflection, so the two names must
    /// match the fields: after a rename GetField gives null and the enumeration throws. The
    /// dictionaries are the live ones, not copies, and a null controller is skipped.
    /// </summary>
    static IEnumerable<Dictionary<string, List<BaseWindow>>> Layers(InterfaceView view)
    {
        var f = typeof(DialogController).GetField(
            "windowLayerHandler",
            BindingFlags.NonPublic | BindingFlags.Instance
        )!;
        var inst = typeof(WindowLayerHandler).GetField(
            "windowInstances",
            BindingFlags.NonPublic | BindingFlags.Instance
        )!;
        foreach (var c in new DialogController?[] { view.windowController, view.dialogController })
            if (c != null)
                yield return (Dictionary<string, List<BaseWindow>>)inst.GetValue(f.GetValue(c))!;
    }

    public static void Census(InterfaceView view)
    {
        if (Environment.GetEnvironmentVariable("FD_PROBE") != "2")
            return;
        var counts = new Dictionary<string, int>();
        var perWindow = new List<(string, int)>();
        foreach (var layer in Layers(view))
        foreach (var (type, list) in layer)
        foreach (var w in list)
        {
            var n = 0;
            // n starts afresh for each window, while counts runs on over all of them.
            Walk(w.Node, ref n, counts);
            perWindow.Add((type, n));
        }
        Console.Error.WriteLine($"PROBE kept windows {perWindow.Count}, nodes {perWindow.Sum(p => p.Item2)}");
        foreach (var (t, n) in perWindow.OrderByDescending(p => p.Item2).Take(15))
            Console.Error.WriteLine($"PROBE   {t}: {n} nodes");
        foreach (var (t, n) in counts.OrderByDescending(p => p.Value).Take(30))
            Console.Error.WriteLine($"PROBE   comp {t}: {n}");
    }

    public static void Dump(string name)
    {
        if (Environment.GetEnvironmentVariable("FD_DUMP") is not { } dir)
            return;
        // The second collection takes what the finalizers run in between have let go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var p = System.Diagnostics.Process.Start(
            Environment.GetEnvironmentVariable("HOME") + "/.dotnet/tools/dotnet-gcdump",
            $"collect -p {Environment.ProcessId} -o {dir}/{name}.gcdump"
        )!;
        p.WaitForExit();
        Console.Error.WriteLine($"PROBE dumped {name}, heap {GC.GetTotalMemory(false) / 1e6:0.0} MB");
    }

    static long lastIndex;

    public static void Each(string window)
    {
        if (!On)
            return;
        foreach (var kind in new[] { GCKind.Ephemeral, GCKind.FullBlocking, GCKind.Background })
        {
            var i = GC.GetGCMemoryInfo(kind);
            // The runtime keeps just the latest collection of each kind, so earlier ones since the
            // last call go unprinted. A kind that has not run yet has index 0 and is skipped.
            if (i.Index <= lastIndex)
                continue;
            var g = i.GenerationInfo;
            Console.Error.WriteLine(
                $"PROBEGC {window}: #{i.Index} {kind} gen{i.Generation} compacted={i.Compacted} promoted {i.PromotedBytes / 1e6:0.00} MB pause {i.PauseDurations[0].TotalMilliseconds:0.0} ms; gen0 {g[0].SizeBeforeBytes / 1e6:0.0}->{g[0].SizeAfterBytes / 1e6:0.0} gen1 {g[1].SizeBeforeBytes / 1e6:0.0}->{g[1].SizeAfterBytes / 1e6:0.0} gen2 {g[2].SizeBeforeBytes / 1e6:0.0}->{g[2].SizeAfterBytes / 1e6:0.0}; fin {i.FinalizationPendingCount} pinned {i.PinnedObjectsCount}"
            );
        }
        // Moved on only after the loop: from 10, with ephemeral #14 and full #12, both print;
        // raised inside the loop, 14 would hide #12.
        lastIndex = Math.Max(GC.GetGCMemoryInfo(GCKind.Any).Index, lastIndex);
    }

    static long lastHeap;

    public static void Retained(string window, bool first)
    {
        if (Environment.GetEnvironmentVariable("FD_PROBE") != "4")
            return;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var heap = GC.GetTotalMemory(false);
        // Zero means no baseline yet, so the first call only records one. Growth from 52,428,800
        // to 52,531,200 bytes prints 100 kB; a shrinking heap prints a negative figure.
        if (lastHeap != 0)
            Console.Error.WriteLine(
                $"PROBE4 {(first ? "first" : "again")} {window}: {(heap - lastHeap) / 1024.0:0} kB"
            );
        lastHeap = heap;
    }

    public static void Settle()
    {
        if (Environment.GetEnvironmentVariable("FD_PROBE") != "3")
            return;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    public static void Gen1()
    {
        if (Environment.GetEnvironmentVariable("FD_PROBE") != "3")
            return;
        var n = GC.CollectionCount(0);
        var p = GC.GetTotalPauseDuration();
        // Blocking, so the ephemeral figures read next are this collection's; the count and pause
        // above were taken before it and leave it out.
        GC.Collect(1, GCCollectionMode.Forced, true);
        var info = GC.GetGCMemoryInfo(GCKind.Ephemeral);
        Console.Error.WriteLine(
            $"PROBE3 gcs during pass {n} ; forced gen1 promoted {info.PromotedBytes / 1e6:0.00} MB pause {(GC.GetTotalPauseDuration() - p).TotalMilliseconds:0.00} ms; gen1 size after {info.GenerationInfo[1].SizeAfterBytes / 1e6:0.00} gen2 after {info.GenerationInfo[2].SizeAfterBytes / 1e6:0.0}"
        );
    }

    public static void Drop(InterfaceView view)
    {
        if (Environment.GetEnvironmentVariable("FD_PROBE") != "2")
            return;
        var before = GC.GetTotalMemory(true);
        // Weak references let the windows be collected while their types can still be named.
        // ToList must run before the clearing, or the lazy query would find empty dictionaries.
        var weak = Layers(view)
            .SelectMany(d => d.Values)
            .SelectMany(l => l)
            .Select(w => (w.model?.type, new WeakReference(w)))
            .ToList();
        foreach (var l in Layers(view))
            l.Clear();
        var after = GC.GetTotalMemory(true);
        Console.Error.WriteLine(
            $"PROBE kept windows hold {(before - after) / 1e6:0.00} MB (heap {before / 1e6:0.0} -> {after / 1e6:0.0}); alive {weak.Count(w => w.Item2.IsAlive)} of {weak.Count}: {string.Join(",", weak.Where(w => w.Item2.IsAlive).Select(w => w.Item1))}"
        );
    }

    /// <summary>
    /// Counts the node itself and then its whole subtree, depth first, whether or not a node is
    /// active. Components are keyed by short type name, so same-named types of different namespaces
    /// share a count.
    /// </summary>
    static void Walk(Node node, ref int n, Dictionary<string, int> counts)
    {
        n++;
        foreach (var c in node.Components)
        {
            var name = c.GetType().Name;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }
        for (var i = 0; i < node.ChildCount; i++)
            Walk(node.Children[i], ref n, counts);
    }
}
