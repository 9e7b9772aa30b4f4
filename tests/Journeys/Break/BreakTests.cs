using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Break;

/// <summary>The break runs at the size of the suite; the bench plays them at full size.</summary>
public class BreakTests
{
    [Fact]
    public void Monkey() => NoFailures(BreakRuns.Monkey(actions: 150));

    [Fact]
    public void Refusals() => NoFailures(BreakRuns.Monkey(actions: 150, refusedShare: 0.2));

    // The second run finds the pictures that the first decoded, so its views come in sooner and in another order, and
    // its frames are slow: what other threads do for a frame, a path search or the server's answer, is back before the
    // frame's turn at it, where in the first run it mostly came later. Neither may change what the village does.
    [Fact]
    public void A_seed_replays_alike()
    {
        var (first, again) = (new List<string>(), new List<string>());
        NoFailures(BreakRuns.Monkey(actions: 150, seed: 3901, trail: first));
        NoFailures(BreakRuns.Monkey(actions: 150, seed: 3901, trail: again, slowFrames: true));
        var parted = first.Zip(again).TakeWhile(pair => pair.First == pair.Second).Count();
        Assert.True(
            parted == first.Count && first.Count == again.Count,
            $"The runs parted at action {parted}:\n{first.ElementAtOrDefault(parted)}\n{again.ElementAtOrDefault(parted)}"
        );
    }

    // Keeping the village is padded to as many frames however soon the choice's buttons came to rest, so its line's
    // frame and clock are alike whatever the keeping came to, and its words were all that told of it: "village kept"
    // even where a link cut as the switch was answered had closed the choice and left its confirmation open. The line
    // names the windows that the keeping left, and the frames that it took past its padding.
    [Fact]
    public void Keeping_the_village_tells_what_it_came_to()
    {
        using var game = new GameDriver();
        game.Start(Village.Showcase);
        game.Click(game.Named("Settings"));
        game.Click(game.Button("Link a simulated social account", within: game.Window<SettingsWindow>()));
        game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
        game.Window<AccountSwitchWindow>();
        game.Tolerate("[network] disconnected");
        game.Controls.Drop();
        game.Window<DisconnectedWindow>();

        Assert.Matches(
            @"^village kept until the link was cut, leaving DisconnectedWindow, in \d+ frames$",
            new Breaker(game).KeepTheVillage()
        );
    }

    // The bare ground in view of the showcase is mostly the land beyond the village's borders: a building dragged there
    // could not stand, and no full-size run ever bought one from the build panel. (The village has no room left for its
    // largest buildings, such as the cowshed.)
    [Fact]
    public void A_building_dragged_out_of_the_build_panel_by_random_input_can_be_bought()
    {
        using var game = new GameDriver();
        game.Start(Village.Showcase);
        var (breaker, random, built) = (new Breaker(game), new Random(5), new List<int>());
        while (built.Count < 3)
        {
            if (!game.All<WarePanelView>().Exists(panel => panel.isShow))
                game.Click(game.Button("Build"));
            game.Wait(seconds: 0.5);
            var card = game.All<BaseWareItem>()
                .First(item =>
                    item.Node.IsActiveInScene
                    && ((Target)item.Node).IsReachedAt(UiSystem.ScreenCenter(item.UiNode))
                    && item.wareModel is ObjectWareModel { isEnabledToBuild: true, isEnabledForLevel: true } ware
                    && !built.Contains(ware.libraryId)
                );
            built.Add(card.wareModel.libraryId);
            breaker.DragOut(card, random);
            var sent = game.Commands.Count;
            game.ClickMode("Apply");
            game.WaitUntil(
                () => game.Commands.Skip(sent).Contains("object/build"),
                seconds: 5,
                what: $"ware {card.wareModel.libraryId} to be bought"
            );
            game.CloseWindows();
        }
    }

    // Where no free ground is in view, random input drags a building anywhere, as often along the build panel as up out
    // of it: the panel took a drag along it as a scroll, and the building never left it.
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_building_dragged_along_the_build_panel_by_random_input_still_leaves_it(int way)
    {
        using var game = new GameDriver();
        game.Start(Village.Showcase);
        game.Click(game.Button("Build"));
        game.Wait(seconds: 0.5);
        var card = game.All<BaseWareItem>()
            .Where(item =>
                item.Node.IsActiveInScene
                && ((Target)item.Node).IsReachedAt(UiSystem.ScreenCenter(item.UiNode))
                && item.wareModel is ObjectWareModel { isEnabledToBuild: true, isEnabledForLevel: true }
            )
            .OrderBy(item => way * UiSystem.ScreenCenter(item.UiNode).X)
            .First();
        var from = UiSystem.ScreenCenter(card.UiNode);
        new Breaker(game).DragOut(card, new Random(1), to: from + new Vector2(way * Screen.Width / 3f, 20));
        Assert.Equal(
            ((ObjectWareModel)card.wareModel).@object.id,
            Assert.IsAssignableFrom<ObjectModel>(game.InHand).libraryId
        );
    }

