/*
 * Checks how quest conditions count what a player does, and which quest requests the server
 * refuses. Each test starts a village, begins the quests it needs through game.Change, and then
 * acts either straight on the save or by requests as a client would. Progress is read back from
 * the save, by the quest's name or by the condition's id. Conditions differ in what moves them:
 * some count deeds from the moment they are open, others look at what the village has, and the
 * tests keep the two apart.
 */
namespace Furrowdale.LocalServer.Tests;

public class QuestTests
{
    [Fact]
    public async Task Deeds_count_only_what_is_asked_for_and_the_rest_is_skipped_at_its_rate()
    {
        await using var game = await TestClient.Start("showcase");
        var planks = game.Id("quest_conditions", "village_pride_3");
        // Wood is spent before the planks to show that a payment in another resource leaves this
        // condition alone.
        await game.Change(save => save.Pay("test", new Cost(game.Id("resources", "wood"), -5)));
        await game.Change(save => save.Pay("test", new Cost(game.Id("resources", "planks"), -13)));
        // Gaining planks is not spending them: the 4 given here neither add to the 13 nor take
        // from them.
        await game.Give("planks", 4);
        Assert.Equal(13, game.Save.OpenCondition(planks).Progress);

        var skipped = await game.Send("quest-skip-condition", new { condition_id = planks });
        // What is left of the condition costs 3 gems to skip, read from the change that the answer
        // reports.
        Assert.Equal(-3, game.Applied(skipped, "gems"));
        // The same skip is refused the second time, so it can't be paid for twice.
        await game.Refused("quest-skip-condition", new { condition_id = planks });
    }

    // A detail under a key that no condition's record has would match nothing, whatever the content says.
    [Fact]
    public async Task A_deed_that_states_a_key_that_no_condition_has_is_told_as_a_fault_and_counts_all_the_same()
    {
        await using var game = await TestClient.Start("showcase");
        var planks = game.Id("quest_conditions", "village_pride_3");
        // Progress is compared with what it was before, so the test does not rest on how far the
        // showcase village has come.
        var before = game.Save.OpenCondition(planks).Progress;

        await game.Change(save =>
            save.Raise(
                new Deed("resource_spend", 2)
                {
                    ResourceId = game.Id("resources", "planks"),
                    Detail = ("colour", "red"),
                }
            )
        );

        Assert.Equal(before + 2, game.Save.OpenCondition(planks).Progress);
        // Single demands exactly one fault and returns it, and the text must name the unknown key.
        Assert.Contains("\"colour\"", Assert.Single(game.Faults).Message);
        // The fault was expected, so it is taken off the list once it has been checked.
        game.Faults.Clear();
    }

    [Fact]
    public async Task A_holding_may_fall_until_it_is_met_and_then_stays_met()
    {
        await using var game = await TestClient.Start("showcase");
        // Each pair is a change in honey and the progress after it. Holdings go 2, 1, 6, 0:
        // progress follows them to 2 and down to 1, stops at the 3 asked for although 6 are held,
        // and stays at 3 when all the honey is gone.
        foreach (var (change, progress) in ((int, int)[])[(2, 2), (-1, 1), (5, 3), (-6, 3)])
        {
            var honey = new Cost(game.Id("resources", "honey"), change);
            await game.Change(save =>
            {
                // Both calls get the same change so that one loop serves gains and payments, which
                // needs each to act on its own sign only. Were both to apply the +2, the first row
                // would not come to 2.
                save.Gain("test", honey);
                save.Pay("test", honey);
            });
            Assert.Equal(progress, game.Save.QuestNamed("harvest_supper").Conditions[1].Progress);
        }
    }

