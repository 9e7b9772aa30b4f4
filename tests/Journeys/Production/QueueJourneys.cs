using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Production;

public class QueueJourneys : Journey
{
    [Fact]
    public void Two_workers_double_the_yield_of_a_whole_queue()
    {
        game.Start();
        var window = game.OpenPlans<QueueFactoryWindow>("sawmill");
        game.ChooseWorkers(2);
        game.Screenshot("production/queue-factory-idle");
        game.Click(game.Button("Saw", within: window));
        game.Click(Slot(1));
        game.Click(game.Button("Saw", within: window));
        game.Label("Free slots: 0/3");
        Assert.Equal(200 - 3 * 6, game.Save.Amount("wood"));

        game.Wait(seconds: 31);
        game.Screenshot("production/queue-factory-busy");
        // The workers' walk to the sawmill comes first, and its length follows what stands in the village.
        game.WaitUntil(() => game.Sees("Take"), seconds: 60, what: "the first planks");
        game.Click(game.Button("Take"));
        game.Label("Free slots: 1/3");
        game.Wait(minutes: 1);
        game.Gone<QueueFactoryWindow>();
        game.Screenshot("production/workshops");
        game.Click(game.Object("sawmill"));
        game.WaitForLoot();
        game.Click(game.Object("sawmill"));
        Assert.Equal(30 + 3 * 4, game.Save.Amount("planks"));
        Assert.True(game.Placed("sawmill") is FarmModel { isFree: true });
    }

    // A worker who would leave before the whole queue is through is told so, and the plan is not queued behind the
    // running one: it goes out as a start naming the workers chosen, and waits in the next slot, made by them.
    [Fact]
    public void A_running_queue_is_started_anew_for_a_worker_who_would_leave_before_it_is_through()
    {
        game.Start(Village.Showcase, save =>
            save.AddVillager(save.Library.Id("characters", "journeyman"), save.User.LocationId).HiredUntil =
                save.Now + 55
        );
        var starts = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.Controls.Received += (name, parameters) =>
        {
            if (name == "queue-factory/start")
                starts.Enqueue(parameters["worker_ids"]!.ToJsonString());
        };
        var window = game.OpenPlans<QueueFactoryWindow>("sawmill");
        var journeyman = game.Character("journeyman");
        game.Do(() => game.Find<WorkerSelector>().TrySelectWorker(journeyman));
        game.Wait(seconds: 1);
        var wood = game.Save.Amount("wood");
        game.Click(game.Button("Saw", within: window));
        game.Label("Free slots: 2/3");

        // A second plan would keep them 60 seconds: they are told that they would leave, and it waits all the same.
        game.Click(game.Button("Saw", within: window));
        game.Label("This worker leaves before the job would be done.");
        game.Label("Free slots: 1/3");
        Assert.Equal([$"[{journeyman.instanceId}]", $"[{journeyman.instanceId}]"], starts);
        Assert.DoesNotContain("queue-factory/enqueue", game.Commands);
        game.Find<QueueFactoryActiveSlotView>(within: Slot(0));
        game.Find<QueueFactoryInQueueSlotItem>(within: Slot(1));
        game.Screenshot("production/queue-started-anew-for-a-short-hire");

        var sawmill = game.Save.Objects[game.Placed("sawmill").instanceId];
        var planks = game.Id("plans", "planks");
        Assert.Equal([new(planks, 1), new(planks, 1)], sawmill.State<PlanQueue>().Plans);
        Assert.Equal(6, wood - game.Save.Amount("wood"));
        Assert.Equal(sawmill.Id, game.Save.Villagers[journeyman.instanceId].WorkObjectId);
        Assert.True(game.Placed("sawmill") is { isProcessing: false });
    }