    // Random drags seldom matched two equal chips, and no full-size run came to the end of a merge round: with the
    // errands, an open board's equal chips are merged and its orders sent, and the showcase's first round ends.
    [Fact]
    public void Random_input_with_its_errands_works_the_merge_board_to_a_rounds_end()
    {
        using var game = new GameDriver();
        game.Start(Village.Showcase);
        var (breaker, random) = (Breaker.WithErrands(game), new Random(7));
        var stall = game.Placed("sorting_stall");
        int Sent() => game.Commands.Count(name => name == "merge-game/complete-order");
        for (var action = 0; action < 300 && Sent() < 3; action++)
        {
            if (game.All<MergeMiniGameWindow>() is [])
            {
                game.CloseWindows();
                game.Do(() => stall.ShowObjectOnMap(showPointerArrow: false));
                game.Wait(seconds: 2);
                game.Click(game.Entity(stall));
                game.Window<MergeMiniGameWindow>();
            }
            breaker.Mash(random);
        }
        Assert.True(Sent() == 3, breaker.TrailTold);
    }

    // No run had placed a charge: the boosters' window, behind the energy's plus, was no errand's. With the errands a
    // charge is placed out of it and put down, and goes off.
    [Fact]
    public void Random_input_with_its_errands_places_a_charge_out_of_the_boosters()
    {
        using var game = new GameDriver();
        game.Start(Village.Showcase);
        var (breaker, random) = (Breaker.WithErrands(game), new Random(7));
        for (var action = 0; action < 300 && !game.Commands.Contains("stock-destroyer/activate"); action++)
        {
            if (
                game.OpenWindows() is []
                && (game.InHand, game.User.uiModel.panelModel.editPanelModel.target) is (null, null)
                && !game.Commands.Contains("object/restore")
                && game.All<EnergyProgressBar>() is [{ resourceBuyButton: { } button }]
                && (Target)button is var plus
                && plus.IsReachedAt(plus.Point())
            )
                game.Click(plus);
            breaker.Mash(random);
        }
        Assert.True(game.Commands.Contains("stock-destroyer/activate"), breaker.TrailTold);
    }

    // No full-size run had finished a building's upgrade for gems: the upgrade window's action button was no errand's,
    // and a building being upgraded was one of the idle many of its class, seldom pressed again before its upgrade
    // ended. With the errands, the woodcutters' camp is pressed again while its upgrade runs, and the upgrade finished
    // now.
    [Fact]
    public void Random_input_with_its_errands_upgrades_a_building_and_finishes_it_for_gems()
    {
        using var game = new GameDriver();
        game.Start(Village.Showcase);
        var (breaker, random) = (Breaker.WithErrands(game), new Random(7));
        var camp = game.Placed("woodcutters_camp");
        for (var action = 0; action < 400 && !game.Commands.Contains("object/skip-upgrade"); action++)
        {
            // The camp's window is opened until its upgrade begins: the rest is the errands'.
            if (
                !game.Commands.Contains("object/upgrade")
                && game.OpenWindows() is []
                && game.InHand == null
                && !game.ShowsABubble
            )
            {
                game.Do(() => camp.ShowObjectOnMap(showPointerArrow: false));
                game.Wait(seconds: 1);
                if (game.OpenWindows() is [])
                    game.Click(game.Entity(camp));
            }
            breaker.Mash(random);
        }
        Assert.True(game.Commands.Contains("object/skip-upgrade"), breaker.TrailTold);
        game.WaitUntil(() => !camp.isUnderConstruction, seconds: 5, what: "the camp's upgrade to be finished");
    }

    // The wheel's skip, pressed while it rests with fewer gems than it asks, opens the shop over its window: an errand
    // that went back to it after each Escape never left the two (a full-size run tried 15 times to leave the shop). It
    // is an errand's only while the gems are there.
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void The_wheels_skip_is_an_errand_only_while_its_gems_are_there(int priceOverGems, bool anErrand)
    {
        using var game = new GameDriver();
        game.Start(Village.Showcase);
        var wheel = (FortuneWheelModel)game.Placed("fortune_wheel");
        game.Change(save =>
        {
            var stored = save.ObjectsNamed("fortune_wheel").Single().State<LocalServer.FortuneWheel>();
            (stored.PayedCount, stored.CooldownEnd) = (3, save.Now + 3600);
        });
        game.WaitUntil(() => wheel.timer.running);
        game.Click(game.Entity(wheel));
        var skip = game.Find<PremiumButtonExtraLarge>(within: game.Window<FortuneWheelWindow>());
        var gems = wheel.skipPrice / priceOverGems;
        game.Change(save => save.Pay("test", [new(game.Id("resources", "gems"), gems - save.Amount("gems"))]));
        game.WaitUntil(() => game.Resource("gems").amount == gems, what: "the gems to be few");
        Assert.True(wheel.skipPrice > 1);
        Assert.Equal(anErrand, game.Host.Run(() => Breaker.DoesAnErrand(skip.Node)));
    }

    [Fact]
    public void Link_drops() => NoFailures(BreakRuns.LinkDrops(drops: 4));

