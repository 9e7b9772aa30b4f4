using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>
/// What a menu, a panel or a hint does with the input as it closes or moves on: put back the everyday input that it had
/// replaced. An object lifted meanwhile stays in an edit that Apply or Cancel ends; it is never left in the hand with no
/// way to put it down, its arrows still nudging it where the server never hears of it.
/// </summary>
public class LiftThroughClosingTests : Journey
{
    LocationInputStateHandler Input => game.User.cursorModesController.inputStateHandler!;

    /// <summary>Lifts the well as a quest's guidance does, with no arrow to wait for.</summary>
    void LiftTheWell() =>
        game.Do(() =>
            new ShowEditingModePanelAction(game.Placed("old_well"), game.User, requireLiftingArrow: false).Execute()
        );

    // The extract panel goes on to another stock.
    [Fact]
    public void A_lift_that_comes_while_a_stock_is_chosen_outlasts_the_choice()
    {
        game.StartWithStocks(Village.Showcase, [("tree_oak", 95, 106)]);
        game.Click(game.Object("woodcutters_camp"));
        game.Window<ExtractionWindow>();
        game.ChooseWorkers(1);
        game.Click(game.Button("Choose where"));
        game.Wait(seconds: 1);
        LiftTheWell();
        game.Do(game.User.uiModel.panelModel.extractPanelModel.NextHandler);
        AssertStillInAnEdit();
    }

    // A hint that came up over the map meanwhile goes.
    [Fact]
    public void A_lift_outlasts_a_hint_that_goes_meanwhile()
    {
        game.Start();
        game.Lift(game.Placed("old_well"));
        game.Do(() => game.Placed("apple_tree").GetHint());
        game.Do(game.User.uiModel.HideHintView);
        AssertStillInAnEdit();
    }

    // A seed or the basket dragged out of a plot's menu is in the hand too: a hint that goes meanwhile leaves the drag
    // sowing or harvesting.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_out_of_a_plot_s_menu_outlasts_a_hint_that_goes_meanwhile(bool basket)
    {
        game.Start();
        var row = game.Plots[..4];
        Vector2 At(PlotModel plot) =>
            Camera.Main.WorldToScreen(
                IsometricUtil.WorldToScreen(plot.isoX + plot.isoWidth / 2f, plot.isoY + plot.isoHeight / 2f)
            );
        if (basket)
        {
            game.Sow("crop_wheat", row);
            game.Wait(seconds: 25);
            Assert.All(row, plot => Assert.True(plot.isFull));
        }
        game.Click(game.Entity(row[0]));
        game.Wait(seconds: 1);
        game.Press(basket ? game.Find<GeneratorMenuItem>() : game.Ware("crop_wheat"));
        game.MoveTo(At(row[0]));
        game.Do(() => game.Placed("apple_tree").GetHint());
        game.Do(game.User.uiModel.HideHintView);
        game.MoveTo(At(row[3]));
        game.Release();
        game.WaitForLoot();

        Assert.All(row, plot => Assert.Equal(!basket, plot.isPlanted));
    }

    /// <summary>The well is in the hand, is nudged by its arrow, and Cancel puts it back where the server has it.</summary>
    void AssertStillInAnEdit()
    {
        var well = game.Placed("old_well");
        var stood = (well.isoX, well.isoY);
        Assert.IsType<ObjectMoveState>(Input.state);
        Assert.Same(well, game.InHand);
        game.Click(game.Find<ObjectMoveArrow>());
        Assert.NotEqual(stood, (well.isoX, well.isoY));
        game.ClickMode("Cancel");

        Assert.Null(game.InHand);
        Assert.False(well.isDragged);
        var owned = game.Save.Objects[well.instanceId];
        Assert.Equal(stood, (well.isoX, well.isoY));
        Assert.Equal((owned.X, owned.Y), ((int)well.isoX, (int)well.isoY));
        Assert.DoesNotContain("object/move", game.Commands);
    }
}
