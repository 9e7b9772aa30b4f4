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
            var loading = PlayOnce(work.FullName, data);
            var times = Enumerable
                .Range(0, WarmLaunches)
                .Select(_ => LaunchWindow(work.FullName, data, loading))
                .ToList();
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

    /// <summary>
    /// The first launch of a new showcase village: its terms accepted, its downloads cached, and saved. Gives the corner
    /// of the loading picture, which this launch shows for long.
    /// </summary>
    static uint PlayOnce(string work, string data)
    {
        using var launch = WindowLaunch.Start(work, data, "--start", "showcase");
        launch.FitWindow();
        var loading = launch.LoadingCorner();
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
        return loading;
    }

    /// <summary>
    /// A warm launch: the location is ready, and the corner shows neither the bare display nor the loading picture. A
    /// warm village may be ready before its window is first looked at, so the loading picture is known beforehand.
    /// Like a player's, it reads the start-up profile that the launch before it left in the data folder.
    /// </summary>
    static double LaunchWindow(string work, string data, uint loading)
    {
        var profile = new FileInfo(Path.Combine(data, StartupProfile));
        if (!profile.Exists)
            throw new InvalidOperationException($"The launch before left no {StartupProfile} in {data}.");
        var profiled = profile.Length;
        using var launch = WindowLaunch.Start(work, data);
        launch.FitWindow();
        var shown = launch.Elapsed.TotalSeconds;
        double? ready = null;
        launch.Await("the village was drawn", () =>
        {
            if (ready == null && launch.HasLogged(LocationReady))
                ready = launch.Elapsed.TotalSeconds;
            return ready != null && launch.Corner() is var corner && corner != loading && corner != launch.BareCorner;
        });
        var drawn = launch.Elapsed.TotalSeconds;
        // Where the time goes, for whoever cuts the start: the first two are as late as the bench noticed them.
        Console.Error.WriteLine(
            FormattableString.Invariant(
                $"  window shown {shown:0.00} s, location ready {ready:0.00} s, drawn {drawn:0.00} s; start-up profile {profiled / 1024} kB"
            )
        );
        return drawn;
    }

    const string LocationReady = "the location is ready";

    /// <summary>What the window program keeps in its data folder of the methods that its last launch compiled.</summary>
    const string StartupProfile = "startup.jitprofile";

    /// <summary>
    /// The most megabytes resident at any moment in the built window program playing the large village, with GL and
    /// with its own pixels: from its launch, through loading and a few seconds of drawing, until the map has been
    /// dragged over the whole village.
    /// </summary>
    [Budget("memory", 600)]
    static double Memory() =>
        new[] { WindowLaunch.Drawing.Gl, WindowLaunch.Drawing.Cpu }.Max(drawing => MemoryInWindow(drawing));

    /// <summary>
    /// The same village inside the bench's own process, drawn headless: no window, GL or drawing threads, but its
    /// managed heap and pictures can be looked at here while finding where the memory goes.
    /// </summary>
    [Budget("memory-in-process", 600)]
    static double MemoryInProcess() => Alone.Run("memory");

    static double MemoryInWindow(WindowLaunch.Drawing drawing)
    {
        var work = Directory.CreateTempSubdirectory("furrowdale-bench-");
        try
        {
            using var launch = WindowLaunch.Start(
                drawing,
                work.FullName,
                Path.Combine(work.FullName, "data"),
                "--start",
                "large"
            );
            launch.FitWindow();
            AwaitVillage(launch);
            if (launch.DrawsWithGl != (drawing == WindowLaunch.Drawing.Gl))
                throw new InvalidOperationException($"The program did not draw with {drawing}.");
            // The kernel keeps the peak, loading's included; the village is looked at settled and after the pan only
            // to tell where the peak came.
            Thread.Sleep(TimeSpan.FromSeconds(3));
            var settled = (peak: launch.PeakResidentMegabytes(), now: launch.ResidentMegabytes());
            PanOverVillage(launch);
            Thread.Sleep(TimeSpan.FromSeconds(2));
            var (peak, now) = (launch.PeakResidentMegabytes(), launch.ResidentMegabytes());
            Console.Error.WriteLine(
                FormattableString.Invariant(
                    $"  {drawing}: {peak:0} MB at the most; settled {settled.now:0} MB (the most until then {settled.peak:0}), after the pan {now:0} MB"
                )
            );
            return peak;
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Accepts the terms of a new village if they are asked, clicking no more once it is ready so as to open nothing on
    /// the map, and waits until a frame after the loading picture has been drawn.
    /// </summary>
    static void AwaitVillage(WindowLaunch launch)
    {
        var asked = TimeSpan.Zero;
        var loading = launch.LoadingCorner();
        launch.Await("the village was drawn", () =>
        {
            if (launch.HasLogged(LocationReady))
                return launch.Corner() != loading;
            // The terms' Accept button, in the middle of the window.
            if (launch.Elapsed - asked > TimeSpan.FromSeconds(0.5))
            {
                asked = launch.Elapsed;
                launch.Click(640, 450);
            }
            return false;
        });
    }

    /// <summary>
    /// Drags the map from where the village opens to the top left of the large village, then sweeps it row by row to
    /// the other side and back, a screen at a time, so that every part of the village has been on the screen. The
    /// village reaches about 5,600 pixels to either side of where it opens and half that up and down.
    /// </summary>
    static void PanOverVillage(WindowLaunch launch)
    {
        const int Across = 1200;
        const int Down = 600;
        const int Rows = 10;
        const int Columns = 10;
        for (var drag = 0; drag < Rows / 2; drag++)
            launch.Drag(Across, Down);
        for (var row = 0; row < Rows; row++)
        {
            var way = row % 2 == 0 ? -1 : 1;
            for (var drag = 0; drag < Columns; drag++)
                launch.Drag(way * Across, 0);
            launch.Drag(0, -Down);
        }
    }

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
