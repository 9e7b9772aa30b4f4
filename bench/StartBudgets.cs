using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>What the game costs as a whole program: the wait for a village, and the memory that it holds.</summary>
static class StartBudgets
{
    const int WarmLaunches = 3;

    /// <summary>
    /// Seconds from the launch of the built window program to a playable showcase village, with a data folder that has
    /// been played once: the log says the location is ready and a frame after the loading picture has been drawn.
    /// </summary>
    [Budget("start", 3)]
    static double Start()
    {
        var work = Directory.CreateTempSubdirectory("furrowdale-bench-");
        try
        {
            var data = Path.Combine(work.FullName, "data");
            PlayOnce(work.FullName, data);
            var times = Enumerable.Range(0, WarmLaunches).Select(_ => LaunchWindow(work.FullName, data)).ToList();
            Console.Error.WriteLine(
                "  launches: " + string.Join(", ", times.Select(time => FormattableString.Invariant($"{time:0.###} s")))
            );
            return times.Order().ElementAt(WarmLaunches / 2);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The same wait inside the bench's own process, without the window, its drawing setup or real pixels: quicker to
    /// run while cutting the start, and never more than the real one.
    /// </summary>
    [Budget("start-in-process", 3)]
    static double StartInProcess()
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

    /// <summary>The first launch of a new showcase village: its terms accepted, its downloads cached, and saved.</summary>
    static void PlayOnce(string work, string data)
    {
        using var launch = WindowLaunch.Start(work, data, "--start", "showcase");
        launch.FitWindow();
        var asked = TimeSpan.Zero;
        launch.Await("the first village was ready", () =>
        {
            if (launch.HasLogged(LocationReady))
                return true;
            // The terms' Accept button, in the middle of the window.
            if (launch.Elapsed - asked > TimeSpan.FromSeconds(0.5))
            {
                asked = launch.Elapsed;
                launch.Click(640, 450);
            }
            return false;
        });
        Thread.Sleep(TimeSpan.FromSeconds(2));
    }

    static double LaunchWindow(string work, string data)
    {
        using var launch = WindowLaunch.Start(work, data);
        launch.FitWindow();
        uint? loading = null;
        double? playable = null;
        launch.Await("the village was drawn", () =>
        {
            var corner = launch.Corner();
            if (!launch.HasLogged(LocationReady))
                loading = corner;
            else if (loading is { } picture && corner != picture)
                playable = launch.Elapsed.TotalSeconds;
            return playable != null;
        });
        return playable!.Value;
    }

    const string LocationReady = "the location is ready";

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
