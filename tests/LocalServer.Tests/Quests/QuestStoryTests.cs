/*
 * Plays a new village's quests in order over the test client, and checks the quest content that
 * the play relies on. The long test does the deeds of each quest and then calls Claim, which
 * demands that the quest is complete and takes its rewards, so a break shows at the step that
 * caused it. Its local helpers Farm, Gather and Build, and the static FillOrder, send the requests
 * that several steps share. Goods, villagers, buildings and level carry over from step to step, so
 * steps can't be moved or dropped freely. The two shorter tests play nothing: they read the
 * server's library for quests that can't be reached or told apart.
 */
namespace Furrowdale.LocalServer.Tests;

/// <summary>The quests of a new village, played on the wire from the first to the last.</summary>
public class QuestStoryTests
{
    [Fact]
    public async Task The_story_of_a_new_village_is_played_from_the_weeds_to_its_last_quest_at_home_again()
    {
        await using var game = await TestClient.Start("new");
        // Beside the story, the first levels of the achievements begin at once.
        Assert.Equal([game.Id("quests", "weeding")], StoryQuests().Select(quest => quest.Id));
        // The ids are copied to a list first, here and in the loops below, because the requests
        // inside the loop change the objects that the query runs over.
        foreach (var weeds in game.Save.ObjectsNamed("weeds").Take(2).Select(weeds => weeds.Id).ToList())
            await game.Send("object/use", new { user_object_id = weeds, count = 1 });
        await Claim(game, "weeding");

        // Holds all plots, while only the empty ones, with CropId 0, are sown. The harvest below
        // goes over the whole list, so crops that stood there already are brought in too.
        var plots = game.Save.ObjectsNamed("plot").Select(plot => plot.Id).ToList();
        foreach (var plot in plots.Where(plot => game.Save.Objects[plot].State<Growth>().CropId == 0))
            await game.Send("crop-plant", new { user_object_id = plot, ware_id = game.Id("wares", "crop_wheat") });
        await Claim(game, "sowing_again");

        game.Wait(seconds: 30);
        foreach (var plot in plots)
            await game.Send("object/use", new { user_object_id = plot, count = 1 });
        await Claim(game, "first_sheaf");

        // Room for what the story builds, beside the farm.
        await game.Change(save =>
            save.Objects.Values.Where(owned => owned is { X: >= 70 and < 92, Y: >= 100 and < 120, LocationId: 1 })
                .ToList()
                .ForEach(save.RemoveObject)
        );
        // Looked up after the clearing above, as a tree inside the cleared ground is no longer
        // there to be used.
        foreach (var tree in game.Save.ObjectsNamed("tree_oak_small").Take(2).Select(tree => tree.Id).ToList())
            await game.Send("object/use", new { user_object_id = tree, count = 3 });
        await Claim(game, "timber");
        await game.Send("object/use", new { user_object_id = game.ObjectId("rock_small"), count = 2 });
        await Claim(game, "stone");

        // The ground cleared above is x 70 to 91 and y 100 to 119. The corners given to Build in
        // this test all lie within it, so a new building needs a free spot there or a wider
        // clearing.
        var cottage = await Build("cottage", 72, 102);
        await Claim(game, "a_roof");

        await game.Send("character/buy", new { character_id = game.Id("characters", "gardener") });
        // Buying a character makes a villager with an id of its own. Single also checks that there
        // is exactly one gardener.
        var gardener = game.Save.Villagers.Values.Single(one => one.CharacterId == game.Id("characters", "gardener"));
        // Despite its name, character_id takes the villager's id here, not the character's id that
        // character/buy took.
        await game.Send("character/settle", new { object_id = cottage, character_id = gardener.Id });
        await Claim(game, "new_neighbour");

        await game.Send("object/use", new { user_object_id = game.ObjectId("tree_oak"), count = 8 });
        var mill = await Build("mill", 72, 108);
        await Claim(game, "the_mill");
        foreach (var plot in game.Save.ObjectsNamed("plot").Where(plot => plot.State<Growth>().CropId != 0).ToList())
            await game.Send("object/use", new { user_object_id = plot.Id, count = 1 });
        // Kept in a variable because the bakery's step runs the same plan again for more flour,
        // with the same mill and gardener.
        var plan = new
        {
            user_object_id = mill,
            plan_id = game.Id("plans", "flour"),
            bot_ids = new[] { gardener.Id },
        };
        await game.Send("factory-plan-start", plan);
        game.Wait(seconds: 35);
        await game.Send("object/use", new { user_object_id = mill, count = 1 });
        await Claim(game, "first_flour");

        foreach (var plot in game.Save.ObjectsNamed("plot").Take(2).Select(plot => plot.Id).ToList())
            await game.Send("crop-plant", new { user_object_id = plot, ware_id = game.Id("wares", "crop_carrot") });
        game.Wait(seconds: 45);
        // Asks for the first two plots again, which relies on ObjectsNamed giving the same order
        // as when they were sown.
        foreach (var plot in game.Save.ObjectsNamed("plot").Take(2).Select(plot => plot.Id).ToList())
            await game.Send("object/use", new { user_object_id = plot, count = 1 });
        await Claim(game, "carrots");

        // The board takes orders as soon as it stands, before its quest's rewards are taken: that order counts.
        var board = await Build("orderboard", 78, 102);
        await FillOrder(game, board);
        await Claim(game, "noticeboard");
        await Claim(game, "first_order");

        await game.Send(
            "character/hire",
            new { character_id = game.Id("characters", "journeyman"), hiring_time = 300 }
        );
        await Claim(game, "extra_hands");

        var camp = await Build("woodcutters_camp", 84, 102);
        var oak = game.Save.ObjectsNamed("tree_oak").First().Id;
        // Whoever is free is taken instead of a villager by name, so the step does not depend on
        // whom the earlier ones keep busy.
        var worker = game.Save.FreeWorkers(game.Save.User.LocationId).First().Id;
        await game.Send(
            "extraction-start",
            new
            {
                user_object_id = camp,
                bot_id = worker,
                target_id = oak,
            }
        );
        game.Wait(seconds: 25);
        await game.Send("object/use", new { user_object_id = camp, count = 1 });
        await Claim(game, "the_camp");

        var birches = new { area_id = game.Id("areas", "birch_wood") };
        // Each stage is worked by a villager who is free at the time.
        object Stage() =>
            new { birches.area_id, worker_ids = new[] { game.Save.FreeWorkers(game.Save.User.LocationId).First().Id } };
        // Stage is a function and not a value, so each call looks for a free villager anew. A body
        // built once would name the same villager for both stages.
        await game.Send("area-build", Stage());
        game.Wait(seconds: 60);
        // The stage's end, which lets its villager go.
        await game.Send("trigger", new { id = birches.area_id, type = "area" });
        await game.Send("area-build", Stage());
        game.Wait(seconds: 30);
        await game.Send("trigger", new { id = birches.area_id, type = "area" });
        await Claim(game, "birch_wood");

        // Gathers before building, since earlier steps may have used up the stone. Big rocks are
        // broken first and small ones only if stone is still short.
        await Gather("stone", 4, "rock", "rock_small");
        var bakery = await Build("bakery", 72, 114);
        await Claim(game, "the_bakery");
        // Tops up whatever flour is left to 2, and before each run of the mill the wheat to 3.
        // With 1 flour and 3 wheat the farming is skipped and the mill runs at once. Nothing
        // bounds the loops, so they end only as long as a harvest brings wheat and a run brings
        // flour.
        while (game.Save.Amount("flour") < 2)
        {
            while (game.Save.Amount("wheat") < 3)
                await Farm("crop_wheat");
            await game.Send("factory-plan-start", plan);
            game.Wait(seconds: 35);
            await game.Send("object/use", new { user_object_id = mill, count = 1 });
        }
        // The test never buys a baker, so this relies on exactly one having come to the village by
        // now. With none or two, Single throws.
        var baker = game.Save.Villagers.Values.Single(one => one.CharacterId == game.Id("characters", "baker")).Id;
        var bread = new
        {
            user_object_id = bakery,
            plan_id = game.Id("plans", "bread"),
            worker_ids = new[] { baker },
        };
        await game.Send("queue-factory/start", bread);
        game.Wait(seconds: 50);
        // A queue factory's product is taken by slot, where the mill's is collected with
        // object/use. The bread is the only plan started here, so it is in slot 0.
        await game.Send("queue-factory/take-result", new { user_object_id = bakery, slot = 0 });
        await Claim(game, "daily_bread");

        var well = await Build("pump_well", 84, 108);
        game.Wait(seconds: 120);
        await game.Send("object/use", new { user_object_id = well, count = 1 });
        await Claim(game, "fresh_water");

        // Checks before each order that the quest is still open, and after it that progress rose
        // by exactly one: 1, 2, 3. The third order completes it, which Claim then confirms.
        for (var filled = 1; filled <= 3; filled++)
        {
            Assert.Equal(QuestState.Active, game.Save.QuestNamed("busy_board").State);
            await FillOrder(game, board, "carrot", "wheat");
            Assert.Equal(filled, game.Save.QuestNamed("busy_board").Conditions[0].Progress);
        }
        await Claim(game, "busy_board");
        await game.Send("user/set-village-name", new { name = "Elmford" });
        await Claim(game, "a_name");

        // Farms until the quest completes by itself, looking again after each harvest. If it is
        // still active after six, the assertion ends the test with its message, where the loop
        // would otherwise go on.
        for (var sown = 0; game.Save.QuestNamed("growing_village").State == QuestState.Active; sown++)
        {
            Assert.True(sown < 6, "The farm alone should bring the player to the level that the gate asks for.");
            await Farm("crop_wheat");
        }
        await Claim(game, "growing_village");

        // Visits open with the level, and the helping friend is every new village's to visit.
        await game.Send("social/visit", new { user_id = 700100, location_id = game.Id("locations", "home") });
        await game.Send("location-change", new { location_id = game.Id("locations", "home") });
        await Claim(game, "a_neighbourly_call");

        // The gate's wood is gathered just before it is needed, oaks first, and felling stops once
        // 10 are in store.
        await Gather("wood", 10, "tree_oak", "tree_oak_small", "tree_pine", "tree_birch");
        await game.Send("area-unlock", new { user_object_id = game.ObjectId("woods_gate") });
        await Claim(game, "the_gate");
        await game.Send("location-change", new { location_id = game.Id("locations", "woods") });
        await Claim(game, "the_woods");
        // Only patches in the woods are taken, as the query alone would also give those of other
        // locations.
        foreach (
            var patch in game
                .Save.ObjectsNamed("mushrooms")
                .Where(patch => patch.LocationId == game.Id("locations", "woods"))
                .Take(3)
                .Select(patch => patch.Id)
                .ToList()
        )
            await game.Send("object/use", new { user_object_id = patch, count = 2 });
        await Claim(game, "mushrooms");
        await game.Send("location-change", new { location_id = game.Id("locations", "home") });
        await Claim(game, "home_again");
        // The story is over, and the first two of the errands that lead on past it have begun: the wheel, and the
        // calendar's present of tomorrow. The ruined cottage that the birch wood hid has given its first stage, which is
        // no part of the story.
        Assert.Equivalent(
            new[] { game.Id("quests", "lucky_wheel"), game.Id("quests", "tomorrows_present") },
            StoryQuests().Where(quest => quest.State != QuestState.Archived).Select(quest => quest.Id),
            strict: true
        );
        // This quest is active too, yet the strict comparison above passes without it, because
        // StoryQuests keeps only quests whose type is "quest".
        Assert.Equal(QuestState.Active, game.Save.QuestNamed("ruin_clear").State);

        // The errand's wheel, whose free spin counts, and then the next errand.
        var wheel = await Build("fortune_wheel", 90, 104);
        await game.Send("wheel-spin", new { user_object_id = wheel });
        await Claim(game, "lucky_wheel");
        // Taking the wheel quest's rewards is what begins this one.
        Assert.Equal(QuestState.Active, game.Save.QuestNamed("sawdust").State);

        // A study hall built in the story's village has notes to study from the first, and every other research's
        // notes have come with the story: under its first broken rock, with the gardener, and Granny's jam book.
        Assert.Equal(
            (1, 1, 1),
            (game.Save.Amount("notes_smithing"), game.Save.Amount("notes_loom"), game.Save.Amount("notes_preserving"))
        );
        // The goods are given outright, as this part is about the notes and not about what the
        // story leaves in store.
        await game.Give("planks", 4);
        await game.Give("stone", 2);
        await Build("study_hall", 85, 113);
        Assert.Equal(1, game.Save.Amount("notes_cider"));

        // Reads the save afresh at each call, so the same helper serves at the story's start and
        // at its end. The filter on type keeps out quests of other kinds, such as the
        // achievements.
        IEnumerable<Quest> StoryQuests() =>
            game.Save.Quests.Values.Where(quest => game.Server.Library.Find("quests", quest.Id).Type == "quest");

        // Does one whole round: sows the empty plots, waits 45 seconds and harvests all plots. A
        // plot that already bears something else is left unsown but still harvested, so a round
        // can bring in more than the crop named.
        async Task Farm(string crop)
        {
            var plots = game.Save.ObjectsNamed("plot").Select(plot => plot.Id).ToList();
            foreach (var plot in plots.Where(plot => game.Save.Objects[plot].State<Growth>().CropId == 0))
                await game.Send("crop-plant", new { user_object_id = plot, ware_id = game.Id("wares", crop) });
            game.Wait(seconds: 45);
            foreach (var plot in plots)
                await game.Send("object/use", new { user_object_id = plot, count = 1 });
        }

        // As a player would: by breaking rocks or felling trees until there is enough in store.
        async Task Gather(string resource, int wanted, params string[] stocks)
        {
            // The stocks are listed up front in the order of the names given, and the amount is
            // checked before each one. A stock is used up whole, so the result may exceed what is
            // wanted, but no further stock is touched after that.
            foreach (var stock in stocks.SelectMany(game.Save.ObjectsNamed).Select(stock => stock.Id).ToList())
                if (game.Save.Amount(resource) < wanted)
                    await game.Send(
                        "object/use",
                        new { user_object_id = stock, count = game.Save.UnitsIn(game.Save.Objects[stock]) }
                    );
            // Fails here if the stocks ran out, which is easier to read than a refusal at the
            // build that needed the goods.
            Assert.True(game.Save.Amount(resource) >= wanted);
        }

        // Returns the id of the finished building, whether it stands at once or needs a first
        // upgrade to be finished.
        async Task<int> Build(string ware, int x, int y)
        {
            await game.Send(
                "object/build",
                new
                {
                    ware_id = game.Id("wares", ware),
                    x,
                    y,
                }
            );
            // Takes the last object of that name for the one just built, which matters when the
            // village has others like it.
            var built = game.Save.ObjectsNamed(ware).Last().Id;
            if (game.Save.IsBuilt(game.Save.Objects[built]))
                return built;
            await game.Send("object/upgrade", new { user_object_id = built });
            game.Wait(seconds: 60);
            // The upgrade's end is triggered by the building's own id, after the wait has covered
            // its time.
            await game.Send("trigger", new { id = built, type = "upgrade" });
            return built;
        }
    }

