using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Hud;

/// <summary>
/// The right column at its fullest, on Lantern Night in the showcase village: the night's button, the season's, the
/// contest's, the walk's and the pig's, each with its countdown, in the window that the game opens and in the least one.
/// </summary>
public class RightColumnJourney : Journey
{
    [Fact]
    public void Every_button_of_the_right_column_keeps_its_countdown_clear_wherever_the_column_is_scrolled()
    {
        var library = new LocalServer.Library(ContentFolder.Find());
        var start = library.Get("local_rating", library.Id("local_rating", "lantern_contest")).Int("start_time");
        game.Time.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(start + 86_400));
        game.Start(Village.Showcase);
        game.Click(game.Button("Got it", within: game.Window<EventStartWindow>()));
        game.Gone<EventStartWindow>();
        var column = game.Find<RightPanelView>();
        game.WaitUntil(
            () => column.Node.GetAllInChildren<QuickAccessEventMilestoneButton>().Count > 0,
            what: "the walk's button"
        );
        var scroll = column.Node.GetInChildren<ScrollView>()!;
        // The window opens at 1600x900 and may be made as small as 640x360.
        foreach (var (width, height) in new[] { (1600, 900), (640, 360) })
        {
            game.Host.Resize(width, height);
            game.Wait(seconds: 1);
            Assert.True(scroll.Vertical, $"At {width}x{height} the five buttons need the column to scroll.");
            game.Screenshot($"hud/right-column-{width}x{height}");
            AssertClear(column, scroll, $"{width}x{height} at the top");
            Assert.Equal((false, true), Arrows(column));
            for (var step = 1; step <= 8; step++)
            {
                game.Do(() => scroll.NormalizedPosition = new(0, 1 - step / 8f));
                game.Step(1);
                AssertClear(column, scroll, $"{width}x{height} scrolled {step}/8");
            }
            game.Screenshot($"hud/right-column-{width}x{height}-end");
            Assert.Equal((true, false), Arrows(column));
            game.Do(() => scroll.NormalizedPosition = new(0, 1));
        }
        // The pig lies under the fold at the top: the arrow under the blocks brings one more into sight at each press,
        // and the one over them takes the column back up.
        game.Host.Resize(1600, 900);
        game.Wait(seconds: 1);
        var pig = game.Find<QuickAccessPiggyBankButton>(where: button => button.visible);
        for (var press = 0; !Whole(scroll, pig.UiNode); press++)
        {
            Assert.True(press < 5, "Five presses of the arrow under the column do not bring the pig into sight.");
            game.Click(game.Named("More below", within: column));
            AssertClear(column, scroll, $"after {press + 1} presses of the arrow");
        }
        Assert.Equal((true, false), Arrows(column));
        game.Screenshot("hud/right-column-1600x900-arrow-pressed");
        for (var press = 0; scroll.VerticalPosition < 1; press++)
        {
            Assert.True(press < 5, "Five presses of the arrow over the column do not bring it back to its top.");
            game.Click(game.Named("More above", within: column));
        }
        Assert.Equal((false, true), Arrows(column));
        game.Click(game.Find<QuickAccessPiggyBankButton>(where: button => button.visible));
        game.Window<PiggyBankWindow>();
    }

    /// <summary>Whether the arrows over and under the column's blocks show.</summary>
    (bool Above, bool Below) Arrows(RightPanelView column) =>
        (Shows(column, "More above"), Shows(column, "More below"));

    static bool Shows(RightPanelView column, string arrow) =>
        column
            .Node.GetAllInChildren<ButtonArrow>()
            .Any(button => button.Node.Name == arrow && button.Node.IsActiveInScene);

    static bool Whole(ScrollView scroll, UiNode block)
    {
        var (area, place) = (Open(scroll), block.WorldRect);
        return place.YMin >= area.YMin - 1 && place.YMax <= area.YMax + 1;
    }

    /// <summary>
    /// Fails where a block that is drawn is cut by the column's edge, or reaches, with its countdown, over another
    /// block, the special offer or the buttons at the bottom right.
    /// </summary>
    void AssertClear(RightPanelView column, ScrollView scroll, string where)
    {
        var area = Open(scroll);
        var drawn = Blocks(scroll)
            .Where(block => block.WorldRect.YMax > area.YMin + 1 && block.WorldRect.YMin < area.YMax - 1)
            .Select(block => (block.Name, Reach: Reach(block)))
            .ToList();
        Assert.True(drawn.Count > 0, $"{where}: no button of the column is shown.");
        var others = game.All<BaseButton>(game.Find<RightBottomPanelView>())
            .Where(button => button.Node.IsActiveInScene)
            .Select(button => (button.Node.Name, Reach: button.UiNode.WorldRect))
            .Append(("Special offer", Reach(game.Find<QuickAccessSOButton>(within: column).UiNode)))
            .Concat(
                column
                    .Node.GetAllInChildren<ButtonArrow>()
                    .Where(arrow => arrow.Node.IsActiveInScene)
                    .Select(arrow => (arrow.Node.Name, Reach: arrow.UiNode.WorldRect))
            )
            .ToList();
        foreach (var (index, (name, reach)) in drawn.Index())
        {
            if (reach.YMin < area.YMin - 1 || reach.YMax > area.YMax + 1)
                throw game.Failure($"{where}: the column's edge {area} cuts \"{name}\" at {reach}.");
            foreach (var (other, place) in drawn.Skip(index + 1).Concat(others))
                if (Inset(reach).Overlaps(Inset(place)))
                    throw game.Failure($"{where}: \"{name}\" at {reach} reaches over \"{other}\" at {place}.");
        }
    }

    /// <summary>The column's blocks: the event's place, the season's button, each contest's and walk's, the pig's.</summary>
    static IEnumerable<UiNode> Blocks(ScrollView scroll) =>
        scroll
            .Content.Children.OfType<UiNode>()
            .SelectMany(block =>
                block.Name == "Column" ? block.Children.OfType<UiNode>() : (IEnumerable<UiNode>)[block]
            )
            .Where(block => block.IsActiveInScene);

    /// <summary>All that a block draws, its countdown ribbon hanging under it too (not a gem waiting, unseen, to fly in).</summary>
    static Rect Reach(UiNode block) =>
        block
            .GetAllInChildren<UiGraphic>()
            .Where(part => part.Node.IsActiveInScene && part.Alpha > 0 && part.UiNode.WorldRect.Width > 0)
            .Select(part => part.UiNode.WorldRect)
            .Aggregate((a, b) => a.Union(b));

    /// <summary>Where the column's scroll area lets its content show, on the screen.</summary>
    static Rect Open(ScrollView scroll)
    {
        var viewport = scroll.Viewport;
        var (area, padding) = (viewport.WorldRect, viewport.Get<UiClip>()!.Padding);
        var scale = area.Height / viewport.Height;
        return new(
            area.X,
            area.Y + padding.Bottom * scale,
            area.Width,
            area.Height - (padding.Top + padding.Bottom) * scale
        );
    }

    static Rect Inset(Rect rect) => new(rect.X + 1, rect.Y + 1, rect.Width - 2, rect.Height - 2);
}
