namespace Furrowdale.LocalServer.Tests;

public class UncheckedSaveTests
{
    // The game runs its server with the answer check off, and then a save is written with its parts as the snapshot
    // after the change wrote them, which nothing checks; the tests run it with the check on, which writes each part
    // afresh to compare. A play of two players over things, villagers, research, gifts, a visit and a club must store
    // what it stores with every record and part described afresh, byte for byte, both ways: after every step and
    // once the server has stopped, with the same answers and pushes.
    [Fact]
    public async Task A_play_with_the_answer_check_off_stores_what_describing_every_save_afresh_stores()
    {
        var asPlayed = await Play(checksAnswers: false, keepsRecords: true);
        var afresh = await Play(checksAnswers: false, keepsRecords: false);
        Alike(afresh, asPlayed);
        Alike(afresh, await Play(checksAnswers: true, keepsRecords: true));
    }

    static void Alike(List<(string What, string Text)> expected, List<(string What, string Text)> actual)
    {
        Assert.Equal(expected.Select(seen => seen.What), actual.Select(seen => seen.What));
        foreach (var (ours, theirs) in actual.Zip(expected))
            Assert.True(ours.Text == theirs.Text, Difference(ours.What, ours.Text, theirs.Text));
    }

    static string Difference(string what, string ours, string theirs)
    {
        var at = ours.Zip(theirs).TakeWhile(pair => pair.First == pair.Second).Count();
        string Near(string text) => text[Math.Max(0, at - 120)..Math.Min(text.Length, at + 120)];
        return $"{what} differs at {at}: …{Near(ours)}…, afresh …{Near(theirs)}…";
    }

    static async Task<List<(string What, string Text)>> Play(bool checksAnswers, bool keepsRecords)
    {
        await using var game = await TestClient.Start("showcase");
        await game.Restart(options: options => options with { ChecksAnswers = checksAnswers });
        game.Server.Realm.KeepsRecords = keepsRecords;
        await using var other = await game.Join("phone");
        var clients = new[] { game, other };
        var seen = new List<(string, string)>();
        var step = 0;
        var shared = Path.Combine(game.Folder, "shared.json");

        // What every client was sent since, read up to the answer of a request that changes nothing, which comes
        // after every push that the step made; then both saves and the store as they are on disk.
        async Task Settled()
        {
            foreach (var client in clients)
            {
                await client.Write("user/save-progress");
                while (await client.ReadText() is var text && !text.Contains("\"token\":\"user/save-progress\""))
                    seen.Add(($"{step} pushed to {client.Device}", text));
            }
            foreach (var client in clients)
                seen.Add(($"{step} {client.Device}'s save", File.ReadAllText(client.SavePath)));
            seen.Add(($"{step} shared.json", File.Exists(shared) ? File.ReadAllText(shared) : ""));
        }

        async Task Send(TestClient client, string command, object? parameters = null)
        {
            await client.Write(command, parameters);
            var answer = await client.ReadText();
            Assert.DoesNotContain("\"error\"", answer);
            seen.Add(($"{++step} {client.Device} {command}", answer));
            await Settled();
        }

        async Task Post(TestClient client, string path, params (string, string)[] fields)
        {
            var answer = await client.Post(path, fields);
            Assert.Null(answer["error"]);
            seen.Add(($"{++step} {client.Device} {path}", answer.ToJsonString()));
            await Settled();
        }

        var shop = await StoredPlays.BuildAShopAndPlantWheat(game, (client, command, parameters) =>
            Send(client, command, parameters)
        );
        await Send(
            game,
            "object/move",
            new
            {
                user_object_id = shop,
                x = 70,
                y = 124,
            }
        );
        var villagers = game.Save.Villagers.Values;
        var hazel = villagers.Single(one => one.Name == "Hazel").Id;
        await Send(game, "character/wish-generate", new { user_character_id = hazel });
        var study = new
        {
            user_object_id = game.ObjectId("study_hall"),
            research_id = game.Id("research", "cider_pressing"),
            worker_ids = villagers.Where(one => one.HomeId != null).Take(1).Select(one => one.Id).ToArray(),
        };
        await Send(game, "research/start", study);
        game.Wait(60);
        await Send(game, "object/use", new { user_object_id = study.user_object_id });

        var birches = game.Id("areas", "birch_wood");
        var worker = game.Save.FreeWorkers(game.Save.User.LocationId).First().Id;
        await Send(game, "area-build", new { area_id = birches, worker_ids = new[] { worker } });
        await Send(game, "area-build-skip", new { area_id = birches });
        var cart = game.Save.ObjectsNamed("hand_cart").First();
        await Send(game, "object/store", new { user_object_id = cart.Id });
        var stored = game.Id("resources", "stored_hand_cart");
        await Send(
            game,
            "object/restore",
            new
            {
                resource_id = stored,
                x = (double)cart.X,
                y = (double)cart.Y,
            }
        );
        await Send(game, "character/buy", new { character_id = game.Id("characters", "gardener") });

        await Send(game, "social/follow", new { user_id = other.Account });
        await Send(other, "social/follow", new { user_id = game.Account });
        var wheat = game.Id("resources", "wheat");
        await Send(other, "social/gift-send", new { user_ids = new[] { game.Account }, resource_id = wheat });
        await Send(game, "social/gift-accept", new { user_ids = new[] { other.Account } });
        await Send(game, "social/favourite-add", new { user_id = other.Account });
        await Send(other, "social/visit", new { user_id = game.Account, location_id = game.Id("locations", "home") });

        // The player's club takes the other in by an invitation; they talk, give to a request and the other leaves to
        // found a club of their own.
        var club = $"{game.Save.Shared<GroupsStore>().Of(game.Account)!.Id}";
        await Post(game, "group/send-invite", ("user_ids", $"{other.Account}"));
        await Post(other, "group/join", ("group_id", club), ("invite", "1"));
        await Post(other, "group/send-message", ("message", "Hello, growers!"), ("type", "message"));
        var asked = game.Save.Shared<GroupsStore>().Of(game.Account)!.ResourceRequests.First();
        await Send(other, "group/resource-donate", new { id = asked.Id });
        await Post(other, "group/leave", ("group_id", club));
        await Send(other, "group/create", GroupTests.Club(other));
        game.Wait(60);
        await Send(game, "user/get-fullscreen");

        // And as the files stand once the server has stopped.
        await game.Restart(enter: false);
        foreach (var file in Directory.GetFiles(game.Folder, "*.json").Order())
            if (Path.GetFileName(file) is var name && (name.StartsWith("save-") || name == "shared.json"))
                seen.Add(($"stopped: {name}", File.ReadAllText(file)));
        return seen;
    }
}
