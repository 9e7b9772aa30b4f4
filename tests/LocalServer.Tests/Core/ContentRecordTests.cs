/*
 * Checks how the content is read into typed records, mostly by spoiling a copy of the built
 * server.json and opening it with Library. One table of faults pairs each edit with the parts of
 * the error message that must name its place. Other tests cover keys that no record declares, the
 * start of the whole server, and keys that may be left out. The last concern is the note kept in a
 * data folder, which lets a later start on the same content put off reading records until they are
 * asked for.
 */
namespace Furrowdale.LocalServer.Tests;

/// <summary>The typed records of the content: a key that a record must have, missing or misspelt, stops the start.</summary>
public class ContentRecordTests
{
    /// <summary>A copy of the built content, changed by the edit, in a folder of its own.</summary>
    static string Changed(Action<JsonNode> edit)
    {
        var content = Directory.CreateTempSubdirectory("furrowdale-content-").FullName;
        // The file is parsed afresh on each call, so an edit made for one case cannot leak into
        // another.
        var built = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Find(), "server.json")))!;
        edit(built);
        File.WriteAllText(Path.Combine(content, "server.json"), built.ToJsonString());
        // The static folder is only linked, because the edits touch nothing but server.json.
        Directory.CreateSymbolicLink(Path.Combine(content, "static"), Path.Combine(ContentFolder.Find(), "static"));
        return content;
    }

    /// <summary>
    /// Finds an object's record by its name: the names section gives the id, and the library's list
    /// is searched for that id. Single throws if the id is missing or there twice. The result is a
    /// live part of the tree, so changing it changes the content that Changed writes out.
    /// </summary>
    static JsonObject Object(JsonNode built, string name)
    {
        var id = (int)built["names"]!["objects"]![name]!;
        return built["library"]!["objects"]!.AsArray().Single(type => (int)type!["id"]! == id)!.AsObject();
    }

    /// <summary>
    /// Does the same for any table that has its names listed, such as plans or season_levels.
    /// </summary>
    static JsonObject Record(JsonNode built, string table, string name)
    {
        var id = (int)built["names"]![table]![name]!;
        return built["library"]![table]!.AsArray().Single(record => (int)record!["id"]! == id)!.AsObject();
    }

    static JsonObject FirstChain(JsonNode built) =>
        Object(built, "village_map")["attributes"]!["quest_phases"]![0]!["quest_chains"]![0]!.AsObject();

    /// <summary>
    /// Moves a value to another key, which imitates a misspelling: the right key is gone and an
    /// unknown one stands in its place. The value must be removed before it is set again, because a
    /// JsonNode can have only one parent and assigning it while still attached throws.
    /// </summary>
    static void Rename(JsonObject record, string key, string to)
    {
        var value = record[key];
        record.Remove(key);
        record[to] = value;
    }

    /// <summary>
    /// Each row holds a description for the failure report, the edit that spoils the content, and
    /// fragments that must all be in the error. The fragments name the record or section and then
    /// the path inside it, with list positions counted from 0: upgrades[0].upgrade_attributes is
    /// the first upgrade step. A new row must make just one fault, or the message may be about
    /// another.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string[]> Faults =>
        new()
        {
            {
                "a key misspelt deep in a record",
                built => Rename(FirstChain(built), "start_quest_id", "start_quest"),
                [
                    "objects record",
                    "(\"village_map\")",
                    "\"start_quest_id\" is missing in attributes.quest_phases[0].quest_chains[0]",
                ]
            },
            {
                "a required key of the server's part",
                built => Object(built, "harvest_shrine")["server"]!.AsObject().Remove("max_quests"),
                ["(\"harvest_shrine\")", "the key \"max_quests\" is missing in server"]
            },
            {
                "a record without the server's part at all",
                built => Object(built, "quest_hall").Remove("server"),
                ["(\"quest_hall\")", "the key \"bonus\" is missing in server"]
            },
            {
                "a value of another kind",
                built => FirstChain(built)["index"] = "first",
                ["(\"village_map\")", "attributes.quest_phases[0].quest_chains[0].index"]
            },
            {
                "a key of the server's own section",
                built => built["server"]!["orders"]!.AsObject().Remove("pay_rate"),
                ["The content's server cannot", "the key \"pay_rate\" is missing in orders"]
            },
            {
                "a part of the server's section that may be left out, but not in part",
                built => built["server"]!["daily_task"]!.AsObject().Remove("days"),
                ["The content's server cannot", "the key \"days\" is missing in daily_task"]
            },
            {
                "a part of the library's config",
                built =>
                    built["library"]!["config"]!["user_group"]!["request_resource"]![0]!
                        .AsObject()
                        .Remove("help_count"),
                ["The content's library.config", "\"help_count\" is missing in user_group.request_resource[0]"]
            },
            {
                "an upgrade step of an object",
                built =>
                    Object(built, "orderboard")["upgrades"]![0]!["upgrade_attributes"]!.AsObject().Remove("slot_count"),
                ["(\"orderboard\")", "the key \"slot_count\" is missing in upgrades[0].upgrade_attributes"]
            },
            {
                "a ware's tiers",
                built => built["library"]!["wares"]![0]!.AsObject().Remove("level_limits"),
                ["wares record", "the key \"level_limits\" is missing"]
            },
            {
                "a plan's misspelt key",
                built => Rename(Record(built, "plans", "flour"), "ingredients", "ingredient"),
                ["plans record", "(\"flour\")", "the key \"ingredients\" is missing"]
            },
            {
                "a quest",
                built => built["library"]!["quests"]![0]!.AsObject().Remove("type"),
                ["quests record", "the key \"type\" is missing"]
            },
            {
                "an option of a quest's condition",
                built =>
                    Record(built, "quest_conditions", "laying_the_table_1")["attributes"]!["options"]![0]!
                        .AsObject()
                        .Remove("index"),
                [
                    "quest_conditions record",
                    "(\"laying_the_table_1\")",
                    "the key \"index\" is missing in attributes.options[0]",
                ]
            },
            {
                "what a condition names, of another kind",
                built => Record(built, "quest_conditions", "the_woods_1")["attributes"]!["location_id"] = "the woods",
                ["(\"the_woods_1\")", "attributes.location_id"]
            },
            {
                "a level of a season",
                built => Record(built, "season_levels", "harvest_2").Remove("points"),
                ["season_levels record", "(\"harvest_2\")", "the key \"points\" is missing"]
            },
            {
                "a gift of a map by name",
                built => built["server"]!["inbox"]!["harvest_hamper"]!.AsObject().Remove("resources"),
                ["The content's server cannot", "the key \"resources\" is missing in inbox.harvest_hamper"]
            },
            {
                "a set of a list by name",
                built => built["library"]!["random_sets"]![0]!["choices"]![0]!.AsObject().Remove("chance"),
                ["The content's library cannot", "the key \"chance\" is missing in random_sets[0].choices[0]"]
            },
            {
                "an object of a start village, in a map by name at the top of the content",
                built => built["villages"]!["showcase"]!["objects"]![2]!.AsObject().Remove("x"),
                ["The content cannot", "the key \"x\" is missing in villages.showcase.objects[2]"]
            },
            {
                "a misspelt key of a start village's server part",
                built =>
                    Rename(
                        built["villages"]!["neighbour_hazel"]!["server"]!["contests"]![1]!.AsObject(),
                        "contest_id",
                        "contest"
                    ),
                [
                    "The content cannot",
                    "the key \"contest_id\" is missing in villages.neighbour_hazel.server.contests[1]",
                ]
            },
            {
                "a resource misspelt among the keys of a map by name",
                built => Rename(built["server"]!["social"]!["gift_amounts"]!.AsObject(), "wheat", "wheet"),
                [
                    "The content's server cannot",
                    "the key \"gift_amounts\" names \"wheet\" in social, which is none of the content's resources",
                ]
            },
            {
                "a ware misspelt in a start village's server part",
                built =>
                    built["villages"]!["showcase"]!["server"]!["neighbours"]!["inbox_objects"]![1]!["ware"] =
                        "social_bramble_",
                [
                    "The content cannot",
                    "\"ware\" names \"social_bramble_\"",
                    "in villages.showcase.server.neighbours.inbox_objects[1]",
                ]
            },
            {
                "a quest misspelt in a list of a news post's button",
                built =>
                    built["server"]!["news"]!["posts"]!
                        .AsArray()
                        .Select(post => post!["show_button_config"])
                        .First(button => button?["quests"] is JsonArray)!["quests"]!
                        .AsArray()
                        .Add("no_such_quest"),
                [
                    "The content's server cannot",
                    "\"quests\" names \"no_such_quest\" in news.posts[",
                    "].show_button_config, which is none of the content's quests",
                ]
            },
            {
                "a required key that a feature declares in its part of a start village",
                built => built["villages"]!["showcase"]!.AsObject().Remove("characters"),
                ["The content cannot", "the key \"characters\" is missing in villages.showcase"]
            },
        };

    [Theory, MemberData(nameof(Faults))]
    public void A_record_that_lacks_a_key_it_must_have_stops_the_reading_with_its_place(
        string fault,
        Action<JsonNode> edit,
        string[] named
    )
    {
        var content = Changed(edit);

        // Making the Library must be enough to raise the error. No record is asked for here, so a
        // fault in a seldom used record still shows at the start and not in the middle of play.
        var error = Assert.Throws<InvalidDataException>(() => new Library(content));

        // All fragments must be there, not just one: a message that names the key but not its
        // place would fail.
        Assert.True(named.All(error.Message.Contains), $"{fault}: {error.Message}");
    }

    /// <summary>The client's keys are checked by the client's own reading of the sample content; these, here.</summary>
    [Fact]
    public void Every_key_that_only_the_server_reads_is_declared_by_a_typed_record()
    {
        var built = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Find(), "server.json")))!;
        // The unspoilt content must give an empty list first, so that whatever is reported below
        // comes from the four changes.
        Assert.Empty(ServerKeys.Unread(built));

        // Three keys are renamed and one is added. Each must be reported under its new name, since
        // that is the one no typed record declares; the lost old names are not Unread's concern.
        Rename(Object(built, "quest_hall")["server"]!.AsObject(), "bonus_randoms", "bonus_random");
        Rename(built["server"]!["orders"]!.AsObject(), "pay_rate", "pay_rates");
        Rename(built["villages"]!["showcase"]!["objects"]![2]!.AsObject(), "x", "X");
        // An empty list under an unknown key still has to be reported.
        built["villages"]!["showcase"]!["server"]!["wish_list"] = new JsonArray();

        // The result is sorted before it is compared, so the test does not depend on the order in
        // which Unread walks the content.
        Assert.Equal(
            [
                "objects.quest_hall.server.bonus_random",
                "server.orders.pay_rates",
                "villages.showcase.objects[2].X",
                "villages.showcase.server.wish_list",
            ],
            ServerKeys.Unread(built).Order()
        );
    }

    /// <summary>
    /// Takes the same fault through the server's own start, to show that the error reaches the
    /// caller as it is. ThrowsAsync accepts only the exact exception type, so wrapping it in
    /// another would fail here.
    /// </summary>
    [Fact]
    public async Task The_server_does_not_start_on_such_content()
    {
        var content = Changed(built => Rename(FirstChain(built), "start_quest_id", "start_quest"));
        var folder = Directory.CreateTempSubdirectory("furrowdale-").FullName;

        var error = await Assert.ThrowsAsync<InvalidDataException>(() =>
            GameServer.Start(new() { DataFolder = folder, ContentFolder = content })
        );

        Assert.Contains("\"start_quest_id\" is missing", error.Message);
    }

    [Fact]
    public void Records_read_whole_by_a_start_are_read_as_asked_for_by_the_next_start_of_the_same_content_only()
    {
        var content = Changed(_ => { });
        var folder = Directory.CreateTempSubdirectory("furrowdale-").FullName;

        // The folder holds no note yet, so this first Library reads the records whole and leaves
        // the note behind.
        Assert.True(new Library(content, readBefore: folder).HasRead(typeof(QuestSetRecord)));
        var again = new Library(content, readBefore: folder);
        // With a matching note the second Library starts without reading this type. Asking for it
        // on the next line reads it, and HasRead changes to true.
        Assert.False(again.HasRead(typeof(QuestSetRecord)));
        Assert.NotNull(again.Records<QuestSetRecord>().Find(again.Id("objects", "quest_hall")));
        Assert.True(again.HasRead(typeof(QuestSetRecord)));

        var spoilt = Changed(built => Rename(FirstChain(built), "start_quest_id", "start_quest"));
        // The spoilt file takes the place of the good one in the same content folder, while the
        // note stays. The error proves that the note is tied to what the content holds and not to
        // its path; otherwise the fault would go unseen until the record was asked for.
        File.Copy(Path.Combine(spoilt, "server.json"), Path.Combine(content, "server.json"), overwrite: true);
        var error = Assert.Throws<InvalidDataException>(() => new Library(content, readBefore: folder));
        Assert.Contains("\"start_quest_id\" is missing", error.Message);
    }

    // The note of another build of the server, of other content, or a spoilt one, is no note: the records are read
    // whole again, and the note is made anew.
    [Theory]
    [InlineData("another build")]
    [InlineData("other content")]
    [InlineData("cut")]
    [InlineData("empty")]
    public void A_note_of_another_build_or_other_content_or_a_spoilt_one_has_the_records_read_whole(string note)
    {
        var content = Changed(_ => { });
        var folder = Directory.CreateTempSubdirectory("furrowdale-").FullName;
        // This Library is made only for the note that it writes.
        _ = new Library(content, readBefore: folder);
        var path = Path.Combine(folder, Library.RecordsReadNote);
        var read = File.ReadAllText(path);
        // The note is two words with a space between: a hash of the content, then a mark of the
        // server's build.
        var (hash, build) = (read.Split(' ')[0], read.Split(' ')[1]);
        // Each case spoils one thing. The first two replace one word and keep the other right, so
        // both must be compared; the third drops the last character and the last leaves an empty
        // file.
        File.WriteAllText(
            path,
            note switch
            {
                "another build" => $"{hash} {Guid.NewGuid()}",
                "other content" => $"{new string('0', hash.Length)} {build}",
                "cut" => read[..^1],
                _ => "",
            }
        );

        Assert.True(new Library(content, readBefore: folder).HasRead(typeof(QuestSetRecord)));
        // The note must come out exactly as it was, which also shows that the same content and
        // build give the same text each time.
        Assert.Equal(read, File.ReadAllText(path));
    }

    [Fact]
    public void Keys_and_parts_that_may_be_absent_read_as_declared_and_upgrades_change_attributes_from_their_step()
    {
        var content = Changed(built =>
        {
            // Leaves out, one after another, a list in a record, a whole part of the server's
            // section and a list in an object's server part. All three may be absent, unlike the
            // keys in the table of faults.
            FirstChain(built).Remove("rewards");
            built["server"]!.AsObject().Remove("daily_task");
            var hall = Object(built, "quest_hall");
            hall["server"]!.AsObject().Remove("bonus_randoms");
            // The hall gets a single upgrade step with index 2, so that the attributes before and
            // from that step can be told apart.
            hall["upgrades"] = JsonNode.Parse(
                """[{ "type": "upgrade", "index": 2, "upgrade_attributes": { "time": 60, "cooldown": 5, "min_quests": 1, "max_quests": 1 } }]"""
            );
        });
        var library = new Library(content);
        var (map, hall) = (library.Id("objects", "village_map"), library.Id("objects", "quest_hall"));

        // A list that is left out reads as empty, not as null, so its users need no check.
        Assert.Empty(library.Records<QuestMapRecord>().Get(map).QuestPhases[0].QuestChains[0].Rewards);
        Assert.Empty(library.Records<QuestSetRules>().Get(hall).BonusRandoms);
        // Step 1 lies before the upgrade and keeps the time of 900 from the hall's own attributes.
        // Step 2 reaches it and takes the 60 set above.
        Assert.Equal(900, library.Records<QuestSetRecord>().At(hall, 1).Time);
        Assert.Equal(60, library.Records<QuestSetRecord>().At(hall, 2).Time);
        // The map exists but is no quest set, so Get refuses it with a Refusal, the game's own
        // answer, and not with a content error.
        Assert.Throws<Refusal>(() => library.Records<QuestSetRecord>().Get(map));
        // A part that is wholly absent gives null, whereas one that lacks only its days stops the
        // reading, as the table of faults shows. The untouched content on the next line does give
        // the part, so the null here comes from its removal.
        Assert.Null(library.PartIfAny<DailyTaskRules>());
        Assert.NotNull(new Library(ContentFolder.Find()).PartIfAny<DailyTaskRules>());
    }
}
