using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>What the kills run counts as lost after a kill, and what it must not.</summary>
public class KillTests : Journey
{
    readonly SaveKiller killer = new();

    // The ruin's last clearing comes due, and the server dies as it writes the answer to the client's trigger. The
    // login after that finishes the clearing and takes the ruin away, which is no loss: the stored save has the ruin.
    [Fact]
    public void A_buildup_finished_by_the_login_after_its_trigger_died_is_no_loss()
    {
        game.SaveStream = killer.Wrap;
        game.Start(Village.Showcase, save =>
        {
            var ruin = save.ObjectsNamed("old_ruin").Single();
            ruin.UpgradeIndex = save.TypeOf(ruin).List("upgrades")[^2].Int("index");
            ruin.ConstructionEnd = save.Now + 20;
        });
        game.Controls.Received += (name, parameters) =>
        {
            if (name == "trigger" && $"{parameters["type"]}" == "upgrade")
                killer.Arm(writesFirst: 0, bytes: 100);
        };
        try
        {
            game.Wait(seconds: 30);
        }
        catch (JourneyException) when (killer.Killed) { }
        Assert.True(killer.Killed);

        Assert.Empty(BreakRuns.BackFromAKill(game, killer));
        Assert.Empty(game.Save.ObjectsNamed("old_ruin"));
    }

    // Unlocking the moor from the woods brings the moor's objects in the answer, and the client lists them with the
    // woods' until the next load; they are still the player's after it.
    [Fact]
    public void Objects_that_an_answer_brought_of_another_location_are_no_loss()
    {
        game.Start(Village.Showcase);
        game.Click(game.Object("woods_gate"));
        game.Click(game.Button("Go"));
        game.WaitUntilLoaded();
        game.Click(game.Object("moor_gate"));
        game.Click(game.Button("Unlock"));
        game.Window<ShareWindowOneLine>();
        game.Back();
        var moor = game.Id("locations", "moor");
        Assert.Contains(game.Save.Objects.Values, owned => owned.LocationId == moor);

        Assert.Empty(BreakRuns.BackFromAKill(game, killer));
    }

    // A server that stores the save from before an answered change, as a lost write would leave it, is caught: the
    // object and the coins that the change brought are missing after the server starts again.
    [Fact]
    public void A_lost_write_is_seen_after_a_kill()
    {
        game.Start(Village.Showcase);
        game.Controls.LoseAWriteOnTheNextDrop();
        var coins = game.Id("resources", "coins");
        game.Change(save =>
        {
            save.AddObject(game.Id("objects", "flower_pot"), save.User.LocationId, 60, 60);
            save.Gain("gift", new LocalServer.Cost(coins, 5));
        });
        game.Wait(seconds: 1);
        var potId = game.Save.ObjectsNamed("flower_pot").Max(owned => owned.Id);
        game.Tolerate("[network] disconnected");
        game.Controls.Drop();

        var found = BreakRuns.BackFromAKill(game, killer);
        Assert.Contains($"lost: object {potId} (Flower pot) is gone", found);
        Assert.Contains(found, line => line.StartsWith($"lost: resource {coins} was", StringComparison.Ordinal));
    }
}
