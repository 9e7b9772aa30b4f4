using System.Diagnostics;
using System.Globalization;

namespace Furrowdale.Bench;

/// <summary>
/// The built window program as a player starts it, on a virtual display of its own: launched, its window found and
/// sized, its log read, and its pixels looked at through the display's frame buffer file. The display takes a free
/// number, or the one that <c>--display :N</c> gives, for a developer who keeps to a number of their own on a shared
/// machine.
/// </summary>
sealed class WindowLaunch : IDisposable
{
    public enum Drawing
    {
        Gl,
        Cpu,

        /// <summary>Nothing asked: the program chooses as it would on a player's machine.</summary>
        AsItChooses,
    }

    const string DisplayOption = "--display";

    const int Width = 1280;
    const int Height = 720;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly Process display;
    readonly string screen;
    readonly Process game;
    readonly StringWriter log = new();
    readonly long started;

    /// <summary>The display number that <c>--display</c> gives; without it, the display picks a free one.</summary>
    static int? givenDisplay;

    /// <summary>Takes <c>--display :N</c> (or <c>N</c>) out of the command line, and gives what is left.</summary>
    /// <exception cref="ArgumentException">The option lacks its value, or the value is no display number.</exception>
    public static string[] TakeDisplay(string[] args)
    {
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] != DisplayOption)
            {
                rest.Add(args[i]);
                continue;
            }
            if (++i == args.Length)
                throw new ArgumentException($"{DisplayOption} wants a display number after it, such as :44.");
            if (!int.TryParse(args[i].TrimStart(':'), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                throw new ArgumentException($"{DisplayOption} wants a display number such as :44, not '{args[i]}'.");
            givenDisplay = number;
        }
        return [.. rest];
    }

    WindowLaunch(Process display, string screen, uint bare, Process game, long started)
    {
        this.display = display;
        this.screen = screen;
        BareCorner = bare;
        this.game = game;
        this.started = started;
        game.OutputDataReceived += (_, line) => Note(line.Data);
        game.ErrorDataReceived += (_, line) => Note(line.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    /// <summary>The Release build of the window program, as the README's play command builds it.</summary>
    public static string Program =>
        Path.Combine(Repository, "src/Furrowdale.Desktop/bin/Release/net10.0/Furrowdale.Desktop");

    static string Repository
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Furrowdale.slnx")))
                folder = folder.Parent;
            return folder?.FullName ?? throw new InvalidOperationException("The bench is not inside the repository.");
        }
    }

    /// <summary>Starts a display in <paramref name="work"/>, then the program on it, keeping its data in <paramref name="data"/>.</summary>
    public static WindowLaunch Start(string work, string data, params string[] arguments) =>
        Start(Drawing.Gl, work, data, arguments);

    /// <summary>As <see cref="Start(string, string, string[])"/>, drawing with <paramref name="drawing"/>.</summary>
    public static WindowLaunch Start(Drawing drawing, string work, string data, params string[] arguments)
    {
        if (!File.Exists(Program))
            throw new InvalidOperationException(
                $"{Program} is missing: build it with dotnet build src/Furrowdale.Desktop -c Release."
            );
        var displayStart = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
        // Given a number, the display still writes it once it is ready; taken, it ends and says so.
        foreach (
            var argument in (string[])
                [
                    .. givenDisplay is { } given ? [$":{given}"] : Array.Empty<string>(),
                    "-displayfd",
                    "1",
                    "-screen",
                    "0",
                    $"{Width}x{Height}x24",
                    "-fbdir",
                    work,
                    "-nolisten",
                    "tcp",
                    "-noreset",
                ]
        )
            displayStart.ArgumentList.Add(argument);
        var display = Process.Start(displayStart)!;
        var said = new StringWriter();
        display.ErrorDataReceived += (_, line) =>
        {
            lock (said)
                said.WriteLine(line.Data);
        };
        display.BeginErrorReadLine();
        if (display.StandardOutput.ReadLine() is not { } number)
        {
            display.WaitForExit();
            lock (said)
                throw new InvalidOperationException(
                    $"Xvfb did not start{(givenDisplay is { } n ? $" on :{n}" : "")}:\n{said}"
                );
        }
        var screen = Path.Combine(work, "Xvfb_screen0");
        var bare = Pixel(screen, Width - 1, 0);

        var gameStart = new ProcessStartInfo(Program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = $":{number.Trim()}" },
        };
        gameStart.Environment.Remove("WAYLAND_DISPLAY");
        // Where the only OpenGL is a software one, the window draws on the processor unless asked for GL.
        if (drawing == Drawing.Gl)
            gameStart.Environment["FURROWDALE_DRAWING"] = "gl";
        else if (drawing == Drawing.Cpu)
        {
            // With no GL library to load, the window falls back to drawing its pixels itself.
            gameStart.Environment["SDL_OPENGL_LIBRARY"] = "none";
            gameStart.Environment["SDL_EGL_LIBRARY"] = "none";
        }
        foreach (var argument in (string[])["--data-dir", data, .. arguments])
            gameStart.ArgumentList.Add(argument);
        var started = Stopwatch.GetTimestamp();
        return new WindowLaunch(display, screen, bare, Process.Start(gameStart)!, started);
    }

    /// <summary>The program's process id.</summary>
    public int ProcessId => game.Id;

    public string Display => game.StartInfo.Environment["DISPLAY"]!;

    /// <summary>Whether the program has ended, as it would if a click fell on Quit.</summary>
    public bool HasEnded => game.HasExited;

    /// <summary>Time since the program was started.</summary>
    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(started);

    /// <summary>The lines that the program has logged since the first <paramref name="seen"/>, which it moves on.</summary>
    public string[] LoggedSince(ref int seen)
    {
        lock (log)
        {
            var all = log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var lines = all[Math.Min(seen, all.Length)..];
            seen = all.Length;
            return lines;
        }
    }

    public bool HasLogged(string text)
    {
        lock (log)
            return log.ToString().Contains(text, StringComparison.Ordinal);
    }

    /// <summary>Waits for the window to show, then moves it to the corner and gives it the display's size.</summary>
    public void FitWindow()
    {
        var window = Await("its window opened", () => Tool("search", "--onlyvisible", "--name", "^Furrowdale$"));
        Tool(
            "windowmove",
            window.Split('\n')[0],
            "0",
            "0",
            "windowsize",
            window.Split('\n')[0],
            $"{Width}",
            $"{Height}"
        );
    }

    /// <summary>The colour of one pixel of the display, as 0xRRGGBB.</summary>
    public uint Pixel(int x, int y) => Pixel(screen, x, y);

    static uint Pixel(string screen, int x, int y)
    {
        // The file ends with the pixels, four bytes each, row after row.
        using var file = new FileStream(screen, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = file.Length - 4L * (Width * (Height - y) - x);
        Span<byte> bytes = stackalloc byte[4];
        file.ReadExactly(bytes);
        return BitConverter.ToUInt32(bytes) & 0xFFFFFF;
    }

    /// <summary>The top right pixel: sky on the loading picture, and something else once the village is drawn.</summary>
    public uint Corner() => Pixel(Width - 1, 0);

    /// <summary>The top right pixel of the display before the program started: what shows there until it draws.</summary>
    public uint BareCorner { get; }

    /// <summary>
    /// The corner of the loading picture: the first colour other than the bare display's that the corner keeps for a
    /// fifth of a second. Only for a launch that loads for longer, such as the first of a data folder.
    /// </summary>
    public uint LoadingCorner()
    {
        uint? kept = null;
        Await("the loading picture was drawn", () =>
        {
            var corner = Corner();
            if (corner == BareCorner)
                return false;
            Thread.Sleep(TimeSpan.FromSeconds(0.2));
            kept = Corner() == corner ? corner : null;
            return kept != null;
        });
        return kept!.Value;
    }

    public void Click(int x, int y) => Tool("mousemove", $"{x}", $"{y}", "click", "1");

    /// <summary>Presses and lets go of a key, by its X name such as Escape.</summary>
    public void Key(string name) => Tool("key", name);

    /// <summary>Drags the map by (<paramref name="dx"/>, <paramref name="dy"/>), holding still before letting go so that it does not glide on.</summary>
    public void Drag(int dx, int dy)
    {
        var (x, y) = (Width / 2 - dx / 2, Height / 2 - dy / 2);
        const int Steps = 8;
        var moves = Enumerable
            .Range(1, Steps)
            .SelectMany(step => (string[])["mousemove", $"{x + dx * step / Steps}", $"{y + dy * step / Steps}"]);
        Tool(["mousemove", $"{x}", $"{y}", "mousedown", "1", .. moves, "sleep", "0.3", "mouseup", "1"]);
    }

    /// <summary>Whether the program draws through GL: it has the GL library loaded.</summary>
    public bool DrawsWithGl =>
        File.ReadAllText($"/proc/{game.Id}/maps").Contains("libGLX_mesa", StringComparison.Ordinal);

    /// <summary>Megabytes resident in the program and in every process it has started.</summary>
    public double ResidentMegabytes() => Kilobytes(game.Id, "VmRSS:") / 1024.0;

    /// <summary>
    /// The most megabytes that have been resident in the program at any moment since it started, as the kernel counts
    /// them, with the same of every process it has started: no peak can fall between two looks.
    /// </summary>
    public double PeakResidentMegabytes() => Kilobytes(game.Id, "VmHWM:") / 1024.0;

    static long Kilobytes(int process, string field)
    {
        try
        {
            var line = File.ReadLines($"/proc/{process}/status").First(line => line.StartsWith(field));
            var kilobytes = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
            var children = Directory
                .EnumerateDirectories($"/proc/{process}/task")
                .SelectMany(thread =>
                    File.ReadAllText(Path.Combine(thread, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries)
                )
                .Sum(child => Kilobytes(int.Parse(child), field));
            return kilobytes + children;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A child that ended while it was looked at holds nothing.
            return 0;
        }
    }

    /// <summary>Tries <paramref name="check"/> until it gives something, failing with <paramref name="what"/> if it never does.</summary>
    public T Await<T>(string what, Func<T?> check)
    {
        while (true)
        {
            if (check() is { } found)
                return found;
            if (game.HasExited)
                throw Failure($"the program ended before {what}");
            if (Elapsed > Patience)
                throw Failure($"timed out before {what}");
            Thread.Sleep(2);
        }
    }

    public void Await(string what, Func<bool> check) => Await(what, () => check() ? "" : null);

    InvalidOperationException Failure(string what)
    {
        lock (log)
            return new($"The window program: {what}. Its log:\n{log}");
    }

    string? Tool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display },
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 && output.Trim() is { Length: > 0 } said ? said : null;
    }

    void Note(string? line)
    {
        if (line != null)
            lock (log)
                log.WriteLine(line);
    }

    /// <summary>Closes the program as a player would, waits for it to save, and stops the display.</summary>
    public void Dispose()
    {
        if (!game.HasExited)
        {
            Process.Start("kill", ["-TERM", $"{game.Id}"]).WaitForExit();
            if (!game.WaitForExit(TimeSpan.FromSeconds(20)))
                game.Kill();
        }
        game.WaitForExit();
        game.Dispose();
        Process.Start("kill", ["-TERM", $"{display.Id}"]).WaitForExit();
        display.WaitForExit();
        display.Dispose();
    }
}
