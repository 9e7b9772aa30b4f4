/*
 * Draws costs, chances, rewards and the energy bar in a running game, and checks the texts, dials
 * and amounts that a player sees. Views that need a place of their own are built into a sample
 * window, given their models inside game.Do, and read back once drawn. The energy tests change the
 * server's save instead and wait for the bar to follow it. Resources are looked up by name in the
 * client's running session, so game.Start comes before any cost is made.
 */
namespace Furrowdale.Journeys.Resources;

public class CostViewTests : Journey
{
    /// <summary>
    /// The first test lays these out in two rows of seven, by the ranges 0 to 6 and 7 to 13. A type
    /// added here needs those ranges widened too, or its loader stays null and the Show call on it
    /// throws. The first entry is also the one whose label is checked for its colour.
    /// </summary>
    static readonly string[] ItemTypes =
    [
        "cost-item-with-amount",
        "cost-item-with-amount-orderboard",
        "cost-item-give",
        "ware-cost-item",
        "plan-hint-cost-item",
        "plan-cost-item",
        "cost-with-tick",
        "resource-reward-with-x",
        "resource-reward-small-with-x",
        "resource-reward-extra-small-with-x",
        "collection-reward-item",
        "resource-value-cost-item",
        "resource-reward-middle",
        "resource-reward-big",
    ];

    [Fact]
    public void Costs_follow_the_amount_and_the_multiplier_and_offer_what_is_missing()
    {
        game.Start();
        // A negative delta is a price. The views show what is held against it: 30 flour for a
        // price of 3 reads "30/3".
        List<CostModel> costs = [Cost("flour", -3), Cost("butter", -2), Cost("old_key", -1)];
        var rows = new SimpleItemLoader[ItemTypes.Length];
        (CostItemLoader cards, ButtonWithCosts button, ResourceGiveButton give) = (null!, null!, null!);
        var window = game.OpenSample("Costs", () =>
            Kit.Window(
                1700,
                0,
                Kit.Row(60, Kit.Costs(out cards), Kit.Column(Kit.CostButton(out button), Kit.Button(out give))),
                Kit.Row([.. Enumerable.Range(0, 7).Select(i => Kit.Rewards(out rows[i], ItemTypes[i]))]),
                Kit.Row([.. Enumerable.Range(7, 7).Select(i => Kit.Rewards(out rows[i], ItemTypes[i]))])
            )
        );
        game.Do(() =>
        {
            // The views share these models: the butter's goes to the cards, the give button and
            // every row, so one change to it later must show in all of them.
            cards.Show(costs);
            button.DrawCosts([Cost("coins", -25000)]);
            give.Init(costs[1]);
            Array.ForEach(rows, row => row.Show([costs[1]]));
        });
        game.Wait(seconds: 1);
        game.Screenshot("resources/cost-views");
        // The number after a cost belongs to one that is short: butter has it at 0/2 and loses it
        // at 2/2 below, where flour at 30/33 gains one. The old key is short with no number.
        Assert.Equal(["Required:", "Flour", "30/3", "Butter", "0/2", "4", "Old key", "0/1"], game.Texts(cards));
        // The help on the butter that is short stands clear of the heading, over the card between them.
        var heading = game.Label("Required:", cards);
        var help = (UiNode)game.Named("Help", cards.GetItem(1));
        // Heights grow upwards, so the help is clear when its top is no higher than the heading's
        // foot; touching is allowed. The foot is taken from the drawn text and brought into world
        // space, as the heading's own rectangle may be larger than its letters.
        var (helpTop, headingFoot) = (help.WorldRect.YMax, heading.TextBounds.Transform(heading.UiNode.WorldMatrix).Y);
        Assert.True(
            helpTop <= headingFoot,
            $"the help's top at {helpTop:F0} stands on the heading's foot at {headingFoot:F0}"
        );

        // The multiplier turns the flour's price of 3 into 33, more than the 30 held, and the loot
        // brings butter from 0 to 2. Nothing is shown again by hand: the views must follow their
        // models.
        game.Do(() => costs[0].deltaMultiplier = 11);
        game.Do(() => costs[1].resource.CollectLoot(2));
        Assert.Equal(["Required:", "Flour", "30/33", "3", "Butter", "2/2", "Old key", "0/1"], game.Texts(cards));
        Assert.Equal(Palette.GoodInk, game.Label("2/2", rows[0]).Color);

        game.Click(cards.GetItem(1));
        game.Label("Churned from milk");
    }

    [Fact]
    public void The_energy_bar_counts_to_its_capacity_and_its_hint_prices_the_refill()
    {
        game.Start();
        var bar = game.Find<EnergyProgressBar>();
        // A full bar tells the amount alone; the capacity joins it only once some energy is spent.
        Assert.Equal(["30"], game.Texts(bar));

        // Paid on the server's save, 30 - 18 = 12, so the label also shows that the change reached
        // the client.
        game.Change(save => LocalServer.Payments.Pay(save, "test", new LocalServer.Cost(save.Library.Energy, -18)));
        game.Label("12/30", bar);

        // Past the note of the loss, which floats out under the bar where the hint opens.
        game.Wait(seconds: 3);
        game.Click(bar.progressBarAreaButton!);
        // The price is for the 18 points missing.
        game.Button("Refill 9");
        game.Wait(seconds: 1);
        game.Screenshot("resources/energy-hint");
        // A minute brings one point back, 12 to 13, and by then the hint has closed by itself.
        game.Wait(seconds: 60);
        game.Label("13/30", bar);
        game.Gone<EnergyBarHintView>();

        // The perk raises the capacity from 30 to 40 and leaves the amount at 13.
        var perk = new LocalServer.Cost(game.Id("resources", "hearty_breakfast"), 1);
        game.Change(save => LocalServer.Payments.Gain(save, "test", perk));
        game.Label("13/40", bar);
        game.Click(bar.modifierView);
        game.Label("Extra energy: 10");
        game.Screenshot("resources/energy-boost");
    }

