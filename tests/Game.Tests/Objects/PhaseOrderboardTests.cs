/*
 * Checks the progress side of a phase orderboard: the order of its milestones, the counter that
 * runs towards them and where their markers stand on the bar. Board describes the object in raw
 * and builds the library from it, and Controller makes a progress controller out of that board's
 * milestones. The bar is tested by itself, with its range and power set by hand.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Objects;

public class PhaseOrderboardTests : LibraryTest
{
    const int COINS = 1;
    const int RIBBONS = 2;

    public PhaseOrderboardTests() =>
        raw.resources = [.. new[] { COINS, RIBBONS }.Select(id => Resource<ResearchResourceData>(new() { id = id }))];

    [Fact]
    public void The_milestones_are_used_lowest_first_and_the_last_is_the_goal()
    {
        var controller = Controller(300, 100, 200);

        Assert.Equal([100, 200, 300], controller.milestones.Select(milestone => milestone.amount));
        Assert.Equal(300, controller.maxAmount);
        Assert.Null(controller.GetCurrentMilestone());
        // The index counts from one, so 2 means the second lowest milestone, 200. Before one is
        // achieved there is no current milestone.
        controller.achievedMilestoneIndex = 2;
        Assert.Equal(200, controller.GetCurrentMilestone()?.amount);
    }

    [Fact]
    public void The_counter_jumps_while_no_window_is_open_and_counts_up_over_a_second_while_one_is()
    {
        var controller = Controller(100, 200);
        var shown = new List<int>();
        controller.animateSignal.Add(shown.Add);

        host.Run(() => controller.SetProgress(50));
        Assert.Equal([50], shown);

        controller.enableAnimation = true;
        // The counter runs from 50 to 150: halfway it is strictly between them, and after 1.1
        // seconds it has arrived. The maximum is 200, so the goal is not yet reached.
        host.Run(() => controller.SetProgress(150));
        host.Advance(0.5);
        Assert.InRange(controller.animatedAmount, 51, 149);
        host.Advance(0.6);
        Assert.Equal((150, 150), (controller.animatedAmount, shown[^1]));
        Assert.True(shown.Count > 3);
        // Comparing with the sorted list shows that the counter never steps back on its way up.
        Assert.Equal(shown.Order(), shown);
        Assert.False(controller.isMaxReached);
    }

    /// <summary>
    /// With a minimum of 0 the expected figures equal (amount + 1) / (max + 1) raised to the power
    /// 0.6: 101/301 gives 0.5193 and 201/301 gives 0.7848. The last case has an empty range, where
    /// the marker must still stand at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 100, 0.5193)]
    [InlineData(0, 300, 200, 0.7848)]
    [InlineData(0, 300, 300, 1)]
    [InlineData(300, 300, 300, 1)]
    public void A_milestone_sits_a_little_above_the_fill_of_its_own_amount(
        int min,
        int max,
        int amount,
        double fraction
    )
    {
        var bar = host.Run(() =>
        {
            PhaseOrderboardProgressBar.Build(out var view);
            (view.power, view.maximum, view.minimum) = (0.6f, max, min);
            return view;
        });
        Assert.Equal(fraction, bar.MarkerFraction(amount), 3);
        // The fill is compared only where the range is not empty.
        if (max > min)
            Assert.True(bar.MarkerFraction(amount) >= bar.CalculatePercent(amount));
    }

    [Fact]
    public void A_board_without_a_layout_cannot_open_its_window()
    {
        // Building the board succeeds without a layout; the error comes when the layout is read.
        var attributes = Board(100).attributes;
        Assert.Equal(
            "[phase_orderboard] Layout config data must be not null",
            Assert.Throws<InvalidDataException>(() => attributes.layout).Message
        );
    }

    PhaseOrderboardProgressController Controller(params int[] amounts)
    {
        var board = Board(amounts);
        var userData = host.Run(() => new UserData(new FakeLink(), new HelpshiftHandler()));
        return new(
            board.attributes.milestones.ConvertAll(milestone => new PhaseMilestone(
                milestone,
                userData.resourcesHandler
            )),
            null
        );
    }

    /// <summary>
    /// Milestones go into raw in the order given, so any sorting seen by a test was done by the
    /// code under test.
    /// </summary>
    PhaseOrderboardObjectData Board(params int[] amounts)
    {
        raw.objects =
        [
            Object(
                1,
                "phase_orderboard",
                new RawPhaseOrderboardAttributes
                {
                    idle_state_id = 1,
                    reward_resource_id = COINS,
                    milestone_resource_id = RIBBONS,
                    complete_slot_randoms = [],
                    milestones =
                    [
                        .. amounts.Select(amount => new RawPhaseMilestoneData
                        {
                            amount = amount,
                            state_id = 2,
                            rewards = [],
                        }),
                    ],
                }
            ),
        ];
        return (PhaseOrderboardObjectData)Build().objects[1];
    }
}
