/*
 * Plays the life of a crop through the interface: sowing by dragging a seed, hurrying, and
 * harvesting by dragging a basket, with checks of what the pointer hits on the way. The steps
 * Plots, Sow and DragOver come from CropSteps, and the plots they give are the live models, so a
 * test can hold them across its steps. Results are read from two sides: game.Save for what the
 * server has booked, and the plots and resources for what the client shows. Ripening depends on
 * game time, so waits stand between sowing and harvest.
 */
using System.Diagnostics;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Production;

public class CropJourneys : Journey
{
    [Fact]
    public void Three_plots_are_sown_fertilized_hurried_and_harvested()
    {
        game.Start();
        // The coins are read before the sowing, since the later check is on the difference.
        var (plots, coins) = (game.Plots[..3], game.Save.Amount("coins"));
        game.Click(game.Entity(plots[0]));
        game.Wait(seconds: 1);
        game.Screenshot("production/seeds");
        // The drag also crosses Plots[6] and comes back over plots[1]. The total of 12 coins holds
        // only if the second pass over a sown plot is not charged again.
        game.DragOver(game.Ware("crop_corn"), [.. plots, game.Plots[6], plots[1]]);
        Assert.All(plots, plot => Assert.True(plot.isBusy));
        Assert.Equal(coins - 12, game.Save.Amount("coins"));

        game.Click(game.Entity(plots[0]));
        game.Label("Corn", within: game.Find<GeneratorHint>());
        game.Wait(seconds: 1);
        game.Screenshot("production/crop-hint");
        game.Press(game.Find<FertilizerMenuItem>());
        game.MoveTo(game.Entity(plots[0]));
        game.Release();
        Assert.Equal(9, game.Save.Amount("compost"));
        // The two plots were sown in the same drag, so the unfertilized one serves as the measure:
        // the fertilizer took about 30 s off, with 5 s of leeway either way.
        Assert.InRange(plots[1].timeLeft - plots[0].timeLeft, 25, 35);

        game.Click(game.Entity(plots[1]));
        // The price follows from the time left, which keeps running down, so it is worked out
        // right before the click that pays it.
        var price = TimerBehavior.CalculateSkipPrice(plots[1].timeLeft);
        game.Click(game.Find<PremiumButtonBig>(within: game.Find<GeneratorHint>()));
        Assert.Equal([false, true, false], plots.Select(plot => plot.isFull));
        Assert.Equal(2000 - price, game.Save.Amount("gems"));
        game.Wait(seconds: 1);
        game.Screenshot("production/crops-growing");

        game.Wait(seconds: 60);
        game.Collect(plots);
        // The save and the client's own count are compared together: they agree only after the
        // collected corn has arrived on both sides.
        Assert.Equal((39, 39), (game.Save.Amount("corn"), game.Resource("corn").amount));
        Assert.All(plots, plot => Assert.False(plot.isPlanted));
    }

    /// <summary>
    /// A mere click on the basket harvests nothing; it answers with a label on how to use it. The
    /// wheat is given 25 s to ripen first, as the basket is offered over ripe crops.
    /// </summary>
    [Fact]
    public void The_basket_over_ripe_crops_is_to_be_dragged_over_the_crops()
    {
        game.Start();
        var plot = game.Plots.First(each => !each.isPlanted);
        game.Click(game.Entity(plot));
        game.DragOver(game.Ware("crop_wheat"), [plot]);
        game.Wait(seconds: 25);
        game.Click(game.Entity(plot));
        var basket = game.Find<GeneratorMenuItem>();
        game.Click(basket);
        game.Label("Drag it over the crops", basket);
    }

    [Fact]
    public void The_basket_harvests_the_ripe_crops_it_is_dragged_over_before_it_reaches_its_own()
    {
        game.Start();
        var plots = game.Plots.Where(each => !each.isPlanted).Take(2).ToArray();
        game.Sow("crop_wheat", plots);
        game.Wait(seconds: 25);
        Assert.All(plots, plot => Assert.True(plot.isFull));
        var wheat = game.Save.Amount("wheat");

        // The basket comes from the second plot's menu, and passes over the first on its way there.
        game.Click(game.Entity(plots[1]));
        game.Press(game.Find<GeneratorMenuItem>());
        game.MoveTo(game.Entity(plots[0]));
        game.MoveTo(game.Entity(plots[1]));
        game.Release();
        game.WaitForLoot();
        Assert.All(plots, plot => Assert.False(plot.isPlanted));
        // The harvest must bring at least 2, one for each plot; a gain of 1 could come from a
        // single plot.
        Assert.True(game.Save.Amount("wheat") > wheat + 1, $"{game.Save.Amount("wheat") - wheat} wheat harvested");
    }