    // Seed 4601 finishes the daily task's day for gems before the first cut: after Refresh the day's reward waits in
    // the window that shares it, which credits it only as it closes (the full-size run's first failure on that seed).
    [Fact]
    public void A_cut_after_the_daily_tasks_day_leaves_its_reward_in_its_window() =>
        NoFailures(BreakRuns.LinkDrops(drops: 1, seed: 4601, actionsBetween: 12));

    // The last two kills cut a save once the village is shown and three commands of that life are answered: on seed 1
    // after the settings are cut, on seed 36 after the list of accounts as the player logs in.
    [Theory]
    [InlineData(1)]
    [InlineData(36)]
    public void Kills(int seed) => NoFailures(BreakRuns.Kills(kills: 3, seed, late: 2));

    // The kills after the first stop the store as a friend's gift to the player is stored, as the player takes one, as
    // the player gives to a club member's request and as a newcomer is taken into the player's club.
    [Fact]
    public void Kills_between_the_two_writes_of_a_shared_change()
    {
        var (stopped, changes) = (new List<string>(), new List<string>());
        NoFailures(
            BreakRuns.Kills(kills: 5, seed: 1, meddle: (_, file) => stopped.Add(file), shared: 4, changes: changes)
        );
        Assert.Equal(4, stopped.Count(file => Path.GetFileName(file) == "shared.json"));
        Assert.Equal(["GiftSent", "GiftTaken", "Donation", "Join"], changes);
    }

