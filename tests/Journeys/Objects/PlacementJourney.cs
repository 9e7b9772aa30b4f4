using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Objects;

public partial class PlacementJourney : Journey
{
    ObjectModel? At(int x, int y) => LocationViewController.locationModel!.objectsHandler.GetObjectAtCords(x, y);

    GameResource Resource(string name) => game.User.resourcesHandler.GetResource(game.Id("resources", name))!;

    int DrawnObjects => game.All<ObjectView>().Count(view => view.Node.Children.Count > 0);

    bool CanStand => LocationViewController.worldView!.isoCursor.isActiveState;

    /// <summary>The showcase village with an empty patch, on which stand a cart at 70, 118 and a well at 76, 118.</summary>
    void Start(int coins = 50000, Action<Player>? more = null)
    {
        game.Start(Village.Showcase, save =>
        {
            save.Objects.Values.Where(owned => owned is { X: < 88, Y: > 111 }).ToList().ForEach(save.RemoveObject);
            save.State<Wallet>().Amounts[save.Library.Id("resources", "coins")] = coins;
            var (cart, well) = (save.ObjectsNamed("hand_cart").Single(), save.ObjectsNamed("old_well").Single());
            (cart.X, cart.Y, well.X, well.Y) = (70, 118, 76, 118);
            more?.Invoke(save);
        });
        game.LookAt(74, 120);
    }

    void PickWare(string name) =>
        game.Do(() =>
            game
                .User.entityWaresHandler.GetObjectWares(game.Id("objects", name), [])[0]
                .HandleBuild(false, false, new(74, 122))
        );

    void AssertAtRest()
    {
        game.Wait(1);
        Assert.Null(game.InHand);
        Assert.IsType<CursorModeMain>(game.User.cursorModesController.mode);
        Assert.IsType<DefaultState>(game.User.cursorModesController.inputStateHandler!.state);
        Assert.DoesNotContain(game.All<BasePanel>(), panel =>
            panel is EditPanelView or MovePanelView or ModeView && panel.isShow
        );
        Assert.True(game.Find<TopPanelView>().isShow);
    }

    [Fact]
    public void A_cart_is_dragged_over_bad_and_good_cells_flipped_put_back_and_then_moved_for_good()
    {
        Start();
        var cart = game.Placed("hand_cart");
        var home = cart.GetBounds();
        game.Lift(cart);
        game.Carry(74, 118);
        Assert.False(CanStand);
        game.Screenshot("objects/move-bad");
        game.ClickMode("Apply");
        game.Label("It cannot stand here");

        game.Carry(72, 123);
        game.ClickMode("Flip");
        Assert.True(CanStand && cart.flipped);
        game.ClickMode("Cancel");
        Assert.Equal((home, false, cart, null), (cart.GetBounds(), cart.flipped, At(70, 118), At(72, 123)));
        Assert.DoesNotContain("object/move", game.Commands);
        AssertAtRest();

        game.Lift(cart);
        game.Carry(72, 123);
        game.ClickMode("Flip");
        game.Click(game.Named(nameof(MoveDirection.HorizontalRight)));
        game.Click(game.Named(nameof(MoveDirection.VerticalTop)));
        game.Screenshot("objects/move-good");
        game.ClickMode("Apply");
        Assert.Equal((null, cart), (At(70, 118), At(73, 122)));
        AssertAtRest();

        game.Relaunch();
        cart = game.Placed("hand_cart");
        Assert.Equal((new Rect(73, 122, home.Height, home.Width), true), (cart.GetBounds(), cart.flipped));
    }

    [Fact]
    public void A_refused_place_says_what_refuses_it_and_marks_the_cells()
    {
        Start();
        var cart = game.Placed("hand_cart");
        game.Lift(cart);
        // Each place, with the reason that Apply tells and the cells of the cart's footprint that refuse it.
        foreach (
            var (x, y, reason, refused, name) in new[]
            {
                (75, 118, "In the way: Old well.", 4, "taken"),
                (94, 117, "Roads and landings must stay clear.", 4, "road"),
                (63, 121, "This land is not yours yet.", 2, "locked"),
            }
        )
        {
            game.Carry(x, y);
            Assert.False(CanStand);
            Assert.True(refused == RefusedCells, $"{x},{y}: {RefusedCells} of {cart.isoWidth}x{cart.isoHeight}");
            game.ClickMode("Apply");
            game.Label($"It cannot stand here. {reason}");
            game.Screenshot($"objects/refused-{name}");
            // Each note rises clear of the panel's buttons, in line with the notes before it or ahead of them.
            foreach (var note in game.All<TextNotification>())
            foreach (var button in game.All<ModeButton>())
                Assert.False(
                    note.UiNode.WorldRect.Overlaps(button.UiNode.WorldRect),
                    $"{name}: a note at {note.UiNode.WorldRect} over {button.Node.Name} at {button.UiNode.WorldRect}"
                );
        }
        // Right beside the road, on the grass that the ground paints there, it stands.
        game.Carry(92, 114);
        game.Screenshot("objects/beside-the-road");
        Assert.True(CanStand);
        game.Carry(72, 123);
        Assert.True(CanStand);
        Assert.Equal(0, RefusedCells);
        game.ClickMode("Cancel");
        AssertAtRest();
    }

