/*
 * Runs the content build on a small content folder and checks what it writes for the client and
 * the server, or the error it stops with. A test puts its own YAML in b.yaml beside the common
 * a.yaml, and Build returns the client's library as JSON. FilePath then finds an output's path in
 * that library's list of files, and Entry and PngWidth read the output itself. The tests of key
 * rules stand apart, as they ask the key tables directly and build nothing.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Furrowdale.Content.Sources;
using MessagePack;

namespace Furrowdale.Content.Tests;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// Tests count on what is here: slab comes first in objects, pebble in resources, and home is 8
    /// by 8 cells, with area 1 where y is below 4. An error about missing translations points at
    /// the second line, which lists the languages, so that line must stay second. The names under
    /// &lt;&lt;: are merged into config as empty records, as the build refuses a config that lacks
    /// one such as gui.
    /// </summary>
    const string Least = """
        config:
          enabled_languages: [en, de]
          start_area: { id: home }
          <<: { active_link: {}, artifact_exchange: {}, character_titles: {}, character_wish: {}, confirm_limits: {},
                daily_bonus: {}, daily_task: {}, event_config: {}, gui: {}, main_resources: {}, random_move: {},
                rating: {}, skip: {}, social: {}, sounds: {}, temporary_worker: {}, user: {} }
        levels: { 1: {} }
        vip_levels: { 0: {} }
        locations: { home: { id: 1, layout_size: 8 } }
        areas: { home: { id: 1, location_id: home, cells: [0, 0, 8, 4] } }
        resources: { pebble: { alias: Pebble, icon_file_id: slab, server: { secret: 1 } } }
        objects: { slab: { type: decoration, art: slab, iso_width: 2, iso_height: 2 } }
        villages: { all: { area_ids: [home] } }
        translations: { de: { resources_pebble: Kiesel } }
        """;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder and finds no
    /// outputs of another.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("furrowdale-").FullName;

    public ContentBuildTests()
    {
        // Writing a file does not make its folder, so both content and content/rocks must exist
        // before the writes below.
        Directory.CreateDirectory(Path.Combine(root, "content", "rocks"));
        Write("a.yaml", Least);
        DrawSlab("red");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Records_come_out_as_the_client_reads_them()
    {
        // The mill is written awkwardly on purpose: its type comes late, an attribute is null,
        // some keys are merged in, and sequel names an episode that is declared after it.
        var library = Build(
            """
            objects:
              mill:
                attributes: { state_idle_id: slab+slab@8, slots: 2, speed: 1, targetable: true, gone: ~ }
                upgrades: [{ type: upgrade, upgrade_attributes: { speed: 3 }, costs: !pay { pebble: 5 } }]
                type: factory
                <<: { iso_width: 1, iso_height: 1, hideable: true, alias: Mill }
                tags: [grinding]
            tutorial_slides: { milling: { image_file_id: slab, tags: [grinding] } }
            config: { random_move: { "{objects:mill}": { weight: 1 } } }
            episodes: { sequel: { parent_id: opening }, opening: {} }
            translations: { de: { objects_mill: Mühle } }
            """
        );
        // The mill is the second object because slab, from a.yaml, is the first.
        var (mill, pebble) = (library["objects"]![1]!, library["resources"]![0]!);
        // The content names far fewer sections than this, so the count also covers tables that it
        // leaves out.
        Assert.Equal(47, library.AsObject().Count);
        Assert.Equal("type", mill.AsObject().First().Key);
        // Object tags are ids of their own; a help slide's are the words that open it.
        Assert.Equal(System.Text.Json.JsonValueKind.Number, mill["tags"]![0]!.GetValueKind());
        Assert.Equal("""["grinding"]""", library["tutorial_slides"]![0]!["tags"]!.ToJsonString());
        // A flag of the record itself becomes 1, while targetable, inside the attributes checked
        // below, stays true.
        Assert.Equal(1, (int)mill["hideable"]!);
        // A price is written as a positive amount and comes out as a change to what the player
        // has: paying 5 pebbles is a delta of -5.
        Assert.Equal(
            $$"""[{"resource_id":{{pebble["id"]}},"delta":-5}]""",
            mill["upgrades"]![0]!["costs"]!.ToJsonString()
        );
        // An upgrade's attributes are completed from the object's own. The upgrade's speed 3
        // replaces 1 and comes first, slots and targetable are carried over, gone is dropped as
        // null, and slab+slab@8 has become the id of a state.
        Assert.Equal(
            $$"""{"speed":3,"state_idle_id":{{mill["states"]![0]!["id"]}},"slots":2,"targetable":true}""",
            mill["upgrades"]![0]!["upgrade_attributes"]!.ToJsonString()
        );
        // A key in the form {objects:mill} is replaced by that record's id, so the client finds
        // the entry by number.
        Assert.NotNull(library["config"]!["random_move"]![$"{mill["id"]}"]);
        Assert.Equal(
            library["episodes"]![1]!["id"]!.ToJsonString(),
            library["episodes"]![0]!["parent_id"]!.ToJsonString()
        );
        // What stands under server is kept out of the library that the client gets.
        Assert.Null(pebble["server"]);
        Assert.NotEmpty(pebble["nominal_textures"]!.AsArray());
        Assert.IsType<JsonObject>(library["config"]!["user"]);
        // Cells are listed by x * 8 + y, so the first five are x = 0 with y from 0 to 4. The area
        // [0, 0, 8, 4] covers y from 0 to 3, which gives four cells of area 1 and then a 0.
        Assert.Equal(
            [1, 1, 1, 1, 0],
            library["locations"]![0]!["decoded_areas_map"]!.AsArray().Take(5).Select(id => (int)id!)
        );

        // The plus in slab+slab@8 makes two layers of one state, and they are expected in the
        // order written.
        var layers = library["object_layers"]!
            .AsArray()
            .Where(l => (int)l!["state_id"]! == (int)mill["states"]![0]!["id"]!);
        Assert.Equal(["slab", "slab@8"], layers.Select(layer => (string?)layer!["texture"]));
        var frames = JsonNode.Parse(Entry(FilePath(library, "rocks_android.bundle"), "rocks.json"))!["frames"]!;
        // The drawing's viewBox is 20 wide, and the frame is given in those units.
        Assert.Equal(20, (int)frames["slab"]!["frame"]!["w"]!);
        // The drawing is 10 high, and the corners are measured upwards from its bottom edge as
        // negative numbers.
        Assert.All(mill["states"]![0]!["hit_polygon"]!.AsArray(), corner => Assert.InRange((int)corner!["y"]!, -10, 0));

        // The alias in a record is the key of its text, so each language's file is searched by it.
        var german = JsonNode.Parse(Entry("translations/de_android", "de.json"))!;
        Assert.Equal(
            ("Mühle", "Kiesel"),
            ((string?)german[(string)mill["alias"]!], (string?)german[(string)pebble["alias"]!])
        );
    }

    [Fact]
    public void The_servers_copy_holds_each_map_as_runs_that_spell_out_the_clients_cells()
    {
        // Water along one edge and a second area over part of the first, so that runs end inside rows and across them.
        Write(
            "a.yaml",
            Least.Replace("layout_size: 8 }", "layout_size: 8, tiles: [{ type: 2, cells: [0, 0, 1, 8] }] }")
        );
        // The second area covers x from 2 to 4 and y from 3 to 4, so it lies half on the first
        // area and half on cells that had none.
        var client = Build("areas: { shore: { id: 2, location_id: home, cells: [2, 3, 3, 2] } }")["locations"]![0]!;
        // The same build writes the server's copy, so it can be read only after Build has
        // returned.
        var server = JsonNode.Parse(File.ReadAllBytes(Path.Combine(root, "artifacts", "content", "server.json")))!;
        var location = server["library"]!["locations"]![0]!;
        foreach (var key in (string[])["decoded_map", "decoded_areas_map"])
        {
            // The numbers go in pairs of a value and a count: 2, 8 at the start of decoded_map
            // stands for the eight water cells at x = 0.
            var runs = location[key + "_runs"]!.AsArray().Select(number => (int)number!).ToList();
            var cells = runs.Chunk(2).SelectMany(run => Enumerable.Repeat(run[0], run[1]));
            Assert.Equal(client[key]!.AsArray().Select(cell => (int)cell!), cells);
            // This counts numbers, two for each run, so the runs must take less room than the
            // cells would. The area map has two runs for each of five values of x and three for
            // each of the other three, which is 19 runs or 38 numbers.
            Assert.True(runs.Count < 64, $"{key} has {runs.Count / 2} runs for 64 cells");
            Assert.Null(location[key]);
        }
        // These last two checks make sure that the maps were varied enough to test: the water
        // arrived, and the cells hold no area, area 1 and area 2.
        Assert.Contains(2, client["decoded_map"]!.AsArray().Select(cell => (int)cell!));
        Assert.Equal(3, client["decoded_areas_map"]!.AsArray().Select(cell => (int)cell!).Distinct().Count());
    }

    [Fact]
    public void A_small_things_picture_for_windows_is_drawn_finer_than_its_world_frame()
    {
        var library = Build(
            """
            objects: { fountain: { type: decoration, art: fountain, iso_width: 3, iso_height: 3 } }
            tutorial_slides:
              { small: { image_file_id: fountain }, large: { image_file_id: barn }, icon: { image_file_id: slab } }
            """
        );
        // The world's atlas keeps its density, so the village costs what it did; a window shows the first frame.
        var atlas = FilePath(library, "decorations_android.bundle");
        // The fountain is animated, so the atlas numbers its frames, and 0000 is the first.
        var world = JsonNode.Parse(Entry(atlas, "decorations.json"))!["frames"]!["fountain0000"]!["frame"]!;
        Assert.NotEmpty(Entry(atlas, "decorations@2x.png"));
        // The atlas has two texels to a pixel of the world and the window's picture four, so a
        // frame 50 wide in the world needs a picture 200 wide.
        Assert.Equal(4 * (int)world["w"]!, PngWidth(FilePath(library, "/fountain@4x.png")));
        // A building is as large in windows as in the world, and an icon has its own frame: both keep their density.
        FilePath(library, "/barn@2x.png");
        // The lookup is itself the check, as it throws unless exactly one path ends with the name.
        FilePath(library, "/slab@2x.png");
    }

    [Fact]
    public void Only_what_changed_gets_a_new_path_and_ids_stay()
    {
        var before = Build("");
        var oldPath = FilePath(before, "rocks_android.bundle");
        // The extra resource changes the library but not what is drawn, so the bundle of rocks
        // must keep its path.
        Assert.Equal(oldPath, FilePath(Build("resources: { aaa: { icon_file_id: slab } }"), "rocks_android.bundle"));

        DrawSlab("blue");
        var after = Build("");
        var newPath = FilePath(after, "rocks_android.bundle");
        Assert.NotEqual(oldPath, newPath);
        // The build also removes the output that nothing names any more.
        Assert.False(File.Exists(Static(oldPath)));
        // The path begins with the first 8 of the hash's 32 hex digits, and the manifest's sixth
        // line holds them all, so the other 24 are matched only by their form.
        Assert.Matches($"^ +Hash: {newPath[..8]}[0-9a-f]{{24}}$", File.ReadAllLines(Static(newPath + ".manifest"))[5]);
        Assert.Equal(before["objects"]!.ToJsonString(), after["objects"]!.ToJsonString());
    }

    [Fact]
    public void A_build_of_unchanged_content_mends_an_output_that_was_removed_or_spoilt()
    {
        var bundle = FilePath(Build(""), "rocks_android.bundle");
        File.Delete(Static(bundle));
        // The sources are the same as before, so the build has to notice the missing file by
        // looking at its outputs, not only at what changed.
        Build("");
        Assert.True(File.Exists(Static(bundle)));

        File.WriteAllText(Static(bundle), "spoilt");
        Build("");
        // A zip begins with the letters PK, so the bundle has been written again over the spoilt
        // text.
        Assert.StartsWith("PK", File.ReadAllText(Static(bundle)));
    }

    /// <summary>Timed records are dated from the Monday of the week of the build, and a build a week on dates them anew.</summary>
    [Fact]
    public void A_time_from_the_build_week_counts_days_from_its_Monday()
    {
        const string Quest = "quests: { q: { icon_file_id: slab, end_time: !build_week 56, conditions: [] } }";
        // This is the last minute of a year, and its week began on Monday 28 December, so 56 days
        // lead to 22 February 2027.
        var thursday = new DateTime(2026, 12, 31, 23, 59, 0, DateTimeKind.Utc);
        var monday = new DateTimeOffset(2026, 12, 28, 0, 0, 0, TimeSpan.Zero);
        Assert.Equal(monday.AddDays(56).ToUnixTimeSeconds(), EndOfQuest(Build(Quest, thursday)));
        Assert.Equal(monday.AddDays(56).ToUnixTimeSeconds(), EndOfQuest(Build(Quest, monday.UtcDateTime)));
        // One second earlier is still Sunday, whose week began on 21 December. The end therefore
        // falls 7 days sooner, at 49 days from the later Monday.
        Assert.Equal(
            monday.AddDays(49).ToUnixTimeSeconds(),
            EndOfQuest(Build(Quest, monday.UtcDateTime.AddSeconds(-1)))
        );
        Assert.Equal(monday.AddDays(63).ToUnixTimeSeconds(), EndOfQuest(Build(Quest, monday.UtcDateTime.AddDays(7))));

        // 9000 days from that Monday give 2,576,016,000 seconds since 1970, more than the
        // 2,147,483,647 that a signed 32-bit number holds.
        var error = Assert.Throws<ContentException>(() => Build(Quest.Replace("56", "9000"), thursday));
        Assert.Contains("beyond what the client reads", error.Message);

        static long EndOfQuest(JsonNode library) => (long)library["quests"]![0]!["end_time"]!;
    }

    /// <summary>
    /// Each case is a piece of YAML and a part of the message it must cause. Where a case has two
    /// lines, the mistake has to be reported on the first, since the test expects the same line
    /// number for all.
    /// </summary>
    [Theory]
    [InlineData("plans: { a: { costs: !pay { gold: 1 } } }", "no \"gold\" in resources")]
    [InlineData("wares: { a: { object_id: tower } }", "no \"tower\" in objects")]
    [InlineData("wares: { a: { odd_id: slab } }", "say which table")]
    [InlineData("wares: { a: { icon_file_id: tower } }", "no picture \"tower\"")]
    [InlineData("wares: { a: { alias: ui_tower } }", "no English text")]
    [InlineData("translations: { de: { ui_tower: Turm } }", "no English text")]
    [InlineData(
        "translations: { de: { resources_gem: Edelstein } }\nresources: { gem: { alias: \"[count] gems\", icon_file_id: slab } }",
        "must keep the placeholders of \"[count] gems\""
    )]
    [InlineData("wares: { a: { id: 5 }, b: { id: 5 } }", "same id")]
    [InlineData("objects: { slab: {} }", "already in objects")]
    [InlineData("objects: { a: { type: decoration } }", "nothing to show")]
    [InlineData(
        "resources: { cash: { icon_file_id: slab } }\nconfig: { main_resources: { basic: cash } }",
        "needs id: 1"
    )]
    [InlineData(
        "resources: { cash: { id: 5, icon_file_id: slab } }\nconfig: { main_resources: { premium: cash } }",
        "needs id: 4"
    )]
    [InlineData(
        "characters: { pup: { type: pet, art: slab, pet_levels: [{ level: 2, petcoin: 0 }, { level: 1, petcoin: 5 }] } }",
        "needs petcoin: 0"
    )]
    [InlineData(
        "characters: { pup: { type: pet, art: slab, pet_levels: [{ level: 1, basic_modifiers: [{ index: 0 }] }] } }",
        "index from 1"
    )]
    [InlineData(
        "wares: { a: { object_id: slab, category: x, enabled: ~ } }\ndefaults: { wares: { enabled: true } }",
        "\"enabled\" can't be taken away"
    )]
    [InlineData(
        "extend: { areas: { home: { default_objects: [{ object_id: slab, visible: ~ }] } } }\n"
            + "defaults: { default_objects: { visible: true } }",
        "write visible: false"
    )]
    // An unquoted text with a comma, in a flow form, leaves its rest as a key; so does a misspelt key.
    [InlineData(
        "quests: { q: { icon_file_id: slab, conditions: [{ type: level_get, description_alias: Grow, and prosper }] } }",
        "the quest condition \"q_1\" has no key \"and prosper\""
    )]
    [InlineData(
        "quests: { q: { icon_file_id: slab, conditions: [{ type: object_have_placed, objects_ids: [slab] }] } }",
        "has no key \"objects_ids\""
    )]
    [InlineData(
        "quests: { q: { icon_file_id: slab, conditions: [{ type: quest, attributes: { target_quest: q } }] } }",
        "has no key \"target_quest\""
    )]
    // The same holds in every nested record whose keys the client reads by name.
    [InlineData(
        "wares: { slab: { category: x, level_limits: [{ level: 1, limt: 2 }] } }",
        "the price tier \"slab_level_limits_0\" has no key \"limt\""
    )]
    [InlineData(
        "wares: { slab: { category: x, level_limits: [{ level: 1, costs: [{ resource_id: !resources pebble, detla: 5 }] }] } }",
        "the cost \"wares_slab_level_limits_0_costs_0\" has no key \"detla\""
    )]
    // A text of each language that a comma cut short, and one without its text.
    [InlineData(
        "server: { news: { posts: [{ text: { en: Hello, neighbour, de: Hallo } }] } }",
        "\"neighbour\" is no language of the game's"
    )]
    [InlineData("server: { news: { posts: [{ text: { en: Hello, de: ~ } }] } }", "the text in \"de\" is missing")]
    [InlineData("levels: { 2: { rewards: [1, ~] } }", "empty item")]
    [InlineData("levels: { 2: { time: 3000000000 } }", "beyond the whole numbers")]
    [InlineData("config: { gui: ~ }", "config needs the record \"gui\"")]
    [InlineData("wears: { a: {} }", "no section")]
    [InlineData("wares: { a: ] }", "")]
    [InlineData("villages: { new: { objects: [{ object_id: slab, x: 1, y: 1, count: 2 }] } }", "overlaps")]
    [InlineData("villages: { new: { objects: [{ object_id: slab, count: 9 }] } }", "no room")]
    public void A_mistake_is_reported_with_its_line(string yaml, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Build("# A first line.\n" + yaml));
        Assert.Contains("b.yaml(2): error", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_language_that_lacks_an_English_text_fails_the_build_with_its_alias()
    {
        // Pebble has its German text in a.yaml, so only gem and ore are missing. They are named by
        // the alias made from table and key, not by their English words.
        var error = Assert.Throws<ContentException>(() =>
            Build("resources: { gem: { alias: Gem, icon_file_id: slab }, ore: { alias: Ore, icon_file_id: slab } }")
        );
        Assert.Contains("a.yaml(2): error", error.Message);
        Assert.Contains("\"de\" lacks 2 of the English texts: resources_gem, resources_ore", error.Message);
    }

    [Fact]
    public void A_loading_screen_language_that_lacks_an_English_text_fails_the_build()
    {
        // The constructor does not make this folder, and only this test needs it.
        Directory.CreateDirectory(Path.Combine(root, "content", "builtin", "PreloaderTranslations"));
        Write(
            "builtin/PreloaderTranslations/en.json",
            """{ "preloader_connecting": "Connecting", "socket_error": "Refused" }"""
        );
        Write("builtin/PreloaderTranslations/de.json", """{ "preloader_connecting": "Verbindung" }""");
        var error = Assert.Throws<ContentException>(() => Build(""));
        Assert.Contains("de.json: error", error.Message);
        Assert.Contains("lack 1 of the English ones: socket_error", error.Message);
    }

    /// <summary>
    /// The expected value is the table that a key's value refers to: texts for wording that gets
    /// translated, null for a plain value.
    /// </summary>
    [Theory]
    [InlineData("quest_phases", "name", "texts")]
    [InlineData("quest_chains", "name", "texts")]
    [InlineData("points", "name", "texts")]
    [InlineData("reward_config", "name", "texts")]
    [InlineData("ui_config", "name", "texts")]
    [InlineData("attributes", "action", "texts")]
    [InlineData("upgrade_attributes", "action", "texts")]
    // A condition's action is the deed that it counts, and a piggy bank's name is no text of the game.
    [InlineData("conditions", "action", null)]
    [InlineData("piggy_bank", "name", null)]
    public void Keys_that_hold_a_text_are_known(string parent, string key, string? table) =>
        Assert.Equal(table, Records.Keys.TableOf(parent, key));

    [Fact]
    public void Features_key_rules_rank_plain_values_and_texts_first_and_may_not_claim_a_key_twice()
    {
        // Rules are matched against the parent and key joined by a dot. For ovens.oven_state_alias
        // the plain rule beats the text rule of the earlier class, and for x.oven_state_alias the
        // text rule beats the one for states. Both rules for oven_id fit bakeries.oven_id, and the
        // first written wins. No rule fits x.flour, so it is null.
        var keys = new Records.KeyTable([new MealKeys(), new OvenKeys()]);
        // Plain values and texts come first, whichever file says so; within a file, the first rule holds.
        Assert.Equal(
            [null, "texts", "breads", "bakeries", "ovens", null],
            (string?[])
                [
                    keys.TableOf("ovens", "oven_state_alias"),
                    keys.TableOf("x", "oven_state_alias"),
                    keys.TableOf("x", "bread_ids"),
                    keys.TableOf("bakeries", "oven_id"),
                    keys.TableOf("x", "oven_id"),
                    keys.TableOf("x", "flour"),
                ]
        );
        Assert.Equal("oven", keys.RecordOf("ovens", "heat")?.Noun);

        // Two classes give parent_id different tables. The clash shows when such a key is looked
        // up, since making the table above did not throw.
        var error = Assert.Throws<InvalidDataException>(() => keys.TableOf("x", "parent_id"));
        Assert.Contains(
            "\"x.parent_id\" is claimed for meals in src/Content.Tests/Records/Keys/MealKeys.cs and bakeries in",
            error.Message
        );
    }

    /// <summary>
    /// Shares oven_state_alias and parent_id with OvenKeys, so that the test can see one clash
    /// settled by rank and the other refused.
    /// </summary>
    sealed class MealKeys : Records.KeyRules
    {
        public override IEnumerable<(string Pattern, string Table)> References =>
            [(@"\.oven_state_alias", Texts), (@"\.parent_id", "meals"), Named("bread")];
    }

    sealed class OvenKeys : Records.KeyRules
    {
        /// <summary>
        /// The order matters here: the rule for bakeries.oven_id has to stand before the general
        /// one for oven_id, which fits it too.
        /// </summary>
        public override IEnumerable<(string Pattern, string Table)> References =>
            [
                (@"^ovens\.\w+_alias", Plain),
                (@"\.(\w+_)?state(_\w+)?", "states"),
                (@"^bakeries\.oven_id", "bakeries"),
                (@"\.oven_id", "ovens"),
                (@"\.parent_id", "bakeries"),
            ];

        public override IEnumerable<(string Pattern, string Noun, string Keys)> Records =>
            [(@"\.heat", "oven", "degrees")];
    }

    /// <summary>
    /// For tests whose result does not depend on the date.
    /// </summary>
    JsonNode Build(string yaml) => Build(yaml, DateTime.UtcNow);

    /// <summary>
    /// Replaces the b.yaml of the build before, so a second call in one test drops what the first
    /// one added, while a.yaml and the outputs stay.
    /// </summary>
    JsonNode Build(string yaml, DateTime now)
    {
        Write("b.yaml", yaml);
        ContentBuild.Run(root, now);
        // The library lies at a fixed path because the list of the other paths is inside it.
        return JsonNode.Parse(MessagePackSerializer.ConvertToJson(Entry("library/library_android", "library.bytes")))!;
    }

    /// <summary>
    /// Only the colour differs between calls: the size stays 20 by 10, so a new colour changes the
    /// picture's bytes and nothing about its frame.
    /// </summary>
    void DrawSlab(string colour) =>
        Write(
            "rocks/slab.svg",
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10"><rect width="20" height="10" fill="{colour}"/></svg>"""
        );

    void Write(string name, string text) => File.WriteAllText(Path.Combine(root, "content", name), text);

    string Static(string path) => Path.Combine(root, "artifacts", "content", "static", path);

    static string FilePath(JsonNode library, string name) =>
        library["files"]!.AsArray().Select(file => (string)file!["path"]!).Single(path => path.EndsWith(name));

    /// <summary>
    /// A PNG starts with 8 bytes of signature, then the first chunk's length and type of 4 bytes
    /// each, so its width is the big-endian number at byte 16.
    /// </summary>
    int PngWidth(string path) =>
        System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(File.ReadAllBytes(Static(path)).AsSpan(16, 4));

    /// <summary>
    /// Works for each output that is a zip, whatever its extension, and throws if the zip has no
    /// such entry.
    /// </summary>
    byte[] Entry(string bundle, string name)
    {
        using var zip = ZipFile.OpenRead(Static(bundle));
        using var bytes = new MemoryStream();
        zip.GetEntry(name)!.Open().CopyTo(bytes);
        return bytes.ToArray();
    }
}
