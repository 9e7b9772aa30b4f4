/*
 * Checks what single resource records turn into when the library reads them. ReadResource takes
 * the fields of one record as text and returns the data made from it; Failure takes a whole pack
 * that cannot be built and gives the message. The cases dwell on absent fields, flags other than 0
 * and 1, and textures out of order.
 */
using static Furrowdale.Tests.Data.LibraryDocument;

namespace Furrowdale.Tests.Data;

/// <summary>Resource records as read: the data of their type, their flags, colours and loot pictures.</summary>
public class ResourceRecordTests
{
    /// <summary>
    /// A null means that the data keep the type they were given; premium and piggy_bank are both
    /// reported as basic.
    /// </summary>
    [Theory]
    [InlineData("premium piggy_bank", "basic")]
    [InlineData("basic experience research renewable social_energy energetic fertilizer stored_object", null)]
    [InlineData("stock_destroyer loot_box outfit season_point season_premium_pass perk merge_game_chip", null)]
    public void Resources_become_the_data_of_their_type(string types, string? reported) =>
        Assert.All(types.Split(' '), type => Assert.Equal(reported ?? type, ReadResource($"'type': '{type}'").type));

    /// <summary>
    /// When absent, split_on_drop counts as set but storable does not; a 2 sets neither.
    /// </summary>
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
        // Six hex digits make three bytes, F6C317 becoming 246, 195 and 23. The three digits of
        // f6c are not widened to six but give black.
        byte[] colour = Convert.FromHexString(rgb);
        Assert.Equal(
            (splits, giftable, tags, Color.FromBytes(colour[0], colour[1], colour[2])),
            (hay.splitOnDrop, hay.giftable, hay.StringifyTags(), hay.notificationColor)
        );
    }

    [Fact]
    public void A_perk_without_an_end_has_none_of_its_own_and_a_colour_short_of_six_digits_fails_its_resource()
    {
        // Read as 0, a perk without an end would end in 1970 rather than with its season.
        var perk = (PerkResourceData)ReadResource("'type': 'perk', 'time': 2");
        Assert.Equal(((float?)null, 2f), (perk.endTime, perk.time));

        // Five digits after the # stop the library, unlike the three of f6c, and the message names
        // the resource by its alias.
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
        // The entry without an amount counts as 1 and so is sorted to the front; its wisp is the
        // picture of the resource.
        Assert.Equal("wisp", hay.atlasParams.texture);
    }
}
