/*
 * Follows resource amounts from a server answer to the player's balance. A test starts a command,
 * directly or through a resource's own action, then feeds the last sent command an answer or a
 * refusal through the base class and reads the amounts, signals and processing flags. Each test
 * starts from the base class's login: 5 wood, 100 coins, 3 of 10 energy, 4 tea and 1 chest.
 * Amounts expected below are sums over those figures.
 */
namespace Furrowdale.Tests.Resources;

public class AmountTests : ResourceTest
{
    /// <summary>
    /// The balance stops at zero, and the signal, the free amount and the badge follow the applied
    /// part. With 5 wood and 2 reserved, a delta of -7 applies -5: the amount is 0 and the free
    /// amount is 3 - 5 = -2, so the free amount may go below zero.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 8, 8, "3", 3)]
    [InlineData(0, 0, 5, 5, "", 0)]
    [InlineData(2, -1, 4, 2, "-1", 0)]
    [InlineData(0, -7, 0, 0, "-5", 0)]
    [InlineData(2, -7, 0, -2, "-5", 0)]
    public void Both_amounts_move_by_what_was_really_applied(
        int reserved,
        int delta,
        int amount,
        int free,
        string signals,
        int badge
    )
    {
        string heard = "";
        wood.fakeAmount -= reserved;
        wood.changeAmountSignal.Add(applied => heard += applied);

        wood.UpdateAmount(delta, false);

        Assert.Equal(
            (amount, free, signals, badge),
            (wood.amount, wood.fakeAmount, heard, wood.GetNotificationCount())
        );
    }

    /// <summary>
    /// Stone has no login record and still exists with zeros. The social energy capacity of 5 comes
    /// from max_energy_per_visit in the library config, and energy given for a neighbour's visit is
    /// kept apart from the player's own social energy.
    /// </summary>
    [Fact]
    public void Resources_missing_from_the_login_start_empty()
    {
        Assert.Equal((0, 0), (Get(STONE).amount, Get(STONE).capacity));
        Assert.Equal(5, handler.socialEnergyResource.capacity);

        handler.UpdateNeighbourEnergyAmount(4);
        Assert.Equal((4, 0), (handler.visitSocialEnergy.amount, handler.socialEnergyResource.amount));
    }

    /// <summary>
    /// Resource 999 is not in the library and is skipped, while the lines after it apply: energy 3
    /// + 2 = 5, coins 100 - 30 = 70. The amount of 77 in the resource record is not taken over, as
    /// amounts move by the cost lines, and a capacity of -1 leaves the 10 in place.
    /// </summary>
    [Fact]
    public void Bad_lines_of_an_answer_do_not_lose_the_others()
    {
        handler.SendCommand(new BaseCommand("any"));

        Answer(
            new
            {
                applied_costs = new { reason = new Cost[] { new(999, 1), new(ENERGY, 2), new(COINS, -30) } },
                resources = new Dictionary<int, object>
                {
                    [ENERGY] = new
                    {
                        id = ENERGY,
                        amount = 77,
                        capacity = -1,
                    },
                },
            }
        );

        Assert.Equal((70, 5, 10), (Get(COINS).amount, Get(ENERGY).amount, Get(ENERGY).capacity));
    }

    [Fact]
    public void Dropped_rewards_are_credited_on_collection_and_the_price_at_once()
    {
        List<LootModel> dropped = [];
        // Earlier listeners are dropped so that the loot reaches this test's listener alone.
        handler.lootAddedSignal.RemoveAll();
        handler.lootAddedSignal.Add((loot, _, _) => dropped = loot);
        handler.SendCommand(new DropLootCommand("any"));

        // Wood is debited at once, 5 - 4 = 1, but coins stay at 100 until collected. The two coin
        // lines remain separate drops of 10 and 5, and the unknown 999 yields none.
        Answer(new Cost(999, 1), new Cost(COINS, 10), new Cost(WOOD, -4), new Cost(COINS, 5));
        Assert.Equal((100, 1), (Get(COINS).amount, wood.amount));
        Assert.Equal([10, 5], dropped.Select(loot => loot.delta));

        handler.CollectResourceLoot(dropped[0].resource, dropped[0].delta, true);
        Assert.Equal(110, Get(COINS).amount);
    }