    // The kill run's check of a change between two players catches a store that never took the change its save holds:
    // with the outboxes taken out of the saves after the sender's kill, the friend's gift is not waiting.
    [Fact]
    public void A_kill_run_finds_a_shared_change_that_the_store_never_took()
    {
        var failures = BreakRuns.Kills(
            kills: 2,
            seed: 1,
            meddle: (folder, file) =>
            {
                if (Path.GetFileName(file) != "shared.json")
                    return;
                foreach (var save in Directory.GetFiles(Path.Combine(folder, "Server"), "save-*.json"))
                {
                    var read = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(save))!.AsObject();
                    if (read.Remove("outbox"))
                        File.WriteAllText(save, read.ToJsonString());
                }
            },
            shared: 1
        );
        Assert.Contains(failures, line => line.Contains("the store holds the GiftSent"));
    }

    // Two players on one server, 150 random actions each, and something done together after each five.
    [Fact]
    public void Two_players() => NoFailures(BreakRuns.TwoPlayers(actions: 150, turn: 5));

    // Each target and each way of spoiling comes first, however few are asked for: 15 mutations on seed 1.
    [Fact]
    public void Bad_input() => NoFailures(BreakRuns.BadInput(mutations: 12));

    [Theory]
    [InlineData(1, 0)]
    [InlineData(7, 40)]
    public void A_bad_input_run_spoils_each_target_each_way_and_records_only_where_they_are(int seed, int count)
    {
        SpoilTarget[] targets =
        [
            new(BadInputKind.Push),
            new(BadInputKind.Answer),
            new(BadInputKind.Save),
            new(BadInputKind.Bundle, "picture"),
            new(BadInputKind.Bundle, "sound"),
        ];

        var plan = BadInput.Plan(targets, count, new Random(seed));

        var first = BadInput.Plan(targets, 0, new Random(seed));
        Assert.Equal(first, plan.Take(first.Count));
        Assert.Equal(targets, first.Take(targets.Length).Select(step => step.Target));
        Assert.Equal(Enum.GetValues<Spoilage>(), first.Select(step => step.How).Distinct().Order());
        Assert.Equal(Math.Max(count, first.Count), plan.Count);
        Assert.All(plan, step => Assert.True(step.Target.TakesRecords || !BadInput.OfRecords(step.How), $"{step}"));
    }

    // What nothing told of is a failure unless the game's readers take the spoilt file whole, which the run judges by
    // the files as they were built. A bundle whose directory names a file otherwise than the file's own header does
    // is refused, the library's too, though the library is read as the first file by whatever name.
    [Theory]
    [InlineData("picture", "cut", false)]
    [InlineData("picture", "appended", true)]
    [InlineData("bundle", "flipped", false)]
    [InlineData("manifest", "cut", false)]
    [InlineData("manifest", "appended", true)]
    [InlineData("sound", "cut", false)]
    [InlineData("sound", "flipped", true)]
    [InlineData("JSON", "cut", false)]
    [InlineData("JSON", "appended", true)]
    [InlineData("library", "renamed", false)]
    [InlineData("bundle", "renamed", false)]
    public void Spoilt_input_is_read_whole_only_if_the_game_reads_all_of_it(string sort, string spoil, bool whole)
    {
        var file = Directory
            .GetFiles(Path.Combine(ContentFolder.Find(), "static"), "*", SearchOption.AllDirectories)
            .First(path => BadInput.SortOf(Path.GetFileName(path), File.ReadAllBytes(path)) == sort);
        var original = File.ReadAllBytes(file);
        var spoilt = spoil switch
        {
            "cut" => original[..(original.Length / 2)],
            "appended" => [.. original, .. "\n\n"u8],
            // The first file's name in the zip's directory blanked after its fourth letter, as a spoilt run once did.
            "renamed" =>
            [
                .. original.Select((value, at) => at - NameInDirectory(original) is >= 4 and < 7 ? (byte)0 : value),
            ],
            // A byte two thirds in, which is past any header.
            _ => [.. original.Select((value, at) => at == original.Length * 2 / 3 ? (byte)~value : value)],
        };
        Assert.Equal(whole, BadInput.ReadsWhole(sort, Path.GetFileName(file), spoilt, original));

        // A zip's directory of files follows the files, so its last entry is found from the end; an entry holds its
        // name 46 bytes after its signature.
        static int NameInDirectory(byte[] zip) => zip.AsSpan().LastIndexOf("PK\u0001\u0002"u8) + 46;
    }

    // The game reads its settings as text, where a byte that is no text stands for a sign of its own: a setting's
    // value so spoilt still reads, a cut file does not.
    [Theory]
    [InlineData(new byte[] { 0x65, 0x6e }, true)]
    [InlineData(new byte[] { 0x65, 0xff, 0x6e }, true)]
    [InlineData(new byte[] { 0x65, 0x22 }, false)]
    public void Settings_are_read_whole_as_the_game_reads_their_text(byte[] value, bool whole)
    {
        byte[] original = [.. "{\"language\": \"en\"}"u8];
        byte[] spoilt = [.. "{\"language\": \""u8, .. value, .. "\"}"u8];
        Assert.Equal(whole, BadInput.ReadsWhole("settings", "settings.json", spoilt, original));
    }

    // A library whose records are spoilt is still a bundle of one MessagePack document, so that the game's reader of
    // records meets the spoilt values; what is not spoilt is written back byte for byte.
    [Theory]
    [InlineData(Spoilage.WrongTypes)]
    [InlineData(Spoilage.HugeValues)]
    [InlineData(Spoilage.EmptyValues)]
    public void A_library_spoilt_in_its_records_still_opens_as_its_bundle(Spoilage how)
    {
        var file = Path.Combine(ContentFolder.Find(), "static", "library", "library_android");
        var original = File.ReadAllBytes(file);
        var document = FirstFile(original);
        Assert.Equal(document, BadInput.ToMessagePack(BadInput.FromMessagePack(document)));
        var sections = BadInput.FromMessagePack(document)!.AsObject().Select(field => field.Key).ToList();
        for (var seed = 0; seed < 5; seed++)
        {
            var spoilt = BadInput.SpoilRecords("library", original, new Random(seed), how);
            var tree = BadInput.FromMessagePack(FirstFile(spoilt));
            Assert.NotEqual(document, FirstFile(spoilt));
            // A walk may stop at the root and put a value in place of the whole document.
            if (tree is System.Text.Json.Nodes.JsonObject root && sections.Count == root.Count)
                Assert.Equal(sections, root.Select(field => field.Key));
            _ = BadInput.ReadsWhole("library", "library_android", spoilt, original);
        }

        static byte[] FirstFile(byte[] bundle)
        {
            using var zip = new System.IO.Compression.ZipArchive(new MemoryStream(bundle));
            using var stream = zip.Entries[0].Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        }
    }

    // A failure after a spoilt save names where its values went, which the seed alone cannot tell: the run's save is
    // another each time. The last place is a path of the spoilt file ("" for the whole of it), and holds what was put
    // there, in place of what the file had.
    [Fact]
    public void A_file_spoilt_in_its_records_names_where()
    {
        var original =
            """{"id":1,"wallet":{"amounts":{"1":5,"2":7}},"quests":[{"id":3,"done":[1,2]},{"id":4}]}"""u8.ToArray();
        for (var seed = 0; seed < 20; seed++)
        {
            var places = new List<string>();
            var spoilt = BadInput.SpoilRecords("save", original, new Random(seed), Spoilage.HugeValues, places);
            Assert.InRange(places.Count, 1, 3);
            var (was, now) = (At(original, places[^1]), At(spoilt, places[^1]));
            Assert.False(
                System.Text.Json.Nodes.JsonNode.DeepEquals(was, now),
                $"seed {seed}: {places[^1]} holds {now?.ToJsonString()} as before"
            );
        }

        // The value at the path, or null where the file has none there.
        static System.Text.Json.Nodes.JsonNode? At(byte[] file, string place)
        {
            var node = System.Text.Json.Nodes.JsonNode.Parse(file);
            foreach (var step in place.Replace("[", ".[").Split('.', StringSplitOptions.RemoveEmptyEntries))
                node = node switch
                {
                    System.Text.Json.Nodes.JsonArray items when step.StartsWith('[') => int.Parse(step[1..^1]) is var at
                    && at < items.Count
                        ? items[at]
                        : null,
                    System.Text.Json.Nodes.JsonObject fields => fields[step],
                    _ => null,
                };
            return node;
        }
    }

    // A push whose command the game has none for is dropped, and so is an error that names none: each must be told of,
    // and is not taken whole.
    [Theory]
    [InlineData("""{"command":"level-up","data":{}}""", true)]
    [InlineData("""{"command":"levelup","data":{}}""", false)]
    [InlineData("""{"data":{"user":{}}}""", false)]
    [InlineData("""{"token":"12","data":{}}""", true)]
    [InlineData("""{"token":"12","error":{"type":"x"}}""", true)]
    [InlineData("""{"error":{"type":"x"}}""", false)]
    [InlineData("null", false)]
    public void A_spoilt_message_is_read_whole_only_if_the_game_takes_it(string text, bool whole) =>
        Assert.Equal(whole, BadInput.ReadsAsAMessage(text));

    // The gem sale runs out after half an hour, and a launch no longer reads its pictures, which the cache and the
    // first launch's fetches still hold: a spoilt copy of one is no failure. One that every launch shows is still
    // judged by what the game made of it.
    [Theory]
    [InlineData(BadInputKind.CachedFile, "icon_gems_sack@2x.png", true)]
    [InlineData(BadInputKind.Bundle, "banner_dusk@2x.png", true)]
    [InlineData(BadInputKind.CachedFile, "icon_xp@2x.png", false)]
    public void A_file_that_the_village_no_longer_reads_is_no_failure_when_spoilt(
        BadInputKind kind,
        string name,
        bool gone
    )
    {
        using var game = new GameDriver();
        using var content = new ContentCopy();
        game.ContentFolder = content.Folder;
        game.Start(Village.Showcase, save => save.User.Developer = false);
        game.Wait(minutes: 31);

        var (outcome, caught) = new Breaker(game).Spoil(kind, new Random(2), content, path =>
            Path.GetFileName(path) == name
        );

        Assert.Empty(caught);
        Assert.Null(outcome.Failure);
        Assert.Equal(gone, outcome.Outcome == SpoilOutcome.NotRead);
    }

    // The merge stall's bubble loads its picture by itself, and a spoilt one threw where nothing caught it (the bad-input
    // run on seed 4601, four times): it keeps the usual mark, and says which picture it could not read.
    [Fact]
    public void A_spoilt_picture_of_the_merge_stalls_bubble_is_told_of()
    {
        using var game = new GameDriver();
        using var content = new ContentCopy();
        game.ContentFolder = content.Folder;
        game.Start(Village.Showcase, save => save.User.Developer = false);

        var (outcome, caught) = new Breaker(game).Spoil(
            BadInputKind.Bundle,
            new Random(5),
            content,
            path => Path.GetFileName(path) == "merge_bubble@2x.png",
            Spoilage.Cut
        );

        Assert.Empty(caught);
        Assert.Null(outcome.Failure);
    }

    // The zip reader reads a bundle's files by its index, and checks neither the names nor the lengths that it gives
    // against the files themselves: seed 246 blanks the English texts' index over the length and checksum of their
    // file, which then reads as no texts at all; seed 413 puts bytes into it, which shift the file's name (the bad-input
    // run's mutation 1765 on seed 1). The game must not take either without a word.
    [Theory]
    [InlineData(246, Spoilage.Blanked)]
    [InlineData(413, Spoilage.Inserted)]
    public void A_texts_bundle_spoilt_in_its_index_is_told_of(int seed, Spoilage how)
    {
        using var game = new GameDriver();
        using var content = new ContentCopy();
        game.ContentFolder = content.Folder;
        game.Start(Village.Showcase, save => save.User.Developer = false);

        var (outcome, caught) = new Breaker(game).Spoil(
            BadInputKind.Bundle,
            new Random(seed),
            content,
            path => Path.GetFileName(path) == "en_android",
            how
        );

        Assert.Empty(caught);
        Assert.Null(outcome.Failure);
        Assert.Contains(SpoilOutcome.ErrorScreen, outcome.Outcome);
    }

    // A server that runs one command twice under its token is seen by both runs that look for payments made twice.
    [Fact]
    public void A_command_run_twice_is_seen()
    {
        Assert.Contains(
            BreakRuns.Monkey(actions: 150, refusedShare: 0.2, meddle: game => game.Controls.RunNextTwice()),
            failure => failure.Contains("was run again")
        );
        Assert.Contains(BreakRuns.LinkDrops(drops: 2, meddle: game => game.Controls.RunNextTwice()), failure =>
            failure.Contains("was run again")
        );
    }

    // The client is told that a decoration is gone, which the server still has. Seed 155 quits the game after a few
    // actions (the quit question's answer that quits is pressed seldom), and the launch after it shows the decoration
    // again: what the client showed until then is seen.
    [Fact]
    public void A_disagreement_that_a_relaunch_sets_right_is_seen_as_the_game_quits() =>
        Assert.Contains(
            BreakRuns.Monkey(actions: 20, seed: 155, meddle: game =>
                game.Controls.Push(
                    game.Account,
                    "piggy-bank-added",
                    new { objects = new Dictionary<string, object?> { ["3"] = null } }
                )
            ),
            failure =>
                failure.Contains("as the game quit: The client has no object 3 of type ", StringComparison.Ordinal)
        );

    // A server that, as the link drops, goes back to the save from before a change that it answered is seen by the
    // amounts: the client was told of more than the server has. Coins are given first, so that there is a change to
    // lose whatever the random input does.
    [Fact]
    public void A_write_lost_across_a_drop_is_seen() => Assert.Contains(BreakRuns.LinkDrops(drops: 4, meddle: game =>
            {
                game.Controls.LoseAWriteOnTheNextDrop(game.Account);
                game.Controls.Change(game.Account, save =>
                    save.Gain("gift", new LocalServer.Cost(save.Library.Id("resources", "coins"), 5))
                );
            }), failure => failure.Contains("drop 0, lost: resource"));

    // A writer that wrote its file in place, rather than beside it and then over it, would leave what the kill cut
    // short where the file was: each draft is laid over its file after the kill, and the run sees the torn file.
    [Fact]
    public void A_file_written_in_place_is_seen_after_a_kill()
    {
        var failures = BreakRuns.Kills(kills: 2, meddle: (folder, stopped) =>
        {
            var file = Path.Combine(folder, stopped);
            foreach (var draft in Directory.GetFiles(Path.GetDirectoryName(file)!, $"{Path.GetFileName(file)}.*"))
                if (
                    draft.EndsWith(".new", StringComparison.Ordinal)
                    || draft.EndsWith(".part", StringComparison.Ordinal)
                )
                    File.Copy(draft, file, overwrite: true);
        });
        Assert.Contains("kill 1: Server/save-1.json is not what its last write left", failures);
    }

    // Input caught between two windows that it cannot leave, as between the choice of a village and the field that
    // asks to confirm it, presses Escape and their close buttons there again and again; input that each try takes
    // back to the map, or that goes through a few windows lying over each other, is not caught. Nor is input that plays on a map that
    // sends something now and then; a map that takes nothing for long is.
    [Theory]
    [InlineData("trapped", true)]
    [InlineData("free", false)]
    [InlineData("stacked", false)]
    [InlineData("quiet", true)]
    public void Input_that_cannot_leave_its_windows_or_sends_nothing_for_long_is_caught(string how, bool caught)
    {
        var spent = new ActionTally();
        for (var action = 0; action < 1200; action++)
        {
            var did =
                action % 12 == 0 ? "Escape"
                : action % 12 == 6 ? "press on TownHallWindow CloseWindowButton"
                : "frames";
            var (where, underAWindow) = how switch
            {
                "trapped" => (action % 2 == 0 ? "AccountSwitchWindow" : "ConfirmWithInputWindow", true),
                "free" => (action % 12 == 1 ? "map" : "TownHallWindow", action % 12 != 1),
                // Eight windows over each other, one closed by each try, the map after the eighth.
                "stacked" => (action % 48 == 47 ? "map" : "TownHallWindow", action % 48 != 47),
                _ => ("map", false),
            };
            spent.Add(where, underAWindow, did, 0, how != "quiet" && action % 50 == 0 ? ["trigger"] : []);
        }

        Assert.Equal(caught, BreakRuns.Traps(spent) is [_, ..]);
    }

    static void NoFailures(List<string> failures) => Assert.True(failures is [], string.Join("\n", failures));
}