    [Fact]
    public async Task A_quest_s_plan_is_flipped_on_and_off_once_each()
    {
        await using var game = await TestClient.Start("showcase");
        var loaf = game.Id("plans", "welcome_loaf");
        var start = new
        {
            user_object_id = game.ObjectId("bakery"),
            plan_id = loaf,
            worker_ids = game
                .Save.Villagers.Values.Where(one => one.CharacterId == game.Id("characters", "baker"))
                .Take(1)
                .Select(worker => worker.Id),
        };
        // The plan can't be started before the quest that opens it has begun. The same body is
        // accepted further down, so nothing else in it is at fault.
        await game.Refused("queue-factory/start", start);

        var opened = await game.Change(save => save.StartQuest("guided_tour"));
        Assert.True(opened["quest_action_plans"]!.AsObject().ContainsKey($"{loaf}"));
        // An unrelated request in between shows that the flip is told once and not repeated in
        // later answers.
        Assert.Null((await game.Send("user/link-click", new { type = "news" }))["quest_action_plans"]);
        // Starting the plan flips it back, and the answer names it under the same key as when it
        // was opened.
        var closed = await game.Send("queue-factory/start", start);
        Assert.True(closed["quest_action_plans"]!.AsObject().ContainsKey($"{loaf}"));
        Assert.Single(game.Save.QuestNamed("guided_tour").Conditions, condition => condition.Progress > 0);
    }

    [Fact]
    public async Task What_the_rules_forbid_is_refused()
    {
        await using var game = await TestClient.Start("showcase");
        // Begun first because the work requests below name one of this quest's conditions.
        await game.Change(save => save.StartQuest("rising_dough"));
        var (flour, work) = (
            game.Id("quest_conditions", "harvest_supper_1"),
            game.Id("quest_conditions", "rising_dough_2")
        );
        var (gardener, weaver) = (Villager("gardener"), Villager("weaver"));

        await game.Refused("quest-get-rewards", new { quest_id = game.Id("quests", "harvest_supper") });
        await game.Refused("quest-skip-condition", new { condition_id = flour });
        // The two gifts differ in what is wrong: first the right resource in an amount of 1, then
        // 10 of a resource that the condition does not ask for.
        await game.Refused(
            "resource-give",
            new
            {
                condition_id = flour,
                resource_id = game.Id("resources", "flour"),
                amount = 1,
            }
        );
        await game.Refused(
            "resource-give",
            new
            {
                condition_id = flour,
                resource_id = game.Id("resources", "wood"),
                amount = 10,
            }
        );
        // The worker and the site are varied one at a time: the weaver at the well and the
        // gardener at the cottage are refused, the gardener at the well is accepted. Sending that
        // same work again is refused as well.
        await game.Refused("fake-work-start", Work(weaver, "old_well"));
        await game.Refused("fake-work-start", Work(gardener, "cottage"));
        await game.Send("fake-work-start", Work(gardener, "old_well"));
        await game.Refused("fake-work-start", Work(gardener, "old_well"));

        // Gives the villager's id, which the work request needs, and not the id of the character.
        int Villager(string name) =>
            game.Save.Villagers.Values.First(one => one.CharacterId == game.Id("characters", name)).Id;

        object Work(int worker, string site) =>
            new
            {
                condition_id = work,
                bot_id = worker,
                user_object_id = game.ObjectId(site),
            };
    }

    [Fact]
    public async Task Drawing_from_a_generator_and_coming_home_are_counted()
    {
        await using var game = await TestClient.Start("showcase");
        // Both quests must be open before the deeds are done, or the drawing and the return would
        // have nothing to count towards.
        await game.Change(save =>
        {
            save.StartQuest("fresh_water");
            save.StartQuest("home_again");
        });
        game.Wait(seconds: 60);
        await game.Send("object/use", new { user_object_id = game.ObjectId("pump_well"), count = 1 });
        Assert.Equal(QuestState.Completed, game.Save.QuestNamed("fresh_water").State);

        await game.Send("location-change", new { location_id = game.Id("locations", "woods") });
        // Leaving home must not count. Only the arrival at home below completes the quest.
        Assert.Equal(QuestState.Active, game.Save.QuestNamed("home_again").State);
        await game.Send("location-change", new { location_id = game.Id("locations", "home") });
        Assert.Equal(QuestState.Completed, game.Save.QuestNamed("home_again").State);
    }

