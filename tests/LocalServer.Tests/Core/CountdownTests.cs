/*
 * Starts a game on the "showcase" save, bends that save so that some countdown is about to end,
 * moves the clock with Wait and sends the command a client would send around that moment. The
 * tables Skips, Acts and Early hold one arranger per case; a theory receives only the key, runs
 * the arranger inside Change, and then sends the command and parameters that it returned. Triggers
 * reuses keys of Skips and Acts to check what follows once the client has been told of the end.
 * The facts further down play out cases that need several steps or a clock set near an end fixed
 * in the content. Checks compare both the answer's applied costs and the save, so a charge showing
 * in either one fails the test.
 */
namespace Furrowdale.LocalServer.Tests;

/// <summary>
/// Commands that the client sends in a countdown's last second, which it counts up to a second behind: they arrive
/// when the countdown has just run out, or, for what the client shows as over, just before.
/// </summary>
public class CountdownTests
{
    /// <summary>Sets a countdown running that ends in a few seconds; gives what the client sends in its last second.</summary>
    delegate (string Command, object Params, int EndsIn) Arrange(Player player);

    /// <summary>
    /// Takes the first object of that name, so where the save holds several (plots, for instance)
    /// repeated calls are meant to reach the same one. With no such object First throws, and the
    /// case fails while it is being arranged.
    /// </summary>
    static int Id(Player player, string name) => player.ObjectsNamed(name).First().Id;

