/*
 * Checks how raw object records turn into library objects, and what reaches the log when a record
 * cannot be used. Six of the tests fill the inherited raw library first and then build it, because
 * a build sees only what raw holds at that moment; they go on to read the built objects and log.
 * The last test leaves the library out and hands its own layers straight to the graphic helpers.
 * Faulty records stand beside good ones in several tests, which shows that one failure does not
 * stop the rest.
 */
namespace Furrowdale.Tests.Data;

/// <summary>Objects read from the library: broken ones, their attributes, their states' layers.</summary>
public class ObjectDataTests : GoodsLibraryTest
{
    [Fact]
    public void A_broken_object_is_logged_and_skipped_and_an_unknown_type_is_a_decoration()
    {
        // Ids 1 to 3 each receive one defect below and the null entry is a fourth failure, so 4
        // and 5 are the ones that must survive.
        raw.objects =
        [
            Object(1),
            Object(2),
            Object(3),
            null!,
            Object(4, "entourage"),
            Object(5, "weather_vane", new RawGroupHallAttributes()),
        ];
        // The index is the position in the list, not the id: objects[0] is object 1. With one
        // defect per object, each message expected in the log can be traced to a single cause.
        raw.objects[0].iso_width = 0;
        raw.objects[1].action_points = [new() { x = 3 }];
        raw.objects[2].upgrades = [new() { type = "upgrade" }];

        // A type without a class of its own is a decoration, whatever record its attributes were read as.
        Assert.Equal([4, 5], Build().GetObjectsByTypes("farm", "decoration").Select(made => made.id));
        Assert.Contains("Width must be greater than 0. Object id 1", log);
        Assert.Contains("Create action point error. Object id 2", log);
        Assert.Contains("construction behavior error. Upgrade attributes must be not null", log);
        // A null record has no id to report, so nothing stands between the two spaces where the id
        // would be.
        Assert.Contains("[Library] create object  error. ", log);
    }

    /// <summary>
    /// Each row gives a type, attributes that lack one thing, and the key that the log must quote.
    /// Where a type needs several keys the row sets the others, so that the missing one is what
    /// gets reported: queue_factory comes once with plan_ids alone and once with slot_costs alone.
    /// </summary>
    public static TheoryData<string, object, string> AttributesWithoutWhatTheTypeNeeds =>
        new()
        {
            { "factory", new RawFactoryObjectAttributes(), "workers_config" },
            { "local_worker_object", new RawLocalWorkerObjectAttributes(), "workers_config" },
            { "research_center", new RawResearchCenterObjectAttributes(), "workers_config" },
            {
                "queue_factory",
                new RawQueueFactoryAttributes { plan_ids = [] },
                "slot_costs"
            },
            {
                "queue_factory",
                new RawQueueFactoryAttributes { slot_costs = [] },
                "plan_ids"
            },
            {
                "orderboard",
                new RawOrderboardAttributes { reward_resource_id = GRAIN },
                "complete_slot_randoms"
            },
            {
                "phase_orderboard",
                new RawPhaseOrderboardAttributes { complete_slot_randoms = [], reward_resource_id = GRAIN },
                "milestones"
            },
            { "order_set", new RawOrderSetAttributes(), "performances" },
            {
                "extraction",
                new RawExtractionObjectAttributes
                {
                    state_idle_id = 1,
                    state_idle_half_id = 1,
                    state_busy_id = 2,
                    state_busy_half_id = 2,
                    capacity = 4,
                },
                "state_full_id"
            },
        };

    [Theory]
    [MemberData(nameof(AttributesWithoutWhatTheTypeNeeds))]
    public void Attributes_without_what_the_type_needs_are_logged_and_the_object_stays(
        string type,
        object attributes,
        string missing
    )
    {
        raw.objects = [Object(1, type, attributes)];

        // The arguments are evaluated in order, so log is read after the build and, if the object
        // is gone, the failed assertion prints the reason that was logged.
        Assert.True(Build().objects.ContainsKey(1), log);
        Assert.Contains("Apply attributes error", log);
        Assert.Contains($"\"{missing}\" must be set", log);
    }

    [Theory]
    [InlineData("farm", "farm")]
    [InlineData("local_worker_object", "farm")]
    [InlineData("factory", "show_window")]
    [InlineData("queue_factory", "show_window")]
    [InlineData("local_worker_queue_factory", "show_window")]
    public void A_building_without_a_cursor_of_its_own_takes_that_of_its_kind(string type, string cursor)
    {
        // Each record sets only what its type requires and no cursor. The last arm serves
        // local_worker_queue_factory, but it would also catch any new row whose type has no arm of
        // its own.
        var attributes = type switch
        {
            "farm" => new RawFarmObjectAttributes(),
            "local_worker_object" => new RawLocalWorkerObjectAttributes { workers_config = new() },
            "factory" => new RawFactoryObjectAttributes { workers_config = new() },
            "queue_factory" => new RawQueueFactoryAttributes { slot_costs = [], plan_ids = [] },
            _ => new RawLocalWorkerQueueFactoryObjectAttributes
            {
                slot_costs = [],
                plan_ids = [],
                character_count = 1,
            },
        };
        raw.objects = [Object(1, type, attributes)];

        // The cast makes a second demand: the attributes of all five types must be FarmAttributes
        // or derive from it, or the test throws before it compares the cursor.
        Assert.Equal(cursor, ((FarmAttributes)Build().objects[1].attributes).cursorTextureName);
        // An object stays in the library even when its attributes fail, so the cursor alone would
        // not prove that they were applied.
        Assert.DoesNotContain("Apply attributes error", log);
    }

