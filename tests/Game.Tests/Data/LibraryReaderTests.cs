using MessagePack;

namespace Furrowdale.Tests.Data;

public class LibraryReaderTests
{
    static byte[] Pack(string json) => MessagePackSerializer.ConvertFromJson(json.Replace('\'', '"'));

    static RawLibrary Read(string json) => LibraryReader.Read(Pack(json))!;

    static RawObjectData ReadObject(string fields) => Read($"{{'objects': [{{{fields}}}]}}").objects.Single();

    static AbstractResourceData ReadResource(string fields) =>
        Read($"{{'resources': [{{'alias': 'hay', 'nominal_textures': [], {fields}}}]}}").resources.Single();

    static string Failure(byte[] document) =>
        Assert.Throws<InvalidDataException>(() => LibraryReader.Read(document)).Message;

    [Fact]
    public void Keys_match_exactly_in_any_order_and_the_last_one_wins()
    {
        var library = Read(
            """
            {'later': {'a': [1, {'b': null}]},
             'levels': [{'experience': 5, 'ID': 9, 'rewards': [{'delta': -5}, null], 'experience': 7, 'milestones': null}, null],
             'config': {'skip': {'ratio': 30}, 'gui': {'raiting_refresh_time': 4, 'mobile_zoom_min': null}}}
            """
        );

        var level = library.levels[0];
        Assert.Equal((0, 7, null, null), (level.id, level.experience, level.milestones, level.show_rate_app));
        Assert.Equal((0, -5, null), (level.rewards[0].resource_id, level.rewards[0].delta, level.rewards[1]));
        Assert.Null(library.levels[1]);
        Assert.Null(library.objects);
        Assert.Equal(
            (30.0, 4, null),
            (library.config.skip.ratio, library.config.gui.raiting_refresh_time, library.config.gui.mobile_zoom_min)
        );
        Assert.Null(LibraryReader.Read(Pack("null")));
    }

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
        object? value = library.config?.analytics_config
            ?? (library.config?.gui?.raiting_refresh_time is 4 ? (object)4 : null)
            ?? library.visual_effects?[0].attributes.ramdomize_position;
        Assert.Equal(found, value is not null);
    }

    [Fact]
    public void A_nil_key_matches_nothing_and_its_value_is_skipped()
    {
        byte[] nilKey = [0xC0, 0x91, 0x05];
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

    [Fact]
    public void Record_fields_are_named_in_latin_letters() =>
        Assert.Empty(
            typeof(RawLibrary)
                .Assembly.GetTypes()
                .Where(type => type.Namespace == typeof(RawLibrary).Namespace)
                .SelectMany(type => type.GetFields().Select(field => $"{type.Name}.{field.Name}"))
                .Where(name => !name.All(char.IsAscii))
        );

    [Theory]
    [InlineData("'type': 'farm', 'attributes': {}", typeof(RawFarmObjectAttributes))]
    [InlineData("'type': 'crop', 'attributes': {}", typeof(RawGeneratorAttributes))]
    [InlineData("'type': 'dwelling', 'attributes': {'fake_work': {'a': [1]}}", typeof(RawDwellingObjectAttributes))]
    [InlineData("'type': 'plot', 'attributes': {}, 'type': 'farm'", typeof(RawSingleStateAttributes))]
    [InlineData("'attributes': {}, 'type': 'farm'", typeof(RawDecorationAttributes))]
    [InlineData("'type': 'Farm', 'attributes': {}", typeof(RawDecorationAttributes))]
    [InlineData("'type': 'farm', 'attributes': null", null)]
    public void The_type_read_so_far_chooses_the_attributes(string fields, Type? expected) =>
        Assert.Equal(expected, ReadObject(fields).attributes?.GetType());

    [Fact]
    public void Upgrades_take_the_layout_of_their_object_with_inherited_keys()
    {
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
    public void Upgrades_read_before_the_type_take_the_decoration_layout()
    {
        var farm = ReadObject(
            "'upgrades': [{'upgrade_attributes': {'cycle_count': 2}}], 'type': 'farm', 'attributes': {'cycle_count': 3}"
        );
        Assert.IsType<RawDecorationAttributes>(farm.upgrades[0].upgrade_attributes);
        Assert.Equal(3, Assert.IsType<RawFarmObjectAttributes>(farm.attributes).cycle_count);
        Assert.Empty(ReadObject("'type': 'farm', 'upgrades': []").upgrades);
        Assert.Null(ReadObject("'type': 'farm', 'upgrades': null").upgrades);
    }

    [Fact]
    public void The_hand_written_readers_fill_every_field()
    {
        static string Fields<T>() =>
            string.Join(',', typeof(T).GetFields().Select(field => $"'{field.Name}': {Sample(field.FieldType)}"));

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
        Assert.Equal(47, typeof(RawLibrary).GetFields().Count(field => field.GetValue(library) is not null));

        foreach (string type in OBJECT_TYPES.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var layout = ReadObject($"'type': '{type}', 'attributes': {{}}").attributes.GetType();
            Assert.NotEqual(typeof(RawDecorationAttributes), layout);
            object attributes = ReadObject($"'type': '{type}', 'attributes': {Sample(layout)}").attributes;
            Assert.All(layout.GetFields(), field => Assert.NotNull(field.GetValue(attributes)));
        }
    }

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
        Assert.Equal(string.Join('\n', lines), layer.attributes.ToString());
    }

    [Theory]
    [InlineData("premium piggy_bank", "basic")]
    [InlineData("basic experience research renewable social_energy energetic fertilizer stored_object", null)]
    [InlineData("stock_destroyer loot_box outfit season_point season_premium_pass perk merge_game_chip", null)]
    public void Resources_become_the_data_of_their_type(string types, string? reported) =>
        Assert.All(types.Split(' '), type => Assert.Equal(reported ?? type, ReadResource($"'type': '{type}'").type));

    [Theory]
    [InlineData("'id': 1", true, false)]
    [InlineData("'split_on_drop': 1, 'storable': 1", true, true)]
    [InlineData("'split_on_drop': 0, 'storable': 0", false, false)]
    [InlineData("'split_on_drop': 2, 'storable': 2", false, false)]
    public void Resource_flags_are_set_by_exactly_one(string fields, bool splits, bool storable)
    {
        var charge = (StockDestroyerResourceData)ReadResource($"'type': 'stock_destroyer', 'sort_index': 4, {fields}");
        Assert.Equal((splits, storable, 4), (charge.splitOnDrop, charge.storable, charge.sortIndex));
    }

    [Theory]
    [InlineData("", true, false, "", "000000")]
    [InlineData(
        "'split_on_drop': 2, 'giftable': 2, 'notification_color': 'f6c', 'tags': [4]",
        false,
        false,
        "4",
        "000000"
    )]
    [InlineData("'split_on_drop': 1, 'giftable': 1, 'notification_color': '#f6c317'", true, true, "", "F6C317")]
    [InlineData("'notification_color': 'f6c317'", true, false, "", "F6C317")]
    public void Common_resource_fields_count_flags_only_at_one_and_default_absent_values(
        string fields,
        bool splits,
        bool giftable,
        string tags,
        string rgb
    )
    {
        var hay = ReadResource($"'type': 'basic'{(fields == "" ? "" : ", " + fields)}");
        byte[] colour = Convert.FromHexString(rgb);
        Assert.Equal(
            (splits, giftable, tags, Color.FromBytes(colour[0], colour[1], colour[2])),
            (hay.splitOnDrop, hay.giftable, hay.StringifyTags(), hay.notificationColor)
        );
    }

    [Fact]
    public void A_perk_without_an_end_holds_zero_and_a_colour_short_of_six_digits_fails_its_resource()
    {
        var perk = (PerkResourceData)ReadResource("'type': 'perk', 'time': 2");
        Assert.Equal((0f, 2f), (perk.endTime, perk.time));

        string message = Failure(
            Pack(
                "{'resources': [{'alias': 'hay', 'type': 'basic', 'nominal_textures': [], 'notification_color': '#12345'}]}"
            )
        );
        Assert.StartsWith("Create resource data hay error. ", message);
    }

    [Fact]
    public void Loot_pictures_are_sorted_by_amount()
    {
        var hay = ReadResource(
            "'type': 'basic', 'nominal_textures': [{'amount': 50}, {'icon_texture': 'wisp'}, {'amount': 10}]"
        );
        Assert.Equal([1, 10, 50], hay.nominalTextures.Select(texture => texture.amount));
        Assert.Equal("wisp", hay.atlasParams.texture);
    }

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
    [InlineData("[]", "The library file is damaged.")]
    [InlineData("{'levels': [{'id': 1.5}]}", "The library file is damaged.")]
    [InlineData("{'levels': [{'id': null}]}", "The library file is damaged.")]
    [InlineData("{'levels': [{'id': 2147483648}]}", "The library file is damaged.")]
    [InlineData("{'avatar_icons': [{'enabled': 40000}]}", "The library file is damaged.")]
    [InlineData("{'characters': [{'event_recruit': 1}]}", "The library file is damaged.")]
    [InlineData("{'locations': [{'particles': [{'place_below_objects': -1}]}]}", "The library file is damaged.")]
    [InlineData(
        "{'objects': [{'type': 'exploring', 'attributes': {'rewards': [{'targetable': 1}]}}]}",
        "The library file is damaged."
    )]
    public void A_bad_value_ends_the_read(string json, string message) =>
        Assert.StartsWith(message, Failure(Pack(json)));

    [Fact]
    public void A_decimal_takes_any_number_and_a_flag_only_true_or_false()
    {
        var scout = (RawExploringAttributes)
            ReadObject(
                "'type': 'exploring', 'attributes': {'rewards': [{'target_probability': 3, 'targetable': true}]}"
            ).attributes;
        Assert.Equal((3f, true), (scout.rewards[0].target_probability, scout.rewards[0].targetable));
    }

    [Fact]
    public void A_cut_file_or_an_absurd_count_ends_too_early()
    {
        byte[] whole = Pack("{'objects': [{'type': 'farm', 'upgrades': [{'costs': [{'delta': -300}]}]}]}");
        for (int length = 0; length < whole.Length; length++)
            Assert.Equal("The library file ends too early.", Failure(whole[..length]));

        // Counts and lengths far beyond what is left of the file: an array, a map and a string, each
        // through a generated reader, past an unknown key and through a hand-written one.
        byte[] absurd = [0xDB, 0x7F, 0xFF, 0xFF, 0xFF];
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

    [Fact]
    public void Absurd_nesting_never_overflows_the_stack()
    {
        byte[] nest = [.. Enumerable.Repeat<byte>(0x91, 1_000_000), 0];
        byte[] untilValue = Pack("{'objects': [{'type': 'dwelling', 'attributes': {'fake_work': 0}}]}")[..^1];

        Assert.Equal("The library file is nested too deeply.", Failure([.. untilValue, .. nest]));
        Assert.NotNull(LibraryReader.Read((byte[])[0x81, .. Pack("'unknown'"), .. nest]));
    }
}
