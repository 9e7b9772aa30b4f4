using System.Diagnostics;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>The memory that the game holds over a long play in the large village.</summary>
static class MemoryBudgets
{
    /// <summary>Rounds of the heavy windows: the caches of the drawing fill for the first few, then hold.</summary>
    const int Rounds = 3;

    /// <summary>
    /// The most megabytes resident at any moment in the built window program playing the large village, with GL and
    /// with its own pixels: from its launch, through loading, the map dragged over the whole village, and rounds of
    /// opening and closing the heavy windows of the HUD (a cottage and the next ones, the storage's tabs, the build
    /// panel's tabs, the settings and their graphics, the offer, the shop and the portraits) with the map dragged
    /// between them, as a long play opens them again and again. Each figure between tells where the resident memory
    /// lay then (<see cref="ResidentParts"/>).
    /// </summary>
    /// <remarks>
    /// The window as the program chooses to draw it and on the processor count. Where the only OpenGL is a software
    /// rasterizer the program draws on the processor, as it is smoother there; asked for GL there all the same, it
    /// holds the rasterizer's code, compiled programs and textures too, some 90 MB more, which is told beside the
    /// figure but not counted, for no player gets it unasked.
    /// </remarks>
    // The goal is 440 MB, reached, and the limit: the peak reads 420-429 MB on three loaded cores in twelve plays on the
    // processor (the whole budget 421.6-428.7 in four runs), against 434-439 for the build before in four pairs in turn
    // (0.968-0.972), at loads of 4-55. Before that: with the local server's records of the things kept as they are
    // written rather than as trees of JSON (4.9 MB of the heap from the first command after the login on, against
    // 10.9), 418-444 MB, 431 the median of ten plays (the budget 429.6-443.6 in five runs), 0.970 of the build before in
    // five pairs; and before that 429-452 MB, 436 the median of twelve plays, with the heap given back as the windows
    // close (0.986 in eight pairs). The peak comes in round 2, with the build panel's tabs. Sampled every 250 ms through
    // a play (FURROWDALE_BENCH_MEMORY_SAMPLES, ResidentParts, and in the program the collector's, the C library's and
    // the drawing library's own counts), from settled (373-384 MB) to the peak:
    // - What spreads the plays: the first command after the login is the first visitor's (social/visitor-clear, as a
    //   neighbour's visitor comes 20-60 s after the village shows: the content's visitor_spawn_min_time and
    //   visitor_spawn_max_time), so it lands in round 1 or round 2 at random. Where it falls within round 2's storage or
    //   build panel, before any window has closed, what it made is still held at the peak: the heap 140-143 MB there
    //   with the records as trees (446-456 MB), 130-135 with them as written; once in round 1, it is given back before
    //   round 2 (421-434 MB).
    // - The collector's heap: that first command makes some 25 MB within a second, the local server's records of the
    //   whole village (as trees of JSON some 6 MB of them stayed, found by a heap dump beside the window's own nodes),
    //   and the heap took 141-149 MB from there on, never given back, as the village alone makes too little for another
    //   full collection. It is given back once the windows have closed and the village has shown alone half a second,
    //   where the heap holds 12 MB beyond what its last full collection left (WindowsMemory, a blocking compacting
    //   collection as after loading, some 70 ms on these cores): 125-131 MB through the later rounds. The collection
    //   itself raises what is resident by some 4 MB for a moment, the heap compacted before its pages go; a compacting
    //   collection that is not the aggressive one gave back 6 MB of the 16. A cap on the heap (its hard limit) cannot
    //   stand below the loading's 245 MB committed.
    // - The C library's heaps: 65-73 MB at the peak, against 81-91 before and 48-53 at the first round's build panel,
    //   10-30 MB more of them free but already given back to the system (trimming them as the windows close gains
    //   nothing); in use, the shapes' kept pictures 14 MB (3.75 million pixels, none of them a block of its own) and the
    //   glyph cache 2 MB. The 9-17 MB that the drags after round 1 left until round 2's build panel had closed, 3-6 in
    //   the main thread's heap and 5-11 in two workers', were the glow's: a dragged map paints the glow of the thing
    //   under the pointer anew in every frame, and the drawing library's filter cache kept what the glow's filters made
    //   of each (the blur, the layer, their blend, some 120 kB a frame) until the filters were made anew 600 frames on.
    //   Found with a heap profiler attached to the program just before round 1's drags: of what was allocated since and
    //   still held in round 2's build panel, 17 MB came from the glow's filters in the drawing threads' playing of the
    //   frame. The filters are made anew every 512 kB of layers filtered too (WorldCanvas.GlowKeptBytes), every few
    //   frames of a drag: its slowest frame in the bench's process (--alone drag) reads 23-36 ms, the median of seven
    //   runs 28.7, against 21-31 and 29.1 in turn before (one more at 62 with a collection of the older generation),
    //   the slowest being a drag's press and last move, with no collection. The library's counted cache is emptied once
    //   the windows have closed (Texture.ForgetWhatDrawingMade, from ClosedWindowPictures): 2-5 MB; it empties the
    //   filter cache too, yet the glow's leftovers outlived the closing of round 2's cottages and storage.
    // - The large blocks: 64-73 MB, the ground's tiles of 4 MB each among them (four to six), the banner's copy, and
    //   the world's atlases decoded whole as the offer and the drags bring their things into sight, kept from then on
    //   (their full texels 22 MB settled, 38 by round 2, beside their half copies' 21).
    // Tried and not kept: emptying the glyph cache as well as the windows close (459 and 461 MB against 465 and 473:
    // nothing off the peak); letting go of the ground tiles that a drag readied beside the screen once the map stands
    // still (441 and 443 against 447 and 450 without it: no fewer large blocks held); and, no better than the spread:
    // one or two C heaps for all threads (470, 460 MB), large blocks of their own from 128 kB rather than 1 MB (474),
    // the collector's conserve-memory mode (471), a full collection every ten seconds (476; it frees none of the C
    // heaps' blocks), the C heaps' free pages given back every second rather than every five (459; 0.4 ms). Not tried,
    // for the second opening's sake: letting go of the shapes' pictures that no window on the screen draws. What holds
    // steady: the libraries' and the assemblies' pages some 150 MB, the world's atlases at half their texels 21-23 MB,
    // four to six ground tiles 16-24 MB, the world's and the interface's kept pictures 15 MB.
    [Budget("memory", 440)]
    static double Memory()
    {
        // Where a developer looks at one drawing alone, it is the figure.
        if (
            Enum.TryParse<WindowLaunch.Drawing>(
                Environment.GetEnvironmentVariable("FURROWDALE_BENCH_MEMORY_DRAWING"),
                out var one
            )
        )
            return MemoryInWindow(one);
        var counted = new[] { WindowLaunch.Drawing.AsItChooses, WindowLaunch.Drawing.Cpu }.Max(MemoryInWindow);
        MemoryInWindow(WindowLaunch.Drawing.Gl);
        return counted;
    }