    [Fact]
    public void A_full_queue_offers_a_slot_and_a_waiting_plan_is_taken_back()
    {
        game.Start();
        var window = game.OpenPlans<QueueFarmWindow>("weaver");
        game.Click(game.Button("Weave", within: window));
        game.Click(game.Button("Weave", within: window));
        game.Click(game.Button("Weave", within: window));
        game.Label("The queue is full");
        game.Click(game.Button("Confirm"));
        game.Label("Free slots: 0/3");
        game.Click(Slot(3));
        game.Label("Free slots: 1/4");
        Assert.Equal((1985, 24), (game.Save.Amount("gems"), game.Save.Amount("wool")));
        game.Wait(seconds: 1);
        game.Screenshot("production/queue-farm");

        game.Click(game.Find<BaseButton>(within: game.Find<QueueFactoryInQueueSlotItem>(within: Slot(1))));
        game.Label("Free slots: 2/4");
        Assert.Equal(26, game.Save.Amount("wool"));

        // A skip costs what its button says, though another plan waits behind it.
        var (gems, skip) = (game.Save.Amount("gems"), game.Find<PremiumButtonSmall>(within: Slot(0)));
        var shown = int.Parse(skip.label);
        game.Click(skip);
        game.Find<QueueFactoryReadySlotItem>(within: Slot(0));
        Assert.Equal(gems - shown, game.Save.Amount("gems"));
        game.Click(game.Find<PremiumButtonSmall>(within: Slot(1)));
        game.Gone<QueueFarmWindow>();
        Assert.True(game.Placed("weaver").isFull);
    }

    // The first plan ends on the server as the second is taken back: the game still showed the second waiting, and
    // the server had begun it. It goes on, and the slot shows it at work.
    [Fact]
    public void A_waiting_plan_taken_back_as_the_one_before_it_ends_goes_on_and_is_shown_at_work()
    {
        game.Start();
        var window = game.OpenPlans<QueueFarmWindow>("weaver");
        game.Click(game.Button("Weave", within: window));
        game.Click(game.Button("Weave", within: window));
        game.Label("Free slots: 0/2");
        var wool = game.Save.Amount("wool");

        game.Wait(seconds: 59);
        var release = game.Controls.Hold("queue-factory/cancel");
        game.Click(game.Find<BaseButton>(within: game.Find<QueueFactoryInQueueSlotItem>(within: Slot(1))));
        game.Wait(seconds: 2);
        release();
        game.WaitUntil(() => game.Commands.Contains("queue-factory/cancel"));
        game.Find<QueueFactoryActiveSlotView>(within: Slot(1));
        game.Find<QueueFactoryReadySlotItem>(within: Slot(0));
        game.Wait(seconds: 1);
        game.Screenshot("production/queue-late-cancel");
        Assert.Equal(2, game.Save.Objects[game.Placed("weaver").instanceId].State<PlanQueue>().Plans.Count);
        Assert.Equal(wool, game.Save.Amount("wool"));
    }

    // German writes its times the longest ("2 min 28 s"): the countdown had run under the slot's number, which hid its
    // first figure. A waiting plan's length and a finished plan's amount stand in the same place.
    [Fact]
    public void A_slot_s_countdown_in_german_stands_clear_of_the_slot_s_number()
    {
        game.Device.Language = "de-DE";
        game.Start(Village.Showcase);
        game.Change(save => save.Gain("gift", new LocalServer.Cost(game.Id("resources", "nails"), 2)));
        game.OpenPlans<QueueFactoryWindow>("sawmill");
        game.ChooseWorkers(1);
        var chair = ((FarmModel)game.Placed("sawmill"))
            .GetPlanModels()
            .Single(plan => plan.libraryId == game.Id("plans", "chair"));
        game.Do(chair.StartPlan);
        game.Find<QueueFactoryActiveSlotView>(within: Slot(0));
        game.Do(chair.StartPlan);
        game.Find<QueueFactoryInQueueSlotItem>(within: Slot(1));
        game.Wait(seconds: 1);
        game.Screenshot("production/queue-factory-german");
        Assert.Empty(game.IllegibleTexts(Slot(0)));
        Assert.Empty(game.IllegibleTexts(Slot(1)));
    }

