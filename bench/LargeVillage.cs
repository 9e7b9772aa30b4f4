using System.Numerics;
using Furrowdale.App;
using Furrowdale.Characters;
using Furrowdale.Core;
using Furrowdale.Engine;
using Furrowdale.Engine.Device;
using Furrowdale.LocalServer;
using Furrowdale.World;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>The whole client playing the large village, topped up to the size that the budgets are set for.</summary>
sealed class LargeVillage : IDisposable
{
    public const int ObjectCount = 5000;
    const int WalkerCount = 100;
    const int GridSize = 192;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("furrowdale-bench-");
    readonly GameServer server;
    readonly HeadlessHost host;
    readonly CharacterModel[] walkers;
    readonly Vector2[] lastSeenAt;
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
            Arrange = TopUp,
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
        host.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        folder.Delete(recursive: true);
    }

    /// <summary>Left alone, most villagers stand about. One a frame is looked at, and sent off if it has not moved.</summary>
    void KeepWalking()
    {
        var turn = Clock.Frame % walkers.Length;
        var walker = walkers[turn];
        if (walker.worldPosition == lastSeenAt[turn])
            walker.MoveToPosition(MathUtils.Random.Next(66, 120), MathUtils.Random.Next(66, 120));
        lastSeenAt[turn] = walker.worldPosition;
    }

    static void TopUp(Player player)
    {
        var home = player.Library.Id("locations", "home");
        var bush = player.Library.Id("objects", "rose_bush");
        var random = new Random(1);
        for (var count = player.Objects.Values.Count(owned => owned.LocationId == home); count < ObjectCount; )
        {
            // The village green keeps its own objects, so that its people can still walk.
            var (x, y) = (random.Next(GridSize - 2), random.Next(GridSize - 2));
            if (x is >= 62 and < 128 && y is >= 62 and < 128)
                continue;
            player.AddObject(bush, home, x, y);
            count++;
        }
        var villager = player.Villagers.Values.Last();
        while (player.Villagers.Count < WalkerCount)
            player.AddVillager(villager.CharacterId, home).HomeId = villager.HomeId;
    }
}