    /// <summary>
    /// Fills one order of the board with goods given for it, waiting for a note to be pinned up if need be; with
    /// goods named, the note is rewritten to ask for one of each.
    /// </summary>
    static async Task FillOrder(TestClient game, int board, params string[] goods)
    {
        // Looks the board up anew at each call, because requests and changes replace its slots and
        // a copy held from before would be stale.
        Orderboard Board() => game.Save.Objects[board].State<Orderboard>();
        // Gives -1 when no slot holds an order, which the branch below handles before the index is
        // sent anywhere.
        var index = Board().Slots.FindIndex(slot => slot.Order != null);
        var slot = new
        {
            user_object_id = board,
            library_id = game.Id("objects", "orderboard"),
            slot_index = index,
        };
        if (index < 0)
        {
            // Waits for a new note, triggers slot 0, and then searches again for the slot that
            // holds an order instead of assuming which one it is.
            game.Wait(seconds: 31);
            await game.Send("orderboard-trigger-slot", slot with { slot_index = 0 });
            slot = slot with { slot_index = Board().Slots.FindIndex(slot => slot.Order != null) };
        }
        if (goods.Length > 0)
            await game.Change(player =>
            {
                // Slots and orders are swapped for changed copies, so all but the costs stays as
                // it was. Goods "carrot" and "wheat" become two costs of -1 each.
                var slots = player.Objects[board].State<Orderboard>().Slots;
                slots[slot.slot_index] = slots[slot.slot_index] with
                {
                    Order = slots[slot.slot_index].Order! with
                    {
                        Costs = [.. goods.Select(good => new Cost(game.Id("resources", good), -1))],
                    },
                };
            });
        // Read after the rewriting, so that the goods given match what the note asks for now.
        var order = Board().Slots[slot.slot_index].Order!;
        // An order's costs are negative, so their sign is turned to make them a gain: -1 wheat
        // asked for becomes +1 wheat given.
        await game.Change(player => player.Gain("test", order.Costs.Select(cost => cost with { Delta = -cost.Delta })));
        await game.Send("orderboard-complete", slot);
    }

