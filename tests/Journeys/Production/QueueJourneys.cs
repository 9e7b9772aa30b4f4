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

    [Fact]
    public void A_slot_is_bought_and_a_waiting_plan_is_taken_back()
    {
        game.Start();
        var window = game.OpenPlans<QueueFarmWindow>("weaver");
        game.Click(game.Button("Weave", within: window));
        game.Click(game.Button("Weave", within: window));
        game.Click(Slot(2));
        game.Label("Free slots: 1/3");
        Assert.Equal((1995, 26), (game.Save.Amount("gems"), game.Save.Amount("wool")));
        game.Wait(seconds: 1);
        game.Screenshot("production/queue-farm");

        game.Click(game.Find<BaseButton>(within: game.Find<QueueFactoryInQueueSlotItem>(within: Slot(1))));
        game.Label("Free slots: 2/3");
        Assert.Equal(28, game.Save.Amount("wool"));

        game.Click(game.Find<PremiumButtonSmall>(within: Slot(0)));
        game.Gone<QueueFarmWindow>();
        Assert.True(game.Placed("weaver").isFull);
    }

    [Fact]
    public void A_refused_start_leaves_the_buttons_usable_and_the_baker_then_bakes_while_the_game_is_closed()
    {
        game.Start();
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
        Assert.Equal(1, game.Save.Amount("bread"));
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

    QueueFactorySlotItem Slot(int index) => game.Find<QueueFactorySlotItem>(slot => slot.model.index == index);
}