    /// <summary>
    /// Arrangers write the state directly instead of playing up to it, so a row must set each field
    /// that decides whether the countdown counts as running. The key is both the lookup key and the
    /// name of the test case; two rows with the same key would not fail here, as the later one
    /// would replace the earlier.
    /// </summary>
    static readonly Dictionary<string, Arrange> Skips = new()
    {
        ["a queue's plan"] = player =>
        {
            var queue = player.Objects[Id(player, "weaver")].State<PlanQueue>();
            // Plans left over from the save would run on after the one under test, and the skip
            // could then find something else to pay for.
            queue.Plans.Clear();
            queue.Plans.Add(new(player.Library.Id("plans", "yarn"), 1));
            (queue.Finished, queue.End) = (0, player.Now + 5);
            return ("queue-factory/skip", new { user_object_id = Id(player, "weaver") }, 5);
        },
        ["a farm's cycle"] = player =>
        {
            // The same plan id goes into the run and into the request. One batch with one cycle
            // left and none done makes this the run's last cycle, so nothing follows it.
            var milk = player.Library.Id("plans", "milk");
            var run = player.Objects[Id(player, "cowshed")].State<FarmRun>();
            (run.PlanId, run.Batches, run.CyclesLeft, run.CyclesDone, run.CycleEnd) = (milk, 1, 1, 0, player.Now + 5);
            return ("farm-plan-skip", new { user_object_id = Id(player, "cowshed"), plan_id = milk }, 5);
        },
        ["a generator's cycle"] = player =>
        {
            // An amount of 0 and Spent false describe a generator in the middle of a cycle; the
            // recharge case in Early sets Spent to true instead.
            var growth = player.Objects[Id(player, "pump_well")].State<Growth>();
            (growth.Amount, growth.Spent, growth.CycleEnd) = (0, false, player.Now + 5);
            return ("object/generator-skip", new { user_object_id = Id(player, "pump_well") }, 5);
        },
        ["a crop"] = player =>
        {
            // The request names the crop as well as the plot, so this id has to match the CropId
            // written into the plot.
            var wheat = player.Library.Id("objects", "crop_wheat");
            var growth = player.Objects[Id(player, "plot")].State<Growth>();
            (growth.CropId, growth.CycleEnd) = (wheat, player.Now + 5);
            return ("crop-skip", new { user_object_id = Id(player, "plot"), library_object_id = wheat }, 5);
        },
        ["an extraction's cycle"] = player =>
        {
            // The camp works on another object of the save, so StockId takes the id of an owned
            // tree and not a library id.
            var work = player.Objects[Id(player, "woodcutters_camp")].State<Extraction>();
            (work.StockId, work.End) = (Id(player, "tree_oak"), player.Now + 5);
            return ("object/extraction-skip", new { user_object_id = Id(player, "woodcutters_camp") }, 5);
        },
        ["a research stage"] = player =>
        {
            var run = player.Objects[Id(player, "study_hall")].State<StudyRun>();
            (run.ResearchId, run.End) = (player.Library.Id("research", "cider_pressing"), player.Now + 5);
            return ("research/skip", new { user_object_id = Id(player, "study_hall") }, 5);
        },
        ["a town hall's taxes"] = player =>
        {
            var chest = player.Objects[Id(player, "town_hall")].State<TaxChest>();
            (chest.Amount, chest.CycleEnd) = (0, player.Now + 5);
            return ("town-hall-skip", new { user_object_id = Id(player, "town_hall") }, 5);
        },
        ["an area's stage"] = player =>
        {
            // Areas are reached by their library id, so this row has no owned object to look up
            // and sends area_id alone.
            var orchard = player.Library.Id("areas", "old_orchard");
            var work = player.Area(orchard).State<Clearing>();
            (work.Index, work.End) = (0, player.Now + 5);
            return ("area-build-skip", new { area_id = orchard }, 5);
        },
        ["an orderboard's cooldown"] = player =>
        {
            // Replaces the whole slot, so whatever order it held is gone and only the cooldown is
            // left. The index is the slot_index sent below.
            player.Objects[Id(player, "orderboard")].State<Orderboard>().Slots[0] = new(CooldownEnd: player.Now + 5);
            return ("orderboard-skip", new { user_object_id = Id(player, "orderboard"), slot_index = 0 }, 5);
        },
        ["a wishing well's rest"] = player =>
        {
            // End serves both the wish and the rest after it, and IsActive tells which: false
            // makes this a rest, while WishingWell sets true for a wish still on offer.
            var wish = player.Objects[Id(player, "wishing_well")].State<WishingObject>();
            (wish.IsActive, wish.End) = (false, player.Now + 5);
            return ("wish-skip-cooldown", new { user_object_id = Id(player, "wishing_well") }, 5);
        },
        ["a quest's wait"] = player =>
        {
            player.StartQuest("rising_dough");
            // Starting the quest has to give its first condition an End; without one, End!.Value
            // throws here.
            var wait = player.QuestNamed("rising_dough").Conditions[0];
            // The length of this wait comes from the quest and is not chosen here, so the seconds
            // are worked out. Should the cast drop a fraction, the extra second that the test
            // waits still carries the clock past the end.
            return ("quest-skip-condition", new { condition_id = wait.Id }, (int)(wait.End!.Value - player.Now));
        },
        // The cycle runs out as the skip of one of its open quests is on its way: the quest is left open, as it stood.
        ["a condition of a quest set's cycle"] = player =>
        {
            var hall = player.Objects[Id(player, "quest_hall")];
            // The quest must be started before QuestNamed can find it, and its id is then listed
            // in the set, which ties the open quest to the cycle that ends.
            player.StartQuest("errand_wheat");
            var wheat = player.QuestNamed("errand_wheat");
            var set = hall.State<QuestSet>();
            (set.Status, set.QuestIds, set.End) = (QuestSets.Active, [wheat.Id], player.Now + 5);
            return ("quest-skip-condition", new { condition_id = wheat.Conditions[0].Id, quest_id = wheat.Id }, 5);
        },
        ["a quest's work"] = player =>
        {
            // The quest's work sits on the object itself and not in a State part, so the whole
            // record is replaced.
            player.Objects[Id(player, "bench")].FakeWork = new(1, player.Now + 5);
            return ("fake-work-skip", new { user_object_id = Id(player, "bench") }, 5);
        },
        ["a season task slot's rest"] = player =>
        {
            var season = player.Library.Id("seasons", "harvest_season");
            // A slot is at rest when QuestId is 0 and RestEnd is set; both are needed, since a
            // slot that still held a quest would have no rest to skip.
            var slot = player.State<SeasonBook>().Runs[season].Slots[0];
            (slot.QuestId, slot.RestEnd) = (0, player.Now + 5);
            return ("season/skip-daily-task-slot-timer", new { season_id = season, slot_index = 0 }, 5);
        },
        // The season's day ends while the slot still rests, which wakes it with a new task.
        ["a season task slot's rest as the day's tasks are renewed"] = player =>
        {
            var season = player.Library.Id("seasons", "harvest_season");
            // The rest has 600 seconds to go and the day only 5, so after the 6 seconds waited it
            // is the day's renewal, and not the rest's own end, that has woken the slot. That is
            // why 5 is returned and not 600.
            var run = player.State<SeasonBook>().Runs[season];
            (run.Slots[0].QuestId, run.Slots[0].RestEnd, run.ResetEnd) = (0, player.Now + 600, player.Now + 5);
            return ("season/skip-daily-task-slot-timer", new { season_id = season, slot_index = 0 }, 5);
        },
    };

    /// <summary>
    /// The theory gets names and not delegates: strings can be shown and told apart by the test
    /// runner, and the test looks the arranger up again by name. A new row in Skips becomes a test
    /// case without further work.
    /// </summary>
    public static TheoryData<string> SkipNames => [.. Skips.Keys];

    /// <summary>
    /// With 5 seconds to go the clock moves 6, so the command arrives one second after the end:
    /// late by the save's clock, yet still in time for a client that counts a second behind.
    /// </summary>
    [Theory, MemberData(nameof(SkipNames))]
    public async Task A_skip_sent_in_the_last_second_arrives_after_the_end_and_is_done_for_nothing(string countdown)
    {
        await using var game = await TestClient.Start("showcase");
        var (command, parameters, endsIn) = (default(string)!, default(object)!, 0);
        // The arranger has to run inside Change, where it may alter the player, while its result
        // is needed outside; the lambda therefore assigns captured locals, which hold placeholders
        // until the await is over.
        await game.Change(player => (command, parameters, endsIn) = Skips[countdown](player));
        game.Wait(seconds: endsIn + 1);
        // Read after the wait and just before sending, so that the comparison covers the command
        // alone.
        var gems = game.Save.Amount("gems");

        var answer = await game.Send(command, parameters);
        // Checks the answer and the save together: a charge reported but not made, or made but not
        // reported, fails alike.
        Assert.Equal((0, gems), (game.Applied(answer, "gems"), game.Save.Amount("gems")));
    }

