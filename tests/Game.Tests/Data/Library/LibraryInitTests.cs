/*
 * Checks how raw records become the game's library, and what a bad record does: stop the load, or
 * be logged and left out. Most tests change a few records of the minimal library in raw, call
 * Build or BuildError, and then question the library or the log. Library.Instance is shared and
 * every build fills it anew, so a test may change raw and build again to compare. The dialog tests
 * need no library and construct DialogData directly.
 */
namespace Furrowdale.Tests.Data;

public class LibraryInitTests : LibraryTest
{
    [Fact]
    public void A_file_that_decodes_to_nothing_fails_the_load()
    {
        // This byte is MessagePack's nil: a well-formed file that decodes to null, so the load
        // itself has to notice that there is nothing to use.
        byte[] nil = [0xC0];

        Assert.Contains(
            "unable to deserialize",
            Assert.Throws<InvalidDataException>(() => Library.Instance.Init(nil)).Message
        );
        Assert.Contains("[Library] unable to deserialize library data", log);
    }

    // Every restart loads again, so a failed load must not leave its time span open.
    [Theory]
    [InlineData(new byte[] { 0xC0 })] // nothing
    [InlineData(new byte[] { 0xC1 })] // not a value at all
    [InlineData(new byte[] { 0x80 })] // no sections: the first step stops
    public void A_failed_load_can_be_tried_again(byte[] file)
    {
        // The three files fail in different ways, so any exception will do here; what counts is
        // that the second try ends with the same type as the first.
        var first = Assert.ThrowsAny<Exception>(() => Library.Instance.Init(file));
        var second = Assert.ThrowsAny<Exception>(() => Library.Instance.Init(file));

        Assert.Equal(first.GetType(), second.GetType());
        // An open span would give its elapsed time, which cannot be negative; -1 is the answer for
        // a label that is not running.
        Assert.Equal(-1, Logger.TimeEnd("library load"));
    }

    [Fact]
    public void A_missing_section_stops_at_its_step_and_the_next_load_replaces_everything()
    {
        var files = raw.files;
        raw.files = null;
        BuildError();
        // The pattern is tied to the end of the log: Config is the last step that was completed
        // before the missing files stopped the load.
        Assert.Matches(@"\nConfig:\d+ ms$", Library.InitLog);

        raw.files = files;
        raw.config.resettle_cost = new(1, -5);
        Assert.Equal(-5, Build().GetResettleCost().delta);
        // File 8 has no record, and asking for it gives null rather than an exception.
        Assert.Equal(("ab/icon.png", null), (Library.Instance.GetFileUrl(ICON), Library.Instance.GetFileUrl(8)));

        // Other than the first rebuild, this one follows a load that succeeded, so -9 shows that
        // old values are replaced then too.
        raw.config.resettle_cost = new(1, -9);
        Assert.Equal(-9, Build().GetResettleCost().delta);
    }

    [Fact]
    public void The_configuration_fills_in_its_defaults()
    {
        // A zero that is given explicitly is kept and not taken for a missing value: the minimum
        // zoom below stays 0.
        raw.config.gui.mobile_zoom_min = 0;
        raw.config.character_wish.interval = 30;

        var config = Build().config;

        // The wish interval is scaled by 1000 on the way in, from 30 to 30,000, while the save
        // interval stays in seconds.
        Assert.Equal(
            (300, 0, 500, 30_000),
            (config.userSaveIntervalSeconds, config.mobileZoomMin, config.mobileZoomMax, config.characterWishInterval)
        );
        Assert.Equal("", config.defaultMaleTitle);
    }

    /// <summary>
    /// A level begins exactly at its experience: 99 is still level 1 and 100 is level 2. At the
    /// last level there is no next one, so the model gives the last level again.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 2)]
    [InlineData(100, 2, 3)]
    [InlineData(300, 3, 3)]
    [InlineData(9000, 3, 3)]
    public void Experience_gives_the_current_and_the_next_level(int experience, int level, int next)
    {
        raw.levels = [.. raw.levels, new() { id = 3, experience = 300 }];
        Build();

        // The model looks its levels up in the shared library, so it must be created after the
        // build.
        var model = new LevelModel(experience);
        Assert.Equal((level, next), (model.level, model.nextLevelData.level));

        // Level 7 does not exist, and the model settles on the last one, 3.
        model.UpdateLevel(7, []);
        Assert.Equal((3, 3), (model.level, model.nextLevelData.level));
    }

    [Fact]
    public void A_location_without_atlases_is_left_out_and_a_broken_one_stops_the_load()
    {
        // This stays null for the rest of the test, so the later faults are found even in a
        // location that would otherwise be left out.
        raw.locations[0].atlas_ids = null;
        Assert.Null(Build().GetAreaData(1));

        // An empty list is refused with the same words as a missing one.
        raw.locations[0].areas = [];
        Assert.Equal("Location 1 () areas must be not null", BuildError());

        // The areas are still empty, yet the map's message comes out, so the map is checked before
        // the areas.
        raw.locations[0].layout_size = 2;
        Assert.StartsWith("Create location 1 error. Location 1 decoded_map items count", BuildError());
    }

