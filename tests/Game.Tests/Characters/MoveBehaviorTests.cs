/*
 * Drives a walker along a path one update at a time, and checks the area worked out for random
 * moves. A path goes in through OnPathFound, UpdatePosition moves along it, and the signals,
 * coordinates and scaleX show the outcome. xUnit builds a new instance for each case, so no path
 * carries over from one row to the next.
 */
namespace Furrowdale.Tests.Characters;

public class MoveBehaviorTests
{
    readonly MoveBehavior move = new(speed: 0.1f);

    [Theory]
    [InlineData(1, 0, false, "GoSE", 1, 0.1f)]
    [InlineData(0, 1, false, "GoSE", -1, 0.1f)]
    [InlineData(0, -1, false, "GoNE", 1, 0.1f)]
    [InlineData(1, 1, false, "GoS", 1, 0.118f)]
    [InlineData(-1, -1, false, "GoN", 1, 0.118f)]
    [InlineData(-1, 1, false, "GoNE GoE", -1, 0.059f)]
    [InlineData(1, -1, false, "GoNE GoE", 1, 0.059f)]
    [InlineData(1, 0, true, "SwimSE", 1, 0.1f)]
    [InlineData(-1, 1, true, "SwimNE", -1, 0.059f)]
    public void A_step_has_its_poses_facing_and_pace(int dx, int dy, bool water, string poses, int facing, float pace)
    {
        var (told, arrivals) = (new List<string>(), 0);
        move.directionUpdateSignal.Add(told.Add);
        move.moveCompleteSignal.Add(() => arrivals++);
        move.SetStartPoint(new Point(5, 5));
        move.OnPathFound([new Point(5, 5), new Point(5 + dx, 5 + dy)]);

        // The pace is per axis: (1, 0) moves x by 0.1, while (1, 1) moves x and y by 0.118 each.
        move.UpdatePosition(1, water, 1, 1);
        Assert.Equal(0, Vector2.Distance(new(5 + dx * pace, 5 + dy * pace), new(move.x, move.y)), 0.0001f);
        // At the slowest pace, 0.059, one tile takes 17 updates, so 21 in all run past the end,
        // and the arrival must still count once.
        for (var i = 0; i < 20; i++)
            move.UpdatePosition(1, water, 1, 1);

        Assert.Equal(poses.Split(' '), told);
        Assert.Equal((facing, 1, true), ((int)move.scaleX, arrivals, move.IsAtPoint(5 + dx, 5 + dy)));
    }

    [Fact]
    public void Walking_allocates_nothing()
    {
        move.OnPathFound([.. Enumerable.Range(0, 100).Select(i => new Point(i, i / 3))]);
        // First calls can allocate for themselves, so the measuring starts after 30 updates.
        for (var i = 0; i < 30; i++)
            move.UpdatePosition(1, false, 1, 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        while (move.hasMovePath)
            move.UpdatePosition(1, false, 1, 1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(5, 0, 5, 11, 18)]
    [InlineData(0, 1, 9, 7, 14)]
    [InlineData(-1, 2, 10, 10, 16)]
    public void The_range_of_random_moves_follows_the_margin(int distance, float left, float top, int right, int bottom)
    {
        var area = new MoveArea();
        // The last two values are far edges, not sizes: with 5, right is 2 + 4 + 5 = 11 and left
        // stops at 0 instead of -3. A distance of 0 still widens the area by 1.
        area.setBounds(new(2, 10, 4, 3), distance);
        Assert.Equal((left, top, right, bottom), (area.areaX, area.areaY, area.areaWidth, area.areaHeight));
    }
}
