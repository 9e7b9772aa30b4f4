/*
 * Plays through the objects that bring forth goods cycle by cycle, a tree, a well, a bush and an
 * apiary, and checks what each needs between its harvests. The well goes on by itself, the bush
 * has to be watered for each series, and the bees need a worker after their third harvest. Tests
 * drag an item of the object's menu over it or use its window, let the time of a cycle pass,
 * collect, and compare the client's model with the save and the commands sent.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Production;

public class GeneratorJourneys : Journey
{
    [Fact]
    public void A_tree_counts_its_harvests_and_a_well_is_skipped_until_it_is_full()
    {
        game.Start();
        var (tree, well) = ((GeneratorModel)game.Placed("apple_tree"), (GeneratorModel)game.Placed("pump_well"));
        var apples = game.Save.Amount("apple");
        // The fertiliser shortens the running cycle, so it has to be spread before the wait.
        game.DragFromMenu<FertilizerMenuItem>(tree);
        game.Wait(seconds: 46);
        game.Collect(tree);
        Assert.Equal(apples + 3, game.Save.Amount("apple"));
        game.Click(game.Entity(tree));
        // The first of five harvests has been counted.
        game.Label("Apple tree (1/5)");
        game.Find<FertilizerMenuItem>();
        // A tap on the bare ground puts the tree's menu away before the well is tapped.
        game.Click(game.Cell(95, 112));

        game.Click(game.Entity(well));
        game.Label("1/5", within: game.Find<GeneratorHint>());
        game.Wait(seconds: 1);
        game.Screenshot("production/well-hint");
        // The price is read before the press, since the skip ends the work that it is reckoned
        // for.
        var price = well.GetSkipPrice();
        game.Click(game.Find<PremiumButtonBig>(within: game.Find<GeneratorHint>()));
        Assert.Equal((5, 2000 - price), (well.amount, game.Save.Amount("gems")));
        game.Collect(well);
        // The emptied well starts again at once, without the watering that the bush needs.
        Assert.True(well is { amount: 0, isBusy: true });
    }

    [Fact]
    public void A_bush_is_watered_for_each_series_and_a_refusal_leaves_it_usable()
    {
        game.Start();
        var bush = (GeneratorModel)game.Placed("berry_bush");
        var berries = game.Save.Amount("berries");
        game.Controls.Refuse("object/generator-start-cycle");
        game.ExpectErrors("object/generator-start-cycle");
        game.DragFromMenu<GeneratorRecycleMenuItem>(bush);
        // The client marks the bush as waiting before the server has answered; the refusal then
        // has to undo that mark.
        Assert.True(bush.isProcessing);
        game.Wait(seconds: 2);
        Assert.True(bush is { isProcessing: false, isReadyToStartCycle: true });

        game.DragFromMenu<GeneratorRecycleMenuItem>(bush);
        game.Wait(seconds: 2);
        // One watering lasts for two harvests of 2 berries each, which makes the 4 below, and then
        // the bush waits for water again.
        for (var harvest = 0; harvest < 2; harvest++)
        {
            Assert.True(bush.isBusy);
            game.Wait(seconds: 46);
            game.Collect(bush);
        }
        Assert.Equal(berries + 4, game.Save.Amount("berries"));
        Assert.True(bush.isReadyToStartCycle);
    }

    // A fertiliser taken out of the storage is spread on whatever is tapped next: a bush that waits to be watered has no
    // cycle running to shorten, and the server refused the fertiliser that the game sent it.
    [Fact]
    public void A_bush_that_waits_to_be_watered_takes_no_fertiliser()
    {
        game.Start();
        var bush = (GeneratorModel)game.Placed("berry_bush");
        // If a cycle were running, the fertiliser would have something to shorten and the test
        // would prove nothing.
        Assert.True(bush.isReadyToStartCycle);
        var compost = (FertilizerResource)game.User.resourcesHandler.GetResource(game.Id("resources", "compost"))!;
        game.Do(() => game.User.resourcesHandler.UseFertilizer(compost));
        game.Click(game.Entity(bush));
        game.Wait(seconds: 2);
        Assert.DoesNotContain("fertilize", game.Commands);
        Assert.True(bush.isReadyToStartCycle);
    }

    [Fact]
    public void A_generator_that_is_taken_away_stops_listening_to_the_resources()
    {
        game.Start();
        var tree = (GeneratorModel)game.Placed("apple_tree");
        var signal = game.User.resourcesHandler.changeResourcesSignal;
        // The count is taken while the tree still listens, so its removal has to bring it down by
        // exactly one.
        var listening = signal.numListeners;
        game.Change(save => save.RemoveObject(save.Objects[tree.instanceId]));
        game.WaitUntil(() => signal.numListeners == listening - 1);
    }

    [Fact]
    public void A_worker_tends_the_bees_after_their_third_harvest()
    {
        game.Start();
        var apiary = (GeneratorModel)game.Placed("apiary");
        game.Click(game.Entity(apiary));
        game.Wait(seconds: 1);
        game.Screenshot("production/apiary-hint");
        game.Click(game.Cell(95, 112));
        // Each round waits out a full cycle. After the third harvest a tap opens the recharge
        // window instead of the hint.
        for (var harvest = 0; harvest < 3; harvest++)
        {
            game.Wait(minutes: 2, seconds: 1);
            game.Collect(apiary);
        }
        game.Screenshot("production/generators");

        game.Click(game.Entity(apiary));
        var window = game.Window<GeneratorRechargeWindow>();
        // Tend stays grey until a worker is chosen.
        Assert.False(game.Find<ActionButton>(within: window).interactable);
        game.ChooseWorkers(1);
        game.Screenshot("production/recharge-window");
        game.Click(game.Button("Tend", within: window));
        game.Gone<GeneratorRechargeWindow>();
        Assert.Equal((6, 29), (game.Save.Amount("honey"), game.Save.Amount("planks")));
        Assert.Single(apiary.GetWorkingCharacters());

        game.Click(game.Entity(apiary));
        var skip = game.Find<PremiumButtonBig>(within: game.Window<GeneratorRechargeWindow>());
        // While an answer about the bees is awaited, the skip says that it waits, and takes no press.
        game.Do(() => apiary.isProcessing = true);
        game.Wait(seconds: 1);
        Assert.Equal((false, "Please wait"), (skip.interactable, skip.label));
        // Put back by hand, since no real answer is on its way that would clear it.
        game.Do(() => apiary.isProcessing = false);
        game.Wait(seconds: 1);
        Assert.True(skip.interactable);
        Assert.Equal($"Finish now {apiary.GetSkipPrice()}", skip.label);
        game.Click(skip);
        // The skip ends the tending, frees the worker and starts a new series of three cycles
        // straight away.
        Assert.True(apiary is { isBusy: true, rechargeCosts: null, cyclesLeft: 3 });
        Assert.Empty(apiary.GetWorkingCharacters());
    }

    // A recruit chosen while his hire outlasted the tending, and let run down below it before Tend was pressed, was sent
    // all the same: the server refused the tending, as the other windows' checks at the start of work would have.
    [Fact]
    public void A_recruit_whose_hire_runs_down_below_the_tending_before_it_starts_is_not_sent()
    {
        // The three rounds below wait 121 seconds each, 363 in all, so of the 423 seconds of hire
        // at most 60 are left when the window opens.
        game.Start(arrange: save =>
            save.AddVillager(save.Library.Id("characters", "journeyman"), save.User.LocationId).HiredUntil =
                save.Now + 3 * 121 + 60
        );
        var apiary = (GeneratorModel)game.Placed("apiary");
        for (var harvest = 0; harvest < 3; harvest++)
        {
            game.Wait(minutes: 2, seconds: 1);
            game.Collect(apiary);
        }
        game.Click(game.Entity(apiary));
        var window = game.Window<GeneratorRechargeWindow>();
        game.Click(game.Label("Journeyman"));
        var tend = game.Find<ActionButton>(within: window);
        // That the button comes alive shows that the recruit was still accepted when he was
        // chosen.
        game.WaitUntil(() => tend.interactable, what: "the worker to reach the slot");
        // At most 30 seconds of hire are left after this, which is too short for the tending.
        game.Wait(seconds: 30);
        // Commands from the harvests before are left out of the check by this count.
        var sent = game.Commands.Count;
        game.Click(game.Button("Tend", within: window));
        game.Label("This worker leaves before the job would be done.");
        Assert.DoesNotContain("object/generator-recharge", game.Commands.Skip(sent));
        Assert.False(apiary.isBusy);
    }
}
