namespace Furrowdale.Tests.Data;

public class ObjectDataTests : LibraryTest
{
    const int GRAIN = 1;
    const int FLOUR = 2;
    const int BREAD = 3;

    public ObjectDataTests() =>
        raw.resources = [
            .. new[] { GRAIN, FLOUR, BREAD }.Select(id =>
                Resource<ResearchResourceData>(new() { id = id, level = 5 - id })
            ),
        ];

    [Fact]
    public void A_broken_object_is_logged_and_skipped_and_an_unknown_type_is_a_decoration()
    {
        raw.objects =
        [
            Object(1),
            Object(2),
            Object(3),
            null!,
            Object(4, "entourage"),
            Object(5, "caravan", new RawCaravanAttributes()),
        ];
        raw.objects[0].iso_width = 0;
        raw.objects[1].action_points = [new() { x = 3 }];
        raw.objects[2].upgrades = [new() { type = "upgrade" }];

        // A type without a class of its own is a decoration, whatever record its attributes were read as.
        Assert.Equal([4, 5], Build().GetObjectsByTypes("farm", "decoration").Select(made => made.id));
        Assert.Contains("Width must be greater than 0. Object id 1", log);
        Assert.Contains("Create action point error. Object id 2", log);
        Assert.Contains("construction behavior error. Upgrade attributes must be not null", log);
        Assert.Contains("[Library] create object  error. ", log);
    }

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