    [Fact]
    public void A_slot_s_number_stands_in_its_corner_and_a_little_out_of_it_while_its_plan_runs()
    {
        game.Start();
        var window = game.OpenPlans<QueueFactoryWindow>("sawmill");
        game.ChooseWorkers(1);
        game.Click(game.Button("Saw", within: window));
        game.Find<QueueFactoryActiveSlotView>(within: Slot(0));
        game.Wait(seconds: 1);
        game.Screenshot("production/queue-slot-numbers");

        Assert.Equal(new Vector2(-86, 82), NumberAt(0));
        Assert.Equal(new Vector2(-76, 72), NumberAt(1));

        // Where the number's top left corner stands from its slot's centre, in the window's own units.
        Vector2 NumberAt(int index)
        {
            var slot = Slot(index).UiNode.WorldRect;
            var number = game.Find<QueueFactorySlotIndexView>(within: Slot(index)).UiNode.WorldRect;
            var shown = (new Vector2(number.XMin, number.YMax) - slot.Center) * QueueFactorySlotItem.WIDTH / slot.Width;
            return new(MathF.Round(shown.X), MathF.Round(shown.Y));
        }
    }

    // A full queue sells its next slot before it looks at the ingredients. The slot is the player's to keep: without
    // the wool nothing is sent for the plan, the wool is offered, and the wool bought queues the plan in the slot.
    // With the wool at hand, the slot bought is followed by the plan's queueing, as ever.
    [Fact]
    public void A_full_queue_sells_a_slot_before_it_asks_for_missing_ingredients()
    {
        game.Start();
        var window = game.OpenPlans<QueueFarmWindow>("weaver");
        var weaver = game.Placed("weaver").instanceId;
        game.Click(game.Button("Weave", within: window));
        game.Click(game.Button("Weave", within: window));
        game.Label("Free slots: 0/2");
        game.Change(save => save.Pay("test", [new(game.Id("resources", "wool"), -save.Amount("wool"))]));
        var gems = game.Save.Amount("gems");
        game.Click(game.Button("Weave", within: window));
        game.Label("The queue is full");
        Assert.Empty(game.All<PurchaseResourceWindow>());
        game.Click(game.Button("Confirm"));
        var purchase = game.Window<PurchaseResourceWindow>();
        var model = (QueueFactoryObjectModel)game.Placed("weaver");
        Assert.Equal((1, 3), (model.GetFreeSlotCount(), model.GetUnlockedSlotCount()));
        Assert.Equal(5, gems - game.Save.Amount("gems"));
        Assert.Equal(1, game.Save.Objects[weaver].State<PlanQueue>().BoughtSlots);
        Assert.Equal(2, game.Save.Objects[weaver].State<PlanQueue>().Plans.Count);
        Assert.Equal(0, game.Save.Amount("wool"));
        Assert.Equal(["queue-factory/start", "queue-factory/enqueue", "queue-factory/buy-slot"], QueueCommands());
        game.Screenshot("production/queue-slot-bought-without-wool");

        game.Click(game.Button("Buy for 2", within: purchase));
        game.Click(game.Button("Weave", within: purchase));
        game.Gone<PurchaseResourceWindow>();
        game.Label("Free slots: 0/3");
        Assert.Equal(3, game.Save.Objects[weaver].State<PlanQueue>().Plans.Count);

        game.Change(save => save.Gain("test", [new(game.Id("resources", "wool"), 10)]));
        var before = QueueCommands().Count;
        game.Click(game.Button("Weave", within: window));
        game.Label("The queue is full");
        game.Click(game.Button("Confirm"));
        game.Label("Free slots: 0/4");
        Assert.Empty(game.All<PurchaseResourceWindow>());
        Assert.Equal(4, game.Save.Objects[weaver].State<PlanQueue>().Plans.Count);
        Assert.Equal(["queue-factory/buy-slot", "queue-factory/enqueue"], QueueCommands().Skip(before));
        game.Screenshot("production/queue-slot-bought-with-wool");

        List<string> QueueCommands() => [.. game.Commands.Where(name => name.StartsWith("queue-factory/"))];
    }

