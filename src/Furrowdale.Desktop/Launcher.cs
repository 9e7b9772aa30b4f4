using Furrowdale.App;
using Furrowdale.Engine.Device;
using Furrowdale.LocalServer;
using Furrowdale.Net;

namespace Furrowdale.Desktop;

sealed record LaunchOptions(
    DirectoryInfo DataDirectory,
    DirectoryInfo? Settings,
    string Village,
    bool Developer = false
);

/// <summary>The game cannot start, for a reason that the player can be told in one line.</summary>
sealed class LaunchException(string message) : Exception(message);

/// <summary>Puts the program together and runs it until its window closes.</summary>
static class Launcher
{
    public static DirectoryInfo DefaultDataDirectory =>
        new(
            Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                "Furrowdale"
            )
        );

    public static void Run(LaunchOptions options)
    {
        using var claim = Claim(options.DataDirectory);
        StartJitProfile(options.DataDirectory);
        StartupAtlases.isKept = true;
        // The server gets ready while the game reads its settings, the window opens and the game sets out: the game's
        // first request waits for it, so it starts before all of them.
        string? address = null;
        var server = options.Settings == null ? StartServer(options, out address) : null;
        try
        {
            RootCanvas.Prepare();
            // The drawing library loads and the icon is painted while the window's video starts.
            var icon = Task.Run(AppIcon.Paint);
            // The device's services and the settings are read on a worker while the window opens, which takes about as
            // long: a tenth to a quarter of a second each on a busy machine.
            var setUp = Task.Run(() =>
            {
                Platform.Start(options.DataDirectory.FullName);
                ReadSettings(options.Settings, address);
                if (server != null)
                    WriteLinks(options.DataDirectory);
            });
            Play(server, setUp, icon);
        }
        finally
        {
            Stop(server);
        }
    }

    /// <summary>Takes the data folder for as long as the program runs.</summary>
    static FileStream Claim(DirectoryInfo folder)
    {
        var path = Path.Combine(folder.FullName, "lock");
        try
        {
            folder.Create();
            return File.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new LaunchException($"the game is already running with the data in {folder.FullName}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot use the data folder: {exception.Message}");
        }
    }

    /// <summary>
    /// Has the runtime note the methods that it compiles while the game starts, and compile those of the last launch on
    /// a spare core before they are first called: a warm launch waits less for the JIT (<see cref="JitProfiles"/>).
    /// </summary>
    static void StartJitProfile(DirectoryInfo folder) => JitProfiles.Start(folder.FullName);

    static Task<GameServer> StartServer(LaunchOptions options, out string address)
    {
        var saves = Path.Combine(options.DataDirectory.FullName, "Server");
        try
        {
            return GameServer.Start(
                new()
                {
                    DataFolder = saves,
                    Village = options.Village,
                    Developer = options.Developer,
                },
                out address
            );
        }
        catch (Exception exception) when (IsStartFault(exception))
        {
            throw new LaunchException($"cannot start the local server: {exception.Message}");
        }
    }

    /// <summary>Shuts the server down, or tells why it never came up.</summary>
    static void Stop(Task<GameServer>? server)
    {
        try
        {
            server?.GetAwaiter().GetResult().DisposeAsync().AsTask().Wait();
        }
        catch (Exception exception) when (IsStartFault(exception))
        {
            throw new LaunchException($"cannot start the local server: {exception.Message}");
        }
    }

    static bool IsStartFault(Exception exception) =>
        exception is DataFolderException or IOException or UnauthorizedAccessException;

    /// <summary>
    /// Opens the window, hidden until the game runs. Where there is no display, settings that cannot be read are still
    /// the fault told, as they were read first.
    /// </summary>
    static WindowHost OpenWindow(Task setUp, Task<Texture> icon)
    {
        try
        {
            return new WindowHost(AppInfo.NAME, icon);
        }
        catch (LaunchException)
        {
            setUp.GetAwaiter().GetResult();
            throw;
        }
    }

    static void ReadSettings(DirectoryInfo? folder, string? server)
    {
        (LocalSetting.folder, LocalSetting.localServer) = (folder?.FullName, server);
        try
        {
            LocalSetting.Init();
        }
        catch (InvalidDataException exception)
        {
            throw new LaunchException(exception.Message);
        }
    }

    /// <summary>
    /// Leaves the server's links in the data folder, so that a second copy started with --settings on it joins this
    /// one's server. Without them the game still plays; only that way in is missing.
    /// </summary>
    static void WriteLinks(DirectoryInfo folder)
    {
        try
        {
            LocalSetting.WriteLinks(folder.FullName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(
                $"furrowdale: cannot leave the server's links in {folder.FullName}: {exception.Message}"
            );
        }
    }

    static void Play(Task<GameServer>? server, Task setUp, Task<Texture> icon)
    {
        EngineLog.ErrorReported += (message, exception) => Console.Error.WriteLine(exception?.ToString() ?? message);
        using var window = OpenWindow(setUp, icon);
        setUp.GetAwaiter().GetResult();
        using var audio = AudioOutput.TryOpen();
        // A server that could not start is told of on the command line once the window has closed.
        _ = server?.ContinueWith(_ => window.Quit(), TaskContinuationOptions.OnlyOnFaulted);
        window.Run(RootCanvas.LoadScene);
    }
}
