using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Hud;

public class LevelUpTests : Journey
{
    [Fact]
    public void Two_levels_at_once_show_their_rewards_and_discoveries_and_credit_each_once()
    {
        game.Start(Village.New);
        game.ScreenshotEverySize("new-village");
        var coins = game.Resource("coins");
        game.ReachExperience(20);
        game.ReachExperience(55);
        var window = game.Window<LevelUpWindow>();
        game.Label("NEW LEVEL", window);
        game.Label("Coins", window);
        game.Wait(seconds: 1);
        game.ScreenshotEverySize("level-up-rewards");
        // With no frame to stand on, the close button stands just past the ribbon's right tail, level with it.
        var (ribbon, close) = (window.header!.UiNode.WorldRect, window.closeButton!.UiNode.WorldRect);
        Assert.InRange(close.X - ribbon.XMax, 0, 2 * close.Width);
        Assert.InRange(close.Center.Y, ribbon.Y, ribbon.YMax);
        game.Click(game.Button("Collect"));
        game.Wait(seconds: 1);
        game.ScreenshotEverySize("level-up-discoveries");
        // A tall window draws the list larger, arrows and all on the screen.
        game.ScreenshotEverySize("level-up-discoveries", (800, 1200), (720, 1080), (1080, 1920));
        // There the list shows fewer discoveries at a time, and the window keeps the HUD's scale.
        foreach (var (width, height) in new[] { (800, 1200), (720, 1080), (1080, 1920), (1920, 1080) })
        {
            game.Host.Resize(width, height);
            game.Wait(seconds: 0.5);
            var hud = game.Find<PanelController>().Node.Get<UiScaler>()!.Factor;
            Assert.Equal(hud, window.Node.Get<UiScaler>()!.Factor, 3);
        }
        Assert.Equal(
            game.User.resourcesHandler.GetLevelUnlockedEntities(2).Count,
            game.All<UnlockedItem>(window).Count
        );
        Assert.Equal(200, coins.amount);
        game.Click(game.Button("Great!"));

        game.Find<LevelUpWindow>(next => ((LevelUpWindowModel)next.model).level == 3);
        game.TakeLevelUp();
        Assert.Equal((325, 325), (coins.amount, game.Save.Amount("coins")));
        var panel = game.Find<TopPanelView>();
        Assert.Contains("325", game.Texts(panel));
        Assert.Contains("3", game.Texts(panel));
        game.WaitUntil(() => Math.Abs(game.Find<ExperienceProgressBar>().barFill.percentValue - 0.1f) < 0.001f);
    }

    // The player clicks in a quick beat, or reads each slide for a moment before clicking on.
    [Theory]
    [InlineData(0)]
    [InlineData(0.6)]
    public void Clicking_on_through_a_talk_does_not_close_the_level_up_that_came_behind_it(double pause)
    {
        game.StartServer(Village.New);
        game.Launch();
        game.WaitUntilLoaded();
        var loader = game.Await("the greeting", () => game.Talks().FirstOrDefault());
        game.ReachExperience(20);
        var windows = game.User.uiModel.windowObjectService.windowService;
        game.WaitUntil(() => windows.openModels is [LevelUpWindowModel], what: "the level-up behind the talk");
        var coins = game.Resource("coins").amount;

        // The player clicks on beside the talk in a steady beat, once more than it has slides.
        var beside = new Vector2(24, 24);
        while (game.All<DialogLoader>().Contains(loader))
        {
            game.Click(beside);
            game.Wait(seconds: pause);
        }
        game.Click(beside);
        game.Wait(seconds: 1);
        var window = game.Window<LevelUpWindow>();
        Assert.False(window.GetChild().WorldRect.Contains(beside));
        Assert.True(game.Sees("NEW LEVEL"));
        Assert.Equal(coins, game.Resource("coins").amount);
        game.Screenshot("hud/level-up-after-talk");

        // Once it stands on screen, a click beside it closes it as ever.
        game.Click(beside);
        game.Gone<LevelUpWindow>();
    }

    [Fact]
    public void A_milestone_opens_its_chest_and_pays_when_the_bar_has_passed_it()
    {
        game.Start();
        game.Click(game.Find<ExperienceProgressBar>().experienceProgressBarButton);
        game.Label("2920/3520 XP");
        Assert.Equal([false, false], game.All<LevelMilestone>().Select(chest => chest.isOpened));
        var next = game.All<MilestoneBoxImage>()[1];
        game.Click(next);
        game.Label("150");
        game.HintKeepsClearOf(game.Label("Your progress"), game.Label("2920/3520 XP"));
        // On a screen of another shape the window refits, and the hint goes along with its chest.
        foreach (var (width, height) in new[] { (2560, 1080), (1024, 768) })
        {
            game.Host.Resize(width, height);
            game.Wait(seconds: 0.5);
            game.HintStandsBeside(next);
        }
        game.ScreenshotEverySize("milestone-hint");
        game.Back();
        game.Gone<MilestoneLevelUpWindow>();

        game.ReachExperience(3150);
        game.Window<MilestoneLevelUpWindow>();
        game.WaitUntil(() => game.All<LevelMilestone>() is [{ isOpened: true }, { isOpened: false }]);
        game.Screenshot("hud/milestone");
        Assert.NotEmpty(game.User.milestoneLevelUpHandler.waitingRewards);
        game.Label("You reached a milestone!");
        Assert.Empty(game.User.milestoneLevelUpHandler.waitingRewards);

        // The closed chest nods until it is tapped, and then holds still while the rewards fly out.
        var chest = game.Window<FramelessInteractiveRewardWindow>();
        var box = game.Find<InteractiveImageLoader>(within: chest).Node;
        game.WaitUntil(() => box.Scale.Y < 0.95f, seconds: 3, "the chest to nod");
        game.Screenshot("hud/milestone-chest");
        game.Click(box);
        Assert.Equal(Vector2.One, box.Scale);
        game.Wait(seconds: 3);
        Assert.Equal(Vector2.One, box.Scale);
    }

