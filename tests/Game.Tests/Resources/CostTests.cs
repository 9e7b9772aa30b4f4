/*
 * Checks prices, rewards, bins and random drops, mostly against the 5 wood of the base class's
 * login. A cost is compared with the free amount, fakeAmount, which bins lower while they hold
 * units; the real amount moves with the server's answers. The last tests check how costs and
 * resources find the view that renders them, with Probe as that view.
 */
namespace Furrowdale.Tests.Resources;

public class CostTests : ResourceTest
{
    /// <summary>
    /// The multiplied delta is rounded down for both signs: -4.5 becomes -5 and 4.5 becomes 4. The
    /// shortfall against the free amount is priced at 1.2 per unit and rounded up: -3 with 4 of 5
    /// reserved lacks 2, and 2.4 becomes 3. Rewards and a zero total count as affordable.
    /// </summary>
    [Theory]
    [InlineData(-3, 1.5f, 0, -5, true, 0)]
    [InlineData(-8, 1f, 0, -8, false, 4)]
    [InlineData(-3, 2f, 0, -6, false, 2)]
    [InlineData(-3, 1f, 4, -3, false, 3)]
    [InlineData(3, 1.5f, 5, 4, true, 0)]
    [InlineData(-3, 0f, 5, 0, true, 0)]
    public void Five_wood_against_a_cost(int delta, float multiplier, int reserved, int total, bool enough, int premium)
    {
        var cost = CostModel.Create(wood, delta);
        cost.deltaMultiplier = multiplier;
        wood.fakeAmount -= reserved;

        Assert.Equal((total, enough, premium), (cost.GetDelta(), cost.isEnough, cost.GetPurchasePrice()));
    }

    // The units that a bin holds back count as spent, so a price that only they would cover is short of them: its buy
    // button buys them, and the price can be paid after.
    [Fact]
    public void A_price_short_only_of_units_held_back_buys_as_many_as_are_held()
    {
        Get(GEMS).UpdateAmount(50, false);
        new Bin { maxAmount = 9 }.SetEditableCost(CostModel.Create(wood, 3));
        var cost = CostModel.Create(wood, -4);
        Assert.Equal((false, 2, 3), (cost.isEnough, cost.GetNotEnoughAmount(), cost.GetPurchasePrice()));

        cost.Purchase();
        Assert.Equal("resource-buy {resource_id:10,amount:2}", lastRequest);
        // The bought units raise the amount to 7 while the bin still holds 3, which leaves just
        // the 4 that the price asks.
        Answer(new Cost(GEMS, -3), new Cost(WOOD, 2));
        Assert.True(cost.isEnough);
    }

    /// <summary>
    /// The zero line and the null land in neither list; Single would throw if they did.
    /// </summary>
    [Fact]
    public void Records_split_into_prices_and_rewards()
    {
        Cost?[] lines = [new(WOOD, -5), null, new(WOOD, 0), new(WOOD, 3)];
        Assert.Equal(
            (-5, 3),
            (CostData.CreateCosts(lines).Single().delta, CostData.CreateRewards(lines).Single().delta)
        );
    }

    [Fact]
    public void A_clone_does_not_write_to_the_library_line()
    {
        var line = new CostData(WOOD, -2);
        var cost = handler.CreateCostModel(line, CostTarget.WARE);
        cost.deltaMultiplier = 3;

        var clone = cost.Clone();
        clone.delta = -4;

        // The clone starts without the multiplier and the target: with a multiplier of 3 its delta
        // would read -12 instead of -4.
        Assert.Equal((-2, -4, null), (line.delta, clone.GetDelta(), clone.costTarget));
    }

    [Fact]
    public void A_bin_reserves_units_until_it_is_reset()
    {
        var bin = new Bin { maxAmount = 9 };
        int refusals = 0;
        bin.fullBinSignal.Add(() => refusals++);

        bin.SetEditableCost(CostModel.Create(wood, 1));
        // The value is already at its lowest, 1, so this has no effect. Four of the five increases
        // then reach 5, and the last is refused because the player has no more wood, although the
        // bin would take 9.
        bin.Decrease();
        for (int i = 0; i < 5; i++)
            bin.Increase();
        Assert.Equal((5, 0, 5, 1), (bin.cost!.delta, wood.fakeAmount, wood.amount, refusals));
        Assert.False(CostModel.Create(wood, -1).isEnough);
        Assert.Equal((5, 20), (bin.CalculateValue(0.2f), bin.CalculateValue(1.5f)));

        // A reset must return the units and also remove the bin's listener from the resource. With
        // no cost left, neither limit counts as reached.
        bin.Reset();
        Assert.Equal((5, 0), (wood.fakeAmount, wood.changeFakeAmountSignal.numListeners));
        Assert.False(bin.isMinReached || bin.isMaxReached);
    }

