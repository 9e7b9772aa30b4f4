/*
 * Drives the map's camera through a running village and checks where it comes to rest. Every test
 * starts its own game, moves the map by drag, wheel, carried object, quest or portrait, or shakes
 * it by a blast, and then reads positions from the camera or the world's node. A map may still
 * glide or travel after the input ends, so the tests wait before they measure. Positions come in
 * isometric cells, map units and screen points, and have to be converted before they are compared.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.World;

public class CameraJourney : Journey
{
    static Vector2 Middle => Screen.Size / 2;

    [Fact]
    public void The_map_follows_a_drag_glides_after_a_fling_zooms_by_the_wheel_and_stops_at_the_edges()
    {
        game.Start();
        game.WaitForCamera();
        game.Screenshot("world/village");
        var camera = Camera.Main;

        // The drag by (300, 100) is centred on the middle: it takes hold of the ground at (-150,
        // -50) from there and must leave that same ground at (150, 50), to within half a unit.
        var held = camera.ScreenToWorld(Middle - new Vector2(150, 50));
        game.DragMap(new(300, 100));
        Assert.Equal(0, Vector2.Distance(Middle + new Vector2(150, 50), camera.WorldToScreen(held)), 0.5f);

        // Without a glide the ground held at the middle would end 300 to the left of it, where the
        // pointer let go. What the subtraction leaves is the way the map went on by itself, which
        // must be 100 to 300.
        held = camera.ScreenToWorld(Middle);
        game.Host.Drag(Middle, Middle - new Vector2(300, 0), frames: 6);
        game.WaitForCamera();
        Assert.InRange(Middle.X - 300 - camera.WorldToScreen(held).X, 100, 300);

        // Turning the wheel by a positive number lowers HalfHeight, so less of the world is shown.
        // The turns add up: the second starts from the 360 that the first one left.
        game.Wheel(Middle, 5);
        Assert.Equal(360, camera.HalfHeight, 0.1f);
        game.Wheel(Middle, 7);
        Assert.Equal(220, camera.HalfHeight);
        game.Screenshot("world/zoomed-in");
        game.Wheel(Middle, -11);
        Assert.Equal(500, camera.HalfHeight);

        // Both targets lie outside the world, so the camera cannot centre on them. It must stop
        // with the corner of what it shows on the corner of the world.
        var world = LocationCameraController.WorldRect;
        game.InView(Target.InWorld("beyond the corner", () => world.Min * 2));
        Assert.Equal(0, Vector2.Distance(world.Min, camera.VisibleRect.Min), 0.1f);
        game.Screenshot("world/edge-sea");
        game.InView(Target.InWorld("beyond the other corner", () => world.Max + world.Size));
        Assert.Equal(0, Vector2.Distance(world.Max, camera.VisibleRect.Max), 0.1f);
        game.Screenshot("world/edge-meadow");
    }

    [Fact]
    public void A_carried_object_scrolls_the_map_only_while_it_is_at_the_edge()
    {
        game.Start();
        var cart = game.Placed("hand_cart");
        game.Lift(cart);
        game.Screenshot("world/lifted");
        game.ClickMode("X-ray");
        Assert.NotEmpty(game.All<HideableObjectBaseController>());
        game.Screenshot("world/x-ray");

        var before = Camera.Main.Position;
        // The cart's bounds are in cells, so its centre is converted to map units before the press
        // takes hold of it.
        game.Press(Target.InWorld("the cart", () => IsometricUtil.WorldToScreen(cart.GetBounds().Center)));
        // Sixty short of the right edge is near enough to scroll: within half a second the camera
        // must have gone more than 100 to the right.
        game.MoveTo(new Vector2(Screen.Width - 60, Middle.Y - 150));
        game.Wait(0.5);
        Assert.True(Camera.Main.Position.X > before.X + 100);
        game.MoveTo(Middle);
        // Back in the middle the scrolling must end at once: the position read now has to be
        // exactly the same a second later, with the cart still under the pointer, within 32 of the
        // camera.
        var resting = Camera.Main.Position;
        game.Wait(1);
        Assert.Equal(resting, Camera.Main.Position);
        Assert.InRange(Vector2.Distance(resting, IsometricUtil.WorldToScreen(cart.GetBounds().Center)), 0, 32);

        game.Release();
        game.ClickMode("Cancel");
        Assert.Empty(game.All<HideableObjectBaseController>());
    }

    // The quest's "Show" leads to a bare plot, whose seeds open as the camera comes to it. The bare plots are taken
    // away while it travels: the seeds of a plot that was gone opened all the same, to be sown where nothing stood.
    [Fact]
    public void What_opens_as_the_camera_arrives_opens_nothing_for_an_object_gone_meanwhile()
    {
        game.Start(Village.New, save => save.StartQuest("sowing_again"));
        game.OpenQuest("sowing_again");
        // The list is made before anything is removed. A query run again later would look up plots
        // that the save no longer has.
        var bare = game.Plots.Where(plot => game.Save.Objects[plot.instanceId].State<Growth>().CropId == 0).ToList();
        game.Click(game.Button("Show", within: game.ConditionRow("sowing_again", 1)));
        // If the camera had already arrived, the plots would go too late and the test would prove
        // nothing.
        Assert.True(game.Location.cameraController.isMoving);
        game.Change(save => bare.ForEach(plot => save.Objects.Remove(plot.instanceId)));
        game.WaitUntil(() => bare.TrueForAll(plot => plot.isRemoved), what: "the bare plots to leave the map");
        game.WaitForCamera();
        game.Wait(seconds: 1);
        Assert.Empty(game.All<BaseWareItem>());
        Assert.Empty(game.Disagreements());
    }

    // Granny Maud leaves the village with one quest and comes back with the next, the same villager as before. Once
    // gone, she was taken for gone for good: a press on her portrait in the town hall moved the camera nowhere.
    [Fact]
    public void A_villager_who_left_and_came_back_is_shown_on_the_map()
    {
        game.Start(Village.Showcase, save => save.StartQuest("rising_dough"));
        // This model is kept from before she leaves, so that the one found after her return can be
        // shown to be the very same object.
        var granny = game.Character("granny");
        game.OpenQuest("rising_dough");
        game.Click(game.ConditionRow("rising_dough", 1).Node.GetInChildren<PremiumButtonSmall>()!);
        game.Click(game.Button("Start", within: game.ConditionRow("rising_dough", 2)));
        game.WaitUntil(() => ((FakeWorkTargetModel)game.Placed("old_well")).engaged);
        game.OpenQuest("rising_dough");
        game.Click(game.ConditionRow("rising_dough", 2).Node.GetInChildren<PremiumButtonSmall>()!);
        game.Label("Granny Maud has gone");
        Assert.True(granny.isRemoved);
        game.Do(() => game.User.uiModel.CloseAllWindows());
        game.Click(game.QuestIcon("rising_dough"));
        game.Click(game.Button("Collect"));
        game.Click(game.Button("Claim"));

        game.OpenQuest("laying_the_table");
        game.Click(game.Button("Choose", within: game.ConditionRow("laying_the_table", 1)));
        game.Click(game.Label("Flowers from the meadow"));
        game.Click(game.Button("Flowers"));
        game.WaitUntil(() => game.Quest("laying_the_table")!.isCompleted);
        game.Label("Granny Maud is back");
        game.Do(() => game.User.uiModel.CloseAllWindows());
        Assert.Same(granny, game.Character("granny"));
        Assert.False(granny.isRemoved);

        game.Click(game.Object("town_hall"));
        var item = game.Find<TownHallCharacterItem>(
            item => item.model == granny,
            within: game.Window<TownHallWindow>()
        );
        // She must start well away from the camera, or the press on her portrait could seem to
        // work without moving it.
        Assert.True(Vector2.Distance(Camera.Main.Position, granny.screenPosition) > 200);
        game.Click(game.Find<InteractiveImageLoader>(within: item));
        game.AssertShownWithNoArrow(granny);
        game.Screenshot("world/villager-back-shown");
    }

    [Fact]
    public void Explosions_shake_the_world_and_leave_it_in_its_place()
    {
        game.Start();
        var world = LocationViewController.worldView!.Node;
        for (var blast = 0; blast < 2; blast++)
        {
            // The second blast is set off while the first still holds the world out of place. A
            // shake that took that spot for its resting place would leave the world shifted at the
            // end.
            game.Do(() => LocationViewController.locationModel!.OnShowCameraEffect(CameraEffectType.EXPLOSION, null));
            game.WaitUntil(() => world.Position.Length() > 1);
        }
        game.Wait(2);
        Assert.Equal(0, world.Position.Length(), 0.01f);
    }

    [Fact]
    public void Water_splashes_and_locked_land_says_so()
    {
        game.Start();
        var layout = game.User.locationHandler.isometricLayout;
        var pond = game.Cell(126, 80);
        Assert.True(layout.isWaterAtCords(126, 80));
        // Splashes are counted against the emitters already there: one more while the pond is
        // pressed, and the old number again two seconds after the release.
        var emitters = game.All<ParticleEmitter>().Count;
        game.Press(pond);
        game.Step(10);
        Assert.Equal(emitters + 1, game.All<ParticleEmitter>().Count);
        game.Screenshot("world/splash");
        game.Release();
        game.Wait(2);
        Assert.Equal(emitters, game.All<ParticleEmitter>().Count);

        Assert.False(layout.IsAreaUnlockedAtPoint(150, 103));
        game.Click(game.Cell(150, 103));
        game.Label("This land is still locked.");
        game.Screenshot("world/locked-land");
    }
}
