using System.Diagnostics;
using Furrowdale.Engine.Device;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>What the game costs as a whole program: the wait for a village.</summary>
static class StartBudgets
{
    const int WarmLaunches = 3;

    /// <summary>
    /// Seconds from the launch of the built window program to a playable large village, with a data folder that has
    /// been played once: the log says the location is ready and a frame after the loading picture has been drawn. The
    /// large village is the slowest to load: its 5,000 things and 100 villagers, its neighbours, club, season and
    /// trading map.
    /// </summary>
    // The goal is 1.0 s; the limit is 1.35, what the game reaches on a quiet machine of eight cores (nothing else
    // running, load 1.4-2.7) with a margin for its spread: 1.286, 1.292 and 1.25 s in the last three runs, where
    // 62e915c7, with the six newest areas and before this was won back, read 1.667. What is left is the runtime's own
    // work and the serial road from the login's answer to the first frame, below and on the start-up page. On an
    // earlier, quicker machine, eight cores and nothing else running, the launches read
    // 0.83-0.88 s (median 0.849) on the build with the login's collections held off and the things' plain entries. On
    // three cores of a busy machine it reads 1.05-1.18 s at loads of 8-10, so there the budget reads over; judge a
    // change there by pairs, as below. Before: 1.5 s was what the game reached on a quiet machine; with the collector
    // held off
    // while the answer becomes the village, a launch takes 0.79-0.98 of the time of one without (three pairs of the
    // budget, in turn, on three cores of a machine at a load of 33). Giving the loading's memory back in the frame after
    // the village shows, where its atlases were in before it, takes 0.941 and 0.944 of that (two sets of ten pairs at
    // loads of 8-45): the ready village to its first frame 0.13 s rather than 0.215. It reads 1.13-1.42 s at loads of
    // 5-16 (2 of 42 runs over 1.4) and up to 1.75 at 45, so the limit stays 1.4. Where a warm launch's time goes: up to
    // the login's answer, at 0.75-0.9 s, three cores share the server's opening, its login (the snapshot some 110 ms,
    // 55-73 of it the 5,000 things' records; the save written, with its flush to disk, 23-28 ms) and the game's own
    // setting out, which compiles some 4,700 methods that the precompiled images lack (the framework's generic code
    // made for the game's types, such as the builders of its async methods), 600 ms of processor time; the answer is
    // read into types on a worker for some 80 ms while the main thread waits; the main thread then builds the village
    // for some 220 ms (models 70, interface 30, the views of the things 110), and the first frame with GL takes some
    // 130 ms. Tried and no faster: the loading screen drawn a quarter as often and the socket read in larger pieces
    // than its 1 kB (a few launches each), and the things' listeners of virtual methods made through methods that are
    // not (1.046 of the time in eight pairs). Since, the precompiled images hold the framework's generic code made for
    // the game's types, which leaves some 3,800 methods of 5,250 to compile (0.946 of the time in eight pairs), the
    // tables filled from marks read them from the metadata rather than listing every class, and the server's requests
    // during the loading take the save that the one before stored, read already (0.974, eight pairs; the server's
    // thread 65 ms of processor less): 0.907 of the session's start in eight pairs (1.205 s against 1.35 at loads of
    // 8-11). It reads 1.05-1.25 s at loads of 7-11 and 1.16-1.43 at 11-16, so the limit stays 1.4; the goal waits on
    // the login's answer, at 0.7-0.8 s: the server's opening, its rehearsal and its login share the three cores with
    // the game's setting out, and the boxes of the async methods' state (some 460 methods), whose layout is the
    // framework's, are still compiled at each launch. Since, the plain entries of the answer's things are filled
    // straight into their records, which reads them in 50-60 ms rather than 80-90 while the main thread waits, and the
    // web API's answers are read on the thread pool, where the club's that came while the village was built took some
    // 20 ms of its first frame: 0.966 of the time in 14 pairs (1.088 s against 1.142, with the server's snapshots that
    // read each save once in both), at loads of 6-8. It reads 1.05-1.18 s at loads of 8-10, so the limit stays 1.4:
    // the answer comes at some 0.6 s in the bench's process, and the main thread builds the village for some 0.27 s
    // after it (the things' models 40 ms, the interface 30, the views of the things 60-65, the first frame 30). More on
    // the start-up page. The collector held off while the server answers the login (the login 110-160 ms in this
    // program rather than 135-185, none of it paused, where 3-7 young collections came): 1.02 of the time in 24 pairs
    // at loads of 7-10, within the spread, as this program's own setting out waits less for the answer.
    // While the game loads, the runtime recompiles nothing: it counts calls only after a pause in the compiling, which
    // the loading never makes, so the framework's code that the precompiled images lack ran as quick code throughout,
    // and the search of a JSON text for its quotes and escapes, which every JSON read and write of the start runs
    // through, took some 130 ms of processor, 76 of them on the local server's thread while it answered the login. With
    // a method that has a loop compiled optimised at its first call (`Directory.Build.props`), 0.963 of the time in six
    // pairs (2.15 s against 2.24 at loads of 13-17) in turn, on three cores of a machine where this budget read
    // 1.29-1.31 s quiet before it. Tried and no faster, in pairs of the budget below: calls counted from the start
    // (`CallCountingDelayMs` 0), 1.12 of the process's time and 1.34 of its processor; counted from the start with
    // 1,000 calls before a method is recompiled, 1.04; no quick code at all, 1.04; no tiers, 1.01 (eight pairs each).
    // Of the some 3.2 s of processor that a launch spends on three cores, a third is the runtime's own code (types
    // loaded, the links of the precompiled code resolved, the compiler's questions, the collector), a twelfth the
    // system's filling of new pages (the collector's and the decoded atlases'), a twentieth the atlases' pictures
    // decoded; some 3,500 methods are still compiled as quick code, a fifth of them the boxes of async methods' state
    // and 700 the generic code of the server's JSON serializer.
    // The start-up profile, which the runtime caps at 16,384 methods (those whose precompiled code was taken too),
    // was full soon after the login's answer, and the main thread compiled what the village and its first frame needed
    // at every launch; kept as two, one to the answer and one from there on, 0.963 of the time in eight pairs (1.625 s
    // against 1.660, the medians of each run's three launches, in turn on three cores at loads of 8-11). The switch
    // between them takes 57-73 ms of the main thread, in which the runtime writes the first: see the start-up page.
    // This budget has the window draw with GL, which on a machine without a graphics device is a software rasterizer
    // that the program would not choose (`DrawingPath`). There, the ready village to its first frame takes 0.17-0.18 s:
    // the atlases' pictures going to the rasterizer's textures in the first frame, 75-100 ms of the main thread, most
    // of it the system filling new pages, and its compiling of its shaders, some 50 ms; and before the answer, where the
    // three cores are full, its threads took some 215 ms of processor for the loading frames. Drawn as the program
    // chooses there, on the processor, the ready village to its first frame took 0.06-0.08 s and the launch 0.879 of
    // the time in six pairs (1.398 s against 1.598, in turn on three cores at loads of 10-14).
    [Budget("start", 1.35)]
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
    /// The same wait inside the bench's own process, counted from its start, without the window, its drawing setup,
    /// real pixels or the collection after loading: quicker to run while cutting the start. It sets out as the window
    /// program does, with the start-up profile and atlases that the launch before it left, and its loading frames
    /// begin as soon as work comes for them; so it stays below the real one on the same machine.
    /// </summary>
    // The goal is 0.8 s; the limit is 1.15, what the game reaches on a quiet machine of eight cores with a margin for
    // its spread: 1.106, 1.094 and 1.115 s in the last three runs (62e915c7 1.46 on the same cores). On an
    // earlier, quicker machine, eight cores and nothing else running, it read 0.701 s on the
    // same build as the window's budget above; on three cores of a busy machine 0.87-0.98 s at loads of 8-10 and up to
    // 1.5 at 15-18, where a change is judged by pairs. Before: 1.2 s was what the game reached (medians of 1.19-1.27 s
    // on three cores of a busy
    // machine); holding the collector off from the answer to the ready village takes 0.93 of that (medians of 15
    // pairs), and its steps of 96 MB rather than 32 0.96-0.97 of that (1.0-1.06 s at loads of 7-17, with single runs
    // of over 2 s when the load jumps), so the limit stays 1.15: it read 0.95-1.16 s at loads of 5-16 (1 of 24 runs
    // over 1.15) and up to 1.34 at 45. Up to the answer, at 0.74-0.9 s, the three cores are busy with the server and
    // the game's own setting out, and after it the main thread builds the village for some 0.3 s: see the start-up page
    // and the window's budget above. The memory given back after the first frame is the window's alone: this host gives
    // none back. With the framework's generic code for the game's types precompiled (0.928 of the time in ten pairs)
    // and the marks read from the metadata (0.976, ten pairs), 0.917 of the session's start in twelve pairs (1.115 s
    // against 1.219 at loads of 8-11); it reads 0.86-1.14 s at loads of 7-11 and 0.94-1.23 at 11-16, so the limit stays
    // 1.15. With the things' plain entries filled straight into their records and the web API's answers read on the
    // thread pool, 0.967 of the time in 24 pairs (0.902 s against 0.938, at loads of 9); it reads 0.87-0.98 s at loads
    // of 8-10. Where it goes now (medians of ten runs at a load of 9, milliseconds from the process's start): the
    // server opens at 265, the login is answered at 327 and the socket signed in at 346; the server builds the answer
    // until 610; it is read by 664 (its things 45 ms); the models are built by 721 (the things' 39), the interface by
    // 756, the entry location's model by 777, the views of its things by 847; the location is ready at 865 and the
    // first frame drawn at 895. The goal waits on the answer, and on the views of the things out of sight, which are
    // all made before the first frame. The server's login makes 15-19 MB that live until its answer is written, and 3-7
    // young collections came during it (30-80 ms paused); held off while it is answered (CollectionsHeld), 0.96 of the
    // time in 40 pairs at loads of 7-8 (before the things' plain entries). The views of the things out of sight are worth
    // some 25 ms of it: left unmade, 0.971 of the time in 32 pairs (`start` 0.985 in ten), and made as a drag reaches them
    // they brought its worst frame to 30-44 ms; see the start-up page.
    // With a method that has a loop compiled optimised at its first call (see the window's budget above), 0.929 of the
    // time in 16 pairs at loads of 13-14 and 0.927 in 12 (1.403 s against 1.503 at 9-12), in turn on three cores of a
    // machine where this budget read 1.12 s quiet before it. The start-up profile ended as the village first shows, so
    // that the next launch does not compile ahead what this one compiled later, changes nothing here: it grew by a few
    // hundred bytes of its 207 kB after the first frame.
    // On a machine where this budget read 1.12 s quiet on the build that read 0.728 s on the one before: the atlases'
    // pictures and descriptions decoded on threads of their own rather than the thread pool, where the local server's
    // sending of the login's answer waited 27-68 ms behind the atlases, 0.985 of the time in 16 pairs with the order in
    // each alternated (1.35 s against 1.36 at loads of 11-12), 0.96-0.97 in four pairs of this budget. There the road
    // is the server's opening and its login up to some 0.85 s and the main thread after it, and the compiler has
    // compiled some 3,700 methods in 755 ms of its time by the first frame (1,080 of them the boxes of async methods,
    // 690 the JSON serializer's generic code): see the start-up page.
    // With the start-up profile kept as two (see the window's budget above), the main thread compiles some 6 methods after
    // the answer rather than some 360: 0.989 of the time in 30 pairs (1.349 s against 1.362, in turn on three cores at
    // loads of 9-10).
    [Budget("start-in-process", 1.15)]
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
    /// The first launch of a new large village: its terms accepted, its downloads cached, and saved. Gives the corner
    /// of the loading picture, which this launch shows for long.
    /// </summary>
    static uint PlayOnce(string work, string data)
    {
        using var launch = WindowLaunch.Start(work, data, "--start", "large");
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
    /// Like a player's, it reads the start-up profiles that the launch before it left in the data folder.
    /// </summary>
    static double LaunchWindow(string work, string data, uint loading)
    {
        var profiles = (string[])[JitProfiles.START, JitProfiles.VILLAGE];
        var profiled = profiles
            .Select(name =>
                new FileInfo(Path.Combine(data, name)) is { Exists: true } profile
                    ? profile.Length
                    : throw new InvalidOperationException($"The launch before left no {name} in {data}.")
            )
            .ToList();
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
                $"  window shown {shown:0.00} s, location ready {ready:0.00} s, drawn {drawn:0.00} s; start-up profiles {profiled[0] / 1024} and {profiled[1] / 1024} kB"
            )
        );
        return drawn;
    }

    public const string LocationReady = "the location is ready";

    public static double LaunchHere(string folder)
    {
        var launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        // As the window program does: the methods that the last launch compiled are compiled ahead on spare cores, and
        // the atlases that it loaded before its village showed are loaded as soon as the library is built.
        JitProfiles.Start(folder);
        using var game = new PlayedGame("large", folder, new FakeTimeProvider(DateTimeOffset.UtcNow));
        game.Launch(inRealTime: true, setOut: () => Furrowdale.Net.StartupAtlases.isKept = true);
        using var canvas = new SKNoDrawCanvas(Engine.Screen.Width, Engine.Screen.Height);
        Engine.FrameLoop.Step(canvas);
        return (DateTime.UtcNow - launched).TotalSeconds;
    }
}
