using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>
/// A plot that lifts while its seeds are on offer, as a hold's arrow that fills after a tap on the plot lifts it: the
/// seeds' panel closes for the edit panel, and the plot must stay in an edit that can be applied or cancelled.
/// </summary>
public class LiftWhileSowingTests : Journey
{
    [Fact]
    public void A_plot_lifted_from_under_its_seeds_is_nudged_and_put_back_where_the_server_has_it()
    {
        game.Start();
        var handler = game.User.cursorModesController.inputStateHandler!;
        var plot = game.Plots.First(each => !each.isPlanted);
        var (x, y) = (plot.isoX, plot.isoY);
        game.Click(game.Entity(plot));
        game.Wait(seconds: 1);
        Assert.IsType<PlotPlantState>(handler.state);

        // What the hold's arrow does once it has filled.
        game.Do(() => plot.GetEditingModePanelAction().Execute());
        game.Wait(seconds: 1);
        Assert.IsType<ObjectMoveState>(handler.state);
        Assert.Same(plot, game.InHand);

        game.Click(game.Find<ObjectMoveArrow>());
        Assert.NotEqual((x, y), (plot.isoX, plot.isoY));
        game.ClickMode("Cancel");

        Assert.Null(game.InHand);
        Assert.False(plot.isDragged);
        var owned = game.Save.Objects[plot.instanceId];
        Assert.Equal((x, y), (plot.isoX, plot.isoY));
        Assert.Equal((owned.X, owned.Y), ((int)plot.isoX, (int)plot.isoY));
        Assert.DoesNotContain("object/move", game.Commands);
    }
}
