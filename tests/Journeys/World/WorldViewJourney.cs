/*
 * Drives the running game and checks how the world is drawn, sorted, highlighted and moved under
 * the pointer. Each test starts its own game, finds objects with the world finders, which may drag
 * the map first, and compares an object's model with its view. Input goes through the pointer
 * where the gesture matters, and through game.Do where the test calls the game's objects directly.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.World;

public class WorldViewJourney : Journey
{
    [Fact]
    public void Every_object_is_drawn_over_its_own_cells_and_can_be_pointed_at()
    {
        game.Start();
        var kinds = game.All<ObjectView>().DistinctBy(view => view.entityModel.libraryId).ToList();
        Assert.NotEmpty(kinds);
        foreach (var view in kinds)
        {
            var middle = IsometricUtil.WorldToScreen(view.GetIsoBounds().Center);
            // Aggregate has no seed, so a kind without any sprite layer throws here instead of
            // passing with an empty picture.
            var picture = view
                .Node.GetAllInChildren<SpriteRenderer>()
                .Select(layer => layer.Bounds)
                .Aggregate((a, b) => a.Union(b));
            var outline = view.Node.Get<PolygonCollider>()!.Bounds;
            var name = view.entityModel.GetStaticModelDebug();
            Assert.True(picture.Inflate(8).Contains(middle), $"{name} is drawn at {picture}, away from {middle}");
            Assert.True(picture.Contains(outline.Center), $"{name} is drawn at {picture}, but pressed at {outline}");
        }

        // Entity may drag the map to reach the bush, so its screen point is turned back into the
        // world with the camera as it stands afterwards.
        var bush = game.Placed("rose_bush");
        var point = game.Entity(bush).Point();
        Assert.Same(bush, AbstractState.HitTestAtPoint(Camera.Main.ScreenToWorld(point)));
    }

    [Fact]
    public void The_avatar_walks_round_a_building_to_a_click_behind_it_and_is_hidden_by_it()
    {
        game.Start();
        var (cottage, avatar) = (game.Placed("cottage"), LocationViewController.locationModel!.avatar);
        var (house, walker) = (cottage.GetRenderer().target!, avatar.GetRenderer().target!);
        var cells = cottage.GetBounds();
        var layout = game.User.locationHandler.isometricLayout;

        // The nearest free ground, on one side of the house, that no picture takes the click for.
        void WalkTo(Vector2 corner, int side)
        {
            // Offsets run from -10 to 10 on both axes, and side picks the half by the sign of
            // their sum. With side -1 the offset (-2, 1) sums to -1 and is kept, while (1, -1)
            // sums to 0 and is dropped for either side. First throws when no cell is left.
            var goal = (
                from x in Enumerable.Range(-10, 21)
                from y in Enumerable.Range(-10, 21)
                let cell = corner + new Vector2(x, y)
                where side * (x + y) > 0 && layout.IsPointPassable(cell.X, cell.Y)
                where AbstractState.HitTestAtPoint(IsometricUtil.WorldToScreen(cell + new Vector2(0.5f))) == null
                orderby x * x + y * y
                select cell
            ).First();
            game.Click(game.Cell((int)goal.X, (int)goal.Y));
            // The click goes to the cell's middle, about 0.71 from the corner that goal names, so
            // the limit of 1 accepts an avatar that stops at either.
            game.WaitUntil(() => Vector2.Distance(avatar.worldPosition, goal) < 1, seconds: 30, "the avatar to arrive");
            game.Wait(0.5);
        }

        WalkTo(cells.Max, side: 1);
        Assert.True(walker.sortingOrder > house.sortingOrder);
        // Added between the two walks, so that it watches the whole way round the house. The
        // bounds are shrunk by 1, which lets the avatar brush the edge of the cells without
        // failing.
        avatar.changePositionSignal.Add(() => Assert.False(cells.Inflate(-1).Contains(avatar.worldPosition)));
        WalkTo(cells.Min, side: -1);
        Assert.True(walker.sortingOrder < house.sortingOrder);

        game.Wheel(game.Entity(cottage), 10);
        game.Do(cottage.OnRollOver);
        Assert.True(house.sortingGroup.IsHighlighted);
        game.Do(() => game.Location.MoveCameraToEntity(avatar, showPointer: true));
        game.Wait(0.6);
        game.Screenshot("world/behind-the-cottage");
    }

    [Fact]
    public void Two_renders_that_wait_for_the_same_atlas_draw_once()
    {
        game.Start();
        var renderer = game.Placed("rose_bush").GetRenderer();
        // Clearing the cache and asking for both renders in one Do makes the second start while
        // the first still waits; isRendered being false shows that neither has finished.
        game.Do(() =>
        {
            AssetsBase.ClearCachedTextures();
            renderer.RenderNow();
            renderer.RenderNow();
            Assert.False(renderer.isRendered);
        });
        // A second draw that added its layers again would leave more than layerCount in the list.
        Assert.Equal(renderer.stateData!.layerCount, renderer.layers.Count);
    }

    [Fact]
    public void A_drag_let_go_over_the_interface_leaves_the_map_alone_afterwards()
    {
        game.Start();
        game.WaitForCamera();
        var panel = Ui.Box().Sized(400, 400).Hittable();
        game.Do(() => Ui.Canvas(9000, panel).SetParent(null));
        var onPanel = UiSystem.ScreenCenter(panel);
        var before = Camera.Main.Position;
        // The drag starts on the map, 400 pixels right of the panel's centre, and is let go over
        // the panel.
        game.Drag(onPanel + new Vector2(400, 0), onPanel);
        // The camera must rest before its position is read, or the end of this move would be
        // blamed on the gestures below.
        game.WaitForCamera();
        var after = Camera.Main.Position;
        Assert.NotEqual(before, after);

        // Both gestures begin on the panel, so neither may move the camera or change its half
        // height of 500.
        game.Drag(onPanel, 100, 100);
        game.Wheel(onPanel, 3);
        Assert.Equal((after, 500), (Camera.Main.Position, Camera.Main.HalfHeight));
    }

    [Fact]
    public void An_object_that_is_taken_away_under_the_pointer_is_let_go()
    {
        game.Start();
        var bush = game.Placed("rose_bush");
        // Kept from before the removal, because its highlight is read once the bush is gone.
        var view = bush.GetRenderer().target!;
        game.MoveTo(game.Entity(bush));
        var state = game.User.cursorModesController.inputStateHandler!.state;
        Assert.Same(bush, state.rolledModel);
        Assert.True(view.sortingGroup.IsHighlighted);

        // The pointer does not move again, so the removal itself has to clear the rolled model and
        // the highlight.
        game.Change(save => save.RemoveObject(save.Objects[bush.instanceId]));
        Assert.Null(state.rolledModel);
        Assert.False(view.sortingGroup.IsHighlighted);
    }

    [Fact]
    public void Dragging_an_item_out_of_a_menu_holds_the_camera_and_runs_the_first_use()
    {
        game.Start();
        var use = new CountedUse(game.Placed("rose_bush"), game.User);
        // The camera is sent off and the drag mode started in one Do, so the signal comes while
        // the move is under way.
        game.Do(() =>
        {
            game.Location.cameraController.MoveCameraToPosition(Camera.Main.Position + new Vector2(600, 0));
            game.User.cursorModesController.activateDragModeSignal.Invoke(use);
        });
        Assert.False(game.Location.cameraController.isMoving);
        Assert.Equal(1, use.runs);
    }

    /// <summary>
    /// Does nothing but count how often AfterExecute is reached, which shows whether the drag mode
    /// ran the action it was given, and how many times.
    /// </summary>
    sealed class CountedUse(ObjectModel target, IUserData userData) : AbstractObjectAction(target, userData)
    {
        public int runs { get; private set; }

        protected override void BeforeExecute() { }

        protected override void AfterExecute() => runs++;
    }
}
