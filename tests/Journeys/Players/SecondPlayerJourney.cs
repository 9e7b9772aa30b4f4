using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Players;

public class SecondPlayerJourney : Journey
{
    [Fact]
    public void A_second_player_bakes_in_a_village_of_its_own_on_the_journeys_server_and_clock()
    {
        game.Start();
        var b = game.SecondPlayer();
        Assert.NotEqual(game.Save.Id, b.Save.Id);
        var bread = game.Save.Amount("bread");

        b.Click(b.Object("bakery"));
        b.Click(b.Button("Bake", within: b.Window<LocalWorkerQueueFactoryWindow>()));
        b.Label("Free slots: 1/2");
        b.Screenshot("players/second-player-bakes");
        Assert.Contains("queue-factory/start", game.Commands);
        Assert.Contains(b.Log, line =>
            line.StartsWith("[socket] >> ", StringComparison.Ordinal) && line.Contains("queue-factory/start")
        );
        Assert.Empty(game.All<LocalWorkerQueueFactoryWindow>());

        // The first player's wait is the second's too: the bread is out when it ends.
        game.Wait(minutes: 1);
        b.Screenshot("players/second-player-bread-out");
        b.Click(b.Object("bakery"));
        Assert.Equal((bread + 1, bread), (b.Save.Amount("bread"), game.Save.Amount("bread")));
    }

    [Fact]
    public void What_a_second_player_cannot_find_fails_the_journey_naming_its_device_and_the_next_call_goes_on()
    {
        game.Start();
        var b = game.SecondPlayer();
        var start = game.Time.GetUtcNow();

        var failure = Assert.Throws<JourneyException>(() => b.Button("No such button"));
        Assert.Contains("journey-2", failure.Message);
        Assert.Contains("a button \"No such button\"", failure.Message);
        // Its search waited 10 s of its own clock, which is the journey's.
        Assert.InRange((game.Time.GetUtcNow() - start).TotalSeconds, 10, 11);
        b.Click(b.Button("Storage"));
        b.Window<StorageWindow>();
        Assert.Empty(game.All<StorageWindow>());
    }

    // The first copy's server gets a new port at every start, and leaves its links anew in its data folder.
    [Fact]
    public void A_second_copy_gets_back_in_once_the_first_is_back_at_another_port()
    {
        game.Start();
        var b = game.SecondPlayer();
        b.ExpectErrors("[network] disconnected", "[api] http request error.", "Unable to init business logic layer.");
        var links = Path.Combine(game.DataFolder, "live.json");
        var before = LocalSetting.link_api;

        game.Quit();
        game.StopServer();
        b.Window<DisconnectedWindow>();
        b.Click(b.Button("Refresh"));
        b.Label("The game could not start.");

        // Its links gone, the second copy's next try names the file that it found missing.
        File.Delete(links);
        b.Click(b.Button("Try again"));
        b.Label($"The game could not start. Unable to read the settings file {links}. It is missing.");
        Assert.Contains(b.Log, line => line.Contains($"Unable to read the settings file {links}"));
        b.Screenshot("players/second-copy-links-missing");

        game.StartServer();
        game.Launch();
        game.WaitUntilLoaded();
        game.Host.Run(() => LocalSetting.WriteLinks(game.DataFolder));
        Assert.NotEqual(before, LocalSetting.link_api);

        b.Click(b.Button("Try again"));
        b.Click(b.Button("Storage"));
        b.Window<StorageWindow>();
        b.Screenshot("players/second-copy-back-in");
    }
}
