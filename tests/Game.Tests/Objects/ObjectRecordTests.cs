/*
 * Reads the "objects" section of a server answer, a map from object id to record, and checks the
 * class chosen for each entry, the order kept and the errors raised. Most tests go through Read,
 * which hands the section to ReadBothWays; there it is parsed once from text and once from a tree,
 * and the two results must agree. Tests of failures call WireJson themselves, since they need the
 * exception. The shared entries array supplies the repeating pattern from which the two tests of a
 * large section build their thousand entries.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Tests.Objects;

public class ObjectRecordTests
{
    static Dictionary<int, RawUserObjectData?> Read(string section) => ReadBothWays(section).objects!;

    // As an answer of the web API is read, from its text, and as one of the socket, from the message's parsed tree;
    // read the two ways, the answer is the same, with the members after the section too.
    static ServerResponse ReadBothWays(string section)
    {
        var json = $$"""{ "objects": {{section}}, "completed_quests": [7] }""";
        var fromText = WireJson.Read<ServerResponse>(json)!;
        var fromTree = WireJson.Read<ServerResponse>(JToken.Parse(json))!;
        Assert.Equal(Shown(fromText), Shown(fromTree));
        // The quest list stands after the section, so it arrives only if the section's reader
        // stops exactly at the section's end.
        Assert.Equal([7], fromTree.completed_quests!);
        return fromTree;

        // Pairs come out as a sequence, so the two readings must agree on order as well as on key,
        // class and object_id. A null entry gives two nulls instead of failing.
        static IEnumerable<(int, Type?, int?)> Shown(ServerResponse read) =>
            read.objects!.Select(pair => (pair.Key, pair.Value?.GetType(), pair.Value?.object_id));
    }

    /// <summary>
    /// A type that is given decides alone: "area_unlock" yields the plain record even beside
    /// fake_work. With the type null or missing the members decide, and a member counts by being
    /// there, since a null place_locker still picks its class over fake_work. A place_locker beside
    /// a dwelling is read as fake work, and an entry of null stays in the map as null.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "place_locker" }""", typeof(RawPlaceLockerData))]
    [InlineData("""{ "type": null, "fake_work": {}, "place_locker": null }""", typeof(RawPlaceLockerData))]
    [InlineData("""{ "place_locker": {}, "dwelling": {} }""", typeof(RawFakeWorkUserObjectData))]
    [InlineData("""{ "fake_work": {} }""", typeof(RawFakeWorkUserObjectData))]
    [InlineData("""{ "type": "area_unlock", "fake_work": {} }""", typeof(RawUserObjectData))]
    [InlineData("""{ "id": 12, "object_id": 5 }""", typeof(RawUserObjectData))]
    [InlineData("null", null)]
    public void A_record_is_read_in_the_class_of_its_type_or_else_of_its_members(string entry, Type? expected) =>
        Assert.Equal(expected, Read($$"""{ "12": {{entry}} }""")[12]?.GetType());

    /// <summary>
    /// The first three cases fault one entry: its type, its key or its value. The others fault the
    /// section itself, and the message names the kind of token that was found. An array fails here
    /// because it holds something; an empty one is accepted as an empty section.
    /// </summary>
    [Theory]
    [InlineData("""{ "12": { "type": "decoration" } }""", "Not supported type")]
    [InlineData("""{ "twelve": {} }""", "Id key parse error")]
    [InlineData("""{ "12": 3 }""", "Object data parse error")]
    [InlineData("\"x\"", "Objects by id expected, not String")]
    [InlineData("12", "Objects by id expected, not Integer")]
    [InlineData("true", "Objects by id expected, not Boolean")]
    [InlineData("[{}]", "Objects by id expected, not Array")]
    public void A_bad_entry_fails_the_section(string section, string error)
    {
        // Read is not used here because its first parse would already throw, leaving the tree's
        // way untried. Each way gets its own assertion and must give the same message.
        var json = $$"""{ "objects": {{section}} }""";
        Assert.Equal(
            error,
            Assert.Throws<JsonSerializationException>(() => WireJson.Read<ServerResponse>(json)).Message
        );
        Assert.Equal(
            error,
            Assert.Throws<JsonSerializationException>(() => WireJson.Read<ServerResponse>(JToken.Parse(json))).Message
        );
    }

    /// <summary>
    /// Entry n of a large section is entries[n % 4]. The object ids 3, 4 and 5 follow the position
    /// and the fourth entry is null, so the expected object_id can be worked out from n alone.
    /// Changing this array means changing that sum in the large test.
    /// </summary>
    static readonly string[] entries =
    [
        """{ "type": "place_locker", "object_id": 3 }""",
        """{ "fake_work": {}, "object_id": 4 }""",
        """{ "id": 12, "object_id": 5 }""",
        "null",
    ];

    // A large village's thousands of entries are read one at a time from a text, and come out as from a tree.
    [Fact]
    public void A_large_section_reads_as_each_of_its_entries_does_in_their_order()
    {
        // Gives a thousand different ids out of numeric order, beginning 0, 7919, 5831, 3743. They
        // cannot repeat, because 10,007 is prime and n stays below it, and the largest product,
        // about 7.9 million, fits an int. A reader that sorted its keys would fail the order
        // check.
        var ids = Enumerable.Range(0, 1_000).Select(n => 7_919 * n % 10_007).ToList();
        var section = string.Join(", ", ids.Select((id, n) => $"\"{id}\": {entries[n % entries.Length]}"));

        var read = Read($"{{ {section} }}");

        Assert.Equal(ids, read.Keys);
        // Each entry is also read alone in a section of its own, so its class must not depend on
        // its neighbours or on the section's size.
        Assert.Equal(
            ids.Select((id, n) => Read($"{{ \"{id}\": {entries[n % entries.Length]} }}")[id]?.GetType()),
            read.Values.Select(record => record?.GetType())
        );
        // For n = 5 the remainder is 1, so object_id 4 is expected; for n = 7 it is 3, the null
        // entry, so null is.
        Assert.Equal(ids.Select((_, n) => (int?)(n % 4 < 3 ? n % 4 + 3 : null)), read.Values.Select(r => r?.object_id));
    }

    /// <summary>
    /// Both bad entries would fail the section, but the error must be that of the earlier one in
    /// the text. A reader that took entries in batches or side by side could report the later one
    /// first. The last case puts both within the final ten entries.
    /// </summary>
    [Theory]
    [InlineData(400, "Not supported type", 700, "Id key parse error")]
    [InlineData(400, "Id key parse error", 700, "Not supported type")]
    [InlineData(990, "Object data parse error", 995, "Not supported type")]
    public void The_first_bad_entry_of_a_large_section_fails_it(int first, string error, int later, string laterError)
    {
        // Builds entry n, spoilt in the way that the expected message names if n is one of the two
        // bad positions. The default arm is the "Object data parse error" case, a number where a
        // record should be; the bad key replaces the number n altogether.
        string Entry(int n) =>
            n == first || n == later
                ? (n == first ? error : laterError) switch
                {
                    "Not supported type" => $"\"{n}\": {{ \"type\": \"decoration\" }}",
                    "Id key parse error" => "\"twelve\": {}",
                    _ => $"\"{n}\": 3",
                }
                : $"\"{n}\": {entries[n % entries.Length]}";
        var json = $$"""{ "objects": { {{string.Join(", ", Enumerable.Range(0, 1_000).Select(Entry))}} } }""";

        Assert.Equal(
            error,
            Assert.Throws<JsonSerializationException>(() => WireJson.Read<ServerResponse>(json)).Message
        );
    }

    // A key that comes twice keeps its first place and takes its last value, which a tree of the section does too.
    [Fact]
    public void A_key_that_comes_twice_keeps_its_place_and_takes_its_last_value()
    {
        // The first "12" holds 3, which alone would fail the section as a bad entry. The later
        // value replaces it, so it must raise nothing, and 12 still comes first among the keys.
        // "13" likewise goes from null to a plain record.
        var read = Read("""{ "12": 3, "13": null, "12": { "type": "place_locker" }, "14": {}, "13": {} }""");

        Assert.Equal([12, 13, 14], read.Keys);
        Assert.Equal(
            [typeof(RawPlaceLockerData), typeof(RawUserObjectData), typeof(RawUserObjectData)],
            read.Values.Select(r => r!.GetType())
        );
    }

    // Entries as a large village's login answer has them, and others beside them that are read the serializer's own
    // way: a number as a text or with a fraction, a key in another case or one that no record has, a null where the
    // member cannot hold one, a number too large, a key twice, a section of the wrong shape.
    [Theory]
    [InlineData(
        """{ "id": 3, "object_id": 272725609, "location_id": 1, "x": 89, "y": 125, "upgrade_index": 0, "flipped": 0, "movable": 1, "removable": 1 }"""
    )]
    [InlineData(
        """{ "id": 4, "object_id": 556174733, "location_id": 1, "x": 77, "y": 65, "upgrade_index": 0, "flipped": 0, "movable": 0, "removable": 0, "type": "stock", "stock": { "amount": 8, "engaged": false } }"""
    )]
    [InlineData("""{ "id": 873, "object_id": 624771138, "x": 108, "y": 85, "upgrade_index": 1, "type": "dwelling" }""")]
    [InlineData(
        """{ "fortune_wheel": { "payed_count": 0, "star_count": 0, "prev_reward_index": -1, "reward_index": 1 }, "id": 895, "object_id": 960332906, "x": 62, "type": "fortune_wheel" }"""
    )]
    [InlineData(
        """{ "id": 896, "object_id": 630632561, "type": "trading_map", "trading_map": { "expedition_count": 4, "points": [{ "id": 914072391, "cycles_left": 0, "exploring_count": 0 }] } }"""
    )]
    [InlineData(
        """{ "id": 852, "type": "place_locker", "place_locker": { "is_dialog_viewed": false }, "area_ids": [3, 4] }"""
    )]
    [InlineData(
        """{ "id": 5, "object_id": null, "x": null, "upgrade_time_left": 90, "life_time_left": -1, "is_not_placed": 1, "from_user_id": 77, "is_anonymous": 1, "is_new": 0 }"""
    )]
    [InlineData("""{ "id": 5, "x": "12", "object_id": "7" }""")]
    [InlineData("""{ "id": 5, "x": 12.5, "y": -0.25 }""")]
    [InlineData("""{ "ID": 7, "Object_Id": 9, "id": 8 }""")]
    [InlineData("""{ "id": 5, "colour": "red", "$ref": "1" }""")]
    [InlineData("""{ "id": 5, "movable": true }""")]
    [InlineData("""{ "id": null }""")]
    [InlineData("""{ "id": 5, "is_new": null }""")]
    [InlineData("""{ "id": 5, "object_id": 3000000000 }""")]
    [InlineData("""{ "id": 5, "x": 1, "x": 2 }""")]
    [InlineData("""{ "id": 5, "type": "stock", "stock": null }""")]
    [InlineData("""{ "id": 5, "type": "stock", "stock": [1] }""")]
    [InlineData("""{ "id": 5, "type": "stock", "stock": { "amount": "many" } }""")]
    [InlineData("""{ "id": 5, "type": "caravan", "caravan": { "slots": [], "available_points": [1, 2] } }""")]
    [InlineData("""{ "id": 5, "type": "caravan", "caravan": 3 }""")]
    [InlineData("""{ "id": 5, "area_ids": [1, "2"] }""")]
    [InlineData("""{ "id": 5, "area_ids": {} }""")]
    public void An_entry_reads_as_the_serializer_reads_it_through_its_tree(string entry)
    {
        // JsonSerializer.Create uses only the settings given here and ignores any global defaults,
        // so the yardstick does not shift with them.
        var serializer = JsonSerializer.Create(new() { DateParseHandling = DateParseHandling.None });
        var tree = JObject.Parse(entry);

        // The expected side picks the class from the tree and lets the serializer fill it; the
        // other side reads the same entry as the value of key 5. Cases such as the 3000000000 that
        // is past an int's 2,147,483,647 need no expected result written down: whatever the
        // serializer does, the reader must do as well.
        Assert.Equal(
            Outcome(() => tree.ToObject(RawObjectLocationDataConverter.GetType(tree), serializer)),
            Outcome(() => WireJson.Read<ServerResponse>($$"""{ "objects": { "5": {{entry}} } }""")!.objects![5])
        );

        // The record's class and every member that it holds, or the fault's kind.
        static string Outcome(Func<object?> read)
        {
            try
            {
                // The record is written back to JSON, so a difference in one member's value shows
                // up in the compared text.
                return read() is { } record ? $"{record.GetType().Name} {WireJson.Write(record)}" : "null";
            }
            catch (JsonException fault)
            {
                // Only the exception's class is compared, so messages may differ. A fault that is
                // not a JsonException is not caught and fails the test.
                return fault.GetType().Name;
            }
        }
    }

    /// <summary>
    /// Both forms must give an empty map and not null, because Read and the comparison before it go
    /// straight on to use the map.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    public void A_section_of_null_or_an_empty_list_is_empty(string section) => Assert.Empty(Read(section));
}
