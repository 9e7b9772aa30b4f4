using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>What the game costs as a whole program: the wait for a village, and the memory that it holds.</summary>
static class StartBudgets
{
    const int WarmLaunches = 3;

    /// <summary>Seconds from the start of the process to a playable showcase village, with the downloads cached.</summary>
    [Budget("start", 3)]
    static double Start()
    {
        var folder = Directory.CreateTempSubdirectory("furrowdale-bench-");
        try
        {
            Alone.Run("launch", folder.FullName);
            var times = Enumerable.Range(0, WarmLaunches).Select(_ => Alone.Run("launch", folder.FullName));
            return times.Order().ElementAt(WarmLaunches / 2);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The most megabytes resident, looked at each second while the large village is played and drawn.</summary>
    [Budget("memory", 600)]
    static double Memory() => Alone.Run("memory");

    public static double LaunchHere(string folder)
    {
        var launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        using var game = new PlayedGame("showcase", folder, new FakeTimeProvider(DateTimeOffset.UtcNow));
        game.Launch(inRealTime: true);
        using var canvas = new SKNoDrawCanvas(Engine.Screen.Width, Engine.Screen.Height);
        Engine.FrameLoop.Step(canvas);
        return (DateTime.UtcNow - launched).TotalSeconds;
    }

    public static double MemoryHere()
    {
        using var village = new LargeVillage();
        using var surface = SKSurface.Create(new SKImageInfo(Engine.Screen.Width, Engine.Screen.Height));
        using var process = Process.GetCurrentProcess();
        var most = 0L;
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            village.Frame(surface.Canvas);
            if (frame % 60 == 0)
            {
                process.Refresh();
                most = Math.Max(most, process.WorkingSet64);
            }
        }
        return most / 1024.0 / 1024.0;
    }
}