    // Every slot of the sawmill is bought and holds a plan. The workers chosen made the plans startable as ever, where
    // there was no slot left to take one: the button stayed green, and a press on it only logged that no slot could be
    // bought. It greys, and a press sends nothing; a slot emptied lets the next plan in. While a slot is still to buy,
    // the plans stay startable with no slot free, and a press offers that slot.
    [Fact]
    public void A_queue_with_every_slot_bought_and_taken_lets_no_plan_start_until_one_is_free()
    {
        game.Start(arrange: save => save.ObjectsNamed("sawmill").Single().State<PlanQueue>().BoughtSlots = 1);
        var window = game.OpenPlans<QueueFactoryWindow>("sawmill");
        game.ChooseWorkers(2);
        var saw = game.Button("Saw", within: window);
        for (var i = 0; i < 4; i++)
            game.Click(saw);
        var make = saw.Get<BaseButton>()!;
        game.Label("Free slots: 0/4");
        Assert.True(make.interactable);
        game.Click(saw);
        game.Label("The queue is full");
        game.Click(game.Button("Confirm"));
        game.Label("Free slots: 0/5");
        var sent = game.Commands.Count;
        Assert.False(make.interactable);

        game.Click(saw);
        game.Click(Slot(4));
        game.Wait(seconds: 1);
        Assert.Equal(sent, game.Commands.Count);
        Assert.Empty(game.All<ConfirmPurchaseWindow>());
        game.Screenshot("production/queue-every-slot-taken");

        game.WaitUntil(() => game.Sees("Take"), seconds: 90, what: "the first planks");
        game.Click(game.Button("Take"));
        game.Label("Free slots: 1/5");
        Assert.True(make.interactable);
        // Pressed twice before the answer, the last slot takes one plan, and the second press asks for nothing.
        var enqueues = game.Commands.Count(name => name == "queue-factory/enqueue");
        var release = game.Controls.Hold("queue-factory/enqueue");
        game.Click(saw);
        game.Click(saw);
        release();
        game.Label("Free slots: 0/5");
        game.Wait(seconds: 1);
        Assert.Equal(enqueues + 1, game.Commands.Count(name => name == "queue-factory/enqueue"));
        Assert.False(make.interactable);
        Assert.Empty(game.All<ConfirmPurchaseWindow>());
    }

    [Fact]
    public void A_refused_start_leaves_the_buttons_usable_and_the_baker_then_bakes_while_the_game_is_closed()
    {
        game.Start();
        var bread = game.Save.Amount("bread");
        var window = game.OpenPlans<LocalWorkerQueueFactoryWindow>("bakery");
        game.Controls.Refuse("queue-factory/start");
        game.ExpectErrors("queue-factory/start");
        for (var i = 0; i < 3; i++)
            game.Click(game.Button("Bake", within: window));
        game.Label("Free slots: 0/2");
        game.Wait(seconds: 1);
        game.Screenshot("production/local-worker-queue");

        game.Relaunch(minutesLater: 1);
        Assert.True(game.Placed("bakery") is QueueFactoryObjectModel { isBusy: true, hasResult: true });
        game.Click(game.Object("bakery"));
        Assert.Equal(bread + 1, game.Save.Amount("bread"));
    }

    [Fact]
    public void A_plan_sent_as_the_baker_finishes_his_last_is_not_shown_flying_into_the_queue()
    {
        game.Start();
        var window = game.OpenPlans<LocalWorkerQueueFactoryWindow>("bakery");
        var bakery = (QueueFactoryObjectModel)game.Placed("bakery");
        var flights = 0;
        game.Do(() =>
            bakery
                .GetPlanModels()
                .OfType<QueueFactoryPlanModel>()
                .ToList()
                .ForEach(plan => plan.queuedSignal.Add(() => flights++))
        );
        game.Click(game.Button("Bake", within: window));
        game.WaitUntil(() => flights == 1, what: "the bread flying into its slot");

        // The server sees the bun only once the bread is out and the baker has gone: done, and nothing queued.
        game.Wait(seconds: 44);
        var release = game.Controls.Hold("queue-factory/enqueue");
        game.Click(game.Button("Bake", within: window));
        game.Wait(seconds: 2);
        release();
        game.WaitUntil(() => game.Commands.Contains("queue-factory/enqueue"));
        game.Wait(seconds: 1);
        game.Screenshot("production/queue-late-enqueue");
        Assert.Single(game.Save.Objects[bakery.instanceId].State<PlanQueue>().Plans);
        Assert.Equal(1, flights);
    }

