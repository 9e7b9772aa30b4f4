using Furrowdale.LocalServer;
using Furrowdale.Trading;

namespace Furrowdale.Journeys;

/// <summary>
/// The random input's errands in the trades' windows: no full-size run had sent a caravan or begun an exchange, for a
/// few presses elsewhere, an Escape among them, took the load back before its last button.
/// </summary>
public class TradeErrandTests
{
    [Theory]
    [InlineData("caravan_yard", "caravan-send", "caravan-skip")]
    [InlineData("curio_exchange", "artifact-exchange-start", "artifact-exchange-skip")]
    public void Random_input_with_its_errands_begins_a_trade_and_skips_it(string name, string begun, string skipped)
    {
        using var game = new GameDriver();
        game.Start(Village.Showcase);
        var (breaker, random) = (Breaker.WithErrands(game), new Random(7));
        var trade = game.Placed(name);
        bool Sent(string command) => game.Commands.Contains(command);
        for (var action = 0; action < 150 && !(Sent(begun) && Sent(skipped)); action++)
        {
            // The player comes back to the trade whenever nothing else is open, as one who means to see it through.
            if (
                game.OpenWindows() is []
                && game.InHand is null
                && trade is { isUnderConstruction: false, isFull: false }
            )
            {
                game.Do(() => trade.ShowObjectOnMap(showPointerArrow: false));
                game.Wait(seconds: 2);
                if (game.OpenWindows() is [] && (Target)game.Entity(trade) is var at && at.IsReachedAt(at.Point()))
                    game.Click(at);
            }
            breaker.Mash(random);
        }
        Assert.True(Sent(begun) && Sent(skipped), breaker.TrailTold);
        // Each was answered as the client expected: the trade stands as the server has it.
        game.Wait(seconds: 1);
        Assert.Empty(game.Disagreements());
    }

    // A caravan's send asks first. Random input that closed the question unanswered, as it does with most questions, had
    // its trade's next step press Send again, for the load still lay in the wagon: under the caravan's window it tried to
    // leave again and again, and a full run was caught there for 127 actions. While the question stands open over the
    // trade, the trade's next step is its Confirm.
    [Fact]
    public void The_next_step_of_a_trade_answers_its_question()
    {
        using var game = new GameDriver();
        game.Start(Village.Showcase);
        var breaker = new Breaker(game) { RunsErrands = true };
        game.Click(game.Entity(game.Placed("caravan_yard")));
        var window = game.Window<CaravanWindow>();
        var slot = game.All<CaravanSlotItem>(window).First(item => !item.slotModel.isFill && !item.slotModel.isLocked);
        game.Click(game.Find<ActionButton>(within: slot));
        var picker = game.Window<ResourceSelectorWindow>();
        game.Click(
            game.Find<StorageSelectItem>(item => item.resourceId == game.Id("resources", "wheat"), within: picker)
        );
        game.Click(
            game.Find<ActionButton>(button => button.visible, within: game.Find<EquipmentResourceSelectorHint>())
        );
        game.Gone<ResourceSelectorWindow>();
        Assert.NotNull(breaker.NextStepOfATrade());
        game.Click(game.Button("Send", within: window));
        var question = game.Window<ConfirmPurchaseWindow>();
        game.Wait(seconds: 1);

        var step = breaker.NextStepOfATrade();
        Assert.NotNull(step);
        Assert.Same(
            game.Button("Confirm", within: question).GetInParents<ActionButton>()?.Node,
            UiSystem.HitTest(step.Value)?.GetInParents<ActionButton>()?.Node
        );
        game.Click(step.Value);
        game.WaitUntil(() => game.Commands.Contains("caravan-send"));
    }

    // A keg that comes into the hand where it cannot stand, as on a road, is carried by the random input to ground of the
    // village where it can, put down and lit.
    [Fact]
    public void Random_input_with_its_errands_carries_a_keg_to_where_it_can_stand()
    {
        using var game = new GameDriver();
        game.Start(Village.Showcase);
        var layout = game.User.locationHandler.isometricLayout;
        var keg = game.Id("resources", "powder_keg");
        var (breaker, random) = (Breaker.WithErrands(game), new Random(7));
        bool Sent(string command) => game.Commands.Contains(command);
        for (var action = 0; action < 300 && !Sent("stock-destroyer/start"); action++)
        {
            // The player takes a keg out of the boosters whenever nothing else is open and none is placed yet, and it
            // comes into the hand beside where it cannot stand.
            if (game.OpenWindows() is [] && game.InHand is null && !Sent("object/restore"))
                TakeAKegOntoARoad();
            breaker.Mash(random);
        }
        Assert.True(Sent("object/restore") && Sent("stock-destroyer/start"), breaker.TrailTold);
        Assert.Contains(LocationViewController.locationModel!.GetLocationObjects(), placed =>
            placed is StockDestroyerObjectModel
        );

        void TakeAKegOntoARoad()
        {
            game.Click(game.Find<EnergyProgressBar>().resourceBuyButton!);
            game.Click(game.Button("Clearing"));
            game.Click(game.Button("Place", game.Find<BoosterItem>(item => item.resourceId == keg)));
            game.WaitUntil(() => game.InHand != null);
            var view = LocationViewController.worldView!.movableEntity!;
            var (x, y) = (
                from dx in Enumerable.Range(-6, 13)
                from dy in Enumerable.Range(-6, 13)
                where !layout.CanPlaceObject(view, offsetX: dx, offsetY: dy)
                orderby dx * dx + dy * dy
                select ((int)view.isoX + dx, (int)view.isoY + dy)
            ).First();
            game.Carry(x, y);
            Assert.False(layout.CanPlaceObject(view));
        }
    }

    // A keg put down out of the boosters, as a player places one, is lit by the random input and goes off.
    [Fact]
    public void Random_input_with_its_errands_lights_a_keg_put_down()
    {
        using var game = new GameDriver();
        game.Start(Village.Showcase);
        game.Click(game.Find<EnergyProgressBar>().resourceBuyButton!);
        game.Click(game.Button("Clearing"));
        var keg = game.Id("resources", "powder_keg");
        game.Click(game.Button("Place", game.Find<BoosterItem>(item => item.resourceId == keg)));
        game.WaitUntil(() => game.InHand != null);
        game.ClickMode("Apply");
        // The second keg of the storage comes into the hand: it goes back.
        game.ClickMode("Cancel");
        var (breaker, random) = (Breaker.WithErrands(game), new Random(7));
        for (var action = 0; action < 300 && !game.Commands.Contains("stock-destroyer/activate"); action++)
            breaker.Mash(random);
        Assert.True(
            game.Commands.Contains("stock-destroyer/start") && game.Commands.Contains("stock-destroyer/activate"),
            breaker.TrailTold
        );
    }
}
