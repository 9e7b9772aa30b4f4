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

        var held = camera.ScreenToWorld(Middle - new Vector2(150, 50));
        game.DragMap(new(300, 100));
        Assert.Equal(0, Vector2.Distance(Middle + new Vector2(150, 50), camera.WorldToScreen(held)), 0.5f);

        held = camera.ScreenToWorld(Middle);
        game.Host.Drag(Middle, Middle - new Vector2(300, 0), frames: 6);
        game.WaitForCamera();
        Assert.InRange(Middle.X - 300 - camera.WorldToScreen(held).X, 100, 300);

        game.Wheel(Middle, 5);
        Assert.Equal(360, camera.HalfHeight, 0.1f);
        game.Wheel(Middle, 7);
        Assert.Equal(220, camera.HalfHeight);
        game.Screenshot("world/zoomed-in");
        game.Wheel(Middle, -11);
        Assert.Equal(500, camera.HalfHeight);

        var world = LocationCameraController.WorldRect;
        game.InView(Target.InWorld("beyond the corner", () => world.Min * 2));
        Assert.Equal(0, Vector2.Distance(world.Min, camera.VisibleRect.Min), 0.1f);
        game.Screenshot("world/edge-sea");
        game.InView(Target.InWorld("beyond the other corner", () => world.Max + world.Size));
        Assert.Equal(0, Vector2.Distance(world.Max, camera.VisibleRect.Max), 0.1f);
        game.Screenshot("world/edge-meadow");
    }

    [Fact]
    public void Water_splashes_and_locked_land_says_so()
    {
        game.Start();
        var layout = game.User.locationHandler.isometricLayout;
        var pond = game.Cell(126, 80);
        Assert.True(layout.isWaterAtCords(126, 80));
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