    [Fact]
    public async Task What_a_building_asks_for_before_an_upgrade_is_a_quest_that_a_new_village_comes_to()
    {
        await using var game = await TestClient.Start("new");
        var library = game.Server.Library;
        // The story: the quests that a new village begins with, and those that follow them.
        var story = library.Seed("new").QuestIds.ToHashSet();
        // Grows the set until a pass adds nothing. Count is needed for its side effect: it visits
        // each quest and so adds all it can, where Any would stop at the first. With quest 1 in
        // the set and the library listing 3 (after 2) before 2 (after 1), the first pass adds 2,
        // the second 3, and the third adds none and ends the loop.
        while (
            library
                .All("quests")
                .Where(quest => story.Contains(quest.Int("parent_id")))
                .Count(quest => story.Add(quest.Id)) > 0
        ) { }
        // Gathers a line of text for each gap instead of a count, so a failure names both the
        // building and the quest it waits for.
        var unreachable =
            from building in library.All("objects")
            from step in building.List("upgrades")
            from quest in step.Ints("required_quest_ids")
            where !story.Contains(quest)
            select $"{building.Text("alias")} waits for {library.Get("quests", quest).Text("alias")}";
        // Shows that the walk along the parents got as far as the story's last quest.
        Assert.Contains(game.Id("quests", "home_again"), story);
        Assert.Empty(unreachable);
    }

    // Quests that follow one quest come to the player's quest buttons together, where only their pictures tell them
    // apart.
    [Fact]
    public async Task Quests_that_begin_together_wear_pictures_of_their_own()
    {
        await using var game = await TestClient.Start("new");
        // Quests with parent_id 0 follow no other and are left out. The rest are grouped by parent
        // and picture together: two quests after quest 7 that both wear picture 3 form a group of
        // two and are reported, while one after quest 8 with the same picture is not.
        var alike =
            from quest in game.Server.Library.All("quests")
            where quest.Int("parent_id") != 0
            group quest by (quest.Int("parent_id"), quest.Int("icon_file_id")) into twins
            where twins.Count() > 1
            select string.Join(" and ", twins.Select(quest => quest.Text("alias")));
        Assert.Empty(alike);
    }

    /// <summary>
    /// Demands completion first, so a deed that did not count fails here under its quest's name and
    /// not as a refused request. Taking the rewards is also what moves the story on, so the next
    /// quest's steps come after this call.
    /// </summary>
    static async Task Claim(TestClient game, string quest)
    {
        Assert.Equal(QuestState.Completed, game.Save.QuestNamed(quest).State);
        await game.Send("quest-get-rewards", new { quest_id = game.Id("quests", quest) });
    }
}