    [Fact]
    public void A_milestone_passed_just_before_a_reload_opens_its_window_after_it()
    {
        game.Start();
        game.Controls.Change(game.Account, save =>
            save.Gain(
                "gift",
                new LocalServer.Cost(game.Id("resources", "experience"), 3150 - save.Amount("experience"))
            )
        );
        var handler = game.User.milestoneLevelUpHandler;
        game.WaitUntil(() => handler.waitingRewards.Count > 0, seconds: 10, "the milestone's answer");
        var rewards = handler.waitingRewards.ToList();
        Assert.Empty(game.All<MilestoneLevelUpWindow>());
        game.Do(ApplicationBase.Reload);
        game.WaitUntilLoaded();

        var saved = rewards.ConvertAll(line => game.Save.Amount(line.resource_id));
        Assert.Equal(
            rewards.Select((line, i) => saved[i] - line.delta),
            rewards.Select(line => game.User.resourcesHandler.GetResource(line.resource_id)!.amount)
        );
        game.Window<MilestoneLevelUpWindow>();
        game.Label("You reached a milestone!");
        var chest = game.Window<FramelessInteractiveRewardWindow>();
        game.Click(game.Find<InteractiveImageLoader>(within: chest).Node);
        game.Click(game.Button("Collect", within: chest));
        game.Gone<FramelessInteractiveRewardWindow>();
        game.WaitForLoot();
        Assert.Equal(saved, rewards.Select(line => game.User.resourcesHandler.GetResource(line.resource_id)!.amount));
    }

    [Fact]
    public void A_long_list_of_discoveries_scrolls_by_its_arrows()
    {
        game.Start(Village.New, save => save.User.Level = 9);
        var resources = game.User.resourcesHandler;
        Assert.All(Enumerable.Range(1, 20), level => Assert.NotEmpty(resources.GetLevelUnlockedEntities(level)));
        game.ReachExperience(950);
        var window = game.Window<LevelUpWindow>();
        game.Click(game.Button("Collect"));
        game.Wait(seconds: 1);
        game.ScreenshotEverySize("level-up-many");
        var list = game.Find<ScrollView>(within: window);
        var cards = game.All<UnlockedItem>(window).Select(card => card.UiNode).ToList();
        Assert.Empty(GameDriver.CutAtTheEnds(list, cards));
        // A narrow card's picture fills more of it than a big card's does, so that it does not look lost in it.
        Assert.All(game.All<UnlockedItem>(window), card =>
            Assert.True(card.Node.GetInChildren<ImageLoader>()!.UiNode.Width >= 0.55f * card.UiNode.Width)
        );
        Assert.Contains(cards, card => !card.WorldRect.Overlaps(list.Viewport.WorldRect));
        // The arrows turn a page at a time, to the end and back, and each page shows whole cards; the last page ends
        // on the last card.
        var arrows = game.Find<Arrows>(within: window);
        foreach (var (arrow, end) in new[] { (arrows.rightArrow, 1f), (arrows.leftArrow, 0f) })
        {
            for (var page = 0; page < 10 && list.NormalizedPosition.X != end; page++)
            {
                var before = list.NormalizedPosition.X;
                game.Click(arrow);
                game.Step();
                Assert.NotEqual(before, list.NormalizedPosition.X);
                Assert.Empty(GameDriver.CutAtTheEnds(list, cards));
            }
            Assert.Equal(end, list.NormalizedPosition.X);
            if (end == 1)
            {
                Assert.True(list.Viewport.WorldRect.Contains(cards[^1].WorldRect.Center));
                game.Screenshot("hud/level-up-many-end");
            }
        }
    }

