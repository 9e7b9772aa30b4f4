using Furrowdale.Engine.Device;

namespace Furrowdale.Engine.Tests;

public class WindowSizesTests
{
    [Theory]
    // scale, room, opening, least
    [InlineData(1, 0, 0, 1600, 900, 640, 360)]
    [InlineData(2, 0, 0, 3200, 1800, 1280, 720)]
    [InlineData(1, 3200, 1800, 1600, 900, 640, 360)]
    [InlineData(2, 3200, 1800, 2880, 1620, 1280, 720)]
    [InlineData(2, 1600, 900, 1440, 810, 1280, 720)]
    [InlineData(1.5, 2560, 1400, 2240, 1260, 960, 540)]
    // A doubled desktop too small for the least of a doubled window: no less than the window opens at.
    [InlineData(2, 1366, 740, 1184, 666, 1184, 666)]
    [InlineData(1, 640, 480, 576, 324, 576, 324)]
    // A desktop scaled below 1 still gets a window that the interface can be read in.
    [InlineData(0.75, 0, 0, 1600, 900, 640, 360)]
    public void The_window_opens_and_shrinks_to_sizes_at_the_desktops_scale(
        float scale,
        int roomWidth,
        int roomHeight,
        int openingWidth,
        int openingHeight,
        int leastWidth,
        int leastHeight
    )
    {
        (int, int)? room = roomWidth == 0 ? null : (roomWidth, roomHeight);
        Assert.Equal((openingWidth, openingHeight), WindowSizes.Opening(scale, room));
        Assert.Equal((leastWidth, leastHeight), WindowSizes.Least(scale, room));
    }
}
