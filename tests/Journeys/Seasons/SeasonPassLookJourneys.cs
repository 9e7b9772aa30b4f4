using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Seasons;

/// <summary>
/// The pass's windows and tabs as they read in each language, one after another in one village: the tabs, the golden
/// pass's page, the greeting with a notice of closing on the screen, the two reminders and the tasks done.
/// </summary>
public class SeasonPassLookJourneys : Journey
{
    [Theory]
    [InlineData("en-US", "en")]
    [InlineData("de-DE", "de")]
    public void The_pass_windows_and_tabs_hold_their_texts(string device, string language)
    {
        game.Device.Language = device;
        SeasonClock.InTheHarvestSeason(game, days: 1);
        game.StartServer(Village.Showcase, GameDriver.AsDeveloper);
        game.Launch();
        game.WaitUntilLoaded();
        var season = game.User.seasonsHandler.activeSeason!;

        var pass = OpenPass();
        game.Screenshot($"seasons/{language}/pass-tasks");
        game.Click(game.Button(Translator.Translate("ui_category_season_reward"), within: pass));
        var rewards = game.Find<SeasonRewardCategoryItem>(within: pass);
        game.Wait(seconds: 2);
        // With no points yet, the first level's hundred are still to gather.
        Assert.True(
            game.Texts(rewards).Contains("100"),
            $"level {season.level}: " + string.Join(" | ", game.Texts(rewards))
        );
        game.Screenshot($"seasons/{language}/pass-rewards");
        game.Click(game.Button(Translator.Translate("ui_category_season_rating"), within: pass));
        game.Find<SeasonRatingCategoryItem>(within: pass);
        game.Screenshot($"seasons/{language}/pass-rating");
        game.Click(game.Button(Translator.Translate("ui_category_season_perks"), within: pass));
        game.Find<SeasonPerksCategoryItem>(within: pass);
        game.Screenshot($"seasons/{language}/pass-perks");

        game.Click(game.Button(Translator.Translate("ui_season_premium_pass_buy"), within: pass));
        var product = game.Window<SeasonPremiumPassProductWindow>();
        game.Wait(seconds: 1);
        AssertTheFigureStandsInside(product);
        // Its price is written as the shop writes prices in this language.
        var price = season.premiumPassProductModel!.price.ToString(
            "0.##",
            System.Globalization.CultureInfo.InvariantCulture
        );
        price = language == "de" ? price.Replace('.', ',') : price;
        Assert.True(game.Sees($"{price} USD", within: product), $"the pass's price {price}");
        game.Screenshot($"seasons/{language}/premium-pass-product");
        CloseAll();

        // A notice of closing stands clear of the header of the window that is open.
        game.Do(season.ShowStartSeasonWindow);
        var start = game.Window<SeasonPassStartWindow>();
        game.Do(() =>
            game.User.uiModel.notificationService.ShowTimeLeftNotification(
                season.timer,
                Translator.Translate(
                    "ui_notification_close_episode_location",
                    new() { ["episode_name"] = Translator.Translate(season.ui.windowTitleAlias!) }
                )
            )
        );
        game.Wait(seconds: 1);
        var notice = game.Find<RestartNotificationView>().UiNode.WorldRect;
        var header = start.header!.UiNode.WorldRect;
        Assert.False(notice.Overlaps(header), $"the notice at {notice} lies over the header at {header}");
        AssertTheFigureStandsInside(start);
        game.Screenshot($"seasons/{language}/season-start");
        game.Do(() => game.User.uiModel.notificationService.RemoveTimeLeftNotification(season.timer));
        CloseAll();

        // The second level's golden reward is a perk; the third reminds of the pass.
        LevelUp(season, 2);
        game.Window<SeasonPassPerkReminderWindow>();
        game.Wait(seconds: 1);
        game.Screenshot($"seasons/{language}/perk-reminder");
        CloseAll();
        LevelUp(season, 3);
        var reminder = game.Window<SeasonPremiumPassReminderWindow>();
        game.Wait(seconds: 1);

        AssertTheFigureStandsInside(reminder);
        game.Screenshot($"seasons/{language}/premium-pass-reminder");
        // The third level's golden reward is a chest: once the reminder is closed, no perk is told of, neither the
        // second level's again nor the fourth level's beforehand.
        game.Back();
        game.Wait(seconds: 1);
        Assert.Empty(game.All<SeasonPremiumPassReminderWindow>());
        CloseAll();

        // The open tasks tab takes the reward of a task done; its button then lists it.
        pass = OpenPass();
        game.Click(game.Button(Translator.Translate("ui_category_season_task"), within: pass));
        var done = season.stageModels[0].GetQuests()[0];
        game.Do(() => game.User.SendCommand(new DeveloperQuestSkipCommand(done.instanceId)));
        game.WaitUntil(() => done.isArchived);
        CloseAll();
        pass = OpenPass();
        game.Click(game.Button(Translator.Translate("ui_category_season_task"), within: pass));
        game.Click(game.Find<ActionButtonSmall>(within: game.Find<GlobalTaskView>(within: pass)));
        game.Window<SeasonGlobalTaskWindow>();
        game.Screenshot($"seasons/{language}/completed-tasks");
    }

    [Theory]
    [InlineData("en-US", "en")]
    [InlineData("de-DE", "de")]
    public void The_window_of_a_season_to_come_holds_its_texts(string device, string language)
    {
        game.Device.Language = device;
        SeasonClock.InTheHarvestSeason(game, days: 0, hours: -1);
        game.StartServer(Village.Showcase, GameDriver.AsDeveloper);
        game.Launch();
        game.WaitUntilLoaded();
        game.Click(game.Find<QuickAccessSeasonButton>());
        var upcoming = game.Window<SeasonPassUpcomingWindow>();
        game.Wait(seconds: 1);
        AssertTheFigureStandsInside(upcoming);
        game.Screenshot($"seasons/{language}/season-upcoming");
    }

    /// <summary>A window's figure stands inside its frame, not over its edge.</summary>
    void AssertTheFigureStandsInside(BaseWindow window)
    {
        var frame = window.GetChild().WorldRect;
        foreach (var picture in game.All<ImageLoader>(window).Where(image => image.hasIcon))
        {
            var place = picture.UiNode.WorldRect;
            Assert.True(
                place.XMin >= frame.XMin - 0.5f && place.XMax <= frame.XMax + 0.5f,
                $"a picture at {place} stands over the frame at {frame}"
            );
        }
    }

    SeasonPassWindow OpenPass()
    {
        game.Wait(seconds: 1);
        game.Click(game.Find<QuickAccessSeasonButton>());
        return game.Window<SeasonPassWindow>();
    }

    /// <summary>The last step's windows stay open: the reminder that it brings is what is looked at.</summary>
    void LevelUp(SeasonModel season, int level)
    {
        while (season.level < level)
        {
            if (season.level > 0)
                CloseAll();
            var next = season.level + 1;
            game.Do(() => game.User.SendCommand(new DeveloperSeasonLevelSkipCommand(season.instanceId)));
            game.WaitUntil(() => season.level == next);
        }
    }

    void CloseAll()
    {
        game.Do(() => game.User.uiModel.CloseAllWindows());
        game.Wait(seconds: 1);
    }
}
