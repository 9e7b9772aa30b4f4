/*
 * Checks that LibraryReader fills raw records from a MessagePack document by key, skips what it
 * does not know and lets an object's type choose the layout of its attributes. Most tests write
 * their input as single-quoted JSON and go through Read or ReadObject of LibraryDocument. The test
 * of nil keys joins bytes by hand, because JSON cannot express such a key. Two others derive their
 * input from the record types by reflection, so new fields are covered without new test data as
 * long as Sample can give them a value.
 */
using static Furrowdale.Tests.Data.LibraryDocument;

namespace Furrowdale.Tests.Data;

/// <summary>How the library file's records are read: their keys, their readers, the layouts that their types choose.</summary>
public class LibraryReaderTests
{
    [Fact]
    public void Keys_match_exactly_in_any_order_and_the_last_one_wins()
    {
        // One document holds several cases: 'later' is unknown and its nested value must be
        // skipped whole, 'ID' differs from 'id' in case only, and 'experience' comes twice.
        var library = Read(
            """
            {'later': {'a': [1, {'b': null}]},
             'levels': [{'experience': 5, 'ID': 9, 'rewards': [{'delta': -5}, null], 'experience': 7, 'milestones': null}, null],
             'config': {'skip': {'ratio': 30}, 'gui': {'raiting_refresh_time': 4, 'mobile_zoom_min': null}}}
            """
        );

        var level = library.levels[0];
        // The id stays 0 because 'ID' does not match, and the second experience, 7, replaces the
        // 5. A key with a null value and a key that is absent both leave null.
        Assert.Equal((0, 7, null, null), (level.id, level.experience, level.milestones, level.show_rate_app));
        // The reward without a resource_id keeps 0, and a null element keeps its place in the
        // array instead of being dropped.
        Assert.Equal((0, -5, null), (level.rewards[0].resource_id, level.rewards[0].delta, level.rewards[1]));
        Assert.Null(library.levels[1]);
        Assert.Null(library.objects);
        // The ratio is written as the integer 30 and still has to fill a floating-point field.
        Assert.Equal(
            (30.0, 4, null),
            (library.config.skip.ratio, library.config.gui.raiting_refresh_time, library.config.gui.mobile_zoom_min)
        );
        Assert.Null(LibraryReader.Read(Pack("null")));
    }

    /// <summary>
    /// The rows come in pairs, the odd spelling that must be found and the plain one that must not.
    /// In the first row the escape is a Cyrillic letter that looks like a Latin c, so the two keys
    /// look alike in print but differ in their bytes.
    /// </summary>
    [Theory]
    [InlineData("{'config': {'analytics_\u0441onfig': {}}}", true)]
    [InlineData("{'config': {'analytics_config': {}}}", false)]
    [InlineData("{'config': {'gui': {'raiting_refresh_time': 4}}}", true)]
    [InlineData("{'config': {'gui': {'rating_refresh_time': 4}}}", false)]
    [InlineData("{'visual_effects': [{'attributes': {'ramdomize_position': 0}}]}", true)]
    [InlineData("{'visual_effects': [{'attributes': {'randomize_position': 0}}]}", false)]
    public void Odd_keys_are_kept_as_they_are_spelt(string json, bool found)
    {
        var library = Read(json);
        // Each row fills at most one of the three places, and the chain yields the first that is
        // not null. A position of 0 therefore counts as found.
        object? value = library.config?.analytics_config
            ?? (library.config?.gui?.raiting_refresh_time is 4 ? (object)4 : null)
            ?? library.visual_effects?[0].attributes.ramdomize_position;
        Assert.Equal(found, value is not null);
    }

    [Fact]
    public void A_nil_key_matches_nothing_and_its_value_is_skipped()
    {
        // The value under the nil key is an array, so the reader has to step over a nested value
        // and not just a single number.
        byte[] nilKey = [0xC0, 0x91, 0x05];
        // The nil key stands before 'id' in both a level and an object. If its value were not
        // skipped completely, the ids 3 and 4 after it would be misread.
        var library = LibraryReader.Read(
            (byte[])
                [
                    0x82,
                    .. Pack("'levels'"),
                    0x91,
                    0x82,
                    .. nilKey,
                    .. Pack("'id'"),
                    0x03,
                    .. Pack("'objects'"),
                    0x91,
                    0x82,
                    .. nilKey,
                    .. Pack("'id'"),
                    0x04,
                ]
        )!;
        Assert.Equal((3, 4), (library.levels[0].id, library.objects[0].id));
    }

