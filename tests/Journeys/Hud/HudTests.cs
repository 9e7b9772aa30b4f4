using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Hud;

public partial class HudTests : Journey
{
    [Fact]
    public void The_portrait_keeps_its_picture_when_a_reward_is_shared()
    {
        game.Start(Village.New, GameDriver.OnlyQuestDone("stone"));
        var portrait = game.User.player.pictureUrl;
        Assert.False(string.IsNullOrEmpty(portrait));

        game.Click(game.QuestIcon("stone"));
        game.Click(game.Button("Share"));
        // Sharing signs in first, and the desktop says that the account it signs in with is made up.
        var question = game.Window<ConfirmWindow>();
        game.Label("Simulated sign-in", question);
        game.Label("a made-up account", question);
        game.Screenshot("hud/share-sign-in");
        game.Click(game.Button("OK", question));
        game.WaitUntil(() => game.User.loginHandler.isAuthorizedToFacebook, what: "the sign-in for sharing");
        // The desktop shares by the clipboard, and says so.
        game.WaitUntil(() => game.Host.Clipboard?.Contains("open-graph/victory") == true, what: "the shared link");
        Assert.True(game.Sees("The link is on the clipboard"));
        // The next chapter's word, which waited for the reward, comes up while the note that says so goes its way, fading
        // as every note does, rather than leave at once as notes do when a window comes up.
        game.Await("the next chapter's word", () => game.Talks().FirstOrDefault());
        game.Wait(seconds: 1.5);
        Assert.True(NoteStrength("The link is on the clipboard") > 0, "the note left as the next chapter's word came");
        game.ReadDialog();
        game.Wait(seconds: 2);
        game.Screenshot("hud/shared");
        // Signed in with no picture of its own, the player still shows the profile icon.
        Assert.Equal(portrait, game.User.player.pictureUrl);
    }

    /// <summary>The opacity of the drifting note with the text, 0 when there is none.</summary>
    float NoteStrength(string text) =>
        game.All<TextNotification>()
            .Where(note => note.Node.GetInChildren<UiLabel>()?.Text.Contains(text) == true)
            .Select(note => note.canvasGroup.Opacity)
            .DefaultIfEmpty(0)
            .Max();

    [Fact]
    public void Every_button_stands_clear_of_the_others_on_every_screen()
    {
        game.Start();
        game.ReachExperience(3100);
        var top = game.Panels.topPanelModel;
        var opened = 0;
        game.Do(() =>
        {
            foreach (
                var signal in new[]
                {
                    top.showRatingWindowSignal,
                    top.showCollectionsWindowSignal,
                    top.showDailyBonusWindowSignal,
                }
            )
                signal.Add(() => opened++);
            top.UpdateCollectionCount(2);
            top.SetCompletedAchievementCount(1);
            top.topPanelDropdownModel.UpdateGiftCount(5);
            top.populationListModel.OnTownHallConstructed();
            game.Panels.RightBottomPanel.UpdateStorageNotificationCount(4);
            game.Panels.TopRightModel.UpdateNewsNotification(true);
            game.Panels.DispatchAvatarGoalQueueSignal(true);
        });
        // Folded, the toggle counts the achievement, the collections and the outfits, but not the gifts.
        var (list, outfits) = (game.Find<TopPanelDropdown>(), top.topPanelDropdownModel.appearanceNotificationsCount);
        Assert.Equal([$"{1 + 2 + outfits}"], game.Texts(list));
        game.ScreenshotEverySize("village-folded");
        game.Click(game.Named("Unroll right"));
        // Unrolled, each button has its own count, the gifts' too now that they have their window.
        Assert.Equal([.. outfits > 0 ? new[] { $"{outfits}" } : [], "1", "2", "5"], game.Texts(list));
        game.Click(game.Named("collections"));
        Assert.Equal(1, opened);

        game.ScreenshotEverySize("village");
    }