    /// <summary>
    /// Has the shape of Skips, but for acts that would take or give something other than a skip's
    /// price, so its test compares the whole wallet and not only gems.
    /// </summary>
    static readonly Dictionary<string, Arrange> Acts = new()
    {
        ["a wish filled"] = player => WishingWell(player, "wish-complete"),
        ["a wish turned down"] = player => WishingWell(player, "wish-cancel"),
        ["a character's wish filled"] = player =>
        {
            // Single demands exactly one Hazel in the save and throws on none or two, so the case
            // cannot quietly use another villager.
            var hazel = player.Villagers.Values.Single(one => one.Name == "Hazel");
            var wish = hazel.State<CharacterWish>();
            // Price and reward are both in coins but of different size: filling the wish would
            // take 5 and give 20, leaving 15 more, so the two cannot cancel out in the wallet.
            var coins = player.Library.Id("resources", "coins");
            (wish.Price, wish.Coins, wish.End, wish.CooldownEnd) = (
                new(coins, -5),
                new(coins, 20),
                player.Now + 5,
                player.Now + 60
            );
            return ("character/wish-complete", new { user_character_id = hazel.Id }, 5);
        },
        ["an order set's show asked for"] = player =>
        {
            var stage = player.Objects[Id(player, "fair_stage")];
            var set = stage.State<OrderSet>();
            // Marks each order completed through a copy and puts the copies in a new list, so that
            // the set is ready for its show and an unfinished order cannot be the reason why
            // nothing happens.
            set.Orders = [.. set.Orders.Select(order => order with { Completed = true })];
            set.End = player.Now + 5;
            return ("order-set-full-complete", new { user_object_id = stage.Id }, 5);
        },
        ["a crop fertilized"] = player =>
        {
            var growth = player.Objects[Id(player, "plot")].State<Growth>();
            (growth.CropId, growth.Fertilized, growth.CycleEnd) = (
                player.Library.Id("objects", "crop_wheat"),
                false,
                player.Now + 5
            );
            // Puts one compost in hand, so that a late fertilizing has something to spend; were it
            // used, the wallet would show it.
            player.Gain("test", new Cost(player.Library.Id("resources", "compost"), 1));
            return (
                "fertilize",
                new
                {
                    user_object_id = Id(player, "plot"),
                    fertilizer_resource_id = player.Library.Id("resources", "compost"),
                },
                5
            );
        },
        // The baker goes home as the last plan ends: the client still shows it at work, and queues one behind it.
        ["a plan queued behind a staffed queue's last"] = player =>
        {
            var bakery = player.Objects[Id(player, "bakery")];
            var queue = bakery.State<PlanQueue>();
            // Leaves one cookie plan, the queue's last, so that the queue has run dry by the time
            // the bun is asked for.
            queue.Plans.Clear();
            queue.Plans.Add(new(player.Library.Id("plans", "cookie"), 1));
            (queue.Finished, queue.End) = (0, player.Now + 5);
            return (
                "queue-factory/enqueue",
                new { user_object_id = bakery.Id, plan_id = player.Library.Id("plans", "bun") },
                5
            );
        },
        // The client still shows the second plan waiting behind the first, which has just ended: the second runs now.
        ["a waiting plan taken back as the one before it ends"] = player =>
        {
            var queue = player.Objects[Id(player, "weaver")].State<PlanQueue>();
            queue.Plans.Clear();
            // Slots count from 0, so the slot = 1 sent below means the rope, which waits now but
            // runs once the yarn ends. Taking it back then would touch a plan already begun.
            queue.Plans.AddRange([
                new(player.Library.Id("plans", "yarn"), 1),
                new(player.Library.Id("plans", "rope"), 1),
            ]);
            (queue.Finished, queue.End) = (0, player.Now + 5);
            return ("queue-factory/cancel", new { user_object_id = Id(player, "weaver"), slot = 1 }, 5);
        },
        ["an object sold as its time runs out"] = player =>
        {
            // The object's own lifetime is the countdown here: the sale arrives a second after the
            // object's time has run out.
            player.Objects[Id(player, "bench")].LifeEnd = player.Now + 5;
            return ("object/remove", new { user_object_id = Id(player, "bench") }, 5);
        },
        // The season's day ends as its pass window opens: the tasks that it shows as new were renewed away.
        ["a season's new tasks looked at as the day's tasks are renewed"] = player =>
        {
            var run = player.State<SeasonBook>().Runs[player.Library.Id("seasons", "harvest_season")];
            // Needs each slot to hold a quest that the player has, since the lookup is by that
            // quest's id.
            run.Slots.ForEach(slot => player.Quests[slot.QuestId].IsNew = true);
            run.ResetEnd = player.Now + 5;
            // ToArray fixes the ids now, before the wait. A lazy query would be read only when the
            // command is sent, and could then name the tasks drawn by the renewal instead of those
            // the client was looking at.
            return ("season/take-quests", new { quest_ids = run.Slots.Select(slot => slot.QuestId).ToArray() }, 5);
        },
        ["a quest's goods brought as it closes"] = player =>
        {
            player.StartQuest("winter_stores");
            var quest = player.QuestNamed("winter_stores");
            // The end is a fixed time in the quest's record, so the seconds left depend on where
            // the save's clock stands. This row waits that long instead of the usual 5 seconds.
            var endsIn = (int)(player.Library.Get("quests", quest.Id).Int("end_time") - player.Now);
            return (
                "resource-give",
                new
                {
                    condition_id = quest.Conditions[0].Id,
                    resource_id = 0,
                    amount = 0,
                },
                endsIn
            );
        },
    };

