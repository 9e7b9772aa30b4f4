/*
 * Packs short JSON texts into MessagePack bytes, reads them as library files and compares the
 * message that ends the read. Failure runs one read and hands back its message, and Pack makes
 * both whole documents and the pieces that are joined to hand-written bytes where no JSON text
 * could give the wanted file. The cases cover bad values, files that end before their content
 * does, and extreme nesting.
 */
using static Furrowdale.Tests.Data.LibraryDocument;

namespace Furrowdale.Tests.Data;

/// <summary>A library file with a bad value, cut short or nested too deeply ends the read with the game's own message.</summary>
public class DamagedLibraryTests
{
    /// <summary>
    /// Expected texts are only prefixes, as the deserializer's own words may follow. A place names
    /// the section, the index in it and the record's id if it has one: the second level gives
    /// "levels[1] (id 1.5)", a null id only "levels[0]". A fault deeper down is reported at the
    /// record's own key, so a bad place_below_objects shows as "particles". The number 2147483648
    /// is one more than an int holds.
    /// </summary>
    [Theory]
    [InlineData("{'resources': [{'alias': 'hay', 'type': 'basic'}]}", "Create resource data hay error. Nominal")]
    [InlineData(
        "{'resources': [{'alias': 'hay', 'type': 'Basic'}]}",
        "Create resource data hay error. Create resource data error. Type Basic is not supported"
    )]
    [InlineData(
        "{'resources': [{}]}",
        "Create resource data  error. Create resource data error. Type  is not supported"
    )]
    [InlineData("{'resources': [null]}", "The library holds a resource without a record.")]
    [InlineData("[]", "The library file is damaged. Unexpected")]
    [InlineData(
        "{'levels': [{'id': 1}, {'id': 1.5}]}",
        "The library file is damaged. In levels[1] (id 1.5), key \"id\": "
    )]
    [InlineData("{'levels': [{'id': null}]}", "The library file is damaged. In levels[0], key \"id\": ")]
    [InlineData(
        "{'levels': [{'id': 2, 'level': 2, 'experience': 2147483648}]}",
        "The library file is damaged. In levels[0] (id 2), key \"experience\": "
    )]
    [InlineData(
        "{'vip_levels': [], 'avatar_icons': [{'id': 3, 'enabled': 40000}]}",
        "The library file is damaged. In avatar_icons[0] (id 3), key \"enabled\": "
    )]
    [InlineData(
        "{'characters': [{'event_recruit': 1}]}",
        "The library file is damaged. In characters[0], key \"event_recruit\": "
    )]
    [InlineData(
        "{'locations': [{'id': 5, 'particles': [{'place_below_objects': -1}]}]}",
        "The library file is damaged. In locations[0] (id 5), key \"particles\": "
    )]
    [InlineData(
        "{'objects': [{'id': 7, 'type': 'exploring', 'attributes': {'rewards': [{'targetable': 1}]}}]}",
        "The library file is damaged. In objects[0] (id 7), key \"attributes\": "
    )]
    [InlineData(
        "{'config': {'user_save_interval': 'often'}}",
        "The library file is damaged. In config, key \"user_save_interval\": "
    )]
    public void A_bad_value_ends_the_read(string json, string message) =>
        Assert.StartsWith(message, Failure(Pack(json)));

    [Fact]
    public void A_cut_file_or_an_absurd_count_ends_too_early()
    {
        // The -300 takes several bytes, so some of the cuts fall inside a number as well as inside
        // texts and between values.
        byte[] whole = Pack("{'objects': [{'type': 'farm', 'upgrades': [{'costs': [{'delta': -300}]}]}]}");
        // Starts at 0, the empty file, and stops one byte short of the whole, which would read
        // without this error.
        for (int length = 0; length < whole.Length; length++)
            Assert.Equal("The library file ends too early.", Failure(whole[..length]));

        // Counts and lengths far beyond what is left of the file: an array, a map and a string, each
        // through a generated reader, past an unknown key and through a hand-written one.
        byte[] absurd = [0xDB, 0x7F, 0xFF, 0xFF, 0xFF];
        // Each document is a one-entry map whose value claims 0x7FFFFFFF elements or bytes, the
        // largest int, and then stops. A reader that reserved room by that count before checking
        // it would run out of memory instead of giving the message.
        byte[][] documents =
        [
            [0x81, .. Pack("'levels'"), 0xDD, 0x7F, 0xFF, 0xFF, 0xFF],
            [0x81, .. Pack("'levels'"), 0x91, 0xDF, 0x7F, 0xFF, 0xFF, 0xFF],
            [0x81, .. Pack("'levels'"), 0x91, 0x81, .. Pack("'ID'"), .. absurd],
            [0x81, .. Pack("'visual_effects'"), 0x91, 0x81, .. Pack("'id'"), .. absurd],
            [0x81, .. Pack("'objects'"), 0x91, 0xDF, 0x7F, 0xFF, 0xFF, 0xFF],
            [0x81, .. Pack("'objects'"), 0x91, 0x81, .. Pack("'alias'"), .. absurd],
            [0x81, .. Pack("'objects'"), 0x91, 0x81, .. Pack("'unknown'"), 0xC6, 0x7F, 0xFF, 0xFF, 0xFF],
        ];
        Assert.All(documents, document => Assert.Equal("The library file ends too early.", Failure(document)));
    }

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test run, so depth has to
    /// be limited or handled without recursion.
    /// </summary>
    [Fact]
    public void Absurd_nesting_never_overflows_the_stack()
    {
        // 0x91 opens an array of one element, so this is a million arrays inside each other around
        // a single 0.
        byte[] nest = [.. Enumerable.Repeat<byte>(0x91, 1_000_000), 0];
        // The packed 0 is the last byte; dropping it leaves the document waiting for the value of
        // fake_work, where the nest is then put.
        byte[] untilValue = Pack("{'objects': [{'type': 'dwelling', 'attributes': {'fake_work': 0}}]}")[..^1];

        Assert.Equal("The library file is nested too deeply.", Failure([.. untilValue, .. nest]));
        // Under an unknown key the same nest is skipped, not refused, and the read still gives a
        // library.
        Assert.NotNull(LibraryReader.Read((byte[])[0x81, .. Pack("'unknown'"), .. nest]));
    }
}
