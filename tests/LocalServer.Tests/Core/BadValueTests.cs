/*
 * Sends the test server commands and web requests that parse well but carry impossible values, and
 * checks that nothing comes of them. Game commands go through a table whose failures are gathered
 * and reported together, while the web requests are checked against the text of the save file. The
 * remaining tests take single rules further: strange login fields, a research already running in
 * another hall, and information windows for unknown kinds of object. Each test starts a game of
 * its own, so no change in one reaches another.
 */
namespace Furrowdale.LocalServer.Tests;

/// <summary>Well-formed commands with values that make no sense: each is refused, and the save stays as it was.</summary>
public class BadValueTests
{
    [Fact]
    public async Task Every_family_refuses_bad_values_and_keeps_the_save()
    {
        await using var game = await TestClient.Start("showcase");
        var save = game.Save;
        // First throws when the showcase village owns no object of the type, so a missing sample
        // ends the test here instead of putting a meaningless id in the table.
        int Of(string type) => save.Objects.Values.First(owned => save.TypeOf(owned).Type == type).Id;
        // KindOf may give null for a villager, and such a villager is passed over.
        int Kind(string type) => save.Villagers.Values.First(one => save.KindOf(one)?.Type == type).Id;
        // These ids all belong to things the village really has. In a row that gives one to the
        // wrong command, such as planting a crop on the town hall, the refusal must therefore come
        // from the kind of thing and not from an unknown id.
        var (plot, board, hall, dwelling) = (Of("plot"), Of("orderboard"), Of("town_hall"), Of("dwelling"));
        var (decoration, queue, avatar, pet) = (
            Of("custom_decoration"),
            Of("queue_factory"),
            Kind("avatar"),
            Kind("pet")
        );
        // Coins are a real resource, used below where another sort is needed: as fertilizer, as a
        // loot box, as something to restore.
        var coins = game.Id("resources", "coins");
        var seed = game.Id("wares", "crop_wheat");

        (string Command, object Params)[] table =
        [
            // Objects: ids of nothing or of the wrong kind, counts and places out of range.
            ("object/use", new { user_object_id = 0 }),
            ("object/use", new { user_object_id = hall, count = 0 }),
            ("object/use", new { user_object_id = hall, count = -1 }),
            (
                "object/move",
                new
                {
                    user_object_id = hall,
                    x = -5,
                    y = 3,
                }
            ),
            (
                "object/move",
                new
                {
                    user_object_id = hall,
                    x = int.MaxValue,
                    y = int.MaxValue,
                }
            ),
            (
                "object/build",
                new
                {
                    ware_id = seed,
                    x = 10,
                    y = 10,
                }
            ),
            (
                "object/build",
                new
                {
                    ware_id = -1,
                    x = 10,
                    y = 10,
                }
            ),
            ("object/remove", new { user_object_id = avatar }),
            (
                "object/restore",
                new
                {
                    resource_id = coins,
                    x = 10,
                    y = 10,
                }
            ),
            ("object/upgrade", new { user_object_id = 1_000_000 }),
            ("crop-plant", new { user_object_id = hall, ware_id = seed }),
            ("crop-plant", new { user_object_id = plot, ware_id = game.Id("wares", "bench") }),
            ("fertilize", new { user_object_id = plot, fertilizer_resource_id = coins }),
            ("open-information-window", new { object_id = -7 }),
            // Resources.
            ("resource-buy", new { resource_id = game.Id("resources", "wood"), amount = 0 }),
            ("resource-buy", new { resource_id = game.Id("resources", "wood"), amount = -50 }),
            ("resource-buy", new { resource_id = game.Id("resources", "wood"), amount = int.MaxValue }),
            ("energize", new { resource_id = coins, count = 1 }),
            ("loot-box-open", new { resource_id = coins }),
            ("inbox-resource-accept", new { inbox_resource_ids = new[] { "nothing" } }),
            ("ware-resource-buy", new { ware_id = seed }),
            // Slots and indexes.
            ("orderboard-complete", new { user_object_id = board, slot_index = -1 }),
            ("orderboard-cancel", new { user_object_id = board, slot_index = 99 }),
            ("orderboard-skip", new { user_object_id = plot, slot_index = 0 }),
            ("queue-factory/cancel", new { user_object_id = queue, slot = -1 }),
            ("queue-factory/take-result", new { user_object_id = queue, slot = int.MaxValue }),
            ("queue-factory/start", new { user_object_id = queue, plan_id = 0 }),
            ("decoration/state-unlock", new { user_object_id = decoration, index = -1 }),
            ("decoration/layer-change", new { user_object_id = hall, index = 0 }),
            ("order-set-order-complete", new { user_object_id = hall, order_index = 0 }),
            // Characters.
            ("character/settle", new { object_id = hall, character_id = avatar }),
            ("character/settle", new { object_id = dwelling, character_id = pet }),
            ("character/set-name", new { user_character_id = avatar, name = new string('a', 5000) }),
            ("character/unlock-outfit", new { character_id = 0, outfit_id = 0 }),
            ("character/hire", new { character_id = Kind("avatar"), hiring_time = -1 }),
            ("pet-supply", new { character_id = avatar }),
            ("pet-modifier-reward-get", new { character_id = pet, modifier_index = -1 }),
            ("avatar-icon/set-avatar-icon", new { icon_id = -3 }),
            // Quests, areas and travel.
            ("quest-get-rewards", new { quest_id = 0 }),
            (
                "resource-give",
                new
                {
                    condition_id = 0,
                    resource_id = coins,
                    amount = -100,
                }
            ),
            ("quest-choose-option", new { condition_id = -1, option_index = 0 }),
            ("area-build", new { area_id = 999_999 }),
            ("area-unlock", new { user_object_id = hall }),
            ("location-change", new { location_id = -1 }),
            ("spawned-objects-place", new { spawn_objects = new[] { new { x = 5, y = 5 } } }),
            // Fields of the wrong form.
            ("user/set-settings", new { settings = 5 }),
            ("user/set-settings", new { settings = new[] { 1, 2 } }),
            ("character/set-avatar-title", new { title = new[] { "title" } }),
            ("inbox-resource-accept", new { inbox_resource_ids = "all" }),
            ("stock-destroyer/activate", new { user_object_id = hall, stock_ids = new { all = 1 } }),
        ];
        // Failures are gathered instead of thrown at once, so one run names each command that let
        // a bad value through.
        List<string> holes = [];
        foreach (var (command, parameters) in table)
        {
            // Refused throws when the command is accepted or the save differs afterwards, and that
            // becomes a line of the report. A cancellation is let through, because it says nothing
            // about the command and should end the test.
            try
            {
                await game.Refused(command, parameters);
            }
            catch (Exception failure) when (failure is not OperationCanceledException)
            {
                holes.Add($"{command} {Json.From(parameters)?.ToJsonString()}: accepted or changed the save");
            }
            // A command can be refused and still have raised an exception inside the server. Those
            // exceptions count as holes too: a bad value must be turned down by a rule, not by a
            // crash.
            holes.AddRange(game.Faults.Select(fault => $"{command}: {fault.GetType().Name} {fault.Message}"));
            // The list is emptied after each command, or the next one would be blamed for the same
            // fault. AddRange has already run through the Select by now, so nothing is lost.
            game.Faults.Clear();
        }
        Assert.True(holes is [], string.Join("\n", holes));
    }