/// <summary>The chores of a full run, each played in the village that such a run plays.</summary>
public class ChoreTests
{
    /// <summary>
    /// The languages the chores are played in: random presses switch the game to German now and then, and a chore finds
    /// its buttons there too.
    /// </summary>
    static readonly string[] Languages = ["en-GB", "de-DE"];

    /// <summary>Each chore in each language, so that a chore added to the run is played in both.</summary>
    public static TheoryData<string, string> ChoresInEachLanguage =>
        [.. Breaker.Chores.SelectMany(_ => Languages, (chore, language) => (chore.Command, language))];

    /// <summary>
    /// Starts the showcase as a full run plays it, a day into the Harvest Season, with what a test changes in its save
    /// besides.
    /// </summary>
    static void StartAFullRunsVillage(GameDriver game, Action<Player>? change = null)
    {
        Seasons.SeasonClock.InTheHarvestSeason(game, days: 1);
        game.Start(Village.Showcase, save =>
        {
            BreakRuns.ForAFullRun(save);
            change?.Invoke(save);
        });
    }

    static Action<GameDriver> Chore(string command) => Breaker.Chores.Single(chore => chore.Command == command).Do;

    /// <summary>Plays a chore from the map, its windows closed, and sees its command sent within two seconds.</summary>
    static void PlaysAndSends(GameDriver game, string command)
    {
        game.CloseWindows();
        Chore(command)(game);
        game.Wait(seconds: 2);
        Assert.Contains(command, game.Commands);
    }