    /// <summary>
    /// Shared by filling and turning down, which need the same open wish and differ only in the
    /// command. The wish costs 5 coins and pays 20, so either half being carried out would show in
    /// the wallet.
    /// </summary>
    static (string, object, int) WishingWell(Player player, string command)
    {
        var wish = player.Objects[Id(player, "wishing_well")].State<WishingObject>();
        (wish.IsActive, wish.End, wish.Costs) = (
            true,
            player.Now + 5,
            [new(player.Library.Id("resources", "coins"), -5)]
        );
        wish.Coins = new(player.Library.Id("resources", "coins"), 20);
        return (command, new { user_object_id = Id(player, "wishing_well") }, 5);
    }

    public static TheoryData<string> ActNames => [.. Acts.Keys];

    /// <summary>
    /// Waits as the skip test does, one second past the end. The command has to be answered and not
    /// refused, but must leave nothing behind in the wallet.
    /// </summary>
    [Theory, MemberData(nameof(ActNames))]
    public async Task What_a_countdown_allowed_in_its_last_second_comes_after_its_end_and_changes_nothing(string act)
    {
        await using var game = await TestClient.Start("showcase");
        var (command, parameters, endsIn) = (default(string)!, default(object)!, 0);
        await game.Change(player => (command, parameters, endsIn) = Acts[act](player));
        game.Wait(seconds: endsIn + 1);
        var amounts = game.Save.State<Wallet>().Amounts;

        var answer = await game.Send(command, parameters);
        // An answer without applied_costs counts as one with none, so both forms pass.
        Assert.Empty(answer["applied_costs"]?.AsObject() ?? []);
        Assert.Equal(amounts, game.Save.State<Wallet>().Amounts);
    }

    static int Season(Player player) => player.Library.Id("seasons", "harvest_season");

    /// <summary>The trigger that the client sends as its own countdown of the row runs out.</summary>
    static readonly Dictionary<string, Func<Player, (string Command, object Params)>> Triggers = new()
    {
        ["a season task slot's rest"] = player =>
            ("season/trigger-daily-task-slot", new { season_id = Season(player), slot_index = 0 }),
        ["a season task slot's rest as the day's tasks are renewed"] = player =>
            ("season/trigger-reset-timer", new { season_id = Season(player) }),
        ["a season's new tasks looked at as the day's tasks are renewed"] = player =>
            ("season/trigger-reset-timer", new { season_id = Season(player) }),
    };

    /// <summary>
    /// Each name here must also be a key of Skips or Acts, spelt the same, because the test takes
    /// its command from there and only the trigger from Triggers.
    /// </summary>
    public static TheoryData<string> TriggerNames => [.. Triggers.Keys];

    // Once the trigger has told the client what became of the countdown, the same command is meant for what came after,
    // and what the client can no longer mean by it is refused, within the few seconds as after them.
    [Theory, MemberData(nameof(TriggerNames))]
    public async Task After_the_trigger_a_command_for_what_ended_is_refused_again(string countdown)
    {
        await using var game = await TestClient.Start("showcase");
        var (command, parameters, endsIn) = (default(string)!, default(object)!, 0);
        // Looks in Skips first and then in Acts, whose indexer throws for a name found in neither.
        // The parentheses matter: the arranger is chosen first and then called with the player.
        await game.Change(player =>
            (command, parameters, endsIn) = (Skips.GetValueOrDefault(countdown) ?? Acts[countdown])(player)
        );
        game.Wait(seconds: endsIn + 1);
        // The late command is let through once, as the two theories above check in detail; here it
        // only sets the scene for the second try.
        await game.Send(command, parameters);

        var (trigger, arguments) = Triggers[countdown](game.Save);
        await game.Send(trigger, arguments);
        // Sends the very same command and parameters with no wait in between, so the trigger is
        // what turns acceptance into refusal, and not the passing of time.
        await game.Refused(command, parameters);
    }