    // Energy that refills to full while its purchase is open leaves nothing to buy, and nothing is sent for it.
    [Fact]
    public void A_refill_bought_once_the_energy_is_full_asks_nothing_of_the_server()
    {
        game.Start();
        var bar = game.Find<EnergyProgressBar>();
        game.Change(save => LocalServer.Payments.Pay(save, "test", new LocalServer.Cost(save.Library.Energy, -18)));
        game.Label("12/30", bar);
        game.Wait(seconds: 3);
        game.Click(bar.progressBarAreaButton!);
        game.Click(game.Button("Refill 9"));
        var window = game.Window<PurchaseResourceWindow>();
        game.Change(save => LocalServer.Payments.Gain(save, "test", new LocalServer.Cost(save.Library.Energy, 18)));
        // The click must come after the client knows of the full energy; before that it would
        // still see 18 points to buy.
        game.WaitUntil(() => game.Resource("energy").amount == 30);
        // Read just before the purchase, so that an equal count afterwards means that the click
        // cost nothing.
        var gems = LocalServer.Payments.Amount(game.Save, "gems");

        game.Click(game.Find<PremiumButtonBig>(within: window));
        game.Gone<PurchaseResourceWindow>();
        Assert.DoesNotContain("resource-buy", game.Commands);
        Assert.Equal(gems, LocalServer.Payments.Amount(game.Save, "gems"));
    }

    [Fact]
    public void Chance_rewards_grow_with_the_workers()
    {
        game.Start();
        var choices = Library.Instance.GetRandomSetData("toolshed")!.choices;
        var record = new RawRandomCostData
        {
            resource_id = game.Id("resources", "ore"),
            delta = 3,
            probability = 0.7f,
        };
        var ore = new RandomCostData(record, new(Library.Instance.GetResourceData)).CreateModel(game.User.uiModel);
        UseRandomWithChanceView chances = null!;
        // Both items draw the same ore model, and are rendered before the window opens because
        // their nodes are placed in it.
        var (item, fraction) = (Render(RandomRewardItem.ITEM_TYPE), Render(FractionRandomRewardItem.ITEM_TYPE));
        var hint = Templates.Create<CostHint>();
        game.OpenSample("Chances", () =>
            Kit.Window(1400, 0, Kit.Row(60, Kit.Randoms(out chances), item.Node, fraction.Node, hint.Node))
        );
        game.Do(() =>
        {
            chances.Init(choices, "");
            // Without animation the dials stand at their final fill at once, and can be read with
            // no wait.
            chances.UpdateChance(2, withAnimation: false);
            ore.probabilityMultiplier = 1;
            item.DrawItem();
            fraction.DrawItem();
            hint.Init("Oak");
            hint.SetCosts([Cost("axe", -1)]);
            // The second call replaces the first: the texts below hold the energy and no axe.
            hint.SetCosts([Cost("energy", -2)]);
            hint.SetUseRandoms(choices);
        });
        Assert.Equal(
            [1, 0.6f, 0.6f, 0.4f, 0.4f, 0.2f],
            game.All<CircleProgress>(chances).Select(dial => dial.progress)
        );
        Assert.Equal(["Oak", "2", "Energy required", "Chance to get:"], game.Texts(hint));
        game.Screenshot("resources/chance-views");

        // A chance of 0.7 times 3 is 2.1: two sure lots of 3 ore make "x6", and the 0.1 left over
        // is the fill of the fraction's dial for one more lot of 3. The multiplier is set before
        // the views are told to update, since they read it then.
        ore.probabilityMultiplier = 3;
        game.Do(() =>
        {
            item.UpdateProbability(false, animateDelta: true);
            fraction.UpdateProbability(false, animateDelta: true);
        });
        game.Label("x6", item);
        game.Label("+3");
        game.Label("x3", fraction);
        // The tolerance is for the rounding of 0.7 times 3 in floats.
        Assert.Equal(0.1f, game.Find<CircleProgress>(within: fraction).progressImage.FillAmount, 0.001f);

        RandomRewardItem Render(string itemType) => (RandomRewardItem)ore.Render(itemType)!;
    }

    [Fact]
    public void The_plain_reward_window_credits_when_it_closes()
    {
        game.Start();
        List<LootModel> loot = [new(Cost("cake", 2)), new(Cost("gift_box", 3))];
        game.Do(() => game.User.uiModel.ShowWindow(new RewardWindowModel(loot, game.User.resourcesHandler)));
        game.Window<RewardWindow>();
        game.Screenshot("resources/reward-one-line");
        // Nothing is credited while the window is open; the cake arrives only with the closing.
        Assert.Equal(0, game.Resource("cake").amount);
        game.Click(game.Button("Collect"));
        game.Gone<RewardWindow>();
        // The gift boxes come to 5 because the village held 2 before the 3 of the reward.
        Assert.Equal((2, 5), (game.Resource("cake").amount, game.Resource("gift_box").amount));
    }

    /// <summary>
    /// The client's cost, negative for a price and positive for a reward; the server's save takes
    /// LocalServer.Cost instead.
    /// </summary>
    CostModel Cost(string name, int delta) => CostModel.Create(game.Resource(name), delta);
}
