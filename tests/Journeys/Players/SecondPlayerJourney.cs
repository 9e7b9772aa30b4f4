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
}