    /// <summary>
    /// These requests carry form fields instead of a command's parameters, and a refusal shows as
    /// an "error" key in the answer.
    /// </summary>
    [Fact]
    public async Task The_http_requests_refuse_bad_values_and_keep_the_save()
    {
        await using var game = await TestClient.Start("showcase");
        // The text is taken before the first request and compared once after the last, so a
        // difference shows that some request wrote to the save but not which one.
        var before = File.ReadAllText(game.SavePath);
        (string, string)[][] table =
        [
            [("path", "user/rate-app"), ("rate", "great")],
            [("path", "user/rate-app"), ("rate", "good"), ("level", "high")],
            [("path", "store/simulate-purchase"), ("storeId", "nothing")],
            [("path", "user/apply_gift_code"), ("code", "   ")],
            [("path", "user/switch-world"), ("deviceId", "desk"), ("switchToId", "-1")],
            [("path", "user/switch-world"), ("deviceId", "elsewhere"), ("switchToId", "1")],
        ];
        foreach (var fields in table)
        {
            // The first pair of a row holds the path and the rest are the fields to send: the
            // first row posts rate=great to user/rate-app.
            var answer = await game.Post(fields[0].Item2, fields[1..]);
            Assert.True(answer["error"] is not null, $"{fields[0].Item2} {answer.ToJsonString()}");
        }
        Assert.Equal(before, File.ReadAllText(game.SavePath));
    }

