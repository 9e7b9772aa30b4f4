/*
 * Checks which wares a tab lists, in what order, and what lock, price level and count a ware
 * reports, using models built in memory rather than cards on the screen. Each test starts the
 * showcase village first, because Pack needs the game's user and its level to build a model. Pack
 * turns level and limit pairs into a ware, and Tab or a strategy then filters and sorts the wares.
 */
namespace Furrowdale.Journeys.Resources;

/// <summary>The catalogue's rules, on made-up wares of the showcase's player, who is at level 15.</summary>
public class WareRuleTests : Journey
{
    /// <summary>
    /// Counts up within one test, so that its wares have different ids; xUnit makes a new instance
    /// for each test, so the first ware's id is 1.
    /// </summary>
    int lastId;

    [Fact]
    public void A_tab_previews_whole_levels_of_locked_wares_up_to_ten_wares()
    {
        game.Start(Village.Showcase);
        (int unlocked, int[] lockedLevels, int[] previewed)[] cases =
        [
            (12, [18, 16, 17, 16], [16, 16]),
            (4, [20, 16, 16, 17, 17, 17, 18, 18, 19], [16, 16, 17, 17, 17, 18, 18]),
            (3, [], []),
            (0, [19, 18], [18, 19]),
            (0, [], []),
        ];
        // Locked levels are added whole, lowest first, while fewer than ten wares are listed. With
        // 4 open, the two of level 16 make 6, the three of 17 make 9 and the two of 18 make 11, so
        // 19 and 20 stay out. The nearest locked level is shown even when 12 are open already.
        foreach (var (unlocked, lockedLevels, previewed) in cases)
        {
            // The locked wares go in first and unsorted, so the expected order can come only from
            // the strategy.
            var levels = lockedLevels.Concat(Enumerable.Repeat(1, unlocked));
            List<WareModel> wares = [.. levels.Select(level => Pack([(level, 0)]))];
            var shown = Tab(wares);
            Assert.Equal([.. Enumerable.Repeat(1, unlocked), .. previewed], shown.Select(ware => ware.level));
            // What the build panel asks of each tab before it shows it.
            Assert.Equal(shown.Count > 0, new WareCategoryStrategy(WareCategory.RESOURCE).HasAny(wares));
        }
    }

    [Fact]
    public void Wares_are_hidden_locked_and_ordered_by_what_stands_in_their_way()
    {
        game.Start(Village.Showcase);
        var elsewhere = Pack([(1, 0)], raw => raw.attributes.location_id = game.Id("locations", "woods"));
        var soldOut = Pack([(1, 1)], owned: 1);
        var quest = Pack([(1, 0)], raw => raw.required_quest_ids = [404]);
        var both = Pack([(16, 0)], raw => raw.required_quest_ids = [404]);
        var open = Pack([(1, 0)]);
        var vip = Pack([(1, 0)], raw => raw.vip_level = 99);
        var pastEvent = Pack([(1, 0)], raw => raw.event_id = 404);

        // Seven wares go in and five come out: the VIP and past event wares are hidden. The one
        // behind both a level and a quest counts as locked by level, so it comes last, not first.
        Assert.Equal(
            [WareLock.Quest, WareLock.None, WareLock.BuildLimit, WareLock.Location, WareLock.Level],
            Tab([elsewhere, soldOut, both, open, quest, vip, pastEvent]).Select(ware => ware.lockState)
        );
        Assert.False(new WareCategoryStrategy(WareCategory.RESOURCE).HasAny([vip, pastEvent]));

        // At level 15 the limit of grown rises from 2 to 5, hence "+3 max", and fresh has its
        // first entry there. The entry of open is at level 1, so it is left out.
        var grown = Pack([(1, 2), (15, 5)]);
        var fresh = Pack([(15, 0)]);
        Assert.Equal(
            ["New", "+3 max"],
            LeveledWareStrategy
                .GetUnlockedWares(15, [open, grown, fresh])
                .Select(ware => ware.GetUnlockedLimitDescription())
        );
    }

    [Fact]
    public void Each_entry_prices_the_copies_up_to_its_own_limit()
    {
        game.Start(Village.Showcase);
        (int owned, int pricedAt, bool buildable, int spinner)[] cases =
        [
            (1, 1, true, 1),
            (3, 15, true, 1),
            (4, 15, false, 1),
        ];
        // The next copy is priced by the first entry with room for it: with 1 owned that is level
        // 1, with 3 owned the limit of 2 is passed and level 15 applies. At 4 the last entry is
        // full, yet it still gives the price level.
        foreach (var (owned, pricedAt, buildable, spinner) in cases)
        {
            var ware = Pack([(1, 2), (15, 4)], owned: owned);
            Assert.Equal(
                (pricedAt, buildable, spinner),
                (ware.GetLevelByBuildLimit(), ware.isEnabledToBuild, ware.spinnerMaxCount)
            );
        }
        // The spinner offers what is left under the limit, 5 - 2 = 3; a limit of 0 gives 0,
        // although such a ware can be open.
        Assert.Equal((3, 0), (Pack([(1, 5)], owned: 2).spinnerMaxCount, Pack([(1, 0)]).spinnerMaxCount));

        // Pack has already applied level 15 before the handler is added. The two calls below must
        // report the entry of level 15 once between them, though level 16 lies past it too.
        var later = Pack([(1, 2), (15, 4)]);
        List<int> reached = [];
        later.nextLevelLimitReached.Add(entry => reached.Add(entry.level));
        later.UpdateDataByLevel(15);
        later.UpdateDataByLevel(16);
        Assert.Equal([15], reached);
        Assert.Equal((false, 2), (Pack([(17, 0)]).isEnabledForLevel, Pack([(17, 0)]).GetLevelDelta()));
    }

    [Fact]
    public void An_unknown_reward_does_not_cost_the_others()
    {
        game.Start(Village.Showcase);
        var coal = game.Resource("coal");
        var before = coal.amount;
        // The unknown id stands first, so the coal arrives only if the loop goes on after it; the
        // failure is logged instead of thrown.
        game.Do(() => Pack([(1, 0)]).HandleGetReward([new(404, 1), new(coal.instanceId, 2)]));
        Assert.Equal(before + 2, coal.amount);
        Assert.Contains(game.Log, line => line.Contains("Id 404"));
    }

    static List<WareModel> Tab(List<WareModel> wares) =>
        new WareCategoryStrategy(WareCategory.RESOURCE).GetItems(wares);

    ResourceWareModel Pack((int level, int limit)[] entries, Action<RawWareData>? change = null, int owned = 0)
    {
        var raw = new RawWareData
        {
            id = ++lastId,
            categories = [WareCategory.RESOURCE],
            index = new() { [WareCategory.RESOURCE] = lastId },
            attributes = new() { resource_costs = [] },
            level_limits =
            [
                .. entries.Select(entry => new RawWareLevelLimit { level = entry.level, limit = entry.limit }),
            ],
        };
        // Runs after the defaults and before the model is made, so a test can override any raw
        // field.
        change?.Invoke(raw);
        var ware = new ResourceWareModel(game.User, new(raw));
        ware.UpdateDataByLevel(game.User.player.level);
        ware.Update(new() { count = owned });
        return ware;
    }
}
