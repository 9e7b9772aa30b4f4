namespace Furrowdale.Tests.Objects;

/// <summary>The arithmetic of the quest map's paths and of the event unlocker's window.</summary>
public class QuestObjectLayoutTests
{
    // From a quest to the one before it, the library's y pointing down: a path drawn along +x turns towards it.
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(0, 10, -90)]
    [InlineData(0, -10, 90)]
    [InlineData(-10, 0, -180)]
    public void A_path_turns_towards_the_quest_before(double dx, double dy, float degrees) =>
        Assert.Equal(degrees, PathRenderer.GetAngle(dx, dy), 3);

    // Halves go to the even number.
    [Theory]
    [InlineData(55, 5)]
    [InlineData(60.5f, 6)]
    [InlineData(49.5f, 4)]
    public void A_dotted_path_holds_a_dot_for_every_eleven_units(float width, int dots) =>
        Assert.Equal(dots, PathRenderer.CountDots(width));

    [Fact]
    public void A_dotted_path_is_a_row_of_dots_22_apart()
    {
        var row = PathRenderer.DrawPoints(55, 10, Color.White);
        Assert.Equal(5, row.ChildCount);
        Assert.Equal([0f, 22, 44, 66, 88], row.Children.Select(dot => ((UiNode)dot).AnchoredPosition.X));
        Assert.Equal(new Vector2(12 * 5 + 10 * 4, 12), row.SizeDelta);
    }

    // A stage without displayed conditions adds nothing to the bar, where it divided by zero.
    [Theory]
    [InlineData(1, 2, 1, 1.5f)]
    [InlineData(0, 3, 0, 0)]
    [InlineData(2, 0, 0, 2)]
    public void The_bar_counts_the_stages_done_and_the_share_of_the_stage_met(
        float done,
        int conditions,
        int met,
        float target
    ) => Assert.Equal(target, QuestUnlockerProgressView.GetTarget(done, conditions, met));

    [Fact]
    public void The_first_condition_stands_in_the_middle_then_one_step_left_and_right_in_turn()
    {
        const float WIDTH = 1200;
        Assert.Equal(
            [402f, 12, 812, -388],
            Enumerable.Range(0, 4).Select(i => EventQuestUnlockerConditionLoader.XOf(i, WIDTH))
        );
        Assert.Equal((396f, 340f), EventQuestUnlockerConditionLoader.SizeOf(0));
        Assert.Equal((376f, 308f), EventQuestUnlockerConditionLoader.SizeOf(3));
    }
}