    [Fact]
    public void A_tall_window_puts_the_bars_on_a_second_row_at_a_readable_size()
    {
        game.Start();
        // Every button of the HUD stays on the screen and clear of the others.
        game.ScreenshotEverySize("village-tall", (800, 1200));
        game.Host.Resize(800, 1200);
        game.Wait(seconds: 0.5);
        var bars = game.TopBars();
        Assert.All(bars, bar => Assert.True(bar.Height >= 28, $"A bar is {bar.Height} pixels high at 800x1200."));
        foreach (var (index, bar) in bars.Index())
        {
            Assert.True(bar.X >= 0 && bar.Y >= 0 && bar.XMax <= 800 && bar.YMax <= 1200, $"{bar} leaves the screen.");
            Assert.DoesNotContain(bars.Skip(index + 1), other => other.Overlaps(bar));
        }
        // The plus of one bar keeps clear of the icon of the next.
        var row = game.All<ResourceProgressBar>(game.Find<TopPanelView>())
            .Where(bar => bar.IsActive && bar is not ExperienceProgressBar)
            .OrderBy(bar => bar.UiNode.WorldRect.X)
            .ToList();
        foreach (var (left, right) in row.Zip(row.Skip(1)))
        {
            if (left.resourceBuyButton is not { IsActive: true } plus)
                continue;
            var (end, icon) = (plus.UiNode.WorldRect.XMax, right.icon.UiNode.WorldRect.X);
            Assert.True(end + 2 <= icon, $"A bar's plus ends at {end}, and the next bar's icon begins at {icon}.");
        }
        // The bars stand below the player's level, and the quest icons and offers below the bars.
        var level = game.Find<ExperienceProgressBar>().UiNode.WorldRect;
        var resources = bars.Where(bar => bar != level).ToList();
        Assert.All(resources, bar => Assert.True(bar.YMax < level.Y, $"{bar} is not below the level's {level}."));
        var below = resources.Min(bar => bar.Y);
        Assert.True(
            game.Find<QuestPanelView>().strip.WorldRect.YMax < below,
            "The quest icons reach up into the bars."
        );
        Assert.True(((UiNode)game.Named("Right column")).WorldRect.YMax < below, "The offers reach up into the bars.");

        // Widened again, the bars go back beside the player.
        game.Host.Resize(1280, 720);
        game.Wait(seconds: 0.5);
        var wide = game.TopBars();
        Assert.All(wide, bar => Assert.Equal(wide[0].Center.Y, bar.Center.Y, 1));
    }

    [Fact]
    public void The_quest_icons_stand_as_low_when_the_bars_take_a_second_row_while_they_slide_in()
    {
        game.Start();
        var panel = game.Find<QuestPanelView>();
        game.Host.Resize(800, 1200);
        game.Wait(seconds: 0.5);
        var settled = panel.strip.WorldRect;

        game.Host.Resize(1920, 1080);
        game.Wait(seconds: 0.5);
        game.Do(() => panel.Hide());
        game.Wait(seconds: 1);
        game.Do(() => panel.Show());
        game.Step(2);
        game.Host.Resize(800, 1200);
        game.Wait(seconds: 1);
        Assert.Equal(settled.YMax, panel.strip.WorldRect.YMax, 1);
        Assert.Equal(settled.X, panel.strip.WorldRect.X, 1);
    }

    [Fact]
    public void The_bars_follow_gains_and_losses_and_loot_flies_to_them()
    {
        game.Start();
        var panel = game.Find<TopPanelView>();
        game.Change(save =>
        {
            save.Gain("gift", new LocalServer.Cost(game.Id("resources", "coins"), 75_000));
            save.Pay("work", new LocalServer.Cost(game.Id("resources", "energy"), -12));
        });
        game.WaitForLoot();
        game.Label("125K", panel);
        game.Label("18/30", panel);

        Vector2 Target(string resource) => game.Panels.GetAnimationPoint(game.Id("resources", resource));
        string[] counters = ["experience", "energy", "water", "coins", "gems"];
        Assert.Equal(counters, counters.OrderBy(name => Target(name).X));
        Assert.All(counters, name => Assert.InRange(Target(name).Y, Screen.Size.Y * 0.85f, Screen.Size.Y));
        var storage = ((UiNode)game.Button("Storage")).WorldRect.Center;
        Assert.Equal((storage, storage), (Target("wood"), game.Panels.GetPetCoinAnimationPoint()));
    }

