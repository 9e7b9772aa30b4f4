using System.Globalization;
using Furrowdale.Engine;
using Furrowdale.Engine.Scene;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>
/// What the openings of a window leave behind once it has closed, for <c>--kept</c>: each window opens once more, then
/// <see cref="Reopening.Times"/> times in a row, held open a second each time, with its frames at the moments that a
/// real clock gives; counted after the first and after the last, each count after a full collection. What grows with
/// the openings is what a long play fills: the managed heap, the nodes of the scene, the drawing library's glyph masks
/// and its other kept pictures (the blurs), and the process's resident memory.
/// </summary>
readonly record struct Leftovers(long Heap, int Nodes, long Glyphs, long Blurs, long Resident)
{
    public static string Run(
        IReadOnlyList<string> windows,
        IReadOnlyList<int> places,
        Func<int, (double Milliseconds, Work Work)> open,
        HeadlessHost host,
        Action? recover
    )
    {
        var report = new StringWriter(CultureInfo.InvariantCulture);
        report.WriteLine($"  left behind by each of {Reopening.Times} openings in a row:");
        for (var i = 0; i < windows.Count; i++)
            try
            {
                open(places[i]);
                var before = Take(host);
                for (var opening = 0; opening < Reopening.Times; opening++)
                    open(places[i]);
                report.WriteLine($"    {windows[i]}: {(Take(host) - before).Per(Reopening.Times)}");
            }
            catch (Exception failure)
            {
                report.WriteLine($"    {windows[i]}: stopped, {failure.Message.Split('\n')[0]}");
                recover?.Invoke();
            }
        return report.ToString();
    }

    static Leftovers Take(HeadlessHost host)
    {
        // The host's record of the log is the bench's, not the game's.
        host.ClearLog();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return new(
            GC.GetTotalMemory(forceFullCollection: true),
            Count(Stage.Root) + Count(Stage.Persistent),
            SKGraphics.GetFontCacheUsed(),
            SKGraphics.GetResourceCacheTotalBytesUsed(),
            Environment.WorkingSet
        );
    }

    static int Count(Node node)
    {
        var count = 1;
        for (var i = 0; i < node.ChildCount; i++)
            count += Count(node.Children[i]);
        return count;
    }

    public static Leftovers operator -(Leftovers after, Leftovers before) =>
        new(
            after.Heap - before.Heap,
            after.Nodes - before.Nodes,
            after.Glyphs - before.Glyphs,
            after.Blurs - before.Blurs,
            after.Resident - before.Resident
        );

    string Per(int openings) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"heap {Heap / 1024.0 / openings:0.0} kB, nodes {(double)Nodes / openings:0.0}, "
                + $"glyph masks {Glyphs / 1024.0 / openings:0} kB, blurs {Blurs / 1024.0 / openings:0} kB, "
                + $"resident {Resident / 1048576.0 / openings:0.00} MB"
        );
}