    [Fact]
    public void Perks_add_a_worker_slot_and_let_plans_be_taken_back()
    {
        game.Start();
        var window = game.OpenPlans<QueueFactoryWindow>("sawmill");
        game.Change(save => save.Gain("gift", new LocalServer.Cost(game.Id("resources", "extra_workbench"), 1)));
        game.ChooseWorkers(3);
        game.Click(game.Button("Saw", within: window));
        game.Click(game.Button("Saw", within: window));
        Assert.Equal(200 - 2 * 9, game.Save.Amount("wood"));
        Assert.Empty(game.All<BaseButton>(within: Slot(1)));

        game.Change(save => save.Gain("gift", new LocalServer.Cost(game.Id("resources", "second_thoughts"), 1)));
        game.Wait(seconds: 1);
        game.Screenshot("production/queue-perks");
        game.Click(game.Find<BaseButton>(within: Slot(1)));
        Assert.Equal(200 - 9, game.Save.Amount("wood"));
    }

    [Fact]
    public void A_new_bakery_gets_its_baker_when_it_is_finished()
    {
        game.Start(Village.Showcase, GameDriver.RemoveLocalWorkers);
        game.OpenWares("buildings");
        game.DragWareOut("bakery");
        game.Carry(106, 69);
        game.ClickMode("Apply");
        game.Click(game.Object("bakery"));
        game.Click(game.Button("Build", game.Window<BuildWindow>()));
        game.Wait(seconds: 32);

        game.Click(game.Button("Bake", within: game.OpenPlans<LocalWorkerQueueFactoryWindow>("bakery")));
        Assert.True(game.Character("baker").isWorking);
    }

    [Fact]
    public void A_workshop_says_that_its_worker_is_busy_elsewhere_until_they_are_back()
    {
        game.Start();
        var mill = game.OpenPlans<FactoryWindow>("mill");
        game.Do(() => game.Find<WorkerSelector>().TrySelectWorker(game.Character("baker")));
        game.Wait(seconds: 1);
        game.Click(game.Button("Grind", within: mill));

        var bakery = game.OpenPlans<LocalWorkerQueueFactoryWindow>("bakery");
        game.Label("Baker is busy elsewhere");
        game.Screenshot("production/local-worker-away");
        game.Click(Slot(0));
        Assert.DoesNotContain("queue-factory/start", game.Commands);
        game.Wait(seconds: 30);
        game.Click(game.Button("Bake", within: bakery));
        game.Label("Free slots: 1/2");
    }

    [Fact]
    public void An_upgrade_brings_new_plans()
    {
        game.Start();
        game.Click(game.Button("Upgrade", within: game.OpenPlans<QueueFarmWindow>("weaver")));
        var upgrade = game.Window<UpgradeWindow>();
        game.ChooseWorkers(1);
        game.Click(game.Button("Build", upgrade));
        game.Wait(seconds: 92);

        game.Click(game.Button("Weave", within: game.OpenPlans<QueueFarmWindow>("weaver")));
        game.Label("Free slots: 1/2");
        Assert.Contains(((FarmModel)game.Placed("weaver")).GetPlanModels(), plan =>
            plan.rewardResource.name == "Shirt"
        );
    }

    QueueFactorySlotItem Slot(int index) => game.Find<QueueFactorySlotItem>(slot => slot.model.index == index);
}
