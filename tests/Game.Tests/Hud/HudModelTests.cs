/*
 * Checks the arithmetic of three HUD classes directly, with no host or frame loop. The fan's
 * angles are compared within a tolerance, as offsets from the middle of its arc. The two models
 * are driven through their setters while a handler added to their signal records what they tell,
 * so the order of the calls in a test is part of what it asserts.
 */
namespace Furrowdale.Tests.Hud;

public class HudModelTests
{
    const float CENTER = 0.595f * MathF.Tau;

    [Theory]
    [InlineData(0, new float[0])]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -0.4084f, 0.4084f })]
    [InlineData(3, new[] { -0.4084f, 0, 0.4084f })]
    [InlineData(5, new[] { -0.4084f, -0.2042f, 0, 0.2042f, 0.4084f })]
    public void The_fan_spreads_its_items_over_the_arc_less_its_margins(int count, float[] fromCenter)
    {
        // Both numbers are in turns: the arc is 0.29 wide around 0.595. The outer items stand
        // 0.4084 radians, or 0.065 turns, from the middle, which leaves 0.08 free at either end.
        // Five items then lie 0.2042 apart.
        var angles = RadialMenuItemLoader.GetAngles(count, 0.29f, 0.595f);
        Assert.Equal(fromCenter, angles.Select(angle => angle - CENTER), new Tolerance(0.0001f));
    }

    [Fact]
    public void The_folded_list_counts_all_but_the_gifts_and_tells_only_of_changes()
    {
        var model = new TopPanelDropDownModel();
        var told = 0;
        model.updateNotificationsSignal.Add(() => told++);
        model.UpdateCompletedAchievementCount(2);
        model.UpdateCollectionCount(1);
        model.UpdateAppearanceNotificationCount(3);
        model.UpdateGiftCount(5);
        // 2 + 1 + 3 makes 6, the 5 gifts being left out, though their change is told like the
        // other three.
        Assert.Equal((6, 4), (model.allNotificationsCount, told));

        model.UpdateCollectionCount(1);
        model.UpdateGiftCount(5);
        Assert.Equal(4, told);
        model.SetDailyBonusNotification(false);
        model.SetDailyBonusNotification(false);
        // The daily bonus setter tells on both calls, even with the same value, which takes the
        // count from 4 to 6.
        Assert.Equal(6, told);
    }

    [Fact]
    public void Clearing_the_population_reports_the_working_count_first()
    {
        var model = new PopulationListModel();
        var counts = new List<(int, int)>();
        model.changeCountSignal.Add((working, total) => counts.Add((working, total)));
        model.ChangeCharacterCount(7);
        // The working count goes to zero before the total, so the listener never sees more workers
        // than characters.
        model.ChangeWorkingCharacterCount(3);
        model.ChangeWorkingCharacterCount(0);
        model.ChangeCharacterCount(0);
        Assert.Equal([(0, 7), (3, 7), (0, 7), (0, 0)], counts);
    }

    sealed class Tolerance(float within) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= within;

        /// <summary>
        /// Nearness within a tolerance is not transitive, so only a constant hash agrees with
        /// Equals for values that count as equal.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