    // A town hall carried over a road turns red, and its picture hides the road under it: let go there, it says why at
    // once, as Apply would, rather than leave the player to try place after place.
    [Fact]
    public void A_big_building_let_go_where_it_cannot_stand_says_why_at_once()
    {
        game.Start(Village.Showcase);
        var hall = game.Placed("town_hall");
        game.Lift(hall);
        var (x, y) = NearestRoadOnly(hall);
        game.Carry(x, y);
        Assert.False(CanStand);
        var told = game.Label("It cannot stand here. Roads and landings must stay clear.");
        game.Wait(seconds: 0.5);
        game.Screenshot("objects/refused-hall-on-the-road");
        // It had gone aside off the caption at the top, half off the screen.
        var whole = told.UiNode.WorldRect;
        Assert.True(whole.XMin >= 0 && whole.XMax <= Screen.Size.X, $"told at {whole}, off the screen");
        game.ClickMode("Cancel");
        AssertAtRest();
    }

    /// <summary>The place nearest to the object where its footprint is held back by a road and nothing else.</summary>
    (int x, int y) NearestRoadOnly(ObjectModel model)
    {
        var layout = LocationViewController.locationModel!.isometricLayout;
        var (width, height) = ((int)model.isoWidth, (int)model.isoHeight);
        var places =
            from x in Enumerable.Range((int)model.isoX - 20, 40)
            from y in Enumerable.Range((int)model.isoY - 20, 40)
            let cells = (
                from i in Enumerable.Range(x, width)
                from j in Enumerable.Range(y, height)
                select (node: layout.GetLayoutNode(i, j), unlocked: layout.IsAreaUnlockedAtPoint(i, j))
            ).ToList()
            where
                cells.All(cell =>
                    cell is ({ available: true, land: true }, true)
                    && (cell.node.entity == null || cell.node.entity == model)
                )
            where cells.Any(cell => !cell.node.canBeEngaged)
            orderby Math.Abs(x - model.isoX) + Math.Abs(y - model.isoY)
            select (x, y);
        return places.First();
    }

    int RefusedCells =>
        LocationViewController
            .worldView!.isoCursor.Node.GetAllInChildren<GroundTile>()
            .Count(tile => tile.state == GroundTile.DISABLED_STATE);

    [Fact]
    public void A_press_on_another_object_puts_the_first_down_and_lifts_that_one()
    {
        Start();
        var (cart, well) = (game.Placed("hand_cart"), game.Placed("old_well"));
        game.Lift(cart);
        game.Carry(70, 123);
        game.Hold(game.Cell(77, 119));
        Assert.Equal((well, 123), (game.InHand, (int)game.Save.ObjectsNamed("hand_cart").Single().Y));
        game.ClickMode("Cancel");
        Assert.Equal((cart, well), (At(70, 123), At(76, 118)));
        AssertAtRest();
    }

    // The lift of the next object waits for its arrow: Escape meanwhile took the first one's edit back, and the arrow
    // lifted the second all the same; once a window had come and gone, the edit panel stayed with nothing in hand.
    [Fact]
    public void Escape_before_the_next_object_has_lifted_leaves_both_where_they_stand()
    {
        Start();
        var (cart, well) = (game.Placed("hand_cart"), game.Placed("old_well"));
        game.Lift(cart);
        game.Carry(70, 123);
        game.Click(game.Cell(77, 119));
        game.PressKey(Key.Escape);
        game.Wait(seconds: 2);
        Assert.Equal((cart, well), (At(70, 123), At(76, 118)));
        AssertAtRest();
    }

    // The portal that a character from elsewhere comes through is no object of the player's: held, it lifted all the
    // same, and Escape could not put back what no server holds.
    [Fact]
    public void The_portal_of_a_visit_is_not_lifted()
    {
        Start();
        game.Do(() => game.User.locationHandler.InitVisitPortal(73, 122, "Wren"));
        var portal = game.All<LocationEntityView>()
            .Select(view => view.entityModel)
            .OfType<VisitPortalModel>()
            .Single();
        game.Hold(game.Entity(portal), seconds: 1.5);
        AssertAtRest();
    }

