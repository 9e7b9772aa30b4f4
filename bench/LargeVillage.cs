/*
 * Starts a game server and a headless client in one process on one fake clock, then loads the
 * large village into the client. The constructor does all of this and checks the result, so a
 * caller need only draw with Frame and dispose at the end. Frame gives one character its turn,
 * moves the clock on by a sixtieth of a second and draws, so game time follows the count of frames
 * and not how long they take.
 */
using System.Numerics;
using Furrowdale.App;
using Furrowdale.Characters;
using Furrowdale.Core;
using Furrowdale.Engine;
using Furrowdale.Engine.Device;
using Furrowdale.Engine.Scene;
using Furrowdale.LocalServer;
using Furrowdale.UI;
using Furrowdale.World;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>The whole client playing the large village, with its HUD shown and its people kept walking.</summary>
sealed class LargeVillage : IDisposable
{
    public const int ObjectCount = 5000;
    const int WalkerCount = 100;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("furrowdale-bench-");
    readonly GameServer server;
    readonly HeadlessHost host;
    readonly CharacterModel[] walkers;
    /// <summary>
    /// Runs parallel to walkers. It starts as zeros, so a walker standing elsewhere counts as moved
    /// on its first turn and can be sent off only from the second.
    /// </summary>
    readonly Vector2[] lastSeenAt;
    /// <summary>
    /// Kept so that Frame does not allocate a new delegate each time.
    /// </summary>
    Action? keepWalking;

    public LargeVillage()
    {
        var time = new FakeTimeProvider();
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(folder.FullName, "Server"),
            Village = "large",
            Time = time,
            Seed = 1,
        };
        server = GameServer.Start(options).GetAwaiter().GetResult();
        host = new(time: time);
        Platform.Start(folder.FullName);
        MathUtils.Random = new(1);
        LocalSetting.localServer = server.Address;
        host.Run(RootCanvas.LoadScene);
        while (LocationViewController.worldView == null || ApplicationBase.userData.uiModel.preloadScreenModel.visible)
        {
            host.Settle();
            host.Step();
            if (Clock.Time > 60)
                throw new TimeoutException("The village did not load.");
        }
        walkers = [.. LocationViewController.locationModel!.GetLocationCharacters()];
        lastSeenAt = new Vector2[walkers.Length];
        host.Advance(seconds: 2);
        host.Settle();
        CheckSize();
    }

    public void Frame(SKCanvas canvas)
    {
        host.Run(keepWalking ??= KeepWalking);
        host.Time.Advance(TimeSpan.FromSeconds(1.0 / 60));
        FrameLoop.Step(canvas);
        if (host.Errors.Count > 0)
            throw new InvalidOperationException(host.Errors[0]);
    }

    public void Dispose()
    {
        // The client goes before the server it talks to, and the folder last, as the server's data
        // lies in it.
        host.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        folder.Delete(recursive: true);
    }

    /// <summary>Left alone, most villagers stand about. One a frame is looked at, and sent off if it has not moved.</summary>
    void KeepWalking()
    {
        // With 100 walkers, frame 250 falls to walker 50, and each waits 100 frames for its next
        // turn.
        var turn = Clock.Frame % walkers.Length;
        var walker = walkers[turn];
        if (walker.worldPosition == lastSeenAt[turn])
            walker.MoveToPosition(MathUtils.Random.Next(66, 120), MathUtils.Random.Next(66, 120));
        lastSeenAt[turn] = walker.worldPosition;
    }

    void CheckSize()
    {
        var objects = LocationViewController.locationModel!.GetLocationObjects().Count;
        if (objects < ObjectCount || walkers.Length < WalkerCount)
            throw new InvalidOperationException($"The village has {objects} objects and {walkers.Length} walkers.");
        if (!Stage.FindAll<BasePanel>().Exists(panel => panel.isShow))
            throw new InvalidOperationException("The HUD is not shown.");
    }
}