        Assert.Equal(cursor, ((FarmAttributes)Build().objects[1].attributes).cursorTextureName);
        Assert.DoesNotContain("Apply attributes error", log);
    }

    [Fact]
    public void A_fertilizer_group_holds_a_resource_once_and_a_rare_order_may_have_no_colours()
    {
        raw.fertilizer_groups = [new() { id = "soil", resource_ids = [GRAIN, FLOUR, GRAIN] }];
        raw.random_sets = [];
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
    public void Each_upgrade_builds_on_those_before_it_and_leaves_the_type_alone()
    {
        raw.objects = [Object(1, "dwelling", new RawDwellingObjectAttributes { capacity = 1, bonus = 1 })];
        raw.objects[0].upgrades =
        [
            new()
            {
                type = "buildup",
                index = 1,
                buildup_state_id = 2,
            },
            new()
            {
                type = "upgrade",
                index = 2,
                upgrade_attributes = new RawDwellingObjectAttributes { capacity = 2 },
            },
            new()
            {
                type = "upgrade",
                index = 3,
                upgrade_attributes = new RawDwellingObjectAttributes { bonus = 5 },
            },
        ];

        var house = Build().objects[1];

        AbstractObjectAttributes[] steps =
        [
            house.attributes,
            house.GetNextUpgrade(0)!.attributes!,
            house.GetUpgrade(3)!.attributes!,
        ];
        Assert.Equal(
            [(1, 1), (2, 1), (2, 5)],
            steps.Cast<DwellingAttributes>().Select(step => (step.capacity, step.energyBonusAmount))
        );
        Assert.Equal(2, house.GetNextBuildup(0)!.buildupState.id);
        Assert.Null(house.GetUpgrade(1));
    }

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(2, 5, 2)]
    [InlineData(2, 9, 2)]
    [InlineData(5, 5, 0)]
    [InlineData(2, 2, int.MaxValue)]
    [InlineData(1, 3, int.MaxValue)]
    [InlineData(4, 2, int.MaxValue)]
    public void The_steps_between_two_indexes_are_counted(int from, int to, int expected)
    {
        raw.objects = [Object(1)];
        raw.objects[0].upgrades =
        [
            .. new[] { 1, 2, 4, 5 }.Select(index => new RawUpgradesObjectData
            {
                type = "buildup",
                index = index,
                buildup_state_id = 2,
            }),
        ];

        Assert.Equal(expected, Build().objects[1].constructionBehavior.CountConstruct(from, to));
    }

    [Fact]
    public void Plans_link_ingredients_to_products_and_products_to_buildings()
    {
        static RawPlanData Plan(int id, int product, int? stage = null) =>
            new()
            {
                id = id,
                object_id = 1,
                enabled = 1,
                reward = new(product, 1),
                ingredients = [new(GRAIN, -2)],
                season_id = stage == null ? null : 9,
                season_stage_index = stage,
            };
        raw.plans = [Plan(1, FLOUR), Plan(2, BREAD, stage: 3), new() { id = 3, object_id = 1 }];
        raw.objects =
        [
            Object(1, "farm", new RawFarmObjectAttributes()),
            Object(2, "queue_factory", new RawQueueFactoryAttributes { plan_ids = [1], slot_costs = [] }),
        ];
        raw.objects[1].upgrades =
        [
            new()
            {
                type = "upgrade",
                index = 1,
                upgrade_attributes = new RawQueueFactoryAttributes { plan_ids = [1, 2] },
            },
        ];

        var library = Build();
        var madeOfGrain = library.resources[GRAIN].derivativeResources.Select(resource => resource.id);

        Assert.All(library.objects.Values, data =>
            Assert.Equal([1, 2], ((FarmObjectData)data).plans.Select(plan => plan.id))
        );
        Assert.Equal([1, 2], library.resources[BREAD].GetProductionLibObjects().Select(data => data.id));
        Assert.Equal(library.resources[GRAIN].level, library.plans[2].level);
        Assert.Equal([FLOUR, BREAD], madeOfGrain);
        library.ClearSeasonPlanProductionResources(9);
        library.InitSeasonPlanProductionResources(9, stageIndex: 2);
        Assert.Equal([FLOUR], madeOfGrain);
        library.InitSeasonPlanProductionResources(9, stageIndex: 3);
        Assert.Equal([FLOUR, BREAD], madeOfGrain);
    }

    [Fact]
    public void A_stored_object_must_exist_unless_it_belongs_to_an_event()
    {
        raw.objects = [Object(1)];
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

        raw.objects = [];
        Assert.Equal("Library object 1 not found for stored object resource 5", BuildError());
    }

    [Theory]
    [InlineData(1, 0, 10)]
    [InlineData(4, 2, 10)]
    [InlineData(5, 1, 10)]
    [InlineData(5, 2, 50)]
    [InlineData(9, 4, 90)]
    public void A_ware_is_priced_by_the_first_limit_not_used_up(int level, int built, int price)
    {
        static RawWareLevelLimit Limit(int level, int limit, int price) =>
            new()
            {
                level = level,
                limit = limit,
                costs = [new(GRAIN, -price)],
            };
        static RawWareData Ware(int id, int objectId) =>
            new()
            {
                id = id,
                type = "object",
                enabled = 1,
                attributes = new() { object_id = objectId },
                level_limits = [Limit(9, 0, 90), Limit(2, 2, 10), Limit(5, 4, 50)],
            };
        raw.objects = [Object(1)];
        raw.wares = [Ware(1, objectId: 404), Ware(2, objectId: 1)];

        var ware = Assert.Single(Build().wares);

        Assert.Same(ware, Assert.Single(Library.Instance.objects[1].GetWares()));
        Assert.Equal(-price, Assert.Single(ware.GetCosts(level, built)).delta);
    }

    [Fact]
    public void A_state_sorts_its_layers_and_one_without_layers_becomes_an_empty_state()
    {
        var result = Layer(3, state: 1, depth: 2, atlas: 8);
        result.attributes = new() { type = "result" };
        var clip = Layer(2, state: 1, depth: 1, atlas: 7);
        clip.animated = 12;
        var layers = new GraphicLayerHelper([Layer(1, state: 1, depth: 3, atlas: 7), clip, result]);

        var states = new GraphicStateHelper([new() { id = 1 }, new() { id = 2 }], layers);
        var state = states.GetGraphicState(1);

        Assert.Equal([2, 3, 1], state.layers.Select(layer => layer.id));
        Assert.Equal([7], states.atlasesIds);
        Assert.False(state.canBeFlatten);
        Assert.IsType<EmptyGraphicStateData>(states.GetGraphicState(2));
        Assert.Contains("[library] create graphic state 2 error. Layers must be not null id: 2", log);

        state.InitHiddenLayers([2, 3]);
        Assert.Equal(1, Assert.Single(state.layers).id);
    }
}