    /// <summary>
    /// Here the server is the one behind: the countdowns have a second to run and the clock is not
    /// moved, so the command comes before the end. The client already shows the cycle as over and
    /// offers what comes next.
    /// </summary>
    static readonly Dictionary<string, Arrange> Early = new()
    {
        ["a generator started"] = player =>
        {
            var growth = player.Objects[Id(player, "berry_bush")].State<Growth>();
            (growth.Amount, growth.Spent, growth.CycleEnd) = (0, false, player.Now + 1);
            return ("object/generator-start-cycle", new { user_object_id = Id(player, "berry_bush") }, 1);
        },
        ["a generator recharged"] = player =>
        {
            // Spent is true, unlike in the row above, which makes a recharge the thing to ask for
            // and not a plain start.
            var growth = player.Objects[Id(player, "apiary")].State<Growth>();
            (growth.Amount, growth.Spent, growth.CycleEnd) = (0, true, player.Now + 1);
            return ("object/generator-recharge", new { user_object_id = Id(player, "apiary") }, 1);
        },
    };

    public static TheoryData<string> EarlyNames => [.. Early.Keys];

    [Theory, MemberData(nameof(EarlyNames))]
    public async Task What_the_client_shows_as_over_in_the_last_second_is_answered_as_done(string act)
    {
        await using var game = await TestClient.Start("showcase");
        var (command, parameters) = (default(string)!, default(object)!);
        // The seconds to the end are discarded, since this test must not wait: a wait would let
        // the cycle end and test something else.
        await game.Change(player => (command, parameters, _) = Early[act](player));
        // ToList copies the values now. Without it the query would be read only at the comparison
        // and would find the later values on both sides.
        var before = game.Save.Objects.Values.Select(owned => owned.State<Growth>().CycleEnd).ToList();

        var answer = await game.Send(command, parameters);
        Assert.Empty(answer["applied_costs"]?.AsObject() ?? []);
        // A new cycle would have moved a CycleEnd. All objects are compared in order, so a cycle
        // begun on the wrong object is noticed too.
        Assert.Equal(before, game.Save.Objects.Values.Select(owned => owned.State<Growth>().CycleEnd));
    }

    [Fact]
    public async Task An_upgrade_in_its_last_second_is_done_for_what_the_object_is_asked_and_no_next_one_begins()
    {
        await using var game = await TestClient.Start("showcase");
        var camp = new { user_object_id = game.ObjectId("woodcutters_camp") };
        // Looks the camp up again at each call, so that every check sees the save as the last
        // command left it.
        VillageObject Camp() => game.Save.Objects[camp.user_object_id];
        var index = Camp().UpgradeIndex;
        await game.Change(player => player.Objects[camp.user_object_id].ConstructionEnd = player.Now + 1);

        // The client shows it done and offers the step after it, which is the one that is ending.
        var asked = await game.Send("object/upgrade", camp);
        Assert.Empty(asked["applied_costs"]?.AsObject() ?? []);
        // The step is still under way and the index unmoved: the request was answered as done
        // without ending the current upgrade early or beginning another.
        Assert.True(Camp() is { ConstructionEnd: not null } same && same.UpgradeIndex == index);

        // An ordinary request to the same object, sent without moving the clock. The upgrade,
        // which has up to a second left, has to be over for it, so afterwards ConstructionEnd is
        // empty and the index has risen.
        await game.Send("extraction-stop", camp);
        Assert.True(Camp() is { ConstructionEnd: null } done && done.UpgradeIndex > index);
    }

    // The fair ends as one of its quests is claimed and its popcorn is put in the oven: the quest goes with the fair,
    // and its reward with it, and the oven stays cold.
    [Fact]
    public async Task What_is_asked_of_an_event_as_it_ends_is_done_for_nothing()
    {
        // The library is loaded apart from the game because the event's end has to be known before
        // the game can be started ten seconds ahead of it.
        var library = new Library(ContentFolder.Find());
        var fair = library.Id("events", "blossom_fair");
        var end = library.Get("events", fair).Int("end_time");
        await using var game = await TestClient.Start("showcase", at: end - 10);
        var claim = new { quest_id = game.Id("quests", "fair_ribbons") };
        var bakery = game.ObjectId("bakery");
        await game.Change(player =>
        {
            player.State<EventBook>().EventId = fair;
            player.StartQuest(claim.quest_id);
            var quest = player.Quests[claim.quest_id];
            // Completes the conditions and sets the state by hand, which leaves the quest waiting
            // only for its reward to be claimed.
            quest.Conditions.ForEach(condition => condition.Complete());
            quest.State = QuestState.Completed;
            // The oven is emptied and stopped, so that the popcorn could start at once and any
            // plan found there later must have come from the late command.
            var oven = player.Objects[bakery].State<PlanQueue>();
            (oven.Finished, oven.End) = (0, null);
            oven.Plans.Clear();
            player.Gain("test", new Cost(player.Library.Id("resources", "corn"), 3));
        });
        // Built before the clock moves, as a client would have it ready while the fair still runs.
        // The bakery must have a local worker, or taking Value throws.
        var bake = new
        {
            user_object_id = bakery,
            plan_id = game.Id("plans", "fair_popcorn"),
            worker_ids = new[] { game.Save.LocalWorkerOf(game.Save.Objects[bakery])!.Value },
        };
        // Ten seconds remain at the start, so eleven put the clock one second past the fair's end.
        game.Wait(seconds: 11);
        var amounts = game.Save.State<Wallet>().Amounts;

        var answer = await game.Send("quest-get-rewards", claim);
        Assert.Empty(answer["applied_costs"]?.AsObject() ?? []);
        // The quest is gone from the save altogether, not merely archived as a rewarded one would
        // be.
        Assert.False(game.Save.Quests.ContainsKey(claim.quest_id));
        // The fair's prize, as it settled.
        Assert.Equal("inbox-resource-sent", (string?)(await game.Read())["command"]);
        answer = await game.Send("queue-factory/start", bake);
        Assert.Empty(answer["applied_costs"]?.AsObject() ?? []);
        Assert.Empty(game.Save.Objects[bakery].State<PlanQueue>().Plans);
        Assert.Equal(amounts, game.Save.State<Wallet>().Amounts);

        // The client has seen the fair end: the same claim and plan are refused.
        await game.Send("event/stop", new { event_id = fair });
        // Reuses the two bodies that were just answered for nothing, so only the event/stop in
        // between accounts for the refusal.
        await game.Refused("quest-get-rewards", claim);
        await game.Refused("queue-factory/start", bake);
    }

