/*
 * Plays through the buildings that turn ingredients into goods by plans: henhouses, sheepfold,
 * mill, forge, dairy and bakery. A plan is started by dragging feed over the buildings or by a
 * button in the building's window, then time is let pass, skipped or spent with the game closed,
 * and the goods are collected. Results are checked on both sides, in the server's save and in the
 * client's models, and some tests refuse or hold back an answer to see how the client copes. A
 * refusal or a hold has to be set up before the press that it concerns.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Production;

public class FarmJourneys : Journey
{
    [Fact]
    public void One_drag_feeds_two_henhouses_and_another_collects_the_eggs()
    {
        game.Start();
        // A name alone does not tell the henhouses apart, so their ids come from the save and
        // their models from the location that they share.
        ObjectModel[] henhouses =
        [
            .. game
                .Save.ObjectsNamed("henhouse")
                .Select(owned => game.Placed("henhouse").locationModel!.objectsHandler.GetObjectInstance(owned.Id)!),
        ];
        // The tap opens the menu for the first henhouse only; the second is reached by the drag
        // alone.
        game.Click(game.Entity(henhouses[0]));
        game.Label("Egg", within: game.Find<FarmHint>());
        game.Wait(seconds: 1);
        game.Screenshot("production/feed-menu");
        // The item shows for how many henhouses the wheat will do. A feeding takes 3, so the
        // village's 30 wheat make 10.
        var wheat = game.Find<FarmRadialMenuItem>(item => game.Sees("10", within: item));
        game.Press(wheat);
        foreach (var henhouse in henhouses)
            game.MoveTo(game.Entity(henhouse));
        game.Release();
        // Two feedings at 3 wheat each: 30 - 6 = 24.
        Assert.Equal(24, game.Save.Amount("wheat"));
        Assert.All(henhouses, henhouse => Assert.True(henhouse.isBusy));

        game.Click(game.Entity(henhouses[1]));
        game.Wait(seconds: 1);
        game.Screenshot("production/farm-hint");
        game.Click(game.Label("Finish now", within: game.Find<FarmHint>()));
        // The skip ended only the work of the henhouse whose hint was open; the first one has to
        // wait out its time.
        Assert.Equal([false, true], henhouses.Select(henhouse => henhouse.isFull));
        // The price depends on the time left, so the check is only that some of the 2000 gems
        // went.
        Assert.True(game.Save.Amount("gems") < 2000);

        game.Wait(seconds: 30);
        game.Screenshot("production/pens-full");
        game.Collect(henhouses);
        // The eggs are counted in the save and then in the client, which have to agree after the
        // collecting.
        Assert.Equal(34, game.Save.Amount("egg"));
        Assert.Equal(34, game.Resource("egg").amount);
    }

    // With wheat for one henhouse, a drag over two started the second as well while the first's answer was on its way,
    // and the server refused it: the wheat that the first took still counted.
    [Fact]
    public void One_drag_over_two_henhouses_with_wheat_for_one_starts_one_and_offers_the_rest()
    {
        // The cost is the difference to the wished amount: with 30 wheat, 3 - 30 = -27 is added
        // and 3 are left.
        game.Start(arrange: save =>
            save.Pay("test", new LocalServer.Cost(save.Library.Id("resources", "wheat"), 3 - save.Amount("wheat")))
        );
        ObjectModel[] henhouses =
        [
            .. game
                .Save.ObjectsNamed("henhouse")
                .Select(owned => game.Placed("henhouse").locationModel!.objectsHandler.GetObjectInstance(owned.Id)!),
        ];
        game.Click(game.Entity(henhouses[0]));
        // The 3 wheat that are left make one feeding, so the item shows 1.
        var wheat = game.Find<FarmRadialMenuItem>(item => game.Sees("1", within: item));
        // The server's answer is kept back until release() is called, so the drag crosses the
        // second henhouse while the first start is still open. This release is not game.Release,
        // which lets go of the dragged item.
        var release = game.Controls.Hold("farm-plan-start");
        game.Press(wheat);
        foreach (var henhouse in henhouses)
            game.MoveTo(game.Entity(henhouse));
        game.Release();
        release();
        // The second henhouse lacks its wheat, so the client offers to buy it without asking the
        // server to start.
        game.Window<PurchaseResourceWindow>();
        // The first henhouse turns busy only with the answer that was held back, so it is awaited
        // before the counts are read.
        game.WaitUntil(() => henhouses[0].isBusy);
        Assert.Equal(1, game.Commands.Count(command => command == "farm-plan-start"));
        Assert.False(henhouses[1].isBusy);
        Assert.Equal((0, 0), (game.Save.Amount("wheat"), game.Resource("wheat").amount));
    }

    [Fact]
    public void Sheep_grow_all_their_wool_while_the_game_is_closed()
    {
        game.Start();
        var window = game.OpenPlans<FarmWindow>("sheepfold");
        game.Label("bleating");
        game.Screenshot("production/farm-window");
        // The turns go -1, 1, -1, 1, so the scrolling cancels out before Feed is pressed.
        for (var turn = 0; turn < 4; turn++)
        {
            game.Wheel(window, turn % 2 == 0 ? -1 : 1);
            game.Wait(seconds: 1);
        }
        game.Label("grass won't run away");
        game.Click(game.Button("Feed", within: window));
        game.Gone<FarmWindow>();

        game.Relaunch(minutesLater: 1);
        // A plan here runs for 3 cycles. After one minute away the first is over: 2 are left and
        // one wool lies ready.
        Assert.True(game.Placed("sheepfold") is FarmModel { isBusy: true, cyclesLeft: 2, resourceAmount: 1 });
        game.Relaunch(minutesLater: 2);
        game.Collect(game.Placed("sheepfold"));
        // The two minutes more covered the remaining cycles, so all the wool comes in with one
        // collecting and the hay was paid only once.
        Assert.Equal((24, 33), (game.Save.Amount("hay"), game.Save.Amount("wool")));
    }

    [Theory]
    [InlineData("en-GB", "bleating")]
    [InlineData("de-DE", "blöken")]
    public void Granny_s_remark_on_the_sheepfold_breaks_into_lines_of_about_one_length(string language, string word)
    {
        game.Device.Language = language;
        game.Start();
        game.OpenPlans<FarmWindow>("sheepfold");
        // In German "Die blöken schon den ganzen Morgen nach" over "dir." left the last word alone under a full line.
        var label = game.Label(word);
        game.Wait(seconds: 1);
        // Layout gives the text as it is broken into lines, while PreferredWidth below is its
        // width in a single line.
        var (widest, lines) = (label.Layout.Size.X, label.Layout.LineCount);
        // Lines of equal length would make widest * lines equal to the whole width, and a quarter
        // more is allowed. A text 300 wide that breaks into 250 and 50 gives 500, above 375, and
        // fails; 160 and 140 give 320 and pass.
        Assert.True(
            lines == 1 || widest * lines <= 1.25f * label.PreferredWidth,
            $"{lines} lines up to {widest:F0} wide of {label.PreferredWidth:F0} in all: \"{label.Text}\""
        );
        game.Screenshot($"production/farm-remark-{language}");
    }

    [Fact]
    public void A_plan_window_opened_again_shows_its_cards_and_its_figure_as_it_did_the_first_time()
    {
        game.Start();
        var window = game.OpenPlans<FarmWindow>("sheepfold");
        game.Label("bleating");
        // Taken down as text now, because the cards themselves change once the window is turned
        // and closed.
        var first = Cards();
        Assert.Single(game.All<WindowCommentator>());
        // The cards change places before the window closes, so that each comes back in another part.
        game.Wheel(window, -1);
        game.Wait(seconds: 1);
        game.Back();
        game.Gone<FarmWindow>();

        window = game.OpenPlans<FarmWindow>("sheepfold");
        // Makes up for the turn by -1 before the window closed, so that the same card is in front
        // for the comparison.
        game.Wheel(window, 1);
        game.Wait(seconds: 1);
        game.Label("bleating");
        Assert.Equal(first, Cards());
        // A second figure here would mean that the one from the first opening had been left
        // behind.
        Assert.Single(game.All<WindowCommentator>());
        game.Screenshot("production/farm-window-again");

        // Reads the variable window when it is called, so the second call looks at the window
        // opened last. The cards are sorted from left to right, since their order in the tree may
        // differ, and two decimals hide the tiny remains of an animation.
        List<string> Cards() =>
            [
                .. game.All<PlanRewardItem>(within: window)
                    .OrderBy(card => card.Node.WorldPosition.X)
                    .Select(card =>
                        FormattableString.Invariant(
                            $"{string.Join("|", game.Texts(within: card))} {card.Node.Scale.X:0.00} {card.alpha:0.00} {card.isActive}"
                        )
                    ),
            ];
    }

    [Fact]
    public void A_refused_skip_leaves_the_farm_usable()
    {
        game.Start();
        game.Click(game.Button("Feed", within: game.OpenPlans<FarmWindow>("sheepfold")));
        game.Controls.Refuse("farm-plan-skip");
        game.ExpectErrors("farm-plan-skip");
        // While a plan runs, the same window offers to finish it where it offered to start it.
        game.Click(game.Label("Finish now", within: game.OpenPlans<FarmWindow>("sheepfold")));
        // The refused skip took no cycle away, and isProcessing is false again, so the farm takes
        // further orders.
        Assert.True(game.Placed("sheepfold") is FarmModel { isProcessing: false, cyclesLeft: 3 });
    }

    // A hint left open while the last cycle ran out had kept its skip button, and a press on it paid to skip a plan that
    // was over: the server refused it. The button goes with the work, and a skip of no running work sends nothing.
    [Fact]
    public void A_hint_left_open_past_the_last_cycle_offers_no_skip()
    {
        game.Start();
        game.Click(game.Button("Feed", within: game.OpenPlans<FarmWindow>("sheepfold")));
        var fold = (FarmModel)game.Placed("sheepfold");
        game.WaitUntil(() => fold.isBusy);
        // A tap on the sheepfold would open its window, so the hint is asked of the model.
        game.Do(() => fold.GetHint());
        var hint = game.Find<FarmHint>();
        Assert.True(hint.skipShown);

        game.Wait(minutes: 3);
        game.WaitUntil(() => fold is { cyclesLeft: 0, isBusy: false, isFull: true }, what: "the last cycle to end");
        // The same instance shows that the hint stayed open all the while and was not built anew
        // without the button.
        Assert.Same(hint, game.Find<FarmHint>());
        Assert.False(hint.skipShown);
        // With the button gone the skip is called directly, to check that the model itself sends
        // nothing. GetActivePlan still has a plan to give after the last cycle.
        game.Do(() => fold.SkipPlan(fold.GetActivePlan()!));
        game.Wait(seconds: 1);
        Assert.DoesNotContain("farm-plan-skip", game.Commands);
    }

    [Fact]
    public void The_grey_grind_button_says_that_it_waits_for_a_worker()
    {
        game.Start();
        var window = game.OpenPlans<FactoryWindow>("mill");
        game.Click(game.Button("Grind", within: window));
        game.Label("Choose a worker first");
        // The save has no worker at the mill, so the press on the grey button started nothing
        // there.
        Assert.Empty(game.Save.WorkersAt(game.Save.ObjectsNamed("mill").Single()));
    }

    [Fact]
    public void Two_millers_grind_two_sacks_and_the_hint_skips_their_work()
    {
        game.Start();
        var window = game.OpenPlans<FactoryWindow>("mill");
        game.Click(game.Label("Flour", within: window));
        game.Label("Choose a worker first");
        game.ChooseWorkers(2);
        // Each miller adds a sack, so two of them double the plan and its wheat: 30 - 6 = 24
        // below.
        game.Label("x2", within: window);
        game.Screenshot("production/factory-window");
        game.Click(game.Button("Grind", within: window));
        game.Gone<FactoryWindow>();
        Assert.Equal(24, game.Save.Amount("wheat"));

        var mill = game.Placed("mill");
        game.LookAt(99, 69);
        game.Do(() => mill.GetHint());
        game.Wait(seconds: 1);
        game.Screenshot("production/factory-hint");
        game.Click(game.Label("Finish now", within: game.Find<FactoryHint>()));
        // The skip frees the millers at once, before the flour is collected.
        Assert.Empty(game.Save.WorkersAt(game.Save.ObjectsNamed("mill").Single()));
        game.Wait(seconds: 1);
        game.Screenshot("production/mill-ready");
        game.Collect(mill);
        Assert.Equal(32, game.Save.Amount("flour"));
    }

    // The upgrade's slots are for its builders: the two millers at work on a plan did not fit its one slot, and the
    // window did not open.
    [Fact]
    public void The_upgrade_of_a_mill_at_work_shows_its_slots_free()
    {
        game.Start();
        var window = game.OpenPlans<FactoryWindow>("mill");
        game.Click(game.Label("Flour", within: window));
        game.ChooseWorkers(2);
        game.Click(game.Button("Grind", within: window));
        game.Gone<FactoryWindow>();

        game.Click(game.Button("Upgrade", within: game.OpenPlans<FactoryWindow>("mill")));
        var upgrade = game.Window<UpgradeWindow>();
        game.Screenshot("production/upgrade-of-a-mill-at-work");
        // The mill's own window is still open below with the two millers in its slots, so only
        // slots inside the upgrade window are looked at.
        Assert.All(
            game.All<CharacterSlotItem>().Where(slot => slot.Node.GetInParents<UpgradeWindow>() == upgrade),
            slot => Assert.True(slot.isVacant)
        );
    }

    // The grey build button took the press in silence: the notice that the mill's work must end first came only from
    // a button that could be pressed, and a missing builder went unsaid.
    [Fact]
    public void The_grey_build_button_of_an_upgrade_says_what_it_waits_for()
    {
        game.Start();
        var upgrade = OpenUpgrade();
        // No builder has been chosen and the mill stands idle, so the missing worker is the only
        // thing to report.
        game.Click(game.Button("Build", within: upgrade));
        game.Label("Choose a worker first");
        game.Back();

        // Under the upgrade, the mill's own window is still open.
        var window = game.Window<FactoryWindow>();
        game.Click(game.Label("Flour", within: window));
        game.ChooseWorkers(2);
        game.Click(game.Button("Grind", within: window));
        game.Gone<FactoryWindow>();
        // Again no builder is chosen, but now the mill is at work, and the notice about the work
        // comes before the one about the worker.
        game.Click(game.Button("Build", within: OpenUpgrade()));
        game.Label("Wait until the work here is done");
        game.Screenshot("production/upgrade-waits-for-the-work");
        // Neither press began the construction.
        Assert.Null(game.Save.ObjectsNamed("mill").Single().ConstructionEnd);
    }

    /// <summary>
    /// Leaves the mill's window open underneath, so going back once from the upgrade leads there.
    /// </summary>
    UpgradeWindow OpenUpgrade()
    {
        game.Click(game.Button("Upgrade", within: game.OpenPlans<FactoryWindow>("mill")));
        return game.Window<UpgradeWindow>();
    }

    [Fact]
    public void The_forge_smelts_ore_with_coal_into_iron()
    {
        game.Start(Village.Showcase, save =>
        {
            var forge = save.AddObject(game.Id("objects", "forge"), save.User.LocationId, 113, 69);
            // The forge is put at its built stage, so that it can take a plan at once.
            forge.UpgradeIndex = save.BuiltIndex(forge);
            // Just what one plan takes, so both amounts end at 0 once the fire is lit.
            save.Gain("test", [new(game.Id("resources", "ore"), 2), new(game.Id("resources", "coal"), 1)]);
        });
        var window = game.OpenPlans<FactoryWindow>("forge");
        game.Click(game.Label("Iron", within: window));
        game.ChooseWorkers(1);
        game.Screenshot("production/forge-window");
        game.Click(game.Button("Fire", within: window));
        game.Gone<FactoryWindow>();
        Assert.Equal((0, 0), (game.Save.Amount("ore"), game.Save.Amount("coal")));

        game.Wait(seconds: 91);
        game.Collect(game.Placed("forge"));
        Assert.Equal(1, game.Save.Amount("iron"));
    }

    [Fact]
    public void A_missing_ingredient_is_bought_and_the_plan_started()
    {
        // One hay is too little for a feeding, so Feed opens the window for buying the rest.
        game.Start(Village.Showcase, save => save.State<Wallet>().Amounts[game.Id("resources", "hay")] = 1);
        var window = game.OpenPlans<FarmWindow>("sheepfold");
        game.Click(game.Button("Feed", within: window));
        game.Click(game.Find<PremiumButtonExtraSmall>(within: game.Window<PurchaseResourceWindow>()));
        game.Click(game.Button("OK"));
        game.Gone<PurchaseResourceWindow>();
        // The purchase only fills up the hay, and the plan has to be started by a second press.
        game.Click(game.Button("Feed", within: window));
        // Only the missing hay was bought, for one gem: the feeding used up all of it, and 2000 -
        // 1 = 1999.
        Assert.Equal((0, 1999), (game.Save.Amount("hay"), game.Save.Amount("gems")));

        game.Wait(minutes: 2);
        game.Collect(game.Placed("sheepfold"));
        Assert.Equal(33, game.Save.Amount("wool"));
    }

    [Fact]
    public void The_dairymaid_makes_butter()
    {
        game.Start();
        var window = game.OpenPlans<LocalWorkerObjectWindow>("dairy");
        game.Screenshot("production/local-worker-window");
        game.Click(game.Button("Make", within: window));
        // No worker is chosen here: the dairy has its own, who starts with the plan.
        Assert.True(game.Character("dairymaid").isWorking);
        game.Wait(minutes: 1);
        game.Collect(game.Placed("dairy"));
        Assert.Equal(1, game.Save.Amount("butter"));
        Assert.False(game.Character("dairymaid").isWorking);
    }

    [Fact]
    public void Of_the_locked_plans_only_the_nearest_is_listed_and_those_of_quests_and_events_not_at_all()
    {
        // Level and experience are set together, so that the save does not hold a level that its
        // experience contradicts.
        game.Start(Village.Showcase, save =>
            (save.User.Level, save.State<Wallet>().Amounts[game.Id("resources", "experience")]) = (1, 0)
        );
        var bakery = (FarmModel)game.Placed("bakery");
        // The whole list is compared, so a further locked plan would fail the test as much as a
        // missing one.
        Assert.Equal(
            [("Bread", true), ("Bun", false)],
            bakery.GetPlanModels().Select(plan => (plan.rewardResource.name, plan.isEnabled))
        );

        game.Do(bakery.GetShowPlanByIdAction(game.Id("plans", "bun")).Execute);
        var window = game.Window<LocalWorkerQueueFactoryWindow>();
        game.Wait(seconds: 2);
        game.Label("Level 2", within: game.Find<PlanRewardItem>(card => card.isActive));
        // A locked plan can be looked at, but its window has no button to start it.
        Assert.False(game.Sees("Bake", within: game.Find<PlanRewardLoader>(within: window)));
        game.Screenshot("production/locked-plan");
    }
}
