/*
 * Plays the caravan yard over the server's socket and checks both the answers and the save. Load
 * builds the parameters of each caravan-send, and the tests that play start a server of their own
 * on the "showcase" village; the first only reads the built content. A trip takes its calls in
 * order: caravan-send, Wait for the manual clock, trigger to bring the caravan back, and
 * object/use to collect. Refused compares the save file before and after, so each refusal here
 * also shows that nothing was paid or changed.
 */
namespace Furrowdale.LocalServer.Tests;

public class CaravanTests
{
    /// <summary>
    /// Amounts are given as positive numbers and sent as negative deltas, the wire's form for what
    /// is taken: (1, wheat, 5) becomes index 1 with delta -5. Nothing is checked here, so a test
    /// can also send loads that the server must refuse.
    /// </summary>
    static object Load(int yard, int point, params (int Index, int Resource, int Amount)[] slots) =>
        new
        {
            user_object_id = yard,
            point_id = point,
            slots = slots.Select(slot => new
            {
                index = slot.Index,
                cost = new { resource_id = slot.Resource, delta = -slot.Amount },
            }),
        };

    // An upgrade that takes time is shown as its construction state meanwhile: the caravan yard's two named none, and
    // the monkey run's village drew nothing for it and reported a missing picture at every launch until it was done.
    [Fact]
    public void Every_upgrade_that_takes_time_names_the_state_shown_while_it_is_built()
    {
        var built = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Find(), "server.json")))!;
        // A layer without a state puts null in the set, so the query below has to rule out a null
        // state itself before it looks the id up.
        var states = built["library"]!["object_layers"]!
            .AsArray()
            .Select(layer => (int?)layer!["state_id"])
            .ToHashSet();
        // An upgrade without a time compares as null > 0, which is false, so it is left out like
        // one of zero seconds. What remains either names no state or names one that no layer
        // draws, and is listed by alias and index so that a failure tells which upgrade it is.
        var unnamed =
            from type in built["library"]!["objects"]!.AsArray()
            from upgrade in type!["upgrades"]?.AsArray() ?? []
            where (int?)upgrade!["time"] > 0
            let state = (int?)upgrade!["construction_state_id"]
            where state is not { } id || !states.Contains(id)
            select $"{type["alias"]} {upgrade["index"]}";
        Assert.Empty(unnamed);
    }

    [Fact]
    public async Task A_trip_pays_what_the_window_shows_and_its_takings_wait_until_it_is_back()
    {
        await using var game = await TestClient.Start("showcase");
        var yard = game.ObjectId("caravan_yard");
        var (wheat, milk) = (game.Id("resources", "wheat"), game.Id("resources", "milk"));
        Caravan State() => game.Save.Objects[yard].State<Caravan>();

        // The start, a stop not yet open, a locked slot and a slot over its capacity are all refused.
        await game.Refused("caravan-send", Load(yard, 1, (1, wheat, 5)));
        await game.Refused("caravan-send", Load(yard, 3, (1, wheat, 5)));
        await game.Refused("caravan-send", Load(yard, 2, (3, wheat, 5)));
        // One unit over the 20 that fill a slot.
        await game.Refused("caravan-send", Load(yard, 2, (1, wheat, 21)));
        // Slot 1 is named twice with small amounts; the accepted send below puts the same two
        // goods in slots 1 and 2.
        await game.Refused("caravan-send", Load(yard, 2, (1, wheat, 5), (1, milk, 5)));

        // 20 wheat at 3 coins fill a slot: the whole rate, 60. 5 milk at 12: (1 - 5/20) * -0.5 + 1 = 0.625, 7 each.
        var answer = await game.Send("caravan-send", Load(yard, 2, (1, wheat, 20), (2, milk, 5)));
        var record = answer["objects"]![$"{yard}"]!["caravan"]!;
        // The answer holds the amount back while the caravan is away, although the save has it
        // already.
        Assert.Null(record["resource_amount"]);
        Assert.Equal(2, record["slots"]!.AsArray().Count);
        // Takings are settled at the send: 20 * 3 = 60 for the wheat, and 5 * 7 = 35 for the milk.
        // The milk's rate of 12 * 0.625 = 7.5 is cut to 7 for each unit before it is multiplied;
        // cutting only the total would give 37.
        Assert.Equal((60 + 35, 2 * 25), (State().Takings, State().Experience));
        await game.Refused("object/use", new { user_object_id = yard });

        game.Wait(seconds: 300);
        // The trigger is sent after the clock has moved, and its answer shows the trip over: the
        // amount is told, the slots are empty and no time is left.
        answer = await game.Send("trigger", new { id = yard, type = "object" });
        record = answer["objects"]![$"{yard}"]!["caravan"]!;
        Assert.Equal(95, (int)record["resource_amount"]!);
        Assert.Empty(record["slots"]!.AsArray());
        Assert.Null(record["time_left"]);

        // Read before the collect, since only object/use pays the coins out.
        var coins = game.Save.Amount("coins");
        await game.Send("object/use", new { user_object_id = yard });
        Assert.Equal(coins + 95, game.Save.Amount("coins"));
        // After the collect the yard holds no takings but is in its cooldown, and a send is
        // refused in that state.
        Assert.True(State() is { Cooldown: true, Takings: null });
        await game.Refused("caravan-send", Load(yard, 2, (1, wheat, 5)));
    }

    // A yard whose upgrade is under way is unfinished: it leaves for no stop and opens none until the upgrade is done.
    [Fact]
    public async Task A_yard_being_upgraded_is_not_sent_until_its_upgrade_is_done()
    {
        await using var game = await TestClient.Start("showcase");
        var (yard, wheat) = (game.ObjectId("caravan_yard"), game.Id("resources", "wheat"));
        // The end of the construction is written straight into the save, without a paid upgrade.
        // Change also reads the push that follows, so the next command reads its own answer and
        // not that push.
        await game.Change(player => player.Objects[yard].ConstructionEnd = player.Now + 60);

        // The whole message is compared, so a refusal for another reason, such as the load or the
        // stop, would fail the test.
        Assert.Equal("It is not finished yet.", await game.Refused("caravan-send", Load(yard, 2, (1, wheat, 5))));
        Assert.Equal(
            "It is not finished yet.",
            await game.Refused("caravan-point-unlock", new { user_object_id = yard, point_id = 3 })
        );

        // Exactly the 60 seconds set above: an end that is reached counts as done.
        game.Wait(seconds: 60);
        // The type is "upgrade" here, where a returning caravan is triggered with "object".
        await game.Send("trigger", new { id = yard, type = "upgrade" });
        await game.Send("caravan-send", Load(yard, 2, (1, wheat, 5)));
        Assert.Equal(2, game.Save.Objects[yard].State<Caravan>().Destination);
    }

    // A quest may ask for a caravan sent with certain goods: the send tells the goods it carries.
    [Fact]
    public async Task A_send_counts_for_a_quest_that_names_one_of_its_goods_and_not_for_one_that_names_others()
    {
        var content = Directory.CreateTempSubdirectory("furrowdale-content-").FullName;
        var built = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Find(), "server.json")))!;
        // Ids are looked up in the game's own content; they hold for the changed copy too, as only
        // the type and attributes of two conditions are rewritten.
        var library = new Library(ContentFolder.Find());
        var (milk, coal) = (library.Id("resources", "milk"), library.Id("resources", "coal"));
        // The load below carries milk and no coal, so one condition should count the send and the
        // other should not.
        var asks = new Dictionary<int, int>
        {
            [library.Id("quest_conditions", "village_pride_2")] = milk,
            [library.Id("quest_conditions", "village_pride_3")] = coal,
        };
        foreach (var condition in built["library"]!["quest_conditions"]!.AsArray())
            if (asks.TryGetValue((int)condition!["id"]!, out var resource))
            {
                condition["type"] = "caravan_send";
                // This replaces the condition's attributes as a whole, so nothing of its former
                // type is left in them.
                condition["attributes"] = new JsonObject { ["resource_ids"] = new JsonArray(resource) };
            }
        File.WriteAllText(Path.Combine(content, "server.json"), built.ToJsonString());
        // The rest of the content is linked beside the changed server.json, and both must be in
        // place before the server starts on the folder.
        Directory.CreateSymbolicLink(Path.Combine(content, "static"), Path.Combine(ContentFolder.Find(), "static"));

        await using var game = await TestClient.Start("showcase", content: content);
        var yard = game.ObjectId("caravan_yard");
        await game.Send("caravan-send", Load(yard, 2, (1, game.Id("resources", "wheat"), 5), (2, milk, 5)));
        // Progress counts sends and not units: five milk make 1. Wheat in the same load does no
        // harm, as one matching good is enough.
        Assert.Equal(
            (1, 0),
            (
                game.Save.OpenCondition(library.Id("quest_conditions", "village_pride_2")).Progress,
                game.Save.OpenCondition(library.Id("quest_conditions", "village_pride_3")).Progress
            )
        );
    }

    [Fact]
    public async Task Only_the_next_stop_opens_and_only_at_its_level()
    {
        await using var game = await TestClient.Start("showcase");
        var yard = game.ObjectId("caravan_yard");
        // Stop 4 is refused while stop 3 is still closed.
        await game.Refused("caravan-point-unlock", new { user_object_id = yard, point_id = 4 });
        var coins = game.Save.Amount("coins");
        await game.Send("caravan-point-unlock", new { user_object_id = yard, point_id = 3 });
        Assert.Equal(coins - 300, game.Save.Amount("coins"));
        await game.Refused("caravan-point-unlock", new { user_object_id = yard, point_id = 3 });

        // With stop 3 open, stop 4 is the next in order, so it is the lowered level that must
        // refuse it. The experience is emptied too, so that it does not stay at a higher level's
        // amount.
        await game.Change(player =>
        {
            player.State<Wallet>().Amounts[player.Library.Experience] = 0;
            player.User.Level = 11;
        });
        await game.Refused("caravan-point-unlock", new { user_object_id = yard, point_id = 4 });
        Assert.Equal([1, 2, 3], game.Save.Objects[yard].State<Caravan>().Points);
    }
}