    // A chore that stopped finding its buttons would leave its command to the random input, which never sent it. In
    // German the journeyman's hire had looked for its five minutes in English, and the woodcutters' camp, the mill's
    // sack and the dairy had looked for a "Choose", a "Collect" and a "Make" that German words as other buttons.
    [Theory]
    [MemberData(nameof(ChoresInEachLanguage))]
    public void A_chore_sends_its_command(string command, string language)
    {
        using var game = new GameDriver();
        game.Device.Language = language;
        StartAFullRunsVillage(game);
        var chore = Chore(command);
        // Each plays its row in one go, as a chore comes round again only after hundreds of actions, by which time what
        // it began (a meal, a road's time) may have run out.
        game.CloseWindows();
        chore(game);
        // A chore that quits the game is followed by a new start, as in a run.
        if (game.Host.QuitRequested)
            game.Relaunch();
        game.Wait(seconds: 2);
        Assert.True(game.Commands.Contains(command), string.Join(" | ", game.Texts()));
    }

    // Random presses that choose a road on the village map and let its time run out leave the road failed: the map's
    // chore starts it again and buys it more time, where it had waited for a time that would not come.
    [Fact]
    public void The_maps_chore_starts_a_failed_road_again_and_prolongs_it()
    {
        using var game = new GameDriver();
        StartAFullRunsVillage(game, save =>
        {
            var map = save.ObjectsNamed("village_map").Single().State<QuestMap>();
            (map.Phase, map.Chain, map.Status) = (1, 1, "failed");
            save.StartQuest("map_east_road_1");
        });
        game.CloseWindows();
        Chore("quest-map/prolong")(game);
        game.Wait(seconds: 2);
        Assert.Equal(1, game.Save.ObjectsNamed("village_map").Single().State<QuestMap>().ProlongCount);
    }