    [Theory]
    [InlineData(0, "Buildups is null")]
    [InlineData(2, "Work bounds is null")]
    public void An_area_whose_stages_cannot_be_read_stops_the_load(int workers, string fault)
    {
        // Zero workers stands for no list of stages at all; 2 gives one stage whose workers have
        // no work bounds.
        raw.locations[0].areas[0].attributes = new()
        {
            buildups = workers == 0 ? null! : [new() { worker_count = workers }],
        };
        Assert.Contains($"Create area 1 unlock data error. {fault}", BuildError());
    }

    [Fact]
    public void Products_are_in_shop_order_without_the_inactive_foreign_and_broken_ones()
    {
        // Products 1 and 2 are sold: one names no platform, the other includes android. Product 3
        // is inactive, 4 is for ios only, and 5 has an unknown type, which is logged without
        // stopping the load.
        raw.products =
        [
            new()
            {
                id = 1,
                type = "basic",
                item_index = 5,
                layout = new() { layout_vertical = new() { height = 2.5f } },
            },
            new()
            {
                id = 2,
                type = "discount",
                item_index = 1,
                attributes = new(),
                platform_only = ["ios", "android"],
            },
            new()
            {
                id = 3,
                type = "basic",
                active = 0,
            },
            new()
            {
                id = 4,
                type = "basic",
                platform_only = ["ios"],
            },
            new() { id = 5, type = "raffle" },
        ];

        var products = Build().products;

        // The order of the keys is part of the result: item_index 1 comes before 5, whatever the
        // order of the records.
        Assert.Equal([2, 1], products.Keys);
        // The height of 2.5 becomes a whole number, 2.
        Assert.Equal(2, products[1].itemHeight);
        Assert.Contains("Error Library/InitProducts Create product data error. Type raffle is not supported", log);
    }

    [Fact]
    public void Quests_form_chains_that_end_at_a_hidden_quest_and_must_not_branch_for_an_achievement()
    {
        static RawQuestData Quest(int id, int parent, int hidden = 0) =>
            new()
            {
                id = id,
                parent_id = parent,
                hidden = hidden,
                enabled = 1,
                type = "achievement",
            };
        // Quest 3 comes twice: the second record is logged as an error and the first, with parent
        // 2, stays. Quest 4 is not of type achievement and is missing from the achievement's chain
        // below.
        raw.quests = [Quest(1, 0, hidden: 1), Quest(2, 1), Quest(3, 2), Quest(3, 0), new() { id = 4, parent_id = 3 }];
        raw.achievements =
        [
            new()
            {
                id = 1,
                start_quest_id = 1,
                event_id = 1,
            },
            new() { id = 2, start_quest_id = 1 },
        ];

        var library = Build();

        // The chain runs from quest 3 up through its parents, 3 to 2 to 1, stops at the hidden
        // quest 1 without including it, and is listed from the oldest on.
        Assert.Equal([2, 3], library.GetQuestChain(3).Select(quest => quest.id));
        // An achievement's chain runs the other way, down from its start quest, and includes that
        // quest although it is hidden.
        Assert.Equal([1, 2, 3], Assert.Single(library.achievements).questChain.Select(quest => quest.id));
        Assert.Contains("[library] create quest 3 error.", log);
        Assert.Contains("achievement 2 is disabled", log);

        // Quests 3 and 5 now both follow quest 2, so the achievement's chain has no single next
        // step and the whole load stops.
        raw.quests = [.. raw.quests, Quest(5, 2)];
        Assert.EndsWith("Quest 2 has more then one child of type achievement", BuildError());
    }

    [Fact]
    public void A_dialog_slide_is_shown_once_for_each_new_line_of_speech()
    {
        static RawDialogLayerData Speech(int id, string text) =>
            new()
            {
                id = id,
                type = "text",
                subtype = "speech",
                content = text,
            };
        // Both filled slides share this picture. It is listed last in them but comes first in each
        // slide that is shown.
        RawDialogLayerData picture = new()
        {
            id = 9,
            index = 5,
            type = "picture",
            subtype = "speech",
            content = "7",
        };
        // Slides are taken by index, not as listed. Slide 1 has the lines a and b and gives two
        // slides; slide 2 repeats b, which is not shown again, and adds c. Slide 3 has no layers
        // and is logged as an error, without losing the slides before it.
        var dialog = new DialogData(
            new()
            {
                slides =
                [
                    new() { index = 2, layers = [Speech(3, "b"), Speech(4, "c"), picture] },
                    new() { index = 1, layers = [Speech(1, "a"), Speech(2, "b"), picture] },
                    new() { index = 3 },
                ],
            }
        );

        Assert.Equal(
            ["7 a", "7 b", "7 c"],
            dialog.GetSlides().Select(slide => string.Join(' ', slide.layers.Select(layer => layer.content)))
        );
        Assert.Contains("[dialog] create slides for dialog 0 error.", log);
    }

