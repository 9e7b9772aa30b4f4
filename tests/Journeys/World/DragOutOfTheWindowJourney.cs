namespace Furrowdale.Journeys.World;

/// <summary>
/// A drag that uses what it passes (a seed, the basket, compost or feed) uses only what the window showed under the
/// hand: a pointer that goes out of the window ends its way at the edge, and where it comes back a new way begins,
/// however far from where it went out.
/// </summary>
public class DragOutOfTheWindowJourney : Journey
{
    PlotModel[] row = [];

    /// <summary>A row of four empty plots side by side.</summary>
    void Start()
    {
        game.Start();
        row = game.Plots[..4];
        Assert.All(row, plot => Assert.False(plot.isPlanted));
        Assert.Equal([0f, 3, 6, 9], row.Select(plot => plot.isoX - row[0].isoX));
    }

    bool[] Planted => [.. row.Select(plot => plot.isPlanted)];

    /// <summary>The middle of a plot on the screen.</summary>
    Vector2 At(int plot) =>
        Camera.Main.WorldToScreen(
            IsometricUtil.WorldToScreen(
                row[plot].isoX + row[plot].isoWidth / 2f,
                row[plot].isoY + row[plot].isoHeight / 2f
            )
        );

    // A mouse with no button held is not followed out of the window: its next move may come anywhere on the edge.
    [Fact]
    public void A_seed_that_leaves_the_window_and_comes_back_far_away_sows_nothing_on_the_straight_way_between()
    {
        Start();
        game.Click(game.Entity(row[0]));
        game.Wait(seconds: 1);
        game.Press(game.Ware("crop_wheat"));
        game.MoveTo(At(0));
        game.LeaveWindow();
        game.MoveTo(At(3), frames: 1);
        game.Release();

        Assert.Equal([true, false, false, true], Planted);
    }

    // The seed is taken from the plot's menu after the pointer rested on another plot, and maybe went out of the window
    // from there: its way begins where it is taken, not where the pointer was before, nor where it went out.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seed_taken_from_the_menu_sows_only_where_it_is_dragged(bool wentOut)
    {
        Start();
        game.Click(game.Entity(row[0]));
        game.Wait(seconds: 1);
        game.MoveTo(At(3));
        if (wentOut)
            game.LeaveWindow();
        game.Press(game.Ware("crop_wheat"));
        game.MoveTo(At(0), frames: 1);
        game.Release();

        Assert.Equal([true, false, false, false], Planted);
    }

    // A held button keeps the pointer followed outside: a way out of the window is cut at its edge.
    [Fact]
    public void The_basket_dragged_out_over_the_windows_edge_harvests_nothing_beyond_it()
    {
        Start();
        game.Sow("crop_wheat", row);
        game.Wait(seconds: 25);
        Assert.All(row, plot => Assert.True(plot.isFull));
        game.Click(game.Entity(row[0]));
        game.Press(game.Find<GeneratorMenuItem>());
        game.MoveTo(At(0));

        // The edge crosses the row a third of the way from the third plot to the fourth, which is wholly beyond it.
        game.Do(() =>
        {
            var camera = game.Location.cameraController;
            camera.SetZoom(-100);
            var (crossing, along) = (Vector2.Lerp(At(2), At(3), 1 / 3f), At(3) - At(2));
            var edge =
                MathF.Abs(along.X) >= MathF.Abs(along.Y)
                    ? crossing with
                    {
                        X = along.X > 0 ? Screen.Width : 0,
                    }
                    : crossing with
                    {
                        Y = along.Y > 0 ? Screen.Height : 0,
                    };
            camera.JumpTo(
                camera.cameraPosition + Camera.Main.ScreenToWorld(crossing) - Camera.Main.ScreenToWorld(edge)
            );
        });
        Assert.True(Screen.Bounds.Contains(At(2)), $"the third plot at {At(2)} is off the screen");
        Assert.False(Screen.Bounds.Contains(At(3)), $"the fourth plot at {At(3)} is on the screen");
        game.MoveTo(At(0), frames: 1);
        game.MoveTo(At(3), frames: 1);
        game.Release();
        game.WaitForLoot();

        Assert.Equal([false, false, false, true], Planted);
    }
}