    [Fact]
    public async Task A_village_named_before_it_is_asked_for_a_name_has_one_and_an_unnamed_one_has_none()
    {
        await using var game = await TestClient.Start("new");
        await game.Change(save => save.StartQuest("a_name"));
        Assert.Equal(QuestState.Active, game.Save.QuestNamed("a_name").State);
        await game.Send("user/set-village-name", new { name = "Elmford" });
        Assert.Equal(QuestState.Completed, game.Save.QuestNamed("a_name").State);

        // A second village does the two steps in the other order. The naming is over when the
        // quest begins, so the quest has to look at the name that the village has, and it
        // completes on starting.
        await using var named = await TestClient.Start("new");
        await named.Send("user/set-village-name", new { name = "Elmford" });
        await named.Change(save => save.StartQuest("a_name"));
        Assert.Equal(QuestState.Completed, named.Save.QuestNamed("a_name").State);
    }

    [Fact]
    public async Task Buying_an_offer_letting_one_pass_and_a_spawn_that_grows_are_counted()
    {
        await using var game = await TestClient.Start("showcase");
        await game.Change(save =>
        {
            save.StartQuest("market_day");
            save.StartQuest("next_time");
            save.StartQuest("the_pig");
        });
        // These are functions and not numbers, so each call below reads the progress as it is at
        // that moment.
        var (bought, grown) = (Open("market_day_1"), Open("market_day_2"));
        // A condition that names the kind of product counts only that kind: the clay pig's errand, not the bargain.
        int Broken() => game.Save.QuestNamed("the_pig").Conditions[0].Progress;

        // Each row gives a product and both counts after buying it. The plain gems move neither,
        // the sale moves the first to 1, and the piggy bank moves the second while the first stays
        // at 1.
        foreach (var (product, count, broken) in new[] { ("gems_few", 0, 0), ("gem_sale", 1, 0), ("piggy_bank", 1, 1) })
        {
            await game.Post("store/simulate-purchase", ("store_id", $"furrowdale.{product}"));
            await game.Read();
            Assert.Equal((count, broken), (bought(), Broken()));
        }
        // Buying offers does not count as letting one pass, so this quest is still open here.
        Assert.Equal(QuestState.Active, game.Save.QuestNamed("next_time").State);
        game.Wait(seconds: 1800);
        // The check needs a request after the half hour has gone by, and this one serves for that.
        await game.Send("quest-take", new { quest_id = game.Id("quests", "market_day") });
        Assert.Equal(QuestState.Completed, game.Save.QuestNamed("next_time").State);

        await game.Change(save => save.ObjectsNamed("weeds").ToList().ForEach(save.RemoveObject));
        game.Wait(seconds: 3600);
        await game.Restart();
        // What has spawned is only waiting at this point and does not count until it is placed.
        Assert.Equal(0, grown());
        var waiting = game.Auth["locations"]!["1"]!["spawn_objects"]!.AsArray();
        // Gives one place for each waiting object, in a row two apart: three objects go to x 64,
        // 66 and 68, with y at 121.
        var places = new { spawn_objects = waiting.Select((_, i) => new { x = 64 + 2 * i, y = 121 }) };
        await game.Send("spawned-objects-place", places);
        Assert.Equal(QuestState.Completed, game.Save.QuestNamed("market_day").State);

        // Returns a function that finds the condition by its id at each call, so it does not
        // depend on the order of the quest's conditions.
        Func<int> Open(string condition) =>
            () =>
                game
                    .Save.QuestNamed("market_day")
                    .Conditions.Single(one => one.Id == game.Id("quest_conditions", condition))
                    .Progress;
    }
}
