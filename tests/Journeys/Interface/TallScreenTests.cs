/*
 * Checks that windows, the wardrobe and the pointing arrow keep to narrow or tall screens, also
 * when the screen changes size while they are open. Each test starts the showcase village, resizes
 * the screen, opens what it needs and waits for it to settle before measuring. Spills lists the
 * parts that reach past the edges, and Stands tells where a window's figure is placed. Both return
 * text that names the rectangles at fault, so a failed check can be read without running it again.
 */
namespace Furrowdale.Journeys.Interface;

public class TallScreenTests : Journey
{
    [Fact]
    public void Every_window_of_the_showcase_stays_on_a_tall_screen()
    {
        game.Start(Village.Showcase);
        game.Host.Resize(800, 1200);
        game.Wait(seconds: 0.5);
        var spills = new List<string>();
        var shot = new HashSet<string>();
        foreach (var model in game.OneOfEachKindWithAWindow())
        {
            // Models that are not active are passed over, not clicked.
            if (!model.isActive)
                continue;
            game.Click(game.Entity(model));
            game.Wait(seconds: 1);
            foreach (var window in game.All<BaseWindow>().Where(window => window.visible))
            {
                // Add returns false for a type already seen, so each type of window is pictured
                // once, though every visible window is still measured.
                if (shot.Add(window.model.type))
                    game.Screenshot($"ui/tall-{window.model.type}");
                // Gathered over the whole village and checked once at the end, so one run reports
                // every window that spills. Spills allows one unit past each edge: at 800 wide, a
                // right edge at 801 passes and one at 802 is listed. Parts without width are left
                // out.
                spills.AddRange(Spills(window).Select(part => $"{window.model.type}: {part}"));
            }
            // One step back may leave another window open, so it is repeated until none is
            // visible, six times at most, before the next model is clicked.
            for (var tries = 0; tries < 6 && game.All<BaseWindow>().Exists(window => window.visible); tries++)
            {
                game.Back();
                game.Wait(seconds: 0.5);
            }
        }
        Assert.True(spills.Count == 0, string.Join("\n", spills.Distinct()));
    }

    [Fact]
    public void An_open_window_with_a_commentator_takes_its_place_again_when_the_screen_changes_size()
    {
        game.Start(Village.Showcase);
        var wide = game.OpenPlans<FarmWindow>("sheepfold");
        game.Wait(seconds: 1);
        // Kept from the screen the game starts with and compared below with the place at 1920 by
        // 1080, so the two screens have to give the same layout.
        var besideX = wide.GetChild().X;
        Assert.True(Stands(wide) == "beside", Stands(wide));
        game.Back();
        game.Host.Resize(800, 1200);
        game.Wait(seconds: 0.5);
        // Opened on the narrow screen and then kept open through both resizes that follow: the
        // window must move its figure by itself, not only place it on opening.
        var tall = game.OpenPlans<FarmWindow>("sheepfold");
        game.Wait(seconds: 1);
        // No room beside it: the figure stands under the window, which keeps the HUD's scale.
        Assert.True(Stands(tall) == "under", Stands(tall));
        Assert.Equal(UiScaler.PortraitDesignFactor, tall.Node.Get<UiScaler>()!.Factor, 3);

        game.Host.Resize(1920, 1080);
        game.Wait(seconds: 0.5);
        // Compared to one decimal: coming from a narrow screen, the frame must return to the place
        // it had when opened on a wide one.
        Assert.Equal(besideX, tall.GetChild().X, 1);
        Assert.True(Stands(tall) == "beside", Stands(tall));
        game.Host.Resize(800, 1200);
        game.Wait(seconds: 0.5);
        Assert.True(Stands(tall) == "under", Stands(tall));
        game.Screenshot("ui/tall-farm-resized");
        Assert.Empty(Spills(tall));
    }

    [Theory]
    [InlineData(800, 1200)]
    [InlineData(1024, 768)]
    public void The_wardrobe_and_its_column_of_villagers_stay_on_the_screen(int width, int height)
    {
        game.Start(Village.Showcase);
        game.Host.Resize(width, height);
        game.Wait(seconds: 0.5);
        var wardrobe = game.OpenWardrobe();
        game.Wait(seconds: 1);
        game.Screenshot($"ui/wardrobe-{width}x{height}");
        Assert.Empty(Spills(wardrobe));
        // Made on a wide screen, it fits again when the screen narrows under it.
        game.Host.Resize(1920, 1080);
        game.Wait(seconds: 0.5);
        game.Host.Resize(width, height);
        game.Wait(seconds: 0.5);
        Assert.Empty(Spills(wardrobe));
    }

    [Fact]
    public void The_arrow_at_an_empty_worker_slot_bounces_inside_a_narrow_screen()
    {
        game.Start(Village.Showcase);
        game.Host.Resize(900, 1200);
        game.Wait(seconds: 0.5);
        game.Click(game.Object("quarry"));
        game.Window<ExtractionWindow>();
        // The filter skips arrows that exist but are not shown.
        var arrow = game.Find<ArrowPointer>(arrow => arrow.Node.IsActiveInScene && arrow.visible);
        var reach = arrow.UiNode.WorldRect;
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step(1);
            // Grows to cover every place the arrow takes in 90 frames, so the check below judges
            // the whole bounce and not one moment of it. The left, right and top edges each have
            // one unit to spare.
            reach = reach.Union(arrow.UiNode.WorldRect);
        }
        game.Screenshot("ui/narrow-worker-arrow");
        Assert.True(reach.X >= -1 && reach.XMax <= Screen.Width + 1 && reach.YMax <= Screen.Height + 1, $"{reach}");
    }

    /// <summary>Where the window's figure stands: "beside" its frame, "under" it, or where it is.</summary>
    static string Stands(BaseWindow window)
    {
        var frame = window.GetChild().WorldRect;
        var figure = window.Node.GetInChildren<WindowCommentator>()!.UiNode.WorldRect;
        // Beside means to the left and slightly over the frame: with the frame's left edge at 300,
        // a figure ending at 330 counts if the two overlap, and one ending at 350 does not. Under
        // means below the frame's bottom edge, give or take one unit, not left of the frame and
        // not below the screen. Anything else returns both rectangles, which the tests show as
        // their message.
        return figure.XMax <= frame.X + 40 && figure.Overlaps(frame) ? "beside"
            : figure.YMax <= frame.Y + 1 && figure.X >= frame.X && figure.Y >= 0 ? "under"
            : $"{figure} by {frame}";
    }

    /// <summary>
    /// The parts of a window that reach past the screen's edges, leaving out what scrolling lists and clipped parts
    /// (such as an empty bar's fill, waiting beside it) hide.
    /// </summary>
    static IEnumerable<string> Spills(BaseWindow window) =>
        window
            .Node.GetAllInChildren<UiGraphic>()
            .Where(part =>
                part.Node.IsActiveInScene
                && part.Node.GetInParents<ScrollView>() is null
                && part.Node.GetInParents<UiClip>() is null
            )
            .Select(part => (part, rect: part.UiNode.WorldRect))
            .Where(each =>
                each.rect.Width > 0
                && (
                    each.rect.X < -1
                    || each.rect.Y < -1
                    || each.rect.XMax > Screen.Width + 1
                    || each.rect.YMax > Screen.Height + 1
                )
            )
            .Select(each => $"{each.part.Node.Name} at {each.rect}");
}
