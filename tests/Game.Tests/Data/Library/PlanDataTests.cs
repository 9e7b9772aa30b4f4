/*
 * Checks the links that a build draws from plans, from an ingredient to the products made of it
 * and from a product to the objects that make it, and how season plans leave and rejoin them as
 * the stage changes.
 */
namespace Furrowdale.Tests.Data;

/// <summary>Production plans, linking ingredients to products and products to the buildings that make them.</summary>
public class PlanDataTests : GoodsLibraryTest
{
    [Fact]
    public void Plans_link_ingredients_to_products_and_products_to_buildings()
    {
        // Without a stage both season fields stay null, so the plan belongs to no season and is
        // untouched by the season calls below.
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
        // Plan 3 is not enabled and has no reward or ingredients; it must appear in none of the
        // lists.
        raw.plans = [Plan(1, FLOUR), Plan(2, BREAD, stage: 3), new() { id = 3, object_id = 1 }];
        raw.objects =
        [
            Object(1, "farm", new RawFarmObjectAttributes()),
            Object(2, "queue_factory", new RawQueueFactoryAttributes { plan_ids = [1], slot_costs = [] }),
        ];
        // Object 2 starts with plan 1 and gains plan 2 only by upgrade, yet its plans must list
        // both from the start.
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
        // The query is lazy and runs again at each assertion, so it follows the changes made by
        // the season calls. Turning it into a list here would freeze the first result.
        var madeOfGrain = library.resources[GRAIN].derivativeResources.Select(resource => resource.id);

        Assert.All(library.objects.Values, data =>
            Assert.Equal([1, 2], ((FarmObjectData)data).plans.Select(plan => plan.id))
        );
        Assert.Equal([1, 2], library.resources[BREAD].GetProductionLibObjects().Select(data => data.id));
        Assert.Equal(library.resources[GRAIN].level, library.plans[2].level);
        Assert.Equal([FLOUR, BREAD], madeOfGrain);
        // BREAD is already linked after the build, so the season is cleared before stage 2 is set.
        // Plan 2 belongs to stage 3 and brings BREAD back only then.
        library.ClearSeasonPlanProductionResources(9);
        library.InitSeasonPlanProductionResources(9, stageIndex: 2);
        Assert.Equal([FLOUR], madeOfGrain);
        library.InitSeasonPlanProductionResources(9, stageIndex: 3);
        Assert.Equal([FLOUR, BREAD], madeOfGrain);
    }
}
