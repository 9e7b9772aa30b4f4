namespace Furrowdale.Tests.Data;

/// <summary>The client and the content builder share no code: here the one reads what the other wrote.</summary>
public class BuiltContentTests : ContentTest
{
    [Fact]
    public void The_sample_content_loads_without_a_complaint_at_every_start()
    {
        Api.Init("http://api.test/", new FakeApi());
        var folder = Path.Combine(BuiltIn.Folder, "..", "static");
        foreach (var file in new[] { "library/library_android", "library/library_android.manifest" })
            Files[file] = File.ReadAllBytes(Path.Combine(folder, file));

        Finish(() => Library.Build(Library.Read()));
        var library = Library.Instance;
        var firstConfig = library.config;
        Finish(() => Library.Build(Library.Read()));

        Assert.NotSame(firstConfig, library.config);
        Assert.Empty(host.Log.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.PlainText));
        Assert.NotNull(library.GetLocationByArea(library.config.startAreaId));
        Assert.NotNull(library.premiumResourceIconUrl);
        Assert.NotEmpty(library.GetBasicAtlases());
        Assert.Equal("quests_weeding", library.GetQuest(library.config.analyticsConfig!.show_quest_ids[0])!.alias);
        Assert.NotEmpty(library.objects);
        Assert.All(library.objects.Values, data =>
            Assert.IsNotType<EmptyGraphicStateData>(data.GetDefaultConstructedState())
        );
        Assert.Contains(library.characters.Values, character => character is AvatarData);
        Assert.All(library.characters.Values, character =>
            Assert.IsNotType<EmptyGraphicStateData>(character.GetDefaultAppearance()!.GetDefaultSkin()!.stateIdle)
        );
        AssertLevelsCanBeReached(library);
        AssertEffectsHideInStatesThatCharactersTake(library);
    }

    // A character's state is named by its walk ("GoSE") or as the skin hands it out ("waterIdle", "collect"); the
    // skin's look-up forgives a capital, but a name in an effect's ignore list must match exactly to hide the effect.
    static void AssertEffectsHideInStatesThatCharactersTake(Library library)
    {
        string[] walks =
        [
            MoveBehavior.DIRECTION_GO_S,
            MoveBehavior.DIRECTION_GO_SE,
            MoveBehavior.DIRECTION_GO_E,
            MoveBehavior.DIRECTION_GO_NE,
            MoveBehavior.DIRECTION_GO_N,
            MoveBehavior.DIRECTION_SWIM_SE,
            MoveBehavior.DIRECTION_SWIM_NE,
        ];
        var skins = library.characters.Values.SelectMany(character => character.appearances).SelectMany(a => a.skins);
        var names = skins.SelectMany(skin =>
            (skin.effectConfig?.ignore_state_names ?? []).Select(name => (skin, name))
        );
        Assert.All(names, pair =>
            Assert.True(
                walks.Contains(pair.name) || (char.IsLower(pair.name[0]) && pair.skin.GetState(pair.name) != null),
                $"skin {pair.skin.id} hides its effect in \"{pair.name}\", a state that no character takes"
            )
        );
    }

    // Levels are looked up by experience in file order, and a level is announced only along with its rewards.
    static void AssertLevelsCanBeReached(Library library)
    {
        var levels = Enumerable.Range(1, library.GetMaxLevel().level).Select(library.GetLevelDataByLevel).ToList();
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(level => level.level));
        Assert.Equal(0, levels[0].experience);
        foreach (var (level, next) in levels.Zip(levels.Skip(1)))
        {
            Assert.True(level.experience < next.experience, $"level {next.level} needs more experience");
            Assert.NotEmpty(next.rewards);
            var points = level.milestones.Select(milestone => milestone.points).ToList();
            Assert.Equal(points.Order(), points);
            Assert.All(points, point => Assert.InRange(point, level.experience + 1, next.experience - 1));
        }
    }

    // The reader skips a key that its record lacks, so a key that the builder lets through but the client calls
    // otherwise (a misspelling, or the rest of an unquoted text) would be lost without a word.
    [Fact]
    public void Every_key_of_a_built_record_is_one_that_the_client_reads()
    {
        var library = System.Text.Json.Nodes.JsonNode.Parse(
            MessagePack.MessagePackSerializer.ConvertToJson(SampleDocument())
        )!;
        var unread = new List<string>();
        foreach (var table in typeof(RawLibrary).GetFields().Where(field => field.FieldType.IsArray))
            if (library[table.Name] is System.Text.Json.Nodes.JsonArray records)
                unread.AddRange(Unread(table.Name, ReadAs(table.FieldType.GetElementType()!), records));
        var conditions = library["quest_conditions"]!.AsArray().Select(condition => condition!["attributes"]);
        unread.AddRange(Unread("quest_conditions.attributes", typeof(RawQuestConditionAttribute), conditions));

        Assert.NotEmpty(library["quest_conditions"]!.AsArray());
        Assert.Empty(unread);

        // A resource is read as one record, then turned into the data of its type.
        static Type ReadAs(Type type) => type == typeof(AbstractResourceData) ? typeof(RawBaseResourceData) : type;

        // The builder numbers every record, though the client needs the ids of only some. A record of a kind with
        // several forms may hold any key of any of them.
        static IEnumerable<string> Unread(
            string table,
            Type type,
            IEnumerable<System.Text.Json.Nodes.JsonNode?> records
        )
        {
            var forms = type.Assembly.GetTypes().Where(type.IsAssignableFrom);
            var known = forms.SelectMany(form => form.GetFields()).Select(field => field.Name).Append("id");
            return records
                .OfType<System.Text.Json.Nodes.JsonObject>()
                .SelectMany(record => record.Select(field => field.Key))
                .Distinct()
                .Except(known)
                .Select(key => $"{table}: {key}");
        }
    }

    // A map has no order of its keys, and a writer in another language may put them in any.
    [Fact]
    public void The_sample_library_with_every_map_reversed_builds_the_same_library()
    {
        var document = SampleDocument();
        var reversed = LibraryDocument.Reversed(document);
        Assert.NotEqual(document, reversed);
        var (plain, turned) = (LibraryReader.Read(document)!, LibraryReader.Read(reversed)!);
        Assert.Equal(LibraryDocument.Fields(plain), LibraryDocument.Fields(turned));

        Api.Init("http://api.test/", new FakeApi());
        Finish(() => Library.Build(Task.FromResult(plain)));
        var built = Built(Library.Instance);
        Finish(() => Library.Build(Task.FromResult(turned)));
        Assert.Empty(host.Log.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.PlainText));
        Assert.Equal(built, Built(Library.Instance));

        static string Built(Library library) =>
            string.Join(
                ' ',
                library.objects.Values.Select(data => $"{data.GetType().Name}:{data.id}"),
                library.wares.Select(ware => $"{ware.GetType().Name}:{ware.id}")
            );
    }

    // A writer that knows numbers only as floats; the message says where a content author must look.
    [Fact]
    public void The_sample_library_with_its_integers_written_as_floats_is_refused_at_a_place()
    {
        var message = LibraryDocument.Failure(LibraryDocument.Floated(SampleDocument()));
        Assert.Matches("""^The library file is damaged\. In \w+(\[\d+\] \(id \d+\))?, key "\w+": \w""", message);
    }

    static byte[] SampleDocument()
    {
        var folder = Path.Combine(BuiltIn.Folder, "..", "static");
        using var bundle = System.IO.Compression.ZipFile.OpenRead(Path.Combine(folder, "library/library_android"));
        using var bytes = new MemoryStream();
        bundle.GetEntry("library.bytes")!.Open().CopyTo(bytes);
        return bytes.ToArray();
    }

    [Fact]
    public void A_bundle_without_assets_fails_the_load()
    {
        Publish("library/library_android", version: 1);

        Assert.Equal(
            "Library asset is empty",
            Assert.Throws<InvalidDataException>(() => Finish(() => Library.Build(Library.Read()))).Message
        );
    }
}