    /// <summary>
    /// The key with the Cyrillic letter belongs to a field spelt in Latin letters, and this keeps
    /// it so: such a letter in a field name would be invisible to whoever has to type it. Offenders
    /// are listed as type and field.
    /// </summary>
    [Fact]
    public void Record_fields_are_named_in_latin_letters() =>
        Assert.Empty(
            typeof(RawLibrary)
                .Assembly.GetTypes()
                .Where(type => type.Namespace == typeof(RawLibrary).Namespace)
                .SelectMany(type => type.GetFields().Select(field => $"{type.Name}.{field.Name}"))
                .Where(name => !name.All(char.IsAscii))
        );

    /// <summary>
    /// The type counts wherever it stands, and if it is given twice the last one decides. A missing
    /// type or one in the wrong case falls back to the decoration layout, while null attributes
    /// stay null whatever the type is.
    /// </summary>
    [Theory]
    [InlineData("'type': 'farm', 'attributes': {}", typeof(RawFarmObjectAttributes))]
    [InlineData("'type': 'crop', 'attributes': {}", typeof(RawGeneratorAttributes))]
    [InlineData("'type': 'dwelling', 'attributes': {'fake_work': {'a': [1]}}", typeof(RawDwellingObjectAttributes))]
    [InlineData("'type': 'plot', 'attributes': {}, 'type': 'farm'", typeof(RawFarmObjectAttributes))]
    [InlineData("'attributes': {}, 'type': 'farm'", typeof(RawFarmObjectAttributes))]
    [InlineData("'attributes': {}", typeof(RawDecorationAttributes))]
    [InlineData("'type': 'Farm', 'attributes': {}", typeof(RawDecorationAttributes))]
    [InlineData("'type': 'farm', 'attributes': null", null)]
    public void The_type_of_the_record_chooses_the_attributes_wherever_it_stands(string fields, Type? expected) =>
        Assert.Equal(expected, ReadObject(fields).attributes?.GetType());

    [Fact]
    public void Upgrades_take_the_layout_of_their_object_with_inherited_keys()
    {
        // The long unknown key and the null for 'passable' come before the fields that are
        // checked, and 'id' comes last, so a wrong skip anywhere would spoil the values compared
        // below.
        var mill = ReadObject(
            """
            'type': 'factory', 'a_key_that_is_longer_than_any_known_one': [{}], 'passable': null,
            'upgrades': [{'type': 'upgrade', 'upgrade_attributes': {'capacity': 3, 'cycle_count': 2, 'icon_file_id': 8}}, null],
            'id': 12
            """
        );

        var overlay = Assert.IsType<RawFactoryObjectAttributes>(mill.upgrades[0].upgrade_attributes);
        Assert.Equal((12, 3, 2, 8), (mill.id, overlay.capacity, overlay.cycle_count, overlay.icon_file_id));
        Assert.Null(mill.upgrades[1]);
    }

    [Fact]
    public void Upgrades_read_before_the_type_take_its_layout()
    {
        // The reader meets the upgrades before it can know their layout, so they must wait for the
        // type. The cycle counts 2 and 3 differ so that the upgrade and the object cannot be
        // mistaken for each other.
        var farm = ReadObject(
            "'upgrades': [{'upgrade_attributes': {'cycle_count': 2}}], 'type': 'farm', 'attributes': {'cycle_count': 3}"
        );
        Assert.Equal(2, Assert.IsType<RawFarmObjectAttributes>(farm.upgrades[0].upgrade_attributes).cycle_count);
        Assert.Equal(3, Assert.IsType<RawFarmObjectAttributes>(farm.attributes).cycle_count);
        // An empty list and a null one must stay distinct.
        Assert.Empty(ReadObject("'type': 'farm', 'upgrades': []").upgrades);
        Assert.Null(ReadObject("'type': 'farm', 'upgrades': null").upgrades);
    }

    [Fact]
    public void The_hand_written_readers_fill_every_field()
    {
        // Lists every public field of the type with a value, so a field added to the record is
        // tested at once.
        static string Fields<T>() =>
            string.Join(',', typeof(T).GetFields().Select(field => $"'{field.Name}': {Sample(field.FieldType)}"));

        // The upgrades get one filled element, because an empty array would leave the nested
        // record untested. The order of the arms matters, as that array would otherwise be caught
        // by the general one.
        static string Sample(Type type) =>
            type == typeof(RawUpgradesObjectData[]) ? $"[{{{Fields<RawUpgradesObjectData>()}}}]"
            : type == typeof(string) ? "'text'"
            : type.IsValueType ? "1"
            : type.IsArray ? "[]"
            : "{}";

        var record = ReadObject(Fields<RawObjectData>());

        foreach (object filled in new object[] { record, record.upgrades[0] })
            Assert.Empty(filled.GetType().GetFields().Where(field => field.GetValue(filled) is null or 0).ToList());
    }