    // A fast hand gives a drag's moves far apart: the plots between two of them were passed all the same.
    [Fact]
    public void A_seed_and_the_basket_dragged_fast_along_a_row_of_plots_sow_and_harvest_each_plot_once()
    {
        game.Start();
        var row = game.Plots[..4];
        // These checks secure the ground for the test: four empty plots, 3 cells apart on one
        // line, so that a straight way from the first to the last crosses the two between.
        Assert.All(row, plot => Assert.False(plot.isPlanted));
        Assert.Equal([0f, 3, 6, 9], row.Select(plot => plot.isoX - row[0].isoX));
        Assert.All(row, plot => Assert.Equal(row[0].isoY, plot.isoY));
        var coins = game.Save.Amount("coins");
        game.Click(game.Entity(row[0]));
        game.Wait(seconds: 1);
        game.Press(game.Ware("crop_wheat"));
        game.MoveTo(game.Entity(row[0]));
        // With a single frame for the move, the pointer is reported at the first plot and then at
        // the last. The two middle plots get sown only if the way between the two points is
        // followed.
        game.MoveTo(game.Entity(row[3]), frames: 1);
        game.Release();
        Assert.Equal([true, true, true, true], row.Select(plot => plot.isPlanted));
        // Wheat costs 1 coin a plot, so 4 coins for four plots means that none was sown twice.
        Assert.Equal(coins - 4, game.Save.Amount("coins"));

        game.Wait(seconds: 25);
        var wheat = game.Save.Amount("wheat");
        game.Click(game.Entity(row[3]));
        game.Press(game.Find<GeneratorMenuItem>());
        // The harvest runs the other way, from the last plot to the first, so the way is followed
        // in both directions.
        game.MoveTo(game.Entity(row[3]));
        game.MoveTo(game.Entity(row[0]), frames: 1);
        game.Screenshot("production/fast-harvest");
        game.Release();
        game.WaitForLoot();
        Assert.Equal([false, false, false, false], row.Select(plot => plot.isPlanted));
        Assert.True(game.Save.Amount("wheat") >= wheat + 4, $"{game.Save.Amount("wheat") - wheat} wheat harvested");
    }

    [Fact]
    public void A_seed_sows_the_empty_plots_it_crosses_before_it_reaches_the_plot_it_came_up_for()
    {
        game.Start();
        var plots = game.Plots.Where(each => !each.isPlanted).Take(3).ToArray();
        var coins = game.Save.Amount("coins");
        // The seeds come up for the last plot, and the one dragged up from them passes over the others first.
        game.Click(game.Entity(plots[2]));
        game.Wait(seconds: 1);
        // The last step returns to plots[1], already sown by then; at 1 coin a plot the drag must
        // still cost 3, not 4.
        game.DragOver(game.Ware("crop_wheat"), [plots[0], plots[1], plots[2], plots[1]]);
        Assert.All(plots, plot => Assert.True(plot.isPlanted));
        Assert.Equal(coins - 3, game.Save.Amount("coins"));
    }

    [Fact]
    public void A_plot_tapped_low_on_the_screen_rises_clear_of_the_seeds_that_come_up_for_it()
    {
        game.Start(Village.New);
        var field = game.Plots.Select(game.Entity).ToList();
        var plot = game.Entity(game.Plots.First(each => !each.isPlanted));
        // Moves the map by the difference between the wanted height and the present one. On a
        // screen 1000 high, a plot at 500 is dragged by 120 - 500 = -380 and ends at 120, with
        // heights counted from the bottom.
        game.DragMap(new Vector2(0, Screen.Height * 0.12f - plot.Point().Y));
        Assert.InRange(plot.Point().Y, 0, Screen.Height * 0.2f);
        // Tapped where it lies: a bare point is not scrolled into view first.
        game.Click(plot.Point());
        game.Wait(seconds: 1);
        // The highest upper edge among the seeds is the line the field has to clear. The plots'
        // points are asked for again after the tap, so they tell where the plots have risen to.
        var seedsTop = game.All<CropPanelItem>().Max(item => item.UiNode.WorldRect.YMax);
        game.Screenshot("production/seeds-low-plot");
        // The tapped plot and the rest of its field.
        Assert.All(field, spot => Assert.True(spot.Point().Y > seedsTop, $"{spot.Name} is under the seeds"));
        game.DragOver(game.Ware("crop_wheat"), [game.Plots.First(each => !each.isPlanted)]);
        Assert.Contains(game.Plots, each => each.isPlanted && each.isBusy);
    }

