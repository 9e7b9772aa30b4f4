using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.World;

public class MoveJourney : Journey
{
    /// <summary>The showcase village with an empty patch, on which stand a cottage, at 64, 113 unless said, and a well at 76, 118.</summary>
    ObjectModel Start(int cottageX = 64, int cottageY = 113)
    {
        var id = 0;
        game.Start(Village.Showcase, save =>
        {
            var (cottage, well) = (save.ObjectsNamed("cottage").First(), save.ObjectsNamed("old_well").Single());
            save.Objects.Values.Where(owned => owned is { X: < 88, Y: > 111 } && owned != cottage && owned != well)
                .ToList()
                .ForEach(save.RemoveObject);
            (cottage.X, cottage.Y, well.X, well.Y, id) = (cottageX, cottageY, 76, 118, cottage.Id);
        });
        game.LookAt(72, 118);
        return game.Await("the cottage", () =>
            LocationViewController.locationModel!.GetLocationObjects().Find(model => model.instanceId == id)
        );
    }

    static IsoCursorView Cursor => LocationViewController.worldView!.isoCursor;

    /// <summary>The cells under the held object that would not take it.</summary>
    static int BadCells =>
        Cursor.Node.GetAllInChildren<GroundTile>().Count(tile => tile.state == GroundTile.DISABLED_STATE);

    [Fact]
    public void A_held_cottage_shows_its_bad_and_good_cells_flips_goes_back_on_cancel_and_then_moves_for_good()
    {
        var cottage = Start();
        var home = cottage.GetBounds();
        game.Lift(cottage);
        Assert.Same(cottage, game.InHand);
        Assert.Equal(30, Cursor.Node.GetAllInChildren<GroundTile>().Count);
        // A tap puts the middle of the cottage under it, even where that middle is the corner it had.
        game.Click(game.Cell(64, 113));
        Assert.Equal(new(61, 110), cottage.worldPosition);

        game.Carry(73, 114);
        // The well's first row of three cells lies under the cottage's last.
        Assert.Equal((false, 3), (Cursor.isActiveState, BadCells));
        game.Screenshot("world/move-bad");
        game.ClickMode("Apply");
        game.Label("It cannot stand here");
        Assert.Same(cottage, game.InHand);

        game.Carry(68, 120);
        Assert.Equal((true, 0), (Cursor.isActiveState, BadCells));
        game.Screenshot("world/move-good");
        game.ClickMode("Flip");
        Assert.Equal((true, new Vector2(5, 6)), (cottage.flipped, cottage.GetBounds().Size));
        game.Screenshot("world/move-flipped");
        game.ClickMode("Cancel");
        Assert.Equal((home, false, null), (cottage.GetBounds(), cottage.flipped, game.InHand));
        Assert.DoesNotContain("object/move", game.Commands);

        game.Lift(cottage);
        game.Carry(68, 120);
        game.ClickMode("Apply");
        game.WaitUntil(() => game.Commands.Contains("object/move"));
        game.Wait(1);
        Assert.Null(game.InHand);
        var saved = game.Save.Objects[cottage.instanceId];
        Assert.Equal((68, 120), ((int)saved.X, (int)saved.Y));
        game.Screenshot("world/move-applied");
    }

    // A keg dropped over the cottage stands on one of its cells, which stays the keg's once the cottage is lifted: the
    // cottage is red over it elsewhere, and Apply says what is in the way rather than send a move that the server
    // would refuse. At its own old place, unturned, it already stands, as the server holds: it may be put down there,
    // where it had been red, and Cancel puts it back as it was.
    [Fact]
    public void A_building_lifted_from_under_a_keg_may_go_back_to_its_place_but_not_onto_the_kegs_cell_elsewhere()
    {
        var cottage = Start();
        var home = cottage.GetBounds();
        var kegs = game.Id("resources", "powder_keg");
        game.Change(save => save.Gain("test", [new(kegs, 1)]));
        game.Click(game.Find<EnergyProgressBar>().resourceBuyButton!);
        game.Click(game.Button("Clearing"));
        game.Click(game.Button("Place", game.Find<BoosterItem>(item => item.resourceId == kegs)));
        game.WaitUntil(() => game.InHand != null);
        game.Carry(67, 115);
        game.ClickMode("Apply");
        var keg = game.Placed("powder_keg");
        game.WaitUntil(() => keg.isActive);
        // The next keg of the store comes into the hand.
        game.ClickMode("Cancel");

        game.Lift(cottage);
        Assert.Equal((true, 0), (Cursor.isActiveState, BadCells));
        game.Screenshot("world/move-from-under-a-keg");
        game.Carry(66, 113);
        Assert.Equal((false, 1), (Cursor.isActiveState, BadCells));
        game.Screenshot("world/move-over-keg");
        game.ClickMode("Apply");
        game.Label("It cannot stand here. In the way: Powder keg.");
        Assert.Same(cottage, game.InHand);
        game.Carry(64, 113);
        Assert.Equal((true, 0), (Cursor.isActiveState, BadCells));
        // Turned over, it would stand anew, over the keg.
        if (cottage.flippable)
        {
            game.ClickMode("Flip");
            Assert.False(Cursor.isActiveState);
            game.ClickMode("Flip");
        }

        game.ClickMode("Cancel");
        Assert.Equal((home, null), (cottage.GetBounds(), game.InHand));
        Assert.DoesNotContain("object/move", game.Commands);

        game.Lift(cottage);
        game.ClickMode("Apply");
        game.WaitUntil(() => game.Commands.Contains("object/move"));
        game.Wait(1);
        Assert.Equal((home, null), (cottage.GetBounds(), game.InHand));
        var kept = game.Save.Objects[cottage.instanceId];
        Assert.Equal((home.X, home.Y), ((float)kept.X, (float)kept.Y));
    }

    [Theory]
    [InlineData(64, 113, 80, 118)]
    [InlineData(80, 118, 76, 121)]
    public void A_new_building_on_a_taken_place_moves_to_the_first_free_place_beside_it(
        int cottageX,
        int cottageY,
        int x,
        int y
    )
    {
        Start(cottageX, cottageY);
        game.Do(() =>
            game
                .User.entityWaresHandler.GetObjectWares(game.Id("objects", "farm_shop"), [])[0]
                .HandleBuild(false, false, new(76, 118))
        );
        game.Await("the farm shop in hand", () => game.InHand);
        Assert.Equal((new Vector2(x, y), true), (game.InHand!.worldPosition, Cursor.isActiveState));
        game.ClickMode("Cancel");
    }
}