    // Experience lands on the level's star, low on the portrait: what it brought is told beside the face, and sinks
    // clear of the bar that counts it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void The_experience_told_at_its_star_keeps_off_the_portrait_and_its_bar(int width, int height)
    {
        game.Start(Village.Showcase);
        game.Host.Resize(width, height);
        game.Wait(seconds: 0.5);
        var portrait = game.Find<TopPanelPlayerItem>().UiNode.WorldRect;
        var bar = game.Find<ExperienceProgressBar>().UiNode.WorldRect;
        game.Do(() =>
        {
            var star = game.Panels.GetAnimationPoint(game.Id("resources", "experience"));
            game.Resource("experience").ShowCounterNotification(25, new((int)star.X, (int)star.Y));
        });
        var told = game.Find<TextNotification>(text => game.Sees("+25", text));
        for (var frame = 0; frame < 120; frame += 10, game.Step(10))
        {
            var text = told.UiNode.WorldRect;
            Assert.False(text.Overlaps(portrait) || text.Overlaps(bar), $"{text} at frame {frame}");
        }
    }

    [Fact]
    public void A_visit_swaps_the_buttons_and_the_way_home_swaps_them_back()
    {
        game.Start();
        game.Panels.RightBottomPanel.backToHomeSignal.Add(game.Panels.HandleBackToHome);
        game.Do(() => game.Panels.HandleVisit(game.User.neighboursHandler.followings[0]));
        game.ScreenshotEverySize("visit");
        Assert.False(game.Sees("Build") || game.Sees("Robin"));
        game.Click(game.Button("Home"));
        Assert.Equal((true, true, false), (game.Sees("Build"), game.Sees("Robin"), game.Sees("Home")));
    }