    // The season ends as a slot's rest is bought off: the client's trigger ends the run, and the slot's next task would
    // go with it. Once the few seconds are over, the skip is refused.
    [Fact]
    public async Task A_slot_s_rest_bought_off_as_the_season_ends_is_done_for_nothing()
    {
        // As with the fair, the content is read first so that the game can start ten seconds
        // before the season's end.
        var library = new Library(ContentFolder.Find());
        var season = library.Id("seasons", "harvest_season");
        var end = library.Get("seasons", season).Int("end_time");
        await using var game = await TestClient.Start("showcase", at: end - 10);
        var skip = new { season_id = season, slot_index = 0 };
        await game.Change(player =>
        {
            // The rest would last 600 seconds, far beyond the season's last ten, so it cannot have
            // run out by itself when the skip arrives.
            var slot = player.State<SeasonBook>().Runs[season].Slots[0];
            (slot.QuestId, slot.RestEnd) = (0, player.Now + 600);
        });
        game.Wait(seconds: 11);
        var gems = game.Save.Amount("gems");

        var answer = await game.Send("season/skip-daily-task-slot-timer", skip);
        Assert.Equal((0, gems), (game.Applied(answer, "gems"), game.Save.Amount("gems")));
        // The slot is still empty: the skip was answered without drawing a task into a season that
        // is over.
        Assert.Equal(0, game.Save.State<SeasonBook>().Runs[season].Slots[0].QuestId);
        game.Wait(seconds: 3);
        // Now four seconds past the end, 11 + 3 against 10, and no trigger was sent: here time
        // alone closes the window, and the message shows that the season is the reason.
        Assert.Equal("The season is over.", await game.Refused("season/skip-daily-task-slot-timer", skip));
    }

    [Fact]
    public async Task Only_a_skip_before_the_client_has_seen_the_end_is_late_and_never_pays_for_what_follows()
    {
        await using var game = await TestClient.Start("showcase");
        var weaver = new { user_object_id = game.ObjectId("weaver") };
        // Reads the queue afresh at each call, since the checks below follow it through several
        // commands.
        PlanQueue Queue() => game.Save.Objects[weaver.user_object_id].State<PlanQueue>();
        await game.Change(player =>
        {
            var queue = player.Objects[weaver.user_object_id].State<PlanQueue>();
            queue.Plans.Clear();
            queue.Plans.AddRange([
                new(player.Library.Id("plans", "yarn"), 1),
                new(player.Library.Id("plans", "rope"), 1),
            ]);
            (queue.Finished, queue.End) = (0, player.Now + 5);
        });

        // The first plan ran out as the skip was on its way: the second, which the client has not heard of, runs on.
        game.Wait(seconds: 6);
        // Alters nothing itself. It stands before End is read because the comparison needs the
        // second plan's end, and the first plan's passed a second ago.
        await game.Change(_ => { });
        var end = Queue().End;
        Assert.Equal(0, game.Applied(await game.Send("queue-factory/skip", weaver), "gems"));
        // Finished is 1 for the yarn that ran out by itself, and the rope's end has not moved, so
        // the skip neither finished nor shortened the plan that follows.
        Assert.True(Queue() is { Finished: 1 } queue && queue.End == end);

        // Once the trigger has told the client, a skip is meant for the second plan, and so is one right after it.
        await game.Send("trigger", new { id = weaver.user_object_id, type = "object" });
        Assert.True(game.Applied(await game.Send("queue-factory/skip", weaver), "gems") < 0);
        // Finished counts plans done that still stand in the list: yarn and rope make 2, and with
        // nothing left to run End is null.
        Assert.Equal((2, null), (Queue().Finished, Queue().End));

        await game.Change(player =>
        {
            var queue = player.Objects[weaver.user_object_id].State<PlanQueue>();
            // The two finished plans stay in front, so the list now holds four and Finished = 2
            // points at the new yarn.
            queue.Plans.AddRange([
                new(player.Library.Id("plans", "yarn"), 1),
                new(player.Library.Id("plans", "rope"), 1),
            ]);
            // Plans put straight into the list do not start by themselves, so the end of the
            // running one is set by hand.
            queue.End = player.Now + 5;
        });
        Assert.True(game.Applied(await game.Send("queue-factory/skip", weaver), "gems") < 0);
        // Follows the first skip at once, yet must pay: the answer to that skip already told the
        // client that the yarn was done, so this one is meant for the rope and is not taken as
        // late.
        Assert.True(game.Applied(await game.Send("queue-factory/skip", weaver), "gems") < 0);

        // Long after an end, a skip finds nothing to skip, as before.
        game.Wait(seconds: 4);
        // Both plans are done and four seconds have gone by since the last one ended, so the skip
        // is refused and no longer answered for nothing.
        Assert.Equal("There is nothing to skip.", await game.Refused("queue-factory/skip", weaver));
    }