    // The window is made once: a list that fits, shown after one that scrolled, stood where the scrolling list's
    // narrower window had put it, its first card cut at the left edge.
    [Fact]
    public void A_list_that_fits_after_one_that_scrolled_shows_every_card_whole()
    {
        // The sixth level's discoveries scroll; the seventh's fit.
        game.Start(Village.New, save => save.User.Level = 5);
        game.ReachExperience(260);
        var window = game.Window<LevelUpWindow>();
        game.Click(game.Button("Collect"));
        game.Wait(seconds: 1);
        Assert.True(game.Find<ScrollView>(within: window).CanScroll);
        game.Click(game.Button("Great!"));
        game.Wait(seconds: 1);

        game.ReachExperience(380);
        window = game.Window<LevelUpWindow>();
        game.Click(game.Button("Collect"));
        game.Wait(seconds: 1);
        var list = game.Find<ScrollView>(within: window);
        var cards = game.All<UnlockedItem>(window).Select(card => card.UiNode).ToList();
        Assert.False(list.CanScroll);
        var room = list.Viewport.WorldRect;
        Assert.All(cards, card =>
            Assert.True(card.WorldRect.X >= room.X && card.WorldRect.XMax <= room.XMax, $"{card.WorldRect}")
        );
    }

    [Fact]
    public void A_list_that_fits_centres_its_short_second_row()
    {
        // Fifteen discoveries fill a row of narrow cards and most of another, without arrows; sixteen no longer fit.
        // No level brings just that many, so the window shows fifteen of the fourth level's.
        game.Start(Village.New, save => save.User.Level = 3);
        var resources = game.User.resourcesHandler;
        var discoveries = resources.GetLevelUnlockedEntities(4);
        Assert.True(discoveries.Count > 15, $"the fourth level brings only {discoveries.Count}");
        game.Do(() => game.User.uiModel.ShowWindow(new LevelUpWindowModel(4, null, discoveries[..15], new(resources))));
        var window = game.Window<LevelUpWindow>();
        game.Click(game.Button("Collect"));
        game.Wait(seconds: 1);
        game.Screenshot("hud/level-up-short-row");
        var rows = game.All<UnlockedItem>(window)
            .Select(card => card.UiNode.WorldRect)
            .GroupBy(rect => MathF.Round(rect.Center.Y))
            .Select(row => (cards: row.Count(), middle: (row.Min(card => card.XMin) + row.Max(card => card.XMax)) / 2))
            .ToList();
        Assert.True(rows is [var first, var second] && first.cards > second.cards, string.Join(", ", rows));
        Assert.Equal(rows[0].middle, rows[1].middle, 1);

        // The rows stand as far apart as the cards of a row, however narrow the cards.
        var cards = game.All<UnlockedItem>(window).Select(card => card.UiNode.WorldRect).ToList();
        var lowerTop = cards.Min(card => card.YMax);
        var row = cards.Where(card => card.Y > lowerTop).OrderBy(card => card.X).ToList();
        var (across, down) = (row[1].X - row[0].XMax, row.Min(card => card.Y) - lowerTop);
        Assert.True(Math.Abs(down - across) <= 2, $"rows {down:F0} apart, cards of a row {across:F0}");
    }

    [Fact]
    public void The_progress_window_names_the_resources_to_come_as_it_names_the_wares()
    {
        game.Start(Village.New, save => save.User.Level = 6);
        game.ReachExperience(300);
        game.Click(game.Find<ExperienceProgressBar>().experienceProgressBarButton);
        var window = game.Window<MilestoneLevelUpWindow>();
        game.Wait(seconds: 1);
        Assert.NotEmpty(game.All<ResourceUnlockedItemSmall>(window));
        var coming = game.User.resourcesHandler.GetLevelUnlockedEntities(7).OfType<GameResource>().ToList();
        Assert.NotEmpty(coming);
        Assert.All(coming, resource => Assert.Contains(resource.GetName(), game.Texts(window)));
        game.Screenshot("hud/milestone-resources");
    }

    [Fact]
    public void The_progress_window_shows_whole_cards_of_what_comes_next()
    {
        game.Start(Village.New, save => save.User.Level = 9);
        game.ReachExperience(720);
        game.Click(game.Find<ExperienceProgressBar>().experienceProgressBarButton);
        var window = game.Window<MilestoneLevelUpWindow>();
        game.Wait(seconds: 1);
        var list = game.Find<ScrollView>(within: window);
        var cards = game.All<UnlockedItem>(window).Select(card => card.UiNode).ToList();
        Assert.True(list.Content.Width > list.Viewport.Width, "the strip scrolls");
        Assert.Empty(GameDriver.CutAtTheEnds(list, cards));

        // The arrows turn a page of whole cards.
        game.Click(game.Find<Arrows>(within: window).rightArrow);
        game.Wait(seconds: 1);
        game.Screenshot("hud/milestone-many");
        Assert.Empty(GameDriver.CutAtTheEnds(list, game.All<UnlockedItem>(window).Select(card => card.UiNode)));
        Assert.True(list.HorizontalPosition > 0);
    }

    [Fact]
    public void At_the_top_level_the_bar_says_so_and_opens_nothing()
    {
        // The last level of the table, whichever that is as the game grows.
        game.Start(Village.Showcase, save =>
        {
            var top = save.Library.All("levels").MaxBy(level => level.Id);
            save.User.Level = top.Id;
            save.Gain(
                "gift",
                new LocalServer.Cost(
                    game.Id("resources", "experience"),
                    top.Int("experience") - save.Amount("experience")
                )
            );
        });
        game.Click(game.Button("Top level"));
        game.Wait(seconds: 1);
        Assert.Empty(game.All<BaseWindow>());
    }
}
