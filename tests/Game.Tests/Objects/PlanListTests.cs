using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Objects;

/// <summary>Which plans a building lists, in what order, and which of them may start.</summary>
public class PlanListTests : LibraryTest
{
    const int PLAYER_LEVEL = 2;

    // Resources 11 to 15 are of levels 1 to 5; 16 and 17 of levels 1 and 2 again.
    const int LEVEL_1 = 11,
        LEVEL_2 = 12,
        LEVEL_3 = 13,
        LEVEL_4 = 14,
        LEVEL_5 = 15,
        OTHER_LEVEL_1 = 16,
        OTHER_LEVEL_2 = 17;
    const int OBJECT = 100;

    readonly FakeLink link = new();
    readonly PlanControllerBase plans;

    public PlanListTests()
    {
        raw.config.main_resources = TestLibrary.MainResources();
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        raw.resources =
        [
            Resource(1, "basic", 0),
            Resource(2, "experience", 0),
            Resource(3, "renewable", 0),
            Resource(4, "premium", 0),
            Resource(5, "social_energy", 0),
            .. Enumerable.Range(1, 7).Select(n => Resource(10 + n, "basic", (n - 1) % 5 + 1)),
        ];
        raw.plans =
        [
            // id, index, reward, ingredient: the plan's level is the higher of the two.
            Plan(1, 2, LEVEL_1),
            Plan(2, 1, LEVEL_2),
            Plan(3, 3, LEVEL_3),
            Plan(4, 4, LEVEL_1, ingredient: LEVEL_3),
            Plan(5, 5, LEVEL_4),
            Plan(6, 6, LEVEL_5),
            Plan(7, 0, OTHER_LEVEL_1, questAction: 1),
            Plan(8, 9, OTHER_LEVEL_2, eventId: 1),
            Plan(9, 7, LEVEL_1, enabled: 0),
        ];
        Build();
        var userData = host.Run(() => new UserData(link, new HelpshiftHandler()));
        host.Run(() =>
            userData.InitState(
                new()
                {
                    user = new() { id = 1, level = PLAYER_LEVEL },
                    characters = new()
                    {
                        [1] = new() { id = 1, character_id = 1 },
                    },
                    appearances = new()
                    {
                        [1] = new() { character_id = 1, appearance_id = 1 },
                    },
                    // The experience of level 2.
                    resources = new()
                    {
                        [2] = new() { id = 2, amount = 100 },
                    },
                }
            )
        );
        plans = new PlanControllerBase(null!, userData);
        plans.InitPlans(Library.Instance.GetObjectPlans(OBJECT));
    }

    [Fact]
    public void Those_limited_in_time_come_first_then_by_index_and_a_disabled_record_is_no_plan() =>
        // The production ids skip no plan for being out of its time, so they show the order of all the plans.
        Assert.Equal([OTHER_LEVEL_2, OTHER_LEVEL_1, LEVEL_2, LEVEL_1], plans.GetProductionResourceIds());

    [Fact]
    public void The_open_plans_are_listed_and_of_the_locked_ones_only_those_nearest_to_the_players_level()
    {
        // Plan 4 is locked by its ingredient, but its product is as near as that of plan 3. Neither the quest's plan
        // without its quest nor the event's plan without its event is listed.
        Assert.Equal([2, 1, 3, 4], plans.GetPlans().Select(plan => plan.libraryId));
        Assert.Equal(3, plans.GetPlanByPlanId(4)!.level);
        Assert.Null(plans.GetPlanByPlanId(9));
    }

    [Theory]
    [InlineData(0, true, null, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(5, true, 5, new int[0])]
    [InlineData(0, false, null, new int[0])]
    public void Only_a_building_that_runs_no_plan_may_start_one(
        int running,
        bool startEnabled,
        int? active,
        int[] startable
    )
    {
        plans.UpdatePlans(running, startEnabled);
        Assert.Equal(active, plans.activePlan?.libraryId);
        Assert.Equal(startable, Enumerable.Range(1, 8).Where(id => plans.GetPlanByPlanId(id)!.canStart));
    }

    static AbstractResourceData Resource(int id, string type, int level) =>
        RawResourceDataFormatter.GetAbstractResourceData(
            new()
            {
                id = id,
                type = type,
                level = level,
                nominal_textures = [],
            }
        );

    static RawPlanData Plan(
        int id,
        int index,
        int reward,
        int? ingredient = null,
        int? questAction = null,
        int? eventId = null,
        int enabled = 1
    ) =>
        new()
        {
            id = id,
            object_id = OBJECT,
            index = index,
            cycle = 30,
            enabled = enabled,
            reward = new(reward, 1),
            ingredients = ingredient is { } resource ? [new(resource, -1)] : [],
            additional_rewards = [],
            quest_action = questAction,
            event_id = eventId,
        };
}
