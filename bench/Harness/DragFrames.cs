using System.Diagnostics;
using System.Numerics;
using Furrowdale.Engine;
using Furrowdale.Engine.Input;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>
/// The frames of the large village's map dragged as the memory budget's play drags it, in the bench's own process and
/// drawn headless: its rounds of drags two screens left and back, the pointer moved in eight steps a drag and held still
/// before it lets go, every frame drawn and timed.
/// </summary>
static class DragFrames
{
    const int Rounds = 4;

    /// <summary>The slowest frame in milliseconds; the next slowest and the median go to the error output.</summary>
    public static double SlowestHere()
    {
        using var village = new LargeVillage();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        for (var frame = 0; frame < 120; frame++)
            village.Frame(surface.Canvas);
        var times = new List<double>();
        var collections = new List<string>();
        void Frame(bool timed = true)
        {
            var (young, older) = (GC.CollectionCount(0), GC.CollectionCount(1));
            var start = Stopwatch.GetTimestamp();
            village.Frame(surface.Canvas);
            if (timed)
            {
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                collections.Add($"{GC.CollectionCount(0) - young}/{GC.CollectionCount(1) - older}");
            }
        }
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        for (var round = 0; round < Rounds; round++)
        for (var way = -1; way <= 1; way += 2)
        for (var drag = 0; drag < 2; drag++)
        {
            var across = new Vector2(way * Screen.Width * 0.9f, 0);
            var from = centre - across / 2;
            InputQueue.Move(from);
            InputQueue.Button(PointerButton.Primary, down: true);
            Frame();
            for (var step = 1; step <= 8; step++)
            {
                InputQueue.Move(from + across * step / 8);
                Frame();
            }
            for (var still = 0; still < 18; still++)
                Frame();
            InputQueue.Button(PointerButton.Primary, down: false);
            for (var after = 0; after < 30; after++)
                Frame();
        }
        var slowest = string.Join(
            ' ',
            Enumerable
                .Range(0, times.Count)
                .OrderByDescending(frame => times[frame])
                .Take(3)
                .Select(frame => FormattableString.Invariant($"{frame % 57}:{collections[frame]}"))
        );
        times.Sort();
        Console.Error.WriteLine(slowest);
        Console.Error.WriteLine(
            FormattableString.Invariant(
                $"  {times.Count} frames: the slowest {times[^1]:0.0} ms, then {times[^2]:0.0}, {times[^3]:0.0}; 99th {times[(int)(times.Count * 0.99)]:0.0}, median {times[times.Count / 2]:0.0}, all {times.Sum():0} ms"
            )
        );
        return times[^1];
    }
}