    [Fact]
    public void A_fertilizer_group_holds_a_resource_once_and_a_rare_order_may_have_no_colours()
    {
        // GRAIN is listed twice; the built group must keep the first place of each resource,
        // giving GRAIN, FLOUR.
        raw.fertilizer_groups = [new() { id = "soil", resource_ids = [GRAIN, FLOUR, GRAIN] }];
        raw.random_sets = [];
        // Boards 1 and 2 differ only in rare_color: an empty list on the first, none at all on the
        // second. The empty list must stay empty, while the absent one is replaced by the two
        // default colours expected below.
        raw.objects =
        [
            Object(
                1,
                "orderboard",
                new RawOrderboardAttributes
                {
                    complete_slot_randoms = [],
                    rare_color = [],
                    reward_resource_id = GRAIN,
                }
            ),
            Object(
                2,
                "orderboard",
                new RawOrderboardAttributes { complete_slot_randoms = [], reward_resource_id = GRAIN }
            ),
            Object(3, "generator", new RawGeneratorAttributes { fertilizer_group_id = "soil" }),
        ];

        var objects = Build().objects;

        Assert.Equal([GRAIN, FLOUR], ((GeneratorAttributes)objects[3].attributes).fertilizerGroup!.resourceIds);
        Assert.Equal(
            [
                [],
                ["#ffda6a", "#fbea8a"],
            ],
            new[] { objects[1], objects[2] }.Select(board =>
                ((BaseOrderboardAttributes)board.attributes).rareOrderColor
            )
        );
    }

    [Fact]
    public void A_fertilizer_group_that_cannot_be_built_is_logged_and_leaves_its_plants_unfertilizable()
    {
        // Three of the four groups cannot be used: a null record, one without resources and one
        // without an id. Only "soil" is complete, and it comes last, so the failures before it
        // must not end the loading of groups.
        raw.fertilizer_groups =
        [
            null!,
            new() { id = "wet" },
            new() { resource_ids = [GRAIN] },
            new() { id = "soil", resource_ids = [FLOUR] },
        ];
        raw.objects =
        [
            Object(1, "generator", new RawGeneratorAttributes { fertilizer_group_id = "wet" }),
            Object(2, "generator", new RawGeneratorAttributes { fertilizer_group_id = "soil" }),
            // A plant that names no group takes none, not one that has no name either.
            Object(3, "generator", new RawGeneratorAttributes()),
        ];

        var objects = Build().objects;

        // Object 1 names a group that failed to build, so it ends up as a plant without a group
        // instead of being dropped from the library.
        Assert.False(((GeneratorObjectData)objects[1]).fertilizable);
        Assert.True(((GeneratorObjectData)objects[2]).CanUseFertilizer(FLOUR));
        Assert.False(((GeneratorObjectData)objects[3]).fertilizable);
        Assert.Contains("Create fertilizer group wet error. ", log);
        Assert.Contains("Create fertilizer group  error. Record must be not null", log);
    }

    [Fact]
    public void A_stored_object_must_exist_unless_it_belongs_to_an_event()
    {
        raw.objects = [Object(1)];
        // Resource 5 points at object 1, which exists and thereby becomes storable. Resource 6
        // points at object 2, which does not exist, but its event_id lets the build go through.
        raw.resources =
        [
            Resource<StoredObjectResourceData>(
                new()
                {
                    id = 5,
                    object_id = 1,
                    storable = 1,
                }
            ),
            Resource<StoredObjectResourceData>(
                new()
                {
                    id = 6,
                    object_id = 2,
                    event_id = 1,
                }
            ),
        ];
        Assert.True(Build().objects[1].storable);

        // With object 1 gone, resource 5 has no object and no event to excuse it. Unlike the
        // faults in the tests above, this one ends the build with an error instead of a log entry.
        raw.objects = [];
        Assert.Equal("Library object 1 not found for stored object resource 5", BuildError());
    }

    [Fact]
    public void A_state_sorts_its_layers_and_one_without_layers_becomes_an_empty_state()
    {
        var result = Layer(3, state: 1, depth: 2, atlas: 8);
        // Layer 3 is the one layer of type "result" and the one in atlas 8, and the atlas list
        // expected below holds 7 alone.
        result.attributes = new() { type = "result" };
        var clip = Layer(2, state: 1, depth: 1, atlas: 7);
        clip.animated = 12;
        var layers = new GraphicLayerHelper([Layer(1, state: 1, depth: 3, atlas: 7), clip, result]);

        // No layer belongs to state 2, so it is the one that must come back as an
        // EmptyGraphicStateData and leave a line in the log.
        var states = new GraphicStateHelper([new() { id = 1 }, new() { id = 2 }], layers);
        var state = states.GetGraphicState(1);

        // Layers 1, 2 and 3 have depths 3, 1 and 2, so ascending depth gives the ids 2, 3, 1,
        // which is not the order they were passed in.
        Assert.Equal([2, 3, 1], state.layers.Select(layer => layer.id));
        Assert.Equal([7], states.atlasesIds);
        Assert.False(state.canBeFlatten);
        Assert.IsType<EmptyGraphicStateData>(states.GetGraphicState(2));
        Assert.Contains("[library] create graphic state 2 error. Layers must be not null id: 2", log);

        // Hiding takes layer ids and changes the state in place, so it has to come after the
        // checks on the full list of layers.
        state.InitHiddenLayers([2, 3]);
        Assert.Equal(1, Assert.Single(state.layers).id);
    }
}