    /// <summary>
    /// The refill price covers the missing units: 10 - 3 = 7, and 7 × 0.5 = 3.5 becomes 4. From the
    /// trigger request until its answer, energy fails the cost check although 3 units are there;
    /// the answer fills it to capacity and the timer stops.
    /// </summary>
    [Fact]
    public void Energy_asks_for_its_refill_and_cannot_be_spent_until_the_answer()
    {
        var energy = handler.energyResource;
        CostModel[] use = [CostModel.Create(energy, -1)];
        Assert.Equal((60, 4), (energy.GetTimer().secondsLeft, energy.costs.Single().delta));

        energy.GetTimer().DispatchTriggerSignal();
        Assert.Equal("trigger {id:3,type:resource}", lastRequest);
        Assert.False(handler.CheckCostModels(use));

        Answer(
            new
            {
                applied_costs = new { renew = new Cost[] { new(ENERGY, 7) } },
                resources = new Dictionary<int, object> { [ENERGY] = new { id = ENERGY, capacity = 10 } },
            }
        );
        Assert.True(handler.CheckCostModels(use));
        Assert.Equal((10, false), (energy.amount, energy.GetTimer().running));
    }

    /// <summary>
    /// A count of 0 stands for everything the player has, and a count above the 4 held is cut to 4.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 4)]
    [InlineData(9, 4)]
    public void Energy_items_are_used_up_to_what_the_player_has(int asked, int used)
    {
        ((EnergeticResource)Get(TEA)).HandleEnergize(asked);
        Assert.Equal($"energize {{resource_id:20,count:{used}}}", lastRequest);
    }

    /// <summary>
    /// The casts give null for the other kinds, so one method can start the action that fits the
    /// resource under test. A refusal has to clear isProcessing, or the resource would stay
    /// blocked.
    /// </summary>
    [Theory]
    [InlineData(ENERGY)]
    [InlineData(TEA)]
    [InlineData(CHEST)]
    public void A_refused_command_frees_its_resource(int id)
    {
        (Get(id) as RenewableResource)?.GetTimer().DispatchTriggerSignal();
        (Get(id) as EnergeticResource)?.HandleEnergize(1);
        (Get(id) as LootBoxResource)?.OpenFromStorageHandler();
        Assert.True(Get(id).isProcessing);

        Refuse();
        Assert.False(Get(id).isProcessing);
    }

    [Fact]
    public void A_box_opened_in_a_reward_window_leaves_its_merged_contents_to_that_window()
    {
        var chest = (LootBoxResource)Get(CHEST);
        List<LootModel> contents = [];
        chest.animateOpenSignal.Add(loot => contents = loot);

        chest.OpenFromRewardHandler();
        Assert.Equal("loot-box-open {resource_id:21}", lastRequest);
        Answer(new Cost(CHEST, -1), new Cost(WOOD, 2), new Cost(WOOD, 1));

        // Neither the chest's debit nor the wood's credit is applied here: both amounts stand as
        // before, and the window receives one line of 2 + 1 = 3 wood.
        Assert.Equal((1, false, 5, 3), (chest.amount, chest.isProcessing, wood.amount, contents.Single().delta));
    }

    /// <summary>
    /// The amount is read inside the signal handler, so the 0 proves that the debit comes before
    /// the refresh. An answer with no rewards must still get that far.
    /// </summary>
    [Fact]
    public void An_empty_box_from_the_storage_is_debited_and_the_storage_refreshed()
    {
        var chest = (LootBoxResource)Get(CHEST);
        int? shown = null;
        chest.refreshStorageSignal.Add(() => shown = chest.amount);

        chest.OpenFromStorageHandler();
        Answer(new Cost(CHEST, -1));

        Assert.Equal(0, shown);
    }
}
