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
        // A login after a while stores what the time passed made, so its save is written while it is answered.
        var heldAsWritten = new List<bool>();
        await using var game = await TestClient.Start(saveStream: file =>
        {
            heldAsWritten.Add(GCSettings.LatencyMode == GCLatencyMode.NoGCRegion);
            return file;
        });
        var (realm, account) = (game.Server.Realm, game.Account);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        // Behind another player's request the login only waits: that request's garbage is collected as usual.
        using var begun = new ManualResetEventSlim();
        var heldBehind = false;
        var before = Task.Run(() => realm.Request(account, _ =>
            {
                begun.Set();
                heldBehind = SpinWait.SpinUntil(
                    () => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion,
                    TimeSpan.FromMilliseconds(500)
                );
                return (object?)null;
            }));
        begun.Wait();
        heldAsWritten.Clear();
        game.Wait(24 * 3600);
        var login = Task.Run(() => realm.LogIn(account));
        await before;
        Assert.NotNull((await login).Result);
        Assert.False(heldBehind, "the collector was held off while the login waited behind another request");
        Assert.Equal([true], heldAsWritten);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        File.WriteAllText(game.SavePath, "null");
        Assert.ThrowsAny<Exception>(() => realm.LogIn(account));
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        game.Faults.Clear();
    }
}
