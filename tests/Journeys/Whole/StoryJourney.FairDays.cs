using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Whole;

// The errands of the fair's days: the clay pig that the seventh level brings, the pumpkin contest, the harvest basket among the
// collections, and the calendar's present of the next day.
public partial class StoryJourney
{
    /// <summary>
    /// The pig's errand says where the pig stands: its button on the right opens it, full of the gems that the
    /// experience since the seventh level dropped into it, and it is broken open through the store, which takes no money.
    /// </summary>
    void TheClayPig()
    {
        TakeNewLevel("odds_and_ends");
        game.OpenQuest("the_pig");
        game.Label("It waits on the right of the screen", game.Window<QuestWindow>());
        game.Screenshot("whole/the_pig-quest");
        CloseWindows();
        var bank = game.User.Handler<PiggyBankHandler>()!.activePiggyBank!;
        game.Click(game.Find<QuickAccessPiggyBankButton>(where: button => button.visible));
        var window = game.Window<PiggyBankWindow>();
        game.Wait(seconds: 1);
        game.Screenshot("whole/the_pig-window");
        Assert.True(bank.isCanBuy, "The fair's days find the pig heavy enough to break open.");
        var (gems, held) = (game.Save.Amount("gems"), bank.progress);
        game.Click(game.Button("Break it open for $3.99 USD", within: window));
        game.Gone<PiggyBankWindow>();
        game.Click(game.Button("OK"));
        var order = game.Window<OrderCompletedWindow>();
        game.Screenshot("whole/the_pig-broken");
        game.Click(game.Button("OK", within: order));
        game.Gone<OrderCompletedWindow>();
        Assert.Equal(gems + held, game.Save.Amount("gems"));
        Claim("the_pig");
    }

    /// <summary>
    /// Pumpkins sown where the contest's errand leads and brought in, and the contest opened from its button on the
    /// right, where the player's harvest stands among the neighbours'.
    /// </summary>
    void TheContest()
    {
        int Harvested() => game.Save.QuestNamed("the_contest").Conditions[0].Progress;
        ClearThePlots();
        for (var round = 0; Harvested() < 10; round++)
        {
            Assert.True(round < 4, "Ten pumpkins should grow in a few rounds.");
            ShowLead("the_contest", 1);
            SowAndReap("crop_pumpkin", seconds: 302);
        }
        var contest = game.User.localRatingsHandler.GetLocalRating(game.Id("local_rating", "pumpkin_contest"))!;
        game.Click(game.Find<QuickAccessLocalRatingButton>());
        var window = game.Window<LocalRatingWindow>();
        game.WaitUntil(
            () => contest.users?.Find(line => line.id == game.Save.Id) is { score: >= 10 },
            what: "the player's pumpkins among the places"
        );
        Assert.True(contest.users!.Count > 1, "The neighbours take part in the contest.");
        game.Wait(seconds: 1);
        game.Screenshot("whole/the_contest-places");
        game.Back();
        game.Gone<LocalRatingWindow>();
        Claim("the_contest");
    }

    /// <summary>
    /// The harvest basket, opened among the collections where the errand leads; what it is short of is sown and brought
    /// in, and the set is traded in.
    /// </summary>
    void TheBasket()
    {
        var collection = game.Id("collections", "harvest_basket");
        CollectionItem Basket() =>
            game.Find<CollectionItem>(
                item => item.model.instanceId == collection,
                within: game.Window<CollectionWindow>()
            );
        ShowLead("the_basket", 1);
        game.Screenshot("whole/the_basket-collection");
        for (var round = 0; ; round++)
        {
            Assert.True(round < 8, "The farm should grow the basket in a few rounds.");
            var shorts = game.All<CollectionCostItem>(within: Basket())
                .Where(cost => !cost.cost.isEnough)
                .Select(cost => cost.cost.resource)
                .ToList();
            if (shorts is [])
                break;
            CloseWindows();
            ClearThePlots();
            var seed = Seed(shorts[0]) ?? throw new InvalidOperationException($"No seed grows {shorts[0].name}.");
            game.OpenWares("plants");
            SowAndReap(seed, seconds: 180);
            ShowLead("the_basket", 1);
        }
        var crates = game.Save.Amount("supply_crate");
        game.Screenshot("whole/the_basket-full");
        game.Click(game.Named("Exchange", within: Basket()));
        game.WaitUntil(() => game.Save.Amount("supply_crate") == crates + 1, what: "the basket traded in");
        game.Wait(seconds: 1);
        game.Screenshot("whole/the_basket-traded");
        CloseWindows();
        Claim("the_basket");
    }

