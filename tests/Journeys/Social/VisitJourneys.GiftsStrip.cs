namespace Furrowdale.Journeys.Social;

public partial class VisitJourneys
{
    // On a visit the column of offers and the clay pig stays beside the gifts' strip: the strip and its close button end
    // before the column, where the close button had lain over the pig's countdown and taken its presses.
    [Theory]
    [InlineData("en-GB", 1280, 720)]
    [InlineData("de-DE", 1280, 720)]
    [InlineData("en-GB", 640, 360)]
    [InlineData("de-DE", 640, 360)]
    [InlineData("de-DE", 800, 1200)]
    public void The_gifts_strip_of_a_visit_ends_before_the_pig_and_each_takes_its_own_press(
        string language,
        int width,
        int height
    )
    {
        Loaded(language);
        game.Host.Resize(width, height);
        game.Do(() => Following("hazel").HandleVisit(Home, null));
        game.WaitUntil(() => visits is { isVisiting: true, isVisitLocationDrawing: false });
        game.WaitUntilLoaded();
        // The avatar makes for the nearest thing to help with first, which puts the panels away.
        game.Wait(seconds: 2);
        var column = game.Find<RightPanelView>();
        var pig = game.Find<QuickAccessPiggyBankButton>(where: button => button.visible);
        var size = $"{width}x{height}";

        var panel = OpenTheGifts(column, pig);
        var close = game.Find<CloseWindowButton>(within: panel);
        var strip = close.UiNode.UiParent!.UiParent!.WorldRect.Union(close.UiNode.WorldRect);
        var shown = ShownInTheColumn(column).ToList();
        foreach (var (name, reach) in shown)
            Assert.False(
                reach.Overlaps(strip),
                $"{size}: \"{name}\" of the column at {reach} reaches over the gifts' strip at {strip}"
            );
        // In a tall window the column ends high above the strip, which keeps the whole width under it.
        var columnLeft = shown.Min(block => block.Reach.XMin);
        Assert.True(
            height < width || strip.XMax > columnLeft,
            $"{size}: the strip at {strip} ends before the column at {columnLeft}, which ends high above it"
        );
        game.Screenshot($"social/visit-gifts-beside-the-pig-{size}-{language[..2]}");

        game.Click(close);
        game.WaitUntil(() => !panel.isShow, what: "the strip to close");
        game.Wait(seconds: 1);
        Assert.Empty(game.All<PiggyBankWindow>());

        OpenTheGifts(column, pig);
        game.Click(pig);
        game.Window<PiggyBankWindow>();
        game.WaitUntil(() => !panel.isShow, what: "the strip to make way for the pig's window");
    }

    /// <summary>Opens the gifts of the visit and scrolls the column until the pig shows whole.</summary>
    WareSocialPanelView OpenTheGifts(RightPanelView column, QuickAccessPiggyBankButton pig)
    {
        game.Click(game.Button(Translator.Translate("ui_hud_social_build")));
        var panel = game.Find<WareSocialPanelView>(panel => panel.isShow);
        game.Wait(seconds: 1);
        var area = column.Node.GetInChildren<ScrollView>()!.Viewport.WorldRect;
        bool Whole() => pig.UiNode.WorldRect is var place && place.YMin >= area.YMin - 1 && place.YMax <= area.YMax + 1;
        for (var press = 0; !Whole(); press++)
        {
            Assert.True(press < 5, "Five presses of the arrow under the column do not bring the pig into sight.");
            game.Click(game.Named("More below", within: column));
        }
        return panel;
    }

    /// <summary>
    /// The column's buttons and arrows that are drawn, each with all that it draws, its countdown too: those of the
    /// scroll area where it lets them show.
    /// </summary>
    static IEnumerable<(string Name, Rect Reach)> ShownInTheColumn(RightPanelView column)
    {
        var scroll = column.Node.GetInChildren<ScrollView>()!;
        var (viewport, padding) = (scroll.Viewport, scroll.Viewport.Get<UiClip>()!.Padding);
        var scale = viewport.WorldRect.Height / viewport.Height;
        var open = viewport.WorldRect with
        {
            Y = viewport.WorldRect.Y + padding.Bottom * scale,
            Height = viewport.WorldRect.Height - (padding.Top + padding.Bottom) * scale,
        };
        return column
            .Node.GetAllInChildren<BaseButton>()
            .Where(button =>
                button.Node.IsActiveInScene
                && (!button.Node.IsInside(scroll.Content) || button.UiNode.WorldRect.Overlaps(open))
            )
            .Select(button => (button.Node.Name, Drawn(button.UiNode)));
    }

    static Rect Drawn(UiNode node) =>
        node.GetAllInChildren<UiGraphic>()
            .Where(part => part.Node.IsActiveInScene && part.Alpha > 0 && part.UiNode.WorldRect.Width > 0)
            .Select(part => part.UiNode.WorldRect)
            .Aggregate((a, b) => a.Union(b));
}