    // Random presses feed the dog too, and the village's feed runs out: the dog's chore buys what its meal lacks.
    [Fact]
    public void The_dogs_chore_buys_the_feed_that_its_meal_lacks()
    {
        using var game = new GameDriver();
        StartAFullRunsVillage(game, save => save.State<Wallet>().Amounts[save.Library.Id("resources", "feed")] = 0);
        PlaysAndSends(game, "pet-dismiss");
    }

    // Random presses that leave the club leave the player no club to edit: the symbol's chore founds one first.
    [Fact]
    public void The_club_symbols_chore_founds_a_club_where_the_player_is_in_none()
    {
        using var game = new GameDriver();
        StartAFullRunsVillage(game, save =>
        {
            var club = save.Shared<GroupsStore>().Of(save.Id)!;
            var keep = save.Library.Part<GroupConfig>().NotificationMaxCount;
            save.Share(new MemberLeft(club.Id, save.Id, null, [.. club.MemberIds], save.Now, keep));
        });
        Assert.Equal(0, game.GroupId);
        PlaysAndSends(game, "group/emblem-unlock");
    }

    // The seekers' lodge remembers the find it was last sent for, and its window asks for a pick of its own all the
    // same: the chore picks one in the window whatever the lodge remembers (at seed 1 it waited for a lodge that its
    // window had not sent, 88 times).
    [Fact]
    public void The_lodges_chore_picks_a_find_though_the_lodge_remembers_one()
    {
        using var game = new GameDriver();
        StartAFullRunsVillage(game, save =>
            save.ObjectsNamed("seekers_lodge").Single().State<TargetExpedition>().Target = save.Library.Id(
                "resources",
                "berries"
            )
        );
        PlaysAndSends(game, "target-exploring-skip");
    }

    // The miller's sack comes a turn of the wheel, ten minutes, after the last: the chore waits for one due within it,
    // and stops at once where the mill counts down for longer, rather than moving the run's clock on by as much.
    [Theory]
    [InlineData(5 * 60, true)]
    [InlineData(24 * 3600, false)]
    public void The_millers_chore_waits_for_a_sack_no_longer_than_a_turn_of_the_wheel(int dueIn, bool fetched)
    {
        using var game = new GameDriver();
        StartAFullRunsVillage(game, save =>
        {
            save.State<EpisodeBook>().Runs[save.Library.Id("episodes", "mill_pond")] = new()
            {
                Status = Episodes.Finished,
                End = save.Now + dueIn,
            };
        });
        game.CloseWindows();
        var fetch = Chore("episode/generator-use");
        var began = game.Time.GetUtcNow();
        if (fetched)
            fetch(game);
        else
            Assert.Contains(
                "more than a turn of the wheel (600 s)",
                Assert.Throws<JourneyException>(() => fetch(game)).Message
            );
        game.Wait(seconds: 2);
        Assert.Equal(fetched, game.Commands.Contains("episode/generator-use"));
        Assert.True(game.Time.GetUtcNow() - began < TimeSpan.FromSeconds(fetched ? dueIn + 60 : 60));
    }