    /// <summary>
    /// A day later the calendar opens by itself at the start with the next day's present, which is taken; the errand
    /// that said to wait a day is done.
    /// </summary>
    void TomorrowsPresent()
    {
        game.OpenQuest("tomorrows_present");
        game.Label("Wait a day", game.Window<QuestWindow>());
        game.Screenshot("whole/tomorrows_present-quest");
        CloseWindows();
        var day = game.Save.State<DailyBonusCalendar>().CurrentDay;
        game.Relaunch(minutesLater: 24 * 60);
        TakeThePresent();
        Assert.Equal(day + 1, game.Save.State<DailyBonusCalendar>().CurrentDay);
        // Yesterday's chores, all done, pay the day's reward once the calendar has closed.
        game.Label("Congratulations!");
        game.Screenshot("whole/tomorrows_present-chores-paid");
        game.Click(game.Button("Collect"));
        // The new day's chores come next, and are looked at.
        game.Label("Finish every chore before the day is out.", game.Window<DailyTaskWindow>());
        game.Screenshot("whole/tomorrows_present-chores");
        CloseWindows();
        Claim("tomorrows_present");
        game.Screenshot("whole/15-next-day");
    }

    /// <summary>The calendar, opened by itself when a day's present is due: the day's card is tapped and its present taken.</summary>
    void TakeThePresent()
    {
        var window = game.Window<DailyBonusWindow>();
        var today = game.Find<DailyBonusItem>(card => card.model.isClaimable, within: window);
        game.Wait(seconds: 1);
        var day = today.model.day;
        game.Screenshot($"whole/calendar-day-{day}");
        game.Click(today);
        game.Click(game.Button("Collect", within: game.Window<FramelessRewardWindow>()));
        game.WaitUntil(() => game.User.Handler<DailyBonusHandler>()!.activeDay?.day != day, what: "the day's present");
        game.Click(window.closeButton!);
        game.WaitUntil(() => !window.visible, what: "the calendar to close");
    }

    /// <summary>
    /// Whether the calendar has opened by itself with a present due, or waits to open behind another window, as it
    /// does when a level brings it.
    /// </summary>
    bool APresentIsDue() =>
        game.User.uiModel.windowObjectService.windowService.openModels.Any(model => model is DailyBonusWindowModel)
        && game.User.Handler<DailyBonusHandler>()!.activeDay is { isClaimable: true };

    /// <summary>
    /// Sows the bare plots with the seed from the open plants' tab, waits as long as it grows, and brings the crop in,
    /// taking the milestones that the sowing and the harvest reach.
    /// </summary>
    void SowAndReap(string seed, double seconds)
    {
        var bare = Bare();
        game.DragOver(game.Ware(seed), [.. bare, bare[0]]);
        game.Wait(seconds: seconds);
        TakeMilestone();
        game.Collect([.. game.Plots.Where(plot => plot.isPlanted)]);
        game.WaitForLoot();
        TakeMilestone();
    }

    /// <summary>Brings in what grows on the plots, waiting for it to ripen, so that all of them are bare.</summary>
    void ClearThePlots()
    {
        if (!game.Plots.Any(plot => plot.isPlanted))
            return;
        game.WaitUntil(
            () => game.Plots.Where(plot => plot.isPlanted).All(plot => plot.isFull),
            seconds: 600,
            "the crops to ripen"
        );
        game.Collect([.. game.Plots.Where(plot => plot.isPlanted)]);
        game.WaitForLoot();
        TakeMilestone();
    }
}