    // Every layer names a type and a subtype that a slide can draw; the first that does not ends the scene there.
    [Theory]
    [InlineData("shine", "speech", "Layer type shine")]
    [InlineData("picture", "glow", "Layer subtype glow")]
    [InlineData("picture", null, "Layer subtype  is not supported")]
    public void A_layer_of_an_unknown_kind_ends_the_dialog_at_its_slide(string type, string? subtype, string error)
    {
        // The id equals the index, so the assertion can tell by id which slides were kept.
        RawSlideData Slide(int index, string layerType, string? layerSubtype) =>
            new()
            {
                id = index,
                index = index,
                layers =
                [
                    new()
                    {
                        id = index,
                        type = layerType,
                        subtype = layerSubtype,
                        content = $"{index}",
                    },
                ],
            };
        var dialog = new DialogData(
            new()
            {
                id = 4,
                slides =
                [
                    Slide(1, "text", "think"),
                    Slide(2, "picture", "speech"),
                    Slide(3, type, subtype),
                    Slide(4, "text", "author"),
                ],
            }
        );

        // Slide 4 is sound but comes after the bad one, so it is lost as well.
        Assert.Equal([1, 2], dialog.GetSlides().Select(slide => slide.id));
        // The slides are made once and the same list is handed out again, which is also why the
        // error is logged a single time despite several calls.
        Assert.Same(dialog.GetSlides(), dialog.GetSlides());
        var line = Assert.Single(logLines, line => line.Contains("[dialog] create slides for dialog 4 error."));
        Assert.Contains(error, line);
    }

    [Fact]
    public void Characters_get_their_enabled_skins_and_sorted_hiring_plans_and_a_broken_one_stops_the_load()
    {
        static RawSkins Skin(int outfit, int enabled = 1) =>
            new()
            {
                outfit_id = outfit,
                enabled = enabled,
                states = [new() { id = 1 }],
                state_go_se = 1,
            };
        // Outfit 1 has a price and outfit 2 has none; this decides which skin is the default one
        // below.
        raw.outfits = [new() { id = 1, costs = [new(1, -5)] }, new() { id = 2 }];
        raw.characters =
        [
            new()
            {
                id = 1,
                type = "recruit",
                hiring_plans = [new() { time = 60 }, new() { time = 30 }],
                appearances = [new() { skins = [Skin(3, enabled: 0), Skin(1), Skin(2)] }],
            },
        ];

        var library = Build();
        var skin = library.characters[1].GetDefaultAppearance()!.GetDefaultSkin()!;

        Assert.Equal([30, 60], library.hiringPlans.Select(plan => plan.time));
        // The skin of outfit 1 is listed first, but the default is that of outfit 2, which costs
        // nothing.
        Assert.Equal((2, 1), (skin.outfitId, skin.GetState("GoSE")!.id));
        // A state that the skin does not name gives an empty state object, not null, so callers
        // can use the answer directly.
        Assert.IsType<EmptyGraphicStateData>(skin.GetState("idle"));
        // The only skin with outfit 3 is disabled, so the look-up by outfit does not find the
        // character.
        Assert.Empty(library.GetCharacterIdsByOutfitId(3));

        raw.characters[0].appearances = [];
        Assert.Equal("Create character 1 appearances error.", BuildError());
    }

    [Fact]
    public void Seasons_answer_their_last_level_and_open_ended_awards()
    {
        // The second award has no upper rank and so covers rank 10 and all below it in the rating.
        // The third runs from 1 to -1, a range that no rank fits: -1 does not mean open-ended.
        raw.seasons =
        [
            new()
            {
                id = 7,
                point_resource_id = 4,
                ui = new(),
                auto_generated_level = new(),
                global_tasks = [],
                rating_reward_config = new()
                {
                    awards = [new() { from = 2, to = 3 }, new() { from = 10 }, new() { from = 1, to = -1 }],
                },
            },
        ];
        raw.season_levels = [new() { season_id = 7, level = 1 }, new() { season_id = 7, level = 2 }];

        var library = Build();

        // Level 0 has no record here; the library puts it before the two that do.
        Assert.Equal([0, 1, 2], library.GetSeasonLevels(7).Select(level => level.level));
        // Season 7 ends at level 2, so asking for level 5 gives level 2.
        Assert.Equal(2, library.GetSeasonLevelData(7, 5).level);
        // The 4 is the season's point_resource_id, not its id. Rank 3 falls in 2 to 3, rank 4 in
        // the gap before 10, and 500 in the open-ended award.
        Assert.Equal(
            [null, 2, null, 10],
            new[] { 1, 3, 4, 500 }.Select(rank => library.GetSeasonRatingAwards(rank, 4)?.from)
        );
    }
}
