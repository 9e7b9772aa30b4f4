/*
 * Checks how the construction steps of an object add up, and how they are looked up and counted.
 * Each test puts its steps on the first raw object, builds the library and asks the built object
 * for them by index. Build-ups and upgrades share one sequence of indexes, so a lookup has to mind
 * the kind of a step as well as its place.
 */
namespace Furrowdale.Tests.Data;

/// <summary>The upgrades and build-ups of an object, each building on those before it.</summary>
public class ObjectUpgradeTests : GoodsLibraryTest
{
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

        // A field that an upgrade leaves out is taken from the step before: (1, 1) becomes (2, 1)
        // when step 2 sets capacity, then (2, 5) when step 3 sets bonus. GetNextUpgrade(0) has to
        // pass over the build-up at index 1 to reach step 2.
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
        // Index 1 is taken, but by a build-up, so asking for an upgrade there gives null.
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
        // There is no step 3 and the last one is 5. From 2 to 9 therefore counts 4 and 5, and from
        // 5 to 5 nothing is left. A target that is a gap (3), lies behind the start, or equals a
        // start that is not the last step gives int.MaxValue.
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
}
