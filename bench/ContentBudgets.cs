/*
 * Times a build of a temporary copy of the repository's content, then a second build of that same
 * copy. Whichever figure is asked for first triggers the copying and the first build through
 * `built`, which keeps the folder's path and leaves the time in `fullSeconds`. The unchanged
 * figure then runs the builder as a separate process on that folder and deletes it, so nothing can
 * build there afterwards.
 */
using System.Diagnostics;
using Furrowdale.Content;

namespace Furrowdale.Bench;

/// <summary>What building the sample content costs, in seconds: from nothing, and again with nothing changed.</summary>
static class ContentBudgets
{
    static readonly Lazy<string> built = new(() =>
    {
        var root = Directory.CreateTempSubdirectory("furrowdale-content-").FullName;
        CopyFolder(Path.Combine(RepositoryRoot(), "content"), Path.Combine(root, "content"));
        fullSeconds = Seconds(() => ContentBuild.Run(root));
        return root;
    });

    /// <summary>
    /// Set inside the factory of `built`, so it reads 0 until `built.Value` has been asked for.
    /// </summary>
    static double fullSeconds;

    [Budget("content-full", 30)]
    static double Full()
    {
        _ = built.Value;
        return fullSeconds;
    }

    /// <summary>The builder run by itself, as the project build runs it, start-up included.</summary>
    [Budget("content-unchanged", 1)]
    static double Unchanged()
    {
        var root = built.Value;
        try
        {
            return Seconds(() =>
            {
                var builder = Process.Start("dotnet", [typeof(ContentBuild).Assembly.Location, "--root", root]);
                builder.WaitForExit();
                // A builder that failed early would otherwise pass for a quick one.
                if (builder.ExitCode != 0)
                    throw new InvalidOperationException($"The content builder failed with {builder.ExitCode}.");
            });
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    static double Seconds(Action build)
    {
        var clock = Stopwatch.StartNew();
        build();
        return clock.Elapsed.TotalSeconds;
    }

    static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the bench's own folder; above the drive's root the parent is null, which
        // ends the loop and leads to the exception.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Furrowdale.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("The bench runs from inside the repository.");
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