    // The showcase's winter quest has years left, so its ribbon is wider than its icon's cell: it grows towards the
    // map, not past the edge of the screen that the strip stands beside, and still hangs under its icon.
    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-GB")]
    public void A_quest_s_time_of_many_days_stays_on_the_screen_under_its_icon(string device)
    {
        game.Device.Language = device;
        game.Start(Village.Showcase);
        var ribbon = game.Find<RibbonSmallLifetimeTimerView>(timer => timer.Node.IsActiveInScene);
        Assert.Matches(@"^\d{3,4}\W*[dT]\W+\d+\W*h$", ribbon.timerTF.text);
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1920, 1080), (1280, 720), (1024, 768)])
        {
            game.Host.Resize(width, height);
            game.Wait(seconds: 0.5);
            var (shown, icon) = (ribbon.UiNode.WorldRect, ribbon.UiNode.UiParent!.WorldRect);
            Assert.True(shown.XMin >= icon.XMin - 0.5f, $"at {width}x{height} the ribbon {shown} reaches past {icon}");
            Assert.InRange(icon.Center.X, shown.XMin, shown.XMax);
        }
        game.Screenshot($"hud/quest-ribbon-{device}");
    }

    // On a smaller screen the coins' counter stands over the edge of the column of cards: what is paid there sinks
    // beside a card, rather than behind it.
    [Fact]
    public void A_cost_told_at_a_counter_goes_by_a_card_rather_than_under_it()
    {
        game.Start(Village.New);
        game.Host.Resize(1280, 720);
        game.Wait(seconds: 0.5);
        game.Do(() => game.User.uiModel.ShowGameNotification(new Note()));
        game.Wait(seconds: 0.6);
        var card = game.Find<GameNotificationView>().UiNode.WorldRect;
        var coins = game.TopBars().Find(bar => bar.XMax > card.XMin && bar.XMin < card.XMin);
        Assert.False(coins.IsEmpty, "no counter stands over the edge of the cards");
        game.AssertToldClearOf("-3 Coins", coins, card, "hud/cost-beside-a-card");
    }

    // As the first seeds are sown, the quest's card slides in while "-1 Coin" still sinks from the coins' counter, which
    // stands over the edge of the column on the common screen too; a hired hand is paid for as the card still slides
    // in; or while the HUD is away for a placing, so that the column comes back with the card over the text. Each time
    // the text goes beside where the card comes to rest, rather than under it.
    [Theory]
    [InlineData("told-before-the-card")]
    [InlineData("told-as-the-card-comes")]
    [InlineData("told-as-the-column-comes-back")]
    public void A_card_that_slides_in_by_a_told_cost_leaves_it_in_sight(string when)
    {
        game.Start(Village.New);
        game.Do(() => game.User.uiModel.ShowGameNotification(new Note()));
        game.Wait(seconds: 0.6);
        var place = game.Find<GameNotificationView>().UiNode.WorldRect;
        game.Wait(seconds: 6);
        Assert.Empty(game.All<GameNotificationView>().Where(card => card.UiNode.WorldRect.Overlaps(place)));
        var coins = game.TopBars().Find(bar => bar.XMax > place.XMin && bar.XMin < place.XMin);
        Assert.False(coins.IsEmpty, "no counter stands over the edge of the cards");

        var column = game.Find<NotificationController>();
        void Tell() =>
            game.User.uiModel.ShowCounterNotification("-1 Coin", Palette.Alert, new(coins.Center.X, coins.YMin), false);
        void Slide() => game.User.uiModel.ShowGameNotification(new Note());
        switch (when)
        {
            case "told-before-the-card":
                game.Do(Tell);
                game.Step(6);
                game.Do(Slide);
                break;
            case "told-as-the-card-comes":
                game.Do(() =>
                {
                    Slide();
                    Tell();
                });
                break;
            default:
                game.Do(() =>
                {
                    column.Hide(0);
                    Slide();
                });
                game.Step(30);
                game.Do(Tell);
                game.Step(6);
                game.Do(() => column.Show(0.3f));
                break;
        }
        var text = game.Find<TextNotification>();
        var card = game.Find<GameNotificationView>(view => view.UiNode.IsActiveInScene);
        for (var frame = 6; frame < 60 * 3; frame += 6)
        {
            if (frame == 36)
                game.Screenshot($"hud/cost-{when}");
            var (told, under) = (text.UiNode.WorldRect, card.UiNode.WorldRect);
            Assert.False(frame >= 30 && told.Overlaps(under), $"\"-1 Coin\" at {told} lies under the card at {under}.");
            game.Step(6);
        }
        Assert.InRange(text.UiNode.WorldRect.XMin, 0, Screen.Size.X);
    }

    // A portrait bought in its window is paid at the gems' counter, under the window's shade: the cost sinks beside the
    // window, rather than half behind its frame and close button.
    [Fact]
    public void A_cost_told_while_a_window_is_open_goes_beside_the_window()
    {
        game.Start();
        var gems = game.TopBars()[^1];
        game.Click(game.Find<TopPanelPlayerItem>());
        var window = game.Window<AvatarIconWindow>();
        var cover = window.GetChild().WorldRect.Union(window.closeButton!.UiNode.WorldRect);
        Assert.True(cover.XMax > gems.XMin, "the window does not reach under the gems' counter");
        game.AssertToldClearOf("-30 Gems", gems, cover, "hud/cost-beside-a-window");
    }

    sealed class Note : GameNotificationModel
    {
        public Note() => notificationText = "One step closer!";

        public override void ExecuteButtonAction() { }
    }
}
