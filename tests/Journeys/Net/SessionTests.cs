using System.Collections.Concurrent;
using Furrowdale.App;
using Furrowdale.Core;
using Furrowdale.Data;
using Furrowdale.Engine;
using Furrowdale.Engine.Device;
using Furrowdale.Engine.Scene;
using Furrowdale.LocalServer;
using Furrowdale.Net;

namespace Furrowdale.Journeys.Net;

/// <summary>The client's models against the local server, without views.</summary>
// TODO(net): turn these into journeys that play through the views.
public sealed class SessionTests : IAsyncLifetime
{
    private readonly HeadlessHost host = new();
    private readonly string folder = Directory.CreateTempSubdirectory("furrowdale-").FullName;
    private readonly ConcurrentQueue<string> received = [];
    private GameServer server = null!;
    private DataAccessLayer link = null!;
    private UserData user = null!;

    public async ValueTask InitializeAsync()
    {
        server = await GameServer.Start(
            new()
            {
                DataFolder = Path.Combine(folder, "server"),
                Village = "showcase",
                Time = host.Time,
            }
        );
        server.Controls.Received += (name, _) => received.Enqueue(name);
        Platform.Start(Path.Combine(folder, "client"));
        LocalSetting.link_api = server.ApiLink;
        LocalSetting.link_websocket = server.SocketLink;
        LocalSetting.link_static = server.StaticLink;
    }

    public async ValueTask DisposeAsync()
    {
        host.Dispose();
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Quick_commands_apply_in_order_and_survive_a_dropped_link()
    {
        Assert.True(Launch());
        var names = new List<string>();
        user.player.changeVillageNameSignal.Add(() => names.Add(user.player.GetVillageName()));

        foreach (var name in (string[])["Ash", "Birch", "Cedar"])
            host.Run(() => user.SendCommand(new VillageNameSetCommand(name)));
        host.Settle();
        Assert.Equal(["Ash", "Birch", "Cedar"], names);
        Assert.DoesNotContain(host.Log, entry => entry.Level == LogLevel.Error);

        server.Controls.Drop();
        Until(() => string.Concat(host.Log).Contains("[network] disconnected"));
        Assert.True(Launch());
        Assert.Equal("Cedar", user.player.GetVillageName());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_push_is_held_until_the_location_is_ready()
    {
        Launch();
        var coins = user.resourcesHandler.basicResource;
        var before = coins.amount;

        Grant(coins.instanceId, 5);
        Assert.Equal(before, coins.amount);
        host.Run(link.Initialize);

        Assert.Equal(before + 5, coins.amount);
    }

    [Fact]
    public void The_rewards_of_two_milestones_add_up_and_are_handed_out_once()
    {
        Launch();
        host.Run(link.Initialize);
        var milestones = user.milestoneLevelUpHandler;
        var experience = user.resourcesHandler.experienceResource;
        var passed = milestones.GetLevelMilestonesData(user.player.level);

        foreach (var milestone in passed)
            Grant(experience.instanceId, milestone.points - server.ReadSave().Amount(experience.instanceId));

        Assert.Equal(1, milestones.milestoneIndex);
        Assert.Equal(passed.Sum(milestone => milestone.rewards.Count), milestones.waitingRewards.Count);
        host.Run(milestones.GetRewardOfMilestones);
        Assert.Empty(milestones.waitingRewards);
    }

    [Fact]
    public void Progress_is_saved_at_every_interval_while_the_link_holds()
    {
        Launch();

        Assert.Equal([0, 1, 2], ((int[])[299, 1, 300]).Select(SavesAfter));
        host.Run(user.DisconnectFromServer);
        host.Settle();
        Assert.Equal(2, SavesAfter(300));
        Assert.DoesNotContain("unable to send", string.Concat(host.Log));

        int SavesAfter(int seconds)
        {
            host.Skip(TimeSpan.FromSeconds(seconds));
            host.Settle();
            return received.Count(name => name == "user/save-progress");
        }
    }

    [Fact]
    public void Skipping_costs_one_for_each_minute_begun()
    {
        Launch();

        Assert.Equal([1, 1, 2, 60], ((int[])[0, 60, 61, 3600]).Select(TimerBehavior.CalculateSkipPrice));
    }

    [Fact]
    public void Loading_stops_at_maintenance_and_fails_when_the_socket_login_is_refused()
    {
        server.Controls.StartMaintenance();
        Assert.False(Launch());
        server.Controls.EndMaintenance();
        server.Controls.StartUserMaintenance("maintenance_title");
        Assert.False(Launch());
        Assert.Empty(received);

        server.Controls.EndMaintenance();
        server.Controls.Refuse("auth", "Not today");
        Assert.Equal("Not today", Assert.ThrowsAny<Exception>(() => Launch()).Message);
        Assert.Null(user.authData);
    }

    private bool Launch()
    {
        var loading = host.Run(() =>
        {
            user?.OnDestroyLocation();
            Stage.Unload();
            link = new DataAccessLayer();
            user = ApplicationBase.userData = new UserData(link, new HelpshiftHandler());
            link.InitFileCache();
            Ticker.Init();
            return user.InitLayer();
        });
        Until(() => loading.IsCompleted);
        return loading.GetAwaiter().GetResult();
    }

    private void Grant(int resourceId, int amount)
    {
        var before = link.receivedCount;
        server.Controls.Change(player => player.Gain("gift", new LocalServer.Cost(resourceId, amount)));
        Until(() => link.receivedCount > before);
    }

    private void Until(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    host.Settle();
                    return condition();
                },
                TimeSpan.FromSeconds(30)
            )
        );
}
