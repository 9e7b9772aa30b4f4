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
        Assert.Equal([7], fromTree.completed_quests!);
        return fromTree;

        static IEnumerable<(int, Type?, int?)> Shown(ServerResponse read) =>
            read.objects!.Select(pair => (pair.Key, pair.Value?.GetType(), pair.Value?.object_id));
    }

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

    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    public void A_section_of_null_or_an_empty_list_is_empty(string section) => Assert.Empty(Read(section));
}
