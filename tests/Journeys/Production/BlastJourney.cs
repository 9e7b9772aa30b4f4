/*
 * Plays out the blasts of two explosives, a firecracker placed from the boosters and a powder keg
 * lit by a click, against trees and rocks laid at known cells. The tests compare the objects on
 * screen with the server's save, so a blast counts only once both agree. Two of them have the
 * server refuse one command, which must be declared with ExpectErrors too, and then check that the
 * player neither pays twice nor loses the blast.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Production;

public class BlastJourney : Journey
{
    [Fact]
    public void A_firecracker_from_the_boosters_goes_off_by_itself_and_hits_only_what_is_near()
    {
        var stocks = game.StartWithStocks(
            Village.New,
            ("tree_oak", 106, 104),
            ("rock", 108, 107),
            ("tree_pine", 113, 106)
        );
        game.Change(save => save.Gain("test", [new(game.Id("resources", "firecracker"), 1)]));
        var (wood, stone) = (game.Save.Amount("wood"), game.Save.Amount("stone"));
        game.InView(game.Cell(106, 106));
        game.Click(game.Find<EnergyProgressBar>().resourceBuyButton!);
        game.Click(game.Button("Clearing"));
        game.Screenshot("production/charges");
        game.Click(
            game.Button("Place", game.Find<BoosterItem>(item => item.resourceId == game.Id("resources", "firecracker")))
        );
        game.WaitUntil(() => game.InHand != null);
        game.Carry(106, 105);
        game.Screenshot("production/charge-placed");
        game.ClickMode("Apply");
        var charge = (StockDestroyerObjectModel)game.Placed("firecracker");
        game.WaitUntil(() => charge.destroyedStocksIds.Count > 0);
        // The blast is caught midway: the stocks to hit are already chosen, yet the oak still
        // shows 8. It drops to 4 by the end, as the wood rises by 4.
        game.Step(22);
        game.Screenshot("production/blast", midAnimation: true);
        Assert.Equal(8, stocks[0].amount);

        game.WaitUntil(() => !game.Save.ObjectsNamed("firecracker").Any());
        Assert.NotEmpty(game.Pickups);
        game.Wait(0.9);
        game.Screenshot("production/blast-loot", midAnimation: true);
        game.WaitForLoot();
        // The charge lies at (106, 105). The oak one cell away is halved and the rock at (108,
        // 107) is gone, while the pine at (113, 106), seven cells off, keeps its 6.
        Assert.Equal((4, 6), (stocks[0].amount, stocks[2].amount));
        Assert.DoesNotContain(stocks[1].instanceId, game.Save.Objects.Keys);
        Assert.Equal((wood + 4, stone + 4), (game.Resource("wood").amount, game.Resource("stone").amount));
    }

    [Fact]
    public void A_keg_is_paid_for_once_though_the_start_is_refused_and_the_game_restarts()
    {
        var oak = game.StartWithStocks(Village.New, ("tree_oak", 108, 104))[0];
        game.Change(save => save.AddObject(game.Id("objects", "powder_keg"), 1, 105, 107));
        var gems = game.Save.Amount("gems");
        game.Controls.Refuse("stock-destroyer/start");
        game.ExpectErrors("stock-destroyer/start");
        // The first lighting meets the refusal and the second goes through. Waiting for the window
        // to go keeps the next click on the keg itself.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.Click(game.Object("powder_keg"));
            game.Label("Light the fuse?");
            game.Click(game.Button("Confirm"));
            game.Gone<BaseWindow>();
        }
        Assert.Equal(gems - 2, game.Save.Amount("gems"));

        // The fuse burns down while the game is closed, so the blast has to follow from the start
        // alone, without a further charge.
        game.Relaunch(minutesLater: 5);
        game.WaitUntil(() => !game.Save.ObjectsNamed("powder_keg").Any());
        Assert.DoesNotContain(oak.instanceId, game.Save.Objects.Keys);
        Assert.Equal(gems - 2, game.Save.Amount("gems"));
    }

    // The server keeps a keg lit until its blast goes through: a refused blast goes off again, and the keg is not
    // offered for lighting, which would be refused.
    [Fact]
    public void A_refused_blast_goes_off_again()
    {
        var oak = game.StartWithStocks(Village.New, ("tree_oak", 108, 104))[0];
        game.Change(save => save.AddObject(game.Id("objects", "powder_keg"), 1, 105, 107));
        game.Controls.Refuse("stock-destroyer/activate");
        game.ExpectErrors("stock-destroyer/activate");
        game.Click(game.Object("powder_keg"));
        game.Click(game.Button("Confirm"));
        var keg = (StockDestroyerObjectModel)game.Placed("powder_keg");
        game.WaitUntil(() => game.Commands.Contains("stock-destroyer/activate"), seconds: 30);
        Assert.Null(keg.GetMainAction());

        game.WaitUntil(() => !game.Save.ObjectsNamed("powder_keg").Any(), seconds: 30);
        // Two activations are the refused one and its repeat; a single start shows that the repeat
        // did not light the keg anew.
        Assert.Equal(2, game.Commands.Count(name => name == "stock-destroyer/activate"));
        Assert.Equal(1, game.Commands.Count(name => name == "stock-destroyer/start"));
        Assert.DoesNotContain(oak.instanceId, game.Save.Objects.Keys);
    }
}