    /// <summary>
    /// Sample builds a value for any type, down through arrays, lists, maps and records. Value
    /// types are handled before generic arguments because a nullable number has one too and would
    /// be written as a list. The abstract resource is replaced by its basic record. A record that
    /// contained its own type would make Sample recurse without end.
    /// </summary>
    [Fact]
    public void Every_record_has_a_reader_for_each_of_its_fields()
    {
        // A field without a reader fails only when a file uses it, so give every field a value.
        static string Sample(Type type) =>
            type == typeof(string) ? "'basic'"
            : type == typeof(bool) ? "true"
            : type.IsValueType ? "1"
            : type == typeof(AbstractResourceData) ? Sample(typeof(RawBaseResourceData))
            : type.IsArray ? $"[{Sample(type.GetElementType()!)}]"
            : type.GenericTypeArguments is [var element] ? $"[{Sample(element)}]"
            : type.GenericTypeArguments is [_, var value] ? $"{{'key': {Sample(value)}}}"
            : $"{{{string.Join(',', type.GetFields().Select(field => $"'{field.Name}': {Sample(field.FieldType)}"))}}}";

        var library = Read(Sample(typeof(RawLibrary)));
        // The number is the count of library fields that must come out filled, so it has to be
        // raised when RawLibrary gains a field.
        Assert.Equal(47, typeof(RawLibrary).GetFields().Count(field => field.GetValue(library) is not null));

        foreach (string type in OBJECT_TYPES.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            // The first read, with empty attributes, only finds out which layout the type chooses;
            // the second read then fills each field of that layout.
            var layout = ReadObject($"'type': '{type}', 'attributes': {{}}").attributes.GetType();
            // A type that the reader does not know falls back to decoration, so this catches a
            // type that has lost its layout.
            Assert.NotEqual(typeof(RawDecorationAttributes), layout);
            object attributes = ReadObject($"'type': '{type}', 'attributes': {Sample(layout)}").attributes;
            Assert.All(layout.GetFields(), field => Assert.NotNull(field.GetValue(attributes)));
        }
    }

    /// <summary>
    /// The names are split at spaces and at both line break characters, so neither the wrapping nor
    /// the file's line endings matter. A type with a new layout must be added here to be covered.
    /// </summary>
    const string OBJECT_TYPES = """
        stock generator dwelling crop plot extraction area_unlock stock_destroyer character_unlock factory exploring
        target_exploring farm town_hall place_locker orderboard fortune_wheel caravan coming_soon pet_house
        artifact_exchange quest_unlocker custom_decoration queue_factory iterated_exploring visit_portal player_trader
        guest_trader trading_map research_center quest_set order_set area_lock_object quest_map phase_orderboard
        phase_quest_set local_worker_object object_wish group_hall merge_game_object local_worker_queue_factory
        pet_exploring
        """;

    [Fact]
    public void Layer_attributes_print_one_bold_key_a_line_with_the_emblem_placement_in_braces()
    {
        // Only some keys are given, so that both kinds of gap show: a number that may be null
        // prints nothing, as glowOffsetX does, while one that may not prints 0, as the outer angle
        // does.
        var layer = Read(
            "{'object_layers': [{'attributes': {'type': 'group_emblem', 'scaleX': 0.5, 'orderIndex': 2, "
                + "'vaspen': {'scaleX': 1.5, 'container_angle': -30}}}]}"
        ).object_layers[0];

        // A number without a value prints nothing after its key.
        string[] lines =
        [
            "<b>glowOffsetX</b>: ",
            "<b>glowOffsetY</b>: ",
            "<b>orderIndex</b>: 2",
            "<b>angle</b>: 0",
            "<b>scaleX</b>: 0.5",
            "<b>scaleY</b>: 0",
            "<b>type</b>: group_emblem",
            "<b>useGlow</b>: ",
            "<b>vaspen</b>: {<b>scaleX</b>: 1.5",
            "<b>scaleY</b>: 0",
            "<b>angle</b>: ",
            "<b>container_angle</b>: -30}",
        ];
        // The lines are joined with a bare line feed, so the expected text is the same on every
        // platform. The braces of vaspen open on its first line and close on its last.
        Assert.Equal(string.Join('\n', lines), layer.attributes.ToString());
    }

    [Fact]
    public void A_decimal_takes_any_number_and_a_flag_only_true_or_false()
    {
        // The probability is written without a decimal point, so it is packed as an integer and
        // must still arrive as 3f. The cast also requires that the type has chosen the exploring
        // layout.
        var scout = (RawExploringAttributes)
            ReadObject(
                "'type': 'exploring', 'attributes': {'rewards': [{'target_probability': 3, 'targetable': true}]}"
            ).attributes;
        Assert.Equal((3f, true), (scout.rewards[0].target_probability, scout.rewards[0].targetable));
    }
}
