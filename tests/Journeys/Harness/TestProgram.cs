using System.Diagnostics;
using System.Reflection;

namespace Furrowdale.Journeys;

/// <summary>This test program, started again in a process of its own to play one game there.</summary>
static class TestProgram
{
    /// <summary>Starts it with a flag and its orders, reading its standard output, and keeps the last 40 lines of its
    /// standard error in the trail, to tell of when it fails.</summary>
    public static Process Start(string flag, string orders, Queue<string> trail, bool takesInput = false)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = takesInput,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Run by the dotnet program, as the bench may be: the program to run is named first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        start.ArgumentList.Add(flag);
        start.ArgumentList.Add(orders);
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            lock (trail)
            {
                trail.Enqueue(text);
                if (trail.Count > 40)
                    trail.Dequeue();
            }
        };
        process.BeginErrorReadLine();
        return process;
    }
}
