using System.Diagnostics;
using Furrowdale.App;
using Furrowdale.Core;
using Furrowdale.Engine;
using Furrowdale.Engine.Device;
using Furrowdale.LocalServer;
using Furrowdale.World;
using Microsoft.Extensions.Time.Testing;

namespace Furrowdale.Bench;

/// <summary>The client on the headless host against a local server of its own, on one clock, in one data folder.</summary>
sealed class PlayedGame : IDisposable
{
    readonly DirectoryInfo folder;
    readonly bool ownsFolder;
    readonly Task<GameServer> server;
    readonly string address;

    /// <param name="village">The village that a new save begins with.</param>
    /// <param name="dataFolder">Kept after the game is over, so that a later game finds its cache; else a new one.</param>
    /// <param name="time">The clock of both sides; by default one that stands still unless advanced.</param>
    /// <param name="arrange">Changes the new save before the game first reads it.</param>
    public PlayedGame(
        string village,
        string? dataFolder = null,
        FakeTimeProvider? time = null,
        Action<Player>? arrange = null
    )
    {
        ownsFolder = dataFolder == null;
        folder = dataFolder == null ? Directory.CreateTempSubdirectory("furrowdale-bench-") : new(dataFolder);
        Time = time ?? new FakeTimeProvider();
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(folder.FullName, "Server"),
            Village = village,
            Time = Time,
            Seed = 1,
            Arrange = save =>
            {
                save.User.TermsConfirmed = true;
                arrange?.Invoke(save);
            },
        };
        // As the program does: the game sets out while the server gets ready.
        RootCanvas.Prepare();
        server = GameServer.Start(options, out address);
    }

    public FakeTimeProvider Time { get; }
    public HeadlessHost Host => host ?? throw new InvalidOperationException("The game is not running.");
    HeadlessHost? host;
    bool inRealTime;
    long lastFrame = Stopwatch.GetTimestamp();
    static readonly TimeSpan frameTime = TimeSpan.FromSeconds(1.0 / 60);
    static readonly TimeSpan workLooksEvery = TimeSpan.FromMilliseconds(1);

    /// <summary>The location is drawn and the loading screen is gone.</summary>
    public static bool IsLoaded =>
        LocationViewController.worldView != null
        && ApplicationBase.userData is { uiModel.preloadScreenModel.visible: false };

    /// <summary>Opens the game and steps frames until the village can be played.</summary>
    /// <param name="inRealTime">Let the clock follow the wall's, at no more than 60 frames a second, as a window would.</param>
    /// <param name="setOut">
    /// Runs once the host is made and before the scene loads, for settings of the game that making a host resets.
    /// </param>
    public void Launch(bool inRealTime = false, Action? setOut = null)
    {
        this.inRealTime = inRealTime;
        Quit();
        host = new(time: Time);
        Platform.Start(folder.FullName);
        MathUtils.Random = new(1);
        MathUtils.Looks = new(1);
        LocalSetting.localServer = address;
        setOut?.Invoke();
        host.Run(RootCanvas.LoadScene);
        WaitUntilLoaded();
    }

    /// <summary>Also waits for the end of a reload.</summary>
    public void WaitUntilLoaded()
    {
        var deadline = Time.GetUtcNow().AddMinutes(1);
        do
        {
            // A window runs its frames whatever is under way, and a village is playable before its birds arrive.
            // Only steps on the test clock wait for the work, so that each step proves something.
            if (!inRealTime)
                Host.Settle();
            NextFrame();
            if (Time.GetUtcNow() > deadline)
                throw new TimeoutException("The village did not load.");
        } while (!IsLoaded);
        if (!inRealTime)
            Host.Settle();
        ThrowOnError();
    }

    void NextFrame()
    {
        if (!inRealTime)
        {
            Host.Step();
            return;
        }
        // As the window does: while the loading screen stands, the next frame begins as soon as work comes for the main
        // thread rather than at the next tick, as each step of the loading waits for something done on another thread.
        for (var spent = Stopwatch.GetElapsedTime(lastFrame); spent < frameTime; )
        {
            var looksForWork = FrameLoop.DrawEvery != 1;
            if (looksForWork && MainThread.HasWork)
                break;
            Thread.Sleep(looksForWork ? workLooksEvery : frameTime - spent);
            spent = Stopwatch.GetElapsedTime(lastFrame);
        }
        Time.Advance(Stopwatch.GetElapsedTime(lastFrame));
        lastFrame = Stopwatch.GetTimestamp();
        FrameLoop.Step();
    }

    public void ThrowOnError()
    {
        if (Host.Errors.Count > 0)
            throw new InvalidOperationException(Host.Errors[0]);
    }

    public void Quit()
    {
        host?.Dispose();
        host = null;
    }

    public void Dispose()
    {
        Quit();
        server.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        if (ownsFolder)
            folder.Delete(recursive: true);
    }
}