    // Random presses take the player out of the seeded club, into none or into another, or its members out of it:
    // the club's chores give to whatever request of another member the player's club has, and found a club of the
    // player's own at once where it has none to give to. A full run at seed 1 had the gift and the founding wait for
    // Hazel's request, and sent neither. Random presses switch the game to German too, where the founding's button
    // reads otherwise.
    [Theory]
    [InlineData("in no club", "group/create", "en-GB")]
    [InlineData("in no club", "group/create", "de-DE")]
    [InlineData("in another club", "group/create", "en-GB")]
    [InlineData("with Hazel gone", "group/resource-donate", "en-GB")]
    [InlineData("with Hazel gone", "group/create", "en-GB")]
    public void The_clubs_chores_do_without_Hazels_request(string where, string command, string language)
    {
        using var game = new GameDriver();
        game.Device.Language = language;
        StartAFullRunsVillage(game, save =>
        {
            var groups = save.Shared<GroupsStore>();
            var club = groups.Of(save.Id)!;
            var keep = save.Library.Part<GroupConfig>().NotificationMaxCount;
            var leaving =
                where == "with Hazel gone" ? Neighbourhood.AccountOf(save.Library, "neighbour_hazel") : save.Id;
            save.Share(new MemberLeft(club.Id, leaving, null, [.. club.MemberIds], save.Now, keep));
            if (where == "in another club")
            {
                var sunny = groups.All.Single(group => group.Name == "Sunny Meadow Club");
                save.Share(new MemberJoined(sunny.Id, save.Id, LocalServer.Groups.Rookie, save.Now, null, keep));
            }
        });
        PlaysAndSends(game, command);
        if (command == "group/create")
            Assert.Equal(GroupMemberRole.LEADER, game.GroupRole);
    }

    // The club's chat is no window, and random presses leave it open now and then, over its own button: the chat's
    // chores buy their stickers all the same (a full run at seed 1 found no chat button for the sticker).
    [Theory]
    [InlineData("group/sticker-unlock")]
    [InlineData("group/sticker-pack-unlock")]
    public void The_chats_chores_buy_with_the_chat_left_open(string command)
    {
        using var game = new GameDriver();
        StartAFullRunsVillage(game);
        game.CloseWindows();
        game.OpenChat();
        Chore(command)(game);
        game.Wait(seconds: 2);
        Assert.Contains(command, game.Commands);
    }

    // The mine's other chores prop it up, and so do random presses: the chore of its repair costs digs a standing mine
    // until it caves in (at seed 9173 it found the mine standing 108 times).
    [Fact]
    public void The_mines_repair_chore_digs_a_standing_mine_until_it_caves_in()
    {
        using var game = new GameDriver();
        StartAFullRunsVillage(game, save =>
            save.ObjectsNamed("old_mine").Single().State<WornExpedition>().TripsLeft = 2
        );
        PlaysAndSends(game, "iterated-exploring-generate-repair-costs");
    }

    // The followers who wait are turned away by random presses and by a chore of their own, and the one blocked waits
    // on the blacklist: the blacklist's chore lets her back first and blocks her again (a full run at seed 1 found no
    // follower to block 46 times).
    [Fact]
    public void The_blacklists_chore_blocks_a_follower_let_back_where_none_waits()
    {
        using var game = new GameDriver();
        StartAFullRunsVillage(game);
        var turnAway = Chore("social/follower-decline");
        for (var waiting = 0; waiting < 2; waiting++)
        {
            game.CloseWindows();
            turnAway(game);
            game.Wait(seconds: 2);
        }
        PlaysAndSends(game, "social/blacklist-add");
    }

    // Random presses leave the player in the woods or on a visit now and then, where the village's work is not: a chore
    // comes home first, by the map's own places or the visit's home button.
    [Fact]
    public void A_chore_comes_home_first_from_the_woods_and_from_a_visit()
    {
        using var game = new GameDriver();
        game.Start(Village.Showcase);
        var (home, woods) = (Place(game, "home"), Place(game, "woods"));
        game.Click(game.Object("woods_gate"));
        game.Click(game.Button("Go"));
        game.WaitUntil(() => woods.isActive && !game.User.locationHandler.isLocationLoading);
        game.WaitUntilLoaded();
        Breaker.ComeHome(game);
        Assert.True(home.isActive);
        Assert.Empty(game.OpenWindows());
        Assert.True(game.VisitFromTheStrip($"{game.User.neighboursHandler.followings.First(n => n.isFriend).id}"));
        Breaker.ComeHome(game);
        Assert.False(game.User.visitHandler.isVisiting);
        Assert.True(home.isActive);
    }

    static UserLocationModel Place(GameDriver game, string name) =>
        game.User.locationHandler.GetUserLocation(game.Id("locations", name))!;

    // Random presses spend the village's gems as they go: with too few left, a chore buys a chest of them in the shop
    // first, through its checkout, and with enough it buys none.
    [Fact]
    public void A_chore_buys_gems_in_the_shop_once_few_are_left()
    {
        using var game = new GameDriver();
        game.Start(Village.Showcase, save => save.State<Wallet>().Amounts[save.Library.Premium] = 5);
        Breaker.KeepGemsForAChore(game);
        Assert.Equal(655, game.Save.Amount("gems"));
        Assert.Equal(655, game.User.resourcesHandler.premiumResource.amount);
        Assert.Empty(game.OpenWindows());
        Breaker.KeepGemsForAChore(game);
        Assert.Equal(655, game.Save.Amount("gems"));
    }
}