    [Theory]
    [InlineData("deviceId", "an endless device")]
    [InlineData("authType", "an endless sign-in")]
    [InlineData("language", "a language of any length")]
    [InlineData("language", "<en>")]
    public async Task A_login_with_a_strange_field_is_refused_and_founds_nothing(string field, string value)
    {
        await using var game = await TestClient.Start();
        // Both are noted before the login: the number of save files shows whether a new player was
        // founded, and the language whether the present player was altered.
        var (saves, language) = (Directory.GetFiles(game.Folder, "save-*").Length, game.Save.User.Language);
        // A value that starts with "<" is sent as it stands. Others lose their spaces and are
        // repeated 100 times, so "an endless device" becomes 15 letters times 100, a text of 1500
        // characters.
        var text = value.StartsWith('<') ? value : string.Concat(Enumerable.Repeat(value.Replace(" ", ""), 100));
        (string, string)[] fields =
            field == "deviceId" ? [("deviceId", text)] : [("deviceId", "desk"), ("authToken", "t"), (field, text)];

        // The deviceId row sends that field alone; the others send the strange field along with a
        // device and a token.
        var answer = await game.Post("login", fields);

        Assert.NotNull(answer["error"]);
        Assert.Equal(saves, Directory.GetFiles(game.Folder, "save-*").Length);
        Assert.Equal(language, game.Save.User.Language);
    }

    [Fact]
    public async Task A_research_under_way_cannot_be_started_again_in_another_hall()
    {
        await using var game = await TestClient.Start("showcase");
        var first = game.ObjectId("study_hall");
        await game.Change(player =>
        {
            // The second hall is put straight into the save at the first one's location, without a
            // build command. Its upgrade index is then set to the built one, so that it counts as
            // finished and cannot be refused as a building site.
            var copy = player.AddObject(player.Objects[first].ObjectId, player.User.LocationId, 0, 0);
            copy.UpgradeIndex = player.BuiltIndex(copy);
        });
        var second = game.Save.ObjectsNamed("study_hall").Single(hall => hall.Id != first).Id;
        // Picks one villager with a home after passing over the given number. Skipping 0 and then
        // 1 gives the two starts different workers, so the second cannot fail merely because its
        // worker is busy.
        int[] Workers(int skip) =>
            [.. game.Save.Villagers.Values.Where(one => one.HomeId != null).Skip(skip).Take(1).Select(one => one.Id)];
        object Start(int hall, int skip) =>
            new
            {
                user_object_id = hall,
                research_id = game.Id("research", "cider_pressing"),
                worker_ids = Workers(skip),
            };

        await game.Send("research/start", Start(first, 0));
        // The words of the refusal are checked as well, since a refusal for any other reason would
        // prove nothing about the running research.
        Assert.Contains("under way", await game.Refused("research/start", Start(second, 1)));
    }

    [Fact]
    public async Task An_information_window_counts_only_for_a_kind_of_object_that_exists()
    {
        await using var game = await TestClient.Start("showcase");
        // The id is that of a kind of object, not of one the player owns. An unknown kind is
        // refused, while the fountain's id from the content is accepted.
        await game.Refused("open-information-window", new { object_id = 987_654 });
        await game.Send("open-information-window", new { object_id = game.Id("objects", "fountain") });
    }
}