    // Two of the day's tasks were done in its last second, and their rewards are taken as the day is renewed: they
    // wait for them in their slots, and the renewal draws neither into another slot to begin it again.
    [Fact]
    public async Task A_task_done_as_the_day_s_tasks_are_renewed_keeps_its_reward()
    {
        await using var game = await TestClient.Start("showcase");
        var season = game.Id("seasons", "harvest_season");
        var done = new int[2];
        await game.Change(player =>
        {
            var run = player.State<SeasonBook>().Runs[season];
            for (var index = 0; index < done.Length; index++)
            {
                // Notes the slot's quest id in done and looks the quest up by it in one step; the
                // ids are needed after the renewal, when the slots may hold others.
                var quest = player.Quests[done[index] = run.Slots[index].QuestId];
                quest.Conditions.ForEach(condition => condition.Complete());
                quest.State = QuestState.Completed;
            }
            run.ResetEnd = player.Now + 5;
        });
        game.Wait(seconds: 6);

        var taken = await game.Send("season/take-tasks-rewards", new { season_id = season, quest_ids = done });
        Assert.True(game.Applied(taken, "season_points") > 0);
        // Archived is where a rewarded task ends. A task drawn again by the renewal would be
        // active instead, and its reward lost.
        Assert.All(done, id => Assert.Equal(QuestState.Archived, game.Save.Quests[id].State));
        // Their slots rest, as after any task rewarded; the third has a fresh task.
        var slots = game.Save.State<SeasonBook>().Runs[season].Slots;
        // A rewarded task leaves its slot with no quest and a rest running, the same pair of
        // values that the arrangers above write by hand.
        Assert.All(slots.Take(2), slot => Assert.True(slot is { QuestId: 0, RestEnd: not null }));
        // The third slot's task was not done, so the renewal replaces it; the new one must be
        // active and neither of the two already done.
        Assert.True(
            game.Save.Quests[slots[2].QuestId] is { State: QuestState.Active } fresh && !done.Contains(fresh.Id)
        );
    }

    // An earlier day's renewal took the done tasks out of their slots: a slot that wakes draws neither again.
    [Fact]
    public async Task A_task_that_waits_for_its_reward_outside_the_slots_is_not_drawn_again()
    {
        await using var game = await TestClient.Start("showcase");
        var season = game.Id("seasons", "harvest_season");
        int[] done = [];
        await game.Change(player =>
        {
            var run = player.State<SeasonBook>().Runs[season];
            // Removes the first slot's quest and empties the slot before done is worked out. The
            // order matters: since the slot no longer names that task, the task is not left out
            // below and is completed with the others.
            player.Quests.Remove(run.Slots[0].QuestId);
            (run.Slots[0].QuestId, run.Slots[0].RestEnd) = (0, player.Now + 5);
            // Gathers every daily task open at the player's level that is not in a slot. Were the
            // tasks 1 to 6 with 1, 2 and 3 in the slots, emptying the first would give 1, 4, 5 and
            // 6. The waking slot then has only tasks in other slots or tasks awaiting a reward to
            // choose from, so a wrong draw is bound to show.
            done =
            [
                .. player
                    .Library.Records<QuestRecord>()
                    .All.Where(quest => quest.Type == "season_daily_task" && quest.Level <= player.User.Level)
                    .Select(quest => quest.Id)
                    .Except(run.Slots.Select(slot => slot.QuestId)),
            ];
            foreach (var id in done)
            {
                player.StartQuest(id);
                player.Quests[id].Conditions.ForEach(condition => condition.Complete());
                player.Quests[id].State = QuestState.Completed;
            }
        });
        game.Wait(seconds: 6);
        await game.Send("season/trigger-daily-task-slot", new { season_id = season, slot_index = 0 });

        // An empty list would make the loop above do nothing and the test prove nothing, so it is
        // ruled out.
        Assert.NotEmpty(done);
        var taken = await game.Send("season/take-tasks-rewards", new { season_id = season, quest_ids = done });
        // Points come only if the tasks are still completed; one drawn and begun again would have
        // lost its reward.
        Assert.True(game.Applied(taken, "season_points") > 0);
    }

