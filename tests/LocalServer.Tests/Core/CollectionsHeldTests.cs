using System.Runtime;

namespace Furrowdale.LocalServer.Tests;

/// <summary>The collector is the whole process's: these tests play alone, so that no other test's login holds it.</summary>
[CollectionDefinition(nameof(CollectorAlone), DisableParallelization = true)]
public sealed class CollectorAlone;

[Collection(nameof(CollectorAlone))]
public class CollectionsHeldTests
{
    [Fact]
    public async Task A_login_holds_the_collector_off_while_it_is_answered_and_lets_it_go_answered_or_refused()
    {
        await using var game = await TestClient.Start();
        var (realm, account) = (game.Server.Realm, game.Account);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        // A request that keeps the request thread until the login, asked behind it, has begun.
        using var begun = new ManualResetEventSlim();
        var held = false;
        var before = Task.Run(() => realm.Request(account, _ =>
            {
                begun.Set();
                held = SpinWait.SpinUntil(
                    () => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion,
                    TimeSpan.FromSeconds(10)
                );
                return (object?)null;
            }));
        begun.Wait();
        var login = Task.Run(() => realm.LogIn(account));
        await before;
        Assert.NotNull((await login).Result);
        Assert.True(held, "the collector was not held off while the login waited to be answered");
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        File.WriteAllText(game.SavePath, "null");
        Assert.ThrowsAny<Exception>(() => realm.LogIn(account));
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        game.Faults.Clear();
    }
}