    [Fact]
    public void A_click_on_the_tops_of_a_ripe_crop_offers_the_basket()
    {
        game.Start(Village.New);
        var plot = game.Plots[0];
        game.Entity(plot).Point();
        var view = game.All<ObjectView>().Single(each => each.GetObjectModel() == plot);
        // The crop stands taller than its soil: a click among its upper stalks is a click on the plot.
        var drawn = view
            .Node.GetAllInChildren<SpriteRenderer>()
            .Select(sprite => sprite.Bounds)
            .Aggregate((a, b) => a.Union(b));
        // Takes the middle of the box around the plot's sprites, 6 below its upper edge, to land
        // among the stalks rather than on the very rim.
        var tops = new Vector2(drawn.Center.X, drawn.YMax - 6);
        // The hit test is asked directly before the click, so a failure tells whether the point
        // was missed or the click was handled wrongly.
        Assert.Same(plot, AbstractState.HitTestAtPoint(tops));
        game.Click(Target.InWorld("the crop's tops", () => tops));
        game.Find<GeneratorMenuItem>();
    }

    // A drag's way is looked under among the colliders near it only, gathered once: each point must find what the
    // search of all the showcase village's colliders finds, over plots, buildings and bare ground alike.
    [Fact]
    public void The_colliders_gathered_along_a_fast_drag_answer_each_step_as_the_search_of_all_does()
    {
        game.Start(Village.Showcase);
        // From a plot to the farthest building in sight.
        var from = Camera.Main.ScreenToWorld(game.Entity(game.Plots[0]).Point());
        // Plots and decorations are left out as the far end, so the way leaves the field and
        // crosses other kinds of objects.
        var to = game.All<ObjectView>()
            .Where(view => view.GetObjectModel() is not (PlotModel or DecorationModel) && !view.isOffScreen)
            .Select(view => view.Node.WorldPosition)
            .MaxBy(at => Vector2.Distance(at, from));
        var (kinds, slow, fast) = (new HashSet<string>(), new Stopwatch(), new Stopwatch());
        game.Host.Run(() =>
        {
            fast.Start();
            // The way may run in any direction, so the corners are taken from the smaller and
            // larger coordinates: from (10, 4) to (2, 9) gives 2 to 10 by 4 to 9. The margin keeps
            // a level or upright way from giving a box without area.
            var near = Collider.InBox(Rect.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to)).Inflate(1));
            fast.Stop();
            // Starting at 1 leaves out the starting point itself, while step 400 falls exactly on
            // the end.
            for (var step = 1; step <= 400; step++)
            {
                var point = Vector2.Lerp(from, to, step / 400f);
                slow.Start();
                var all = Collider.AtPoint(point);
                slow.Stop();
                // Both the gathering above and these lookups count towards the fast time, so the
                // printed comparison includes the cost of preparing the box.
                fast.Start();
                var among = Collider.AtPoint(point, near);
                fast.Stop();
                Assert.Equal(all, among);
                kinds.Add(AbstractState.HitTestAtPoint(point)?.GetType().Name ?? "none");
            }
        });
        // Guards against an empty success: over bare ground alone both searches would agree
        // trivially. The way must have met a plot and at least four different results, "none"
        // included.
        Assert.Contains(nameof(PlotModel), kinds);
        Assert.True(kinds.Count >= 4, string.Join(", ", kinds));
        Console.WriteLine(
            $"400 steps: all colliders {slow.Elapsed.TotalMilliseconds:F1} ms, near the way {fast.Elapsed.TotalMilliseconds:F1} ms ({string.Join(", ", kinds)})"
        );
    }

    // A crop in front takes the clicks on the plots behind it only where its stalks are drawn over them: the soil
    // beside them, where the box around the crop would reach, is the plot's behind.
    [Fact]
    public void A_click_on_a_plot_beside_the_crop_in_front_of_it_is_a_click_on_that_plot()
    {
        game.Start();
        var views = game.All<ObjectView>().Where(view => view.GetObjectModel() is PlotModel).ToList();
        game.Entity(views[0].GetObjectModel()).Point();
        using var shown = game.Host.CaptureAfresh();
        // Takes one picture for each plot with only that plot hidden. It is shown again before the
        // next picture, so any difference from the full picture is due to that plot alone.
        var without = views.ToDictionary(
            view => view.GetObjectModel(),
            view =>
            {
                game.Host.Run(() => view.Node.Active = false);
                var picture = game.Host.CaptureAfresh();
                game.Host.Run(() => view.Node.Active = true);
                return picture;
            }
        );
        const int Slack = 5;
        var (inFront, beside) = (0, new List<string>());
        foreach (var view in views)
        {
            // The soil's outline is kept relative to its object, so it is moved into the world
            // before it is compared with world points.
            var soil = view
                .baseModel.state!.hitPolygon!.Select(p => Vector2.Transform(p, view.Node.WorldMatrix))
                .ToArray();
            var area = Polygon.Bounds(soil);
            for (var x = area.XMin; x <= area.XMax; x += 3)
            for (var y = area.YMin; y <= area.YMax; y += 3)
            {
                var point = new Vector2(x, y);
                // Only points on this plot's soil whose click goes to a different plot pass on.
                // Points off the soil, hits on something other than a plot and hits on the plot
                // itself are skipped.
                if (
                    !Polygon.Contains(soil, point)
                    || AbstractState.HitTestAtPoint(point) is not PlotModel other
                    || other == view.GetObjectModel()
                )
                    continue;
                // If hiding the other plot changes the picture near the point, its crop is drawn
                // there and may take the click. Otherwise the click was taken over visible soil,
                // and is noted as an error with both plots' ids.
                if (DrawnNear(without[other], Camera.Main.WorldToScreen(point)))
                    inFront++;
                else
                    beside.Add($"{point} of plot {view.GetObjectModel().instanceId} to {other.instanceId}");
            }
        }
        foreach (var picture in without.Values)
            picture.Dispose();
        // Without this check the next one could pass because no crop overlapped a plot behind it
        // at all.
        Assert.True(inFront > 100, $"the crops in front took {inFront} clicks over the plots behind");
        Assert.Empty(beside);

        // Within a few pixels of what the plot's picture changes: a crop's outline passes straight from one of its
        // tallest stalks to the next, over the gap between them.
        bool DrawnNear(Texture bare, Vector2 at)
        {
            using var with = shown.Image.PeekPixels();
            using var withoutIt = bare.Image.PeekPixels();
            for (var dx = -Slack; dx <= Slack; dx++)
            for (var dy = -Slack; dy <= Slack; dy++)
            {
                // Screen heights count from the bottom and picture rows from the top, so the row
                // is turned over: on a screen 720 high, height 0 is row 719.
                var (px, py) = ((int)at.X + dx, Screen.Height - 1 - (int)at.Y + dy);
                // The bounds are tested first, so a point near the screen's edge never reads a
                // pixel outside the picture.
                if (
                    px >= 0
                    && py >= 0
                    && px < Screen.Width
                    && py < Screen.Height
                    && with.GetPixelColor(px, py) != withoutIt.GetPixelColor(px, py)
                )
                    return true;
            }
            return false;
        }
    }

    [Fact]
    public void The_first_harvest_counts_only_as_its_pickups_are_collected()
    {
        game.Start(Village.New);
        var (wheat, experience) = (game.Resource("wheat"), game.Resource("experience"));
        game.Screenshot("production/first-harvest");

        game.DragFromMenu<GeneratorMenuItem>(game.Plots[0]);
        // The server books the harvest at once, 3 wheat and 1 experience, while the client's wheat
        // stays at 0 until the pickups lying about have been collected.
        Assert.Equal((3, 1), (game.Save.Amount("wheat"), game.Save.Amount("experience")));
        Assert.NotEmpty(game.Pickups);
        Assert.Equal(0, wheat.amount);
        game.Screenshot("production/harvest-pickups");

        game.WaitForLoot();
        // The bar is waited for separately, as it may still be moving when the loot is in.
        game.WaitUntil(() => game.Find<ExperienceProgressBar>().value == 1);
        Assert.Equal((3, 1), (wheat.amount, experience.amount));
    }

    [Fact]
    public void A_seed_from_the_build_panel_ripens_while_the_game_is_closed()
    {
        game.Start();
        game.OpenWares("plants");
        // The range 1..3 takes the plots at 1 and 2 and leaves plot 0 empty as a control, which
        // the next check confirms.
        game.DragOver(game.Ware("crop_carrot"), game.Plots[1..3]);
        Assert.Equal([false, true, true], game.Plots[..3].Select(plot => plot.isBusy));

        game.Relaunch(minutesLater: 1);
        game.Collect(game.Plots[1..3]);
        Assert.Equal(36, game.Save.Amount("carrot"));
    }

    [Fact]
    public void A_seed_let_go_beside_the_plots_says_where_it_goes_and_when_none_is_free()
    {
        game.Start();
        game.OpenWares("plants");
        var (seed, bare) = (game.Ware("crop_carrot"), BareCellAwayFromThePlots(game.Ware("crop_carrot")));
        game.Drag(seed, bare);
        game.Label("Drag the seed over an empty plot to sow it.");
        // The hint alone would not prove that nothing was sown; the absence of the command does.
        Assert.DoesNotContain("crop-plant", game.Commands);

        // The panel stays open for the next seed, and this one sows every plot there is.
        game.DragOver(game.Ware("crop_carrot"), [.. game.Plots.Where(plot => !plot.isPlanted)]);
        Assert.All(game.Plots, plot => Assert.True(plot.isPlanted));
        game.Find<WarePanelView>(panel => panel.isShow);
        game.Drag(game.Ware("crop_carrot"), bare);
        game.Label("Every plot is sown. Harvest one, or dig another.");
    }

    /// <summary>A cell of open ground with nothing on it, the way to which from the item passes no plot.</summary>
    Target BareCellAwayFromThePlots(Target item)
    {
        var location = LocationViewController.locationModel!;
        var start = item.Point();
        var plots = game.Plots.Select(plot => game.Entity(plot).Point()).ToList();
        var centre = IsometricUtil.ScreenToIsoVector(Camera.Main.ScreenToWorld(Screen.Size / 2));
        // Tries the 41 by 41 cells around the middle of the screen, nearest first by steps along
        // the axes. The sorting needs only the offsets; the costlier checks then run cell by cell
        // until one passes. A cell must be unlocked, empty, reached by a click at its own point,
        // and more than 120 from the seed's way to any plot. With none left, First throws.
        return (
            from dx in Enumerable.Range(-20, 41)
            from dy in Enumerable.Range(-20, 41)
            orderby Math.Abs(dx) + Math.Abs(dy)
            let x = (int)centre.X + dx
            let y = (int)centre.Y + dy
            where location.IsAreaUnlockedAtPoint(x, y) && location.GetRolledEntityAt(x, y) is null
            let cell = game.Cell(x, y)
            where cell.IsReachedAt(cell.Point()) && plots.All(plot => DistanceToWay(plot, start, cell.Point()) > 120)
            select cell
        ).First();
    }

    static float DistanceToWay(Vector2 point, Vector2 from, Vector2 to)
    {
        // Finds the nearest point on the stretch between the two ends, not on the endless line.
        // From (0, 0) to (10, 0), the point (13, 4) projects to 1.3, is held to 1, and so measures
        // 5 from the end. A stretch without length gives NaN, which fails the caller's comparison
        // and drops that cell.
        var way = to - from;
        var along = Math.Clamp(Vector2.Dot(point - from, way) / way.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + way * along);
    }

    [Fact]
    public void A_plot_resown_elsewhere_shows_and_skips_its_new_crop()
    {
        game.Start();
        var plot = game.Plots[0];
        game.Sow("crop_corn", plot);
        var wheat = game.Id("objects", "crop_wheat");
        // The crop is changed in the save behind the client's back, as if sown from elsewhere; the
        // plot on screen must take over the new crop before its hint is opened.
        game.Change(save => save.Objects[plot.instanceId].State<Growth>().CropId = wheat);
        Assert.Equal(wheat, plot.libraryId);

        game.Click(game.Entity(plot));
        game.Label("Wheat", within: game.Find<GeneratorHint>());
        game.Click(game.Find<PremiumButtonBig>(within: game.Find<GeneratorHint>()));
        Assert.True(plot is { isFull: true, isProcessing: false });
    }

    [Fact]
    public void A_refused_skip_frees_the_plot_and_a_lack_of_fertilizer_offers_some()
    {
        // The compost is taken out of the save before the game starts, so the fertilizer dragged
        // later has nothing to draw on.
        game.Start(Village.Showcase, save =>
            save.Pay("test", new LocalServer.Cost(save.Library.Id("resources", "compost"), -10))
        );
        var plot = game.Plots[0];
        game.Sow("crop_corn", plot);
        game.Controls.Refuse("crop-skip");
        game.ExpectErrors("crop-skip");
        game.Click(game.Entity(plot));
        game.Click(game.Find<PremiumButtonBig>(within: game.Find<GeneratorHint>()));
        // After the refusal the corn still grows, but the plot no longer waits for an answer; left
        // processing, it could not be used for the next step.
        Assert.True(plot is { isBusy: true, isProcessing: false });

        game.DragFromMenu<FertilizerMenuItem>(plot);
        // Dragging fertilizer without having any opens the window that offers some, and must
        // likewise leave the plot free.
        game.Window<BoosterWindow>();
        Assert.False(plot.isProcessing);
    }
}
