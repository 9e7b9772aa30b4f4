using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Seasons;

/// <summary>
/// The fortune wheel over its object's record: which spin comes next (free, paid or none), the sector that a record
/// without one leaves, and the reward of the star just won.
/// </summary>
public class FortuneWheelModelTests : LibraryTest
{
    const int WHEEL = 1;

    readonly UserData userData;

    public FortuneWheelModelTests()
    {
        raw.objects =
        [
            Object(
                WHEEL,
                "fortune_wheel",
                new RawFortuneWheelAttributes
                {
                    state_idle_id = 1,
                    state_busy_id = 2,
                    rewards =
                    [
                        new() { type = "star" },
                        new()
                        {
                            type = "resource",
                            resource_id = 1,
                            delta = 150,
                        },
                        new() { type = "retry" },
                    ],
                    spin_costs = [new(), new(1, -3), new(1, -6)],
                    extra_rewards = [new(1, 100), new(1, 15), new(1, 10)],
                    ui = new() { win_icon = "ui_star.png" },
                }
            ),
        ];
        userData = BuildPlayer();
    }

    [Theory]
    [InlineData(0, -1, true, true)] // the round's first entry is empty: free
    [InlineData(1, -1, false, true)] // the second is paid
    [InlineData(3, -1, false, false)] // the round is spent, and no respin waits
    [InlineData(3, 2, true, false)] // a respin waits
    [InlineData(3, null, true, false)] // absent, it reads 0: a respin waits
    public void The_next_spin_is_free_paid_or_none(int payed, int? respin, bool free, bool priced)
    {
        var wheel = Make(new() { payed_count = payed, prev_reward_index = respin });
        Assert.Equal((free, priced), (wheel.isFreeSpin, wheel.canSpin));
        if (priced && !free)
            Assert.Equal(-3, wheel.GetSpinCost()!.delta);
    }

    [Fact]
    public void A_record_without_a_sector_or_with_minus_one_keeps_the_one_drawn_before()
    {
        var wheel = Make(new() { reward_index = 2 });
        foreach (var (next, expected) in new (int?, int)[] { (null, 2), (-1, 2), (1, 1), (0, 0) })
        {
            host.Run(() => wheel.Update(Record(new() { reward_index = next })));
            Assert.Equal(expected, wheel.rewardIndex);
        }
        Assert.True(wheel.isResponded);
    }

    [Theory]
    [InlineData(0, 1, 100)] // the first star
    [InlineData(0, 2, 15)]
    [InlineData(0, 0, 10)] // the third star began the stars again: the last reward
    [InlineData(1, 0, null)] // no star was won
    public void The_reward_shown_is_that_of_the_stars_now_held(int sector, int stars, int? reward)
    {
        var wheel = Make(new() { reward_index = sector, star_count = stars == 0 ? 2 : stars - 1 });
        wheel.GetExtraRewards();
        host.Run(wheel.Spin);
        host.Run(() => wheel.Update(Record(new() { star_count = stars, reward_index = 1 })));
        Assert.Equal(reward, wheel.GetCurrentExtraRewardModel()?.delta);
    }

    FortuneWheelModel Make(RawFortuneWheelLocationData state) => Placed<FortuneWheelModel>(Record(state), userData);

    static RawFortuneWheelData Record(RawFortuneWheelLocationData state) =>
        new()
        {
            id = 10,
            object_id = WHEEL,
            fortune_wheel = state,
        };
}