    /// <summary>
    /// The same village inside the bench's own process, drawn headless: no window, GL or drawing threads, but its
    /// managed heap and pictures can be looked at here while finding where the memory goes.
    /// </summary>
    [Budget("memory-in-process", 520)]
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
            if (
                drawing != WindowLaunch.Drawing.AsItChooses
                && launch.DrawsWithGl != (drawing == WindowLaunch.Drawing.Gl)
            )
                throw new InvalidOperationException($"The program did not draw with {drawing}.");
            // The kernel keeps the peak, loading's included; the figures between only tell where it came.
            Thread.Sleep(TimeSpan.FromSeconds(3));
            var figures = new List<string> { Figures("settled", launch) };
            using var samples = MemorySamples.Start(launch);
            // The windows first, while the map shows where the village opens and its first cottage is where it is.
            for (var round = 1; round <= Rounds; round++)
            {
                OpenHeavyWindows(launch, round);
                figures.Add(Figures($"round {round}", launch));
            }
            MemorySamples.Step = "the pan";
            PanOverVillage(launch);
            Thread.Sleep(TimeSpan.FromSeconds(3));
            figures.Add(Figures("after the pan", launch));
            var peak = launch.PeakResidentMegabytes();
            var name = drawing switch
            {
                WindowLaunch.Drawing.AsItChooses => launch.HasLogged("[window] drawing with OpenGL")
                    ? "As it chooses (GL)"
                    : "As it chooses (Cpu)",
                WindowLaunch.Drawing.Gl => "Gl, asked for (not counted)",
                _ => $"{drawing}",
            };
            Console.Error.WriteLine(
                FormattableString.Invariant($"  {name}: {peak:0} MB at the most; ") + string.Join(", ", figures)
            );
            return peak;
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    static string Figures(string when, WindowLaunch launch) =>
        launch.HasEnded
            ? throw new InvalidOperationException($"The window program ended before {when}.")
            : FormattableString.Invariant(
                $"{when} {launch.ResidentMegabytes():0} MB (the most {launch.PeakResidentMegabytes():0}; {ResidentParts.Of(launch.ProcessId)})"
            );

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
            if (launch.HasLogged(StartBudgets.LocationReady))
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
    /// One round of the windows that hold most, each opened by its button where the large village's HUD has it in the
    /// 1280x720 window, looked through, and closed with Escape; then the map dragged two screens left and back, which
    /// leaves it where it was. Each window is given a second or so: the time to open and to be looked at.
    /// </summary>
    static void OpenHeavyWindows(WindowLaunch launch, int round)
    {
        const double Open = 1;
        const double Look = 0.3;
        // The cottage above the crossroads where the village opens, and the four after it by the window's arrow.
        Window(launch, round, "cottages", (560, 170), [.. Enumerable.Repeat((1066, 376), 4)], Open);
        // The storage and each of its tabs.
        Window(
            launch,
            round,
            "storage",
            (1098, 660),
            [(204, 176), (274, 176), (344, 176), (414, 176), (484, 176), (554, 176), (626, 176)],
            Look
        );
        // The build panel and each of its tabs.
        Window(
            launch,
            round,
            "build panel",
            (1207, 650),
            [
                (110, 426),
                (184, 426),
                (256, 426),
                (326, 426),
                (396, 426),
                (466, 426),
                (536, 426),
                (606, 426),
                (678, 426),
            ],
            Look
        );
        // The settings, and their graphics over them.
        Window(launch, round, "settings", (1235, 42), [(780, 336)], Open);
        launch.Key("Escape");
        Thread.Sleep(TimeSpan.FromSeconds(Open));
        // The offer, the shop and the portraits.
        Window(launch, round, "offer", (1218, 190), [], Open);
        Window(launch, round, "shop", (1007, 42), [], Open);
        Window(launch, round, "portraits", (58, 58), [], Open);
        MemorySamples.Step = $"round {round}: drags";
        for (var way = -1; way <= 1; way += 2)
        {
            launch.Drag(way * 1200, 0);
            launch.Drag(way * 1200, 0);
        }
    }

    /// <summary>Seconds for a window to open or close, under load too.</summary>
    const double WindowOpens = 1.2;

    static void Window(
        WindowLaunch launch,
        int round,
        string name,
        (int X, int Y) button,
        (int X, int Y)[] then,
        double look
    )
    {
        MemorySamples.Step = $"round {round}: {name}";
        launch.Click(button.X, button.Y);
        Thread.Sleep(TimeSpan.FromSeconds(WindowOpens));
        foreach (var (x, y) in then)
        {
            launch.Click(x, y);
            Thread.Sleep(TimeSpan.FromSeconds(look));
        }
        launch.Key("Escape");
        MemorySamples.Step = $"round {round}: {name} closed";
        Thread.Sleep(TimeSpan.FromSeconds(WindowOpens));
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
