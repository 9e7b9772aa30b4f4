/*
 * Plays the explorers' camp as a player would and checks the window, the camp's model and the
 * server's save against each other. The first test runs a whole trip in two languages: workers
 * chosen, costs paid, the trip cut short, the finds collected from their box. The second leaves
 * the window without setting out and expects the choice to be undone. The helpers at the end turn
 * reward items into resource names in a fixed order, so that lists can be compared.
 */
using Furrowdale.LocalServer;
using Furrowdale.Trading;

namespace Furrowdale.Journeys.Trading;

public class ExploringJourneys : Journey
{
    /// <summary>
    /// Looked up anew at each call, so each check reads the camp as the game holds it at that
    /// moment.
    /// </summary>
    ExploringModel Camp() => (ExploringModel)game.Placed("explorers_camp");

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void Workers_make_finds_certain_set_out_are_fetched_back_and_open_their_box(string language)
    {
        game.Device.Language = language;
        game.Start();
        // Each language has its own folder, so the German run does not overwrite the English
        // pictures.
        var shots = language == "en-GB" ? "trading" : "trading/de";
        var german = language == "de-DE";
        game.Click(game.Entity(Camp()));
        var window = game.Window<ExploringWindow>();
        var rewards = game.Find<ExploringRewardsView>(within: window);
        Assert.Empty(rewards.guaranteedItems);
        game.Label(german ? "Wähle Arbeiter" : "Choose workers", window);

        // One worker: wood at 0.8 and stone at 0.5 are only chances.
        game.ChooseWorkers(1);
        Assert.Empty(rewards.guaranteedItems);
        Assert.Equal(["wood", "stone", "mushroom", "gems"], Names(rewards.randomItems).OrderBy(Order));

        // Two: stone at 1.0 is certain and leaves the chances; wood at 1.6 is certain and still a chance of more. The
        // village's compass adds 0.3 to the mushrooms, which are certain too, and 2 to their amount.
        game.ChooseWorkers(2);
        game.Wait(seconds: 1);
        Assert.Equal(["wood", "stone", "mushroom"], Names(rewards.guaranteedItems).OrderBy(Order));
        Assert.Equal(["wood", "gems"], Names(rewards.randomItems).OrderBy(Order));
        game.Label("x5", game.Find<RandomRewardItem>(item => item.resourceId == game.Id("resources", "mushroom")));
        // The first cost is 15 a worker, so 30 for two; the second is the 4 apples, two a worker.
        Assert.Equal([30, 4], Camp().GetStartCosts().Select(cost => cost.GetAbsoluteDelta()));
        // The apples the village has, over the four that two workers need.
        var apples = game.Save.Amount("apple");
        game.Label($"{apples}/4", window);
        game.Screenshot($"{shots}/exploring-window");

        game.Click(game.Button(german ? "Aufbrechen" : "Set out", within: window));
        game.WaitUntil(() => Camp().isBusy);
        game.Gone<ExploringWindow>();
        Assert.Equal(apples - 4, game.Save.Amount("apple"));
        Assert.Equal(2, Camp().workersCount);

        game.Click(game.Entity(Camp()));
        window = game.Window<ExploringWindow>();
        game.Label(german ? "Zurück in" : "Back in", window);
        game.Screenshot($"{shots}/exploring-busy");
        // Ends the trip early: the test never waits out the countdown itself.
        game.Click(game.Find<PremiumButtonBig>(within: window));
        game.Gone<ExploringWindow>();
        game.WaitUntil(() => Camp().isFull);
        // Stone came for sure, as did wood: each as often as it was certain.
        var finds = game.Save.ObjectsNamed("explorers_camp").Single().State<Expedition>().Finds;
        Assert.Contains(new LocalServer.Cost(game.Id("resources", "stone"), 4), finds);
        Assert.Contains(new LocalServer.Cost(game.Id("resources", "mushroom"), 5), finds);
        // Wood at 1.6 is found once for certain and once more by chance, at 6 a find: 6 or 12.
        Assert.Contains(finds, find => find.ResourceId == game.Id("resources", "wood") && find.Delta is 6 or 12);

        // Read before the box is opened, as the rise is measured from here; at least 6, since the
        // second find may be missing.
        var wood = game.Save.Amount("wood");
        game.Click(game.Entity(Camp()));
        var box = game.Window<FramelessInteractiveRewardWindow>();
        game.Label("Click the box to open it!", box);
        game.Screenshot($"{shots}/exploring-box");
        game.Click(game.Find<InteractiveImageLoader>(within: box));
        game.Wait(seconds: 2);
        game.Screenshot($"{shots}/exploring-box-open");
        game.Click(game.Button(german ? "Einsammeln" : "Collect", within: box));
        game.WaitForLoot();
        Assert.True(game.Save.Amount("wood") >= wood + 6);
        Assert.False(Camp().isFull);
    }

    [Fact]
    public void Closing_the_window_unstarted_puts_the_costs_and_chances_back()
    {
        game.Start();
        game.Click(game.Entity(Camp()));
        var window = game.Window<ExploringWindow>();
        // The choice changes the camp's own model before anything is sent, so closing the window
        // has to reset it.
        game.ChooseWorkers(3);
        Assert.Equal(45, Camp().GetStartCosts()[0].GetAbsoluteDelta());
        game.Back();
        game.Gone<ExploringWindow>();
        // Back to the cost of one worker, while the chances fall to a multiplier of zero.
        Assert.Equal(15, Camp().GetStartCosts()[0].GetAbsoluteDelta());
        Assert.All(Camp().GetRandomRewards(), reward => Assert.Equal(0, reward.probabilityMultiplier));
        Assert.Null(Camp().RenderShareLayout());
    }

    static readonly string[] Finds = ["wood", "stone", "mushroom", "gems"];

    /// <summary>
    /// First throws on a resource outside Finds, so an unexpected reward fails the test.
    /// </summary>
    IEnumerable<string> Names(IEnumerable<RandomRewardItem> items) =>
        items.Select(item => Finds.First(name => game.Id("resources", name) == item.resourceId));

    /// <summary>
    /// Sorting by place in Finds keeps the checks independent of the order in which the window
    /// lists its items.
    /// </summary>
    static int Order(string name) => Array.IndexOf(Finds, name);
}
