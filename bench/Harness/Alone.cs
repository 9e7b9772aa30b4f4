using System.Diagnostics;
using System.Globalization;

namespace Furrowdale.Bench;

/// <summary>
/// Measures in a process of its own, for the figures that what ran before in this one would spoil: how long a launch
/// takes, how much memory the game holds, and how long a window first takes to open.
/// </summary>
static class Alone
{
    public const string Flag = "--alone";

    static readonly Dictionary<string, Func<string[], double>> measures = new()
    {
        ["launch"] = arguments => StartBudgets.LaunchHere(arguments[0]),
        ["memory"] = _ => MemoryBudgets.MemoryHere(),
        ["drag"] = _ => DragFrames.SlowestHere(),
        ["windows"] = arguments => WindowBudgets.SlowestHere(arguments[0]),
        ["window-routes"] = arguments => WindowRoutes.SlowestHere(arguments[0]),
    };

    /// <summary>Runs one measure in a new process of this program and reads its figure.</summary>
    public static double Run(string measure, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(Alone).Assembly.Location);
        foreach (var argument in (string[])[Flag, measure, .. arguments, .. Reopening.Arguments])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"Measuring {measure} alone failed: {errors.Result}");
        // What the measure tells of its parts.
        Console.Error.Write(errors.Result);
        return double.Parse(output.Trim().Split('\n')[^1], CultureInfo.InvariantCulture);
    }

    /// <summary>What the process that <see cref="Run"/> starts does.</summary>
    public static int RunHere(string measure, string[] arguments)
    {
        Console.WriteLine(measures[measure](arguments).ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