    // The lamp-keeper's chest is traded in the last second of Heron Isle's run, which the client still shows: the trade
    // stands, as nothing of it goes with the episode. Once the client has seen the run end, it is refused.
    [Fact]
    public async Task An_episode_s_collection_traded_in_its_last_second_is_traded()
    {
        await using var game = await TestClient.Start("showcase");
        var heron = game.Id("episodes", "heron_isle");
        var chest = new { collection_id = game.Id("collections", "lamp_keepers_chest"), count = 1 };
        await game.Change(player =>
        {
            player.State<EpisodeBook>().Runs[heron] = new() { Status = Episodes.Active, End = player.Now + 5 };
            // The trade takes 6 fish, so 12 leave enough for a second one, and the refusal at the
            // end cannot come from a lack of fish.
            player.Gain(
                "test",
                [
                    new Cost(player.Library.Id("resources", "fish"), 12),
                    new Cost(player.Library.Id("resources", "rope"), 6),
                    new Cost(player.Library.Id("resources", "oil"), 4),
                ]
            );
        });
        game.Wait(seconds: 6);
        var chests = game.Save.Amount("golden_chest");

        var traded = await game.Send("collection-exchange", chest);
        // The run has already ended by the save's clock, and the trade went through all the same.
        Assert.Equal(Episodes.Failed, game.Save.EpisodeRun(heron).Status);
        Assert.Equal((-6, 1), (game.Applied(traded, "fish"), game.Applied(traded, "golden_chest")));
        Assert.Equal(chests + 1, game.Save.Amount("golden_chest"));

        await game.Send("trigger", new { id = heron, type = "episode" });
        // The goods left and the collection are the same as before; what has changed is that the
        // client was told of the run's end by the trigger.
        Assert.Equal("That collection is not open now.", await game.Refused("collection-exchange", chest));
    }

    /// <summary>
    /// Three scenes share one game and one clock, which only moves forward, so each sets its own
    /// countdown or reads it from the save at the moment it begins. Unlike the late skips, these
    /// commands must take effect.
    /// </summary>
    [Fact]
    public async Task What_the_player_keeps_by_acting_in_the_last_second_is_kept()
    {
        await using var game = await TestClient.Start("showcase");

        // A recruit kept on in the last second of its wait stays.
        var hired = await game.Send(
            "character/hire",
            new { character_id = game.Id("characters", "journeyman"), hiring_time = 300 }
        );
        // The answer lists characters by id, and exactly one is expected: the new recruit, whose
        // id arrives as a property name and so has to be parsed.
        var recruit = int.Parse(Assert.Single(hired["characters"]!.AsObject()).Key);
        game.Wait(seconds: 300);
        await game.Send("trigger", new { id = recruit, type = "character" });
        game.Wait(seconds: 601);
        var prolong = new { user_character_id = recruit, prolong_time = 172800 };
        Assert.True(game.Applied(await game.Send("character/prolong", prolong), "gems") < 0);
        // No WaitingUntil means that the recruit is no longer waiting for an answer; together with
        // the gems paid this shows that the late prolonging really happened.
        Assert.Null(game.Save.Villagers[recruit].State<Hire>().WaitingUntil);

        // A pet called in the last second of its meal follows; one is fed in the last second, which the client shows
        // as hungry already.
        var dog = game.Save.Villagers.Values.First(one => game.Save.KindOf(one)?.Type == "pet").Id;
        await game.Change(player => player.Villagers[dog].State<Pet>().FedUntil = player.Now + 5);
        game.Wait(seconds: 6);
        await game.Send("pet-follow", new { character_id = dog });
        Assert.Equal(dog, game.Save.FollowerId);
        // Tries both sides of the limit: with two seconds of the meal left feeding is refused, and
        // after one more second, with one left, it is accepted.
        await game.Change(player => player.Villagers[dog].State<Pet>().FedUntil = player.Now + 2);
        await game.Refused("pet-supply", new { character_id = dog });
        game.Wait(seconds: 1);
        await game.Send("pet-supply", new { character_id = dog });

        // An offer bought in its last second is sold; a few seconds later it is over.
        var offered = game.Save.RunningOffers.Single(offer => offer.Key == game.Id("products", "gem_sale")).Value;
        // Goes one second past the offer's end, with End read from the save, since the offer was
        // already running when the test began.
        game.Wait(seconds: (int)(offered.End - game.Save.Now) + 1);
        Assert.Null((await game.Post("store/simulate-purchase", ("store_id", "furrowdale.gem_sale")))["error"]);
        game.Wait(seconds: 3);
        // By now the end is about four seconds back, so the same purchase must come back with an
        // error.
        Assert.NotNull((await game.Post("store/simulate-purchase", ("store_id", "furrowdale.gem_sale")))["error"]);
    }
}