    [Fact]
    public void A_lifted_object_is_carried_by_its_picture_as_by_its_ground_and_a_tap_on_the_picture_leaves_it()
    {
        Start();
        var well = game.Placed("old_well");
        game.Lift(well);
        var home = well.GetBounds();
        var top = PictureAboveItsGround(well);
        var roof = Target.InWorld("the top of the well", () => top);
        var camera = Camera.Main.Position;

        game.Click(roof);
        Assert.Equal(home, well.GetBounds());

        // What was taken stays under the pointer, to within a cell, and the map stays where it was.
        var moved = Camera.Main.ScreenToWorld(Camera.Main.WorldToScreen(top) + new Vector2(-96, -48)) - top;
        game.Drag(roof, -96, -48);
        var cells = new Vector2(moved.X / 32 - moved.Y / 16, -moved.Y / 16 - moved.X / 32);
        var (x, y) = (well.GetBounds().X - home.X, well.GetBounds().Y - home.Y);
        Assert.True(Math.Abs(x - cells.X) <= 1 && Math.Abs(y - cells.Y) <= 1, $"{x}, {y} cells for a drag of {cells}");
        Assert.Equal(camera, Camera.Main.Position);
        Assert.Same(well, game.InHand);

        // Beside it, a drag still scrolls the map.
        game.Drag(game.Cell((int)home.X + 6, (int)home.Y + 6), 60, 0);
        Assert.NotEqual(camera, Camera.Main.Position);
        game.ClickMode("Cancel");
        Assert.Equal(home, well.GetBounds());
        AssertAtRest();
    }

    [Fact]
    public void A_villager_being_placed_is_carried_by_her_body_and_a_tap_on_it_leaves_her()
    {
        Start();
        game.OpenWares("characters");
        game.DragWareOut("gardener", game.Cell(72, 122));
        var gardener = game.InHand!;
        var home = (gardener.isoX, gardener.isoY);
        var head = HeadAboveHerCell(gardener);
        var body = Target.InWorld("the gardener's head", () => head);
        var camera = Camera.Main.Position;

        game.Click(body);
        Assert.Equal(home, (gardener.isoX, gardener.isoY));

        // She keeps the point taken under the pointer, to within a cell, and the map stays where it was.
        var moved = Camera.Main.ScreenToWorld(Camera.Main.WorldToScreen(head) + new Vector2(-96, -48)) - head;
        game.Drag(body, -96, -48);
        var cells = new Vector2(moved.X / 32 - moved.Y / 16, -moved.Y / 16 - moved.X / 32);
        var (x, y) = (gardener.isoX - home.isoX, gardener.isoY - home.isoY);
        Assert.True(Math.Abs(x - cells.X) <= 1 && Math.Abs(y - cells.Y) <= 1, $"{x}, {y} cells for a drag of {cells}");
        Assert.Equal(camera, Camera.Main.Position);
        Assert.Same(gardener, game.InHand);
        game.Screenshot("objects/gardener-carried-by-her-body");
        game.ClickMode("Cancel");
        AssertAtRest();
    }

    /// <summary>A point of the carried villager's picture, in the world, well above the cell that she stands on.</summary>
    static Vector2 HeadAboveHerCell(LocationEntityModel villager)
    {
        var view = LocationViewController.worldView!.movableEntity!;
        var picture = view.Node.GetInChildren<SpriteRenderer>()!.Bounds;
        var head = new Vector2(picture.Center.X, picture.YMax - picture.Height / 4);
        Assert.False(villager.IsPointInBounds(AbstractState.GetIsometricPoint(head)), "the head is over her cell");
        return head;
    }

    /// <summary>A point of the lifted object's picture, in the world, that lies over no cell of its footprint.</summary>
    static Vector2 PictureAboveItsGround(ObjectModel model)
    {
        var picture = LocationViewController.worldView!.movableEntity!.Node.Get<Collider>()!;
        var bounds = picture.Bounds;
        return Enumerable
            .Range(2, (int)bounds.Height - 2)
            .Select(down => new Vector2(bounds.Center.X, bounds.YMax - down))
            .First(spot => picture.Contains(spot) && !model.IsPointInBounds(AbstractState.GetIsometricPoint(spot)));
    }

    // The energy spent as a building is picked is told at its counter, which is put away while the price stands in its
    // place: the text goes by the price rather than over it.
    [Fact]
    public void What_a_counter_tells_while_a_building_is_placed_goes_by_its_price()
    {
        Start();
        var bars = game.TopBars();
        PickWare("farm_shop");
        game.Wait(seconds: 1);
        var price = game.Find<ModeBuildView>().board.WorldRect;
        var bar = bars.Find(bar => bar.XMax > price.XMin && bar.XMin < price.XMax);
        Assert.False(bar.IsEmpty, "no counter stands where the price does");
        game.AssertToldClearOf("-2 Energy", bar, price, "objects/told-beside-the-price");
    }
}
