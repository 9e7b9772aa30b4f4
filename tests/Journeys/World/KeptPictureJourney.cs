using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.World;

/// <summary>
/// The world is kept as a picture from frame to frame and painted again only where it changed: the screen must show
/// what drawing everything afresh shows, and what the player does must show at once.
/// </summary>
public class KeptPictureJourney : Journey
{
    [Fact]
    public void The_village_shows_as_it_is_while_it_moves_is_dragged_zoomed_sown_built_on_and_under_a_window()
    {
        game.Start(Village.Showcase, save =>
            save.Objects.Values.Where(owned => owned is { X: < 88, Y: > 111 }).ToList().ForEach(save.RemoveObject)
        );
        AssertAsDrawnAfresh("at rest");
        for (var frame = 0; frame < 12; frame++)
        {
            game.Step();
            AssertAsDrawnAfresh($"frame {frame} of its animations");
        }

        game.DragMap(new(160, -90));
        AssertAsDrawnAfresh("after a drag");
        game.Wheel(Screen.Size / 2, -2);
        AssertAsDrawnAfresh("zoomed in");
        game.Step(3);
        AssertAsDrawnAfresh("a few frames later");

        var plot = game.Plots[0];
        game.Sow("crop_corn", plot);
        Assert.True(plot.isBusy);
        AssertAsDrawnAfresh("the plot sown");

        game.LookAt(74, 120);
        game.Do(() =>
            game
                .User.entityWaresHandler.GetObjectWares(game.Id("objects", "farm_shop"), [])[0]
                .HandleBuild(false, false, new(74, 122))
        );
        AssertAsDrawnAfresh("a shop in hand");
        game.ClickMode("Apply");
        game.WaitUntil(() => game.Save.ObjectsNamed("farm_shop").Any());
        AssertAsDrawnAfresh("the shop built");

        game.OpenStorage();
        AssertAsDrawnAfresh("the storage open");
        game.Step(2);
        AssertAsDrawnAfresh("under the storage, two frames on");
    }

    // Pickups are drawn over the kept picture in every frame, and the village under them is left as it was.
    [Fact]
    public void Pickups_flying_over_the_village_show_as_a_fresh_drawing_shows_them()
    {
        game.Start(Village.New);
        game.DragFromMenu<GeneratorMenuItem>(game.Plots[0]);
        Assert.NotEmpty(game.Pickups);
        for (var frame = 0; game.Pickups.Count > 0; frame += 3)
        {
            game.Step(3);
            AssertAsDrawnAfresh($"frame {frame} of the pickups' flight");
        }
        AssertAsDrawnAfresh("the pickups collected");
    }

    [Fact]
    public void What_moves_in_the_village_is_painted_again_where_it_is_and_not_over_the_whole_shaded_land()
    {
        game.Start(Village.Showcase);
        // A still thing at the top left of the screen, in the locked land, far from the village's walkers.
        var still = AboveTheGround("still");
        var corner = Camera.Main.VisibleRect;
        still.Node.Position = new(corner.XMin + 40, corner.YMax - 40);
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            game.Host.Capture().Dispose();
        }
        Assert.True(still.Count <= 3, $"painted again in {still.Count} of 30 frames");
        AssertAsDrawnAfresh("after the frames");
    }

    [Fact]
    public void What_moves_over_the_lit_locked_area_under_the_pointer_is_painted_again_where_it_is_and_not_over_the_area()
    {
        game.Start(Village.Showcase);
        game.LookAt(96, 60);
        game.MoveTo(game.Cell(96, 55));
        var lit = Assert.Single(LocationViewController.worldView!.GetAreaBoundsLayer().Children, area => area.Active);
        // Two things in the lit area, at opposite corners of what is on the screen of it: one stands, one walks.
        var seen = lit.Get<Renderer>()!.Bounds.Intersect(Camera.Main.VisibleRect);
        var still = AboveTheGround("still");
        var walker = AboveTheGround("walker");
        still.Node.Position = new(seen.XMin + 40, seen.YMax - 40);
        walker.Node.Position = new(seen.XMax - 80, seen.YMin + 40);
        for (var frame = 0; frame < 30; frame++)
        {
            walker.Node.Position += new Vector2(1, 0);
            game.Step();
            game.Host.Capture().Dispose();
        }
        Assert.True(walker.Count >= 30, $"the walker painted again in {walker.Count} of 30 frames");
        Assert.True(still.Count <= 3, $"painted again in {still.Count} of 30 frames");
        AssertAsDrawnAfresh("after the frames");
    }

    /// <summary>A renderer among the things over the ground, which are painted again where something changed.</summary>
    static CountingRenderer AboveTheGround(string name) =>
        new Node(name, LocationViewController.worldView!.Node).Add(
            new CountingRenderer { SortingLayer = SortingLayer.BelowObjects }
        );

    sealed class CountingRenderer : Renderer
    {
        public int Count { get; private set; }

        public override Rect LocalBounds => new(-4, -4, 8, 8);

        protected override bool ReportsChanges => true;

        protected override void Draw(WorldCanvas canvas) => Count++;
    }

    void AssertAsDrawnAfresh(string when) => game.AssertAsDrawnAfresh(when, "world/kept-picture-differs");
}
