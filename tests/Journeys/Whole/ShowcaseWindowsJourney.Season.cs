using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Whole;

public partial class ShowcaseWindowsJourney
{
    // The season's button opens the pass on its tasks; its tabs, the golden pass's page, the tasks done, the start
    // window and the two reminders that rising levels bring.
    void OpenTheSeason()
    {
        OpenThePiggyBank();
        var season = game.User.seasonsHandler.activeSeason!;
        game.Click(game.Find<QuickAccessSeasonButton>());
        var pass = game.Window<SeasonPassWindow>();
        var done = season.stageModels[0].GetQuests()[0];
        game.Do(() => game.User.SendCommand(new DeveloperQuestSkipCommand(done.instanceId)));
        game.WaitUntil(() => done.isArchived);
        game.Click(game.Button(Translator.Translate("ui_category_season_reward"), within: pass));
        game.Find<SeasonRewardCategoryItem>(within: pass);
        game.Click(game.Button(Translator.Translate("ui_category_season_perks"), within: pass));
        game.Find<SeasonPerksCategoryItem>(within: pass);
        game.Click(game.Button(Translator.Translate("ui_category_season_task"), within: pass));
        game.Click(game.Find<ActionButtonSmall>(within: game.Find<GlobalTaskView>(within: pass)));
        game.Window<SeasonGlobalTaskWindow>();
        CloseAll();

        game.Click(game.Find<QuickAccessSeasonButton>());
        game.Click(
            game.Button(Translator.Translate("ui_season_premium_pass_buy"), within: game.Window<SeasonPassWindow>())
        );
        game.Window<SeasonPremiumPassProductWindow>();
        CloseAll();

        // The start window greets a season that the player has not seen; the showcase has seen this one.
        game.Do(season.ShowStartSeasonWindow);
        game.Window<SeasonPassStartWindow>();
        CloseAll();
        // Before a season begins, its button opens the countdown to it in place of the pass. The showcase's season
        // has begun, and would have no time left to count: it is shown as a village that logs in two days and five
        // hours before the start finds it, and then runs on as before.
        game.Do(() => season.InitStartSchedule(2 * 86_400 + 5 * 3_600));
        game.Click(game.Find<QuickAccessSeasonButton>());
        var upcoming = game.Window<SeasonPassUpcomingWindow>();
        game.Label("Begins in:", upcoming);
        var left = season.startTimerBehavior!.timer.GetTimeUSFormat();
        Assert.StartsWith("2", left);
        Assert.Contains(game.All<UiLabel>(upcoming), label => label.PlainText == left);
        CloseAll();
        game.Do(() => season.startTimerBehavior!.Stop());
        Assert.False(season.isNotStarted);

        // The second level's golden reward is a perk, and the third reminds of the pass.
        for (var level = 1; level <= 3; level++)
        {
            var next = level;
            game.Do(() => game.User.SendCommand(new DeveloperSeasonLevelSkipCommand(season.instanceId)));
            game.WaitUntil(() => season.level == next);
            if (next == 2)
                game.Window<SeasonPassPerkReminderWindow>();
            if (next == 3)
                game.Window<SeasonPremiumPassReminderWindow>();
            CloseAll();
        }
    }

    // The showcase's clay pig is half full: its button on the right column opens it.
    void OpenThePiggyBank()
    {
        game.Click(game.Find<QuickAccessPiggyBankButton>(where: button => button.visible));
        game.Window<PiggyBankWindow>();
        CloseAll();
    }
}
