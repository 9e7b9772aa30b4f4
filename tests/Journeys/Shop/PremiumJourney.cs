/*
 * Spends gems in the ways the game offers, on skipping a wait, on missing goods and on boosters,
 * and checks when the player is asked first. Tests about the question turn confirmWindowRequired
 * on, make the purchase, then compare the gems in the server's save with the amount before.
 * LetTheDoughRise and BuyWood set up spendings whose price is known, one above the limit and the
 * other at a chosen number of gems.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Shop;

public class PremiumJourney : Journey
{
    [Fact]
    public void A_skip_above_the_limit_asks_until_the_player_says_not_to()
    {
        game.Start(Village.Showcase, LetTheDoughRise);
        game.Do(() => game.User.userPreferences.confirmWindowRequired = true);
        var gems = game.Save.Amount("gems");
        game.OpenQuest("rising_dough");
        game.Click(SkipButton());
        game.Window<ConfirmPurchaseWindow>();
        game.Back();
        game.Gone<ConfirmPurchaseWindow>();
        // Backing out of the question must neither take gems nor end the wait.
        Assert.Equal(gems, game.Save.Amount("gems"));
        Assert.False(Wait().completed);

        game.Click(SkipButton());
        // The tick only counts together with Confirm. From then on the same skip goes ahead
        // unasked.
        game.Click(game.Find<Checkbox>());
        game.Screenshot("shop/confirm-premium");
        game.Click(game.Button("Confirm"));
        game.Gone<ConfirmPurchaseWindow>();
        Assert.True(Wait().completed);
        // Skipping the 1800 seconds that LetTheDoughRise sets costs 30 gems.
        Assert.Equal(gems - 30, game.Save.Amount("gems"));
        game.Back();

        // The first wait is over, so the quest is set waiting again to have something to skip.
        game.Change(LetTheDoughRise);
        game.OpenQuest("rising_dough");
        game.Click(SkipButton());
        game.WaitUntil(() => Wait().completed);
        Assert.Empty(game.All<ConfirmPurchaseWindow>());
        // Two skips of 30 gems each, the second without a question.
        Assert.Equal(gems - 60, game.Save.Amount("gems"));

        // Not a pause but the model of the quest's condition, looked up at each call because the
        // quest's window is closed and opened again in between.
        QuestConditionModel Wait() => game.ConditionRow("rising_dough", 1).model;

        PremiumButtonSmall SkipButton() =>
            game.ConditionRow("rising_dough", 1).Node.GetInChildren<PremiumButtonSmall>()!;
    }

    [Fact]
    public void Spending_the_limit_goes_ahead_and_too_little_opens_the_shop()
    {
        game.Start(Village.Showcase);
        game.Do(() => game.User.userPreferences.confirmWindowRequired = true);
        var gems = game.Save.Amount("gems");
        BuyWood(forGems: 10);
        Assert.Equal(gems - 10, game.Save.Amount("gems"));
        Assert.Empty(game.All<ConfirmPurchaseWindow>());

        // After the first purchase gems - 10 are left, so this asks for one more than there is:
        // from 100 gems, 90 remain and 91 are wanted. The shop opens and nothing is taken.
        BuyWood(forGems: gems - 9);
        game.Window<ShopWindow>();
        Assert.Equal(gems - 10, game.Save.Amount("gems"));
    }

    [Fact]
    public void Buying_all_that_is_missing_keeps_what_arrived_before_a_failure()
    {
        game.Start(Village.Showcase);
        game.Do(() => game.User.userPreferences.confirmWindowRequired = true);
        var (wood, stone, clay) = (game.Resource("wood"), game.Resource("stone"), game.Resource("clay"));
        // Costs are negative amounts. Each asks for 8 more than the player holds, so with 5 wood
        // the cost is -13 and 8 are missing.
        List<CostModel> costs =
        [
            .. new[] { wood, stone, clay }.Select(good => CostModel.Create(good, -good.amount - 8)),
        ];
        var target = new PurchaseResource(costs, game.Resource("planks").iconUrl, "This needs more.");
        game.Do(() => game.User.resourcesHandler.OpenPurchaseWindow(target));
        var window = game.Window<PurchaseResourceWindow>();
        game.Wait(1);
        game.Screenshot("shop/missing-resources");

        game.Click(game.Find<PremiumButtonBig>(within: window));
        game.Label("Wood, Stone and Clay?");
        game.ExpectErrors("Refused for a test", "Failed to purchase Stone");
        var stoneId = stone.instanceId;
        // Listens only while the first purchase runs. It is taken off again below, or the second
        // try for the stone would be refused as well.
        game.Controls.Received += RefuseStone;
        game.Click(game.Button("Confirm"));
        game.Gone<ConfirmPurchaseWindow>();
        game.Controls.Received -= RefuseStone;
        // The goods are bought in the order of the costs: the wood arrived, the stone was refused,
        // and the clay after it was not bought.
        Assert.Equal([true, false, false], costs.Select(cost => cost.isEnough));
        // A cost left as processing after the failure would stand in the way of the next try.
        Assert.DoesNotContain(costs, cost => cost.isProcessing);

        game.Click(game.Find<PremiumButtonBig>(within: window));
        // What asked for more now says that nothing is missing.
        game.Label("Now you have all it needs.");
        Assert.DoesNotContain("This needs more.", game.Texts(window));
        game.Click(game.Button("OK"));
        game.Gone<PurchaseResourceWindow>();
        // The client's counts must match the save after a purchase that went through only in part.
        foreach (var name in (string[])["gems", "wood", "stone", "clay"])
            Assert.Equal(game.Save.Amount(name), game.Resource(name).amount);

        // Sees each command as it comes in. Refuse goes by the command's name, which the three
        // goods share, so the resource id picks out the stone's.
        void RefuseStone(string name, System.Text.Json.Nodes.JsonObject parameters)
        {
            if ($"{parameters["resource_id"]}" == $"{stoneId}")
                game.Controls.Refuse(name);
        }
    }

    [Fact]
    public void An_energy_booster_is_bought_and_used()
    {
        game.Start(Village.Showcase);
        var (potion, energy) = (game.Resource("energy_potion"), game.Resource("energy").amount);
        game.Click(game.Find<EnergyProgressBar>().resourceBuyButton!);
        game.Click(game.Find<PremiumButtonSmall>(within: Card()));
        game.Screenshot("shop/boosters");
        Assert.Equal(3, potion.amount);

        for (int i = 0; i < 3; i++)
            game.Click(game.Button("Use", within: Card()));
        game.Wait(2);
        // Three potions of 15 energy each make the 45, and none is left.
        Assert.Equal((0, energy + 45), (game.Save.Amount("energy_potion"), game.Save.Amount("energy")));
        Assert.False(Card().Node.GetInChildren<ActionButtonSmall>()!.interactable);

        game.Click(game.Button("Fertilisers"));
        game.Find<FertilizerBoosterItem>();

        // Finds the card again at each call, by the potion it stands for.
        BoosterItem Card() => game.Find<BoosterItem>(item => item.resourceId == potion.instanceId);
    }

    /// <summary>Gives the dough half an hour to rise, which takes more gems to skip than the player is asked about.</summary>
    void LetTheDoughRise(Player save)
    {
        save.StartQuest("rising_dough");
        var conditions = save.Quests[game.Id("quests", "rising_dough")].Conditions;
        // A new condition takes the old one's place with its id and capacity kept, so only the end
        // differs: 1800 seconds from the server's present time.
        conditions[0] = new()
        {
            Id = conditions[0].Id,
            Capacity = conditions[0].Capacity,
            End = save.Now + 1800,
        };
    }

    /// <summary>
    /// Buys on the resource's model without any window, at two wood a gem: 10 gems ask for 20 wood.
    /// </summary>
    void BuyWood(int forGems)
    {
        game.Do(() => game.Resource("wood").PurchaseResource(forGems * 2, null));
        game.Wait(1);
    }
}