    /// <summary>
    /// Accept keeps the 2 units reserved through the later reset, and the frozen cost of 1 takes
    /// nothing from the free amount, hence 5 - 2 = 3.
    /// </summary>
    [Fact]
    public void Accepted_units_stay_reserved_and_frozen_ones_never_are()
    {
        var bin = new Bin { maxAmount = 2 };
        bin.SetEditableCost(CostModel.Create(wood, 2));
        Assert.True(bin.isMaxReached);
        bin.Accept();

        bin.SetFreezeCost(CostModel.Create(wood, 1));
        bin.Reset();

        Assert.Equal(3, wood.fakeAmount);
    }

    /// <summary>
    /// Probability times workers gives the certain part: 0.4 × 3 = 1.2 guarantees the reward once,
    /// 0.5 × 5 = 2.5 doubles it, and a bonus of 0.5 lifts that to three times.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0, 0.5f, false, 10)]
    [InlineData(0.4f, 3, 0f, true, 10)]
    [InlineData(0.5f, 5, 0f, true, 20)]
    [InlineData(0.5f, 5, 0.5f, true, 30)]
    public void Workers_and_modifiers_raise_a_random_reward(
        float probability,
        int workers,
        float bonus,
        bool certain,
        int amount
    )
    {
        var record = new RawRandomCostData
        {
            resource_id = WOOD,
            delta = 10,
            probability = probability,
        };
        var reward = new RandomCostData(record, Library.Instance.resourceDataHelper).CreateModel(null);
        (reward.probabilityMultiplier, reward.modifierProbabilityBonus) = (workers, bonus);

        Assert.Equal((certain, amount), (reward.hasGuaranteedReward, reward.GetMultipliedDelta()));
    }

    /// <summary>
    /// A better chance replaces the earlier entry and moves it to the end, while an equal or lower
    /// one changes nothing. In the second case wood goes from 20 to 30 and so comes after stone. A
    /// chance of 0 and an unknown set add no entry.
    /// </summary>
    [Theory]
    [InlineData("forest mine", "10:30 11:10 12:50")]
    [InlineData("mine unknown forest", "12:50 11:10 10:30")]
    public void Random_sets_list_each_resource_once_with_its_best_chance(string sets, string expected) =>
        Assert.Equal(
            expected,
            string.Join(
                ' ',
                RandomSetChoice.GetRandomChoices(sets.Split(' '), "").Select(c => $"{c.resource!.id}:{c.chance}")
            )
        );

    /// <summary>
    /// The unit is worth 10: for 7 it overshoots by 3, and for 13 it falls 3 short, which counts as
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(13, 6)]
    public void A_spend_unit_counts_a_shortfall_double(int toSpend, int misfit) =>
        Assert.Equal(misfit, new ExtractionSpendUnit(null!, 10, userData).GetOptimalDelta(toSpend));

    [Fact]
    public void Every_item_type_that_renders_also_re_renders()
    {
        var (first, second) = (CostModel.Create(wood, -1), CostModel.Create(wood, -2));

        var view = Assert.IsType<Probe>(first.Render("probe"));
        Assert.Equal((first, 40), view.shown);
        // The existing view is handed over and given the new model, with the size of 40 from its
        // attribute, instead of being built again.
        Assert.Same(view, second.ReRender("probe", view));
        Assert.Equal((second, 40), view.shown);
        Assert.Equal(typeof(Probe), second.GetViewType("probe"));
        Assert.Equal(
            "CostModel. Item renderer type other is not supported",
            Assert.Throws<NotSupportedException>(() => first.Render("other")).Message
        );
    }

    [Fact]
    public void A_kind_of_resource_has_its_own_view_or_else_that_of_its_data()
    {
        // Tea is an EnergeticResource, which Probe is registered for, so the view gets the
        // resource itself. Wood has no such entry and falls back to its static data.
        Assert.Same(Get(TEA), ((Probe)Get(TEA).Render("probe")!).shown.model);
        Assert.Same(wood.staticModel, ((Probe)wood.Render("probe")!).shown.model);
    }

    [ItemView<CostModel>("probe", PATH, size: 40)]
    [ItemView<EnergeticResource>("probe", PATH)]
    [ItemView<AbstractResourceData>("probe", PATH)]
    sealed class Probe : BaseRenderableItem, IItemView<object>
    {
        const string PATH = "Tests/Probe";

        /// <summary>
        /// Holds what the last Init call passed; a size of 0 means that the overload without a size
        /// was used.
        /// </summary>
        public (object? model, int size) shown;

        void IItemView<object>.Init(object model) => shown = (model, 0);

        void IItemView<object>.Init(object model, int size) => shown = (model, size);

        [Template(PATH)]
        Node Build() => new();
    }
}
