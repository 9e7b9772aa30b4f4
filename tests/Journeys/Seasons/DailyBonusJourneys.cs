using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Seasons;

/// <summary>
/// The bonus calendar as a player meets it: the showcase has taken today's present, so nothing opens at its login; the
/// next day opens the calendar by itself, a tap claims the day, and the seventh day's claim brings the week's chest.
/// </summary>
public class DailyBonusJourneys : Journey
{
    [Fact]
    public void The_calendar_is_claimed_day_by_day_up_to_the_seventh_days_chest()
    {
        game.PutsOffTheDailyBonus = false;
        StartBeforeTheNextDay();
        var calendar = game.User.Handler<DailyBonusHandler>()!;
        Assert.Empty(game.All<DailyBonusWindow>());
        Assert.Equal(3, calendar.activeDay?.day);
        Assert.True(calendar.timer.running);
        Assert.InRange(calendar.timer.secondsLeft, 1, 60);

        // At the next day the calendar opens by itself, its day shining.
        game.Wait(minutes: 1, seconds: 1);
        var window = game.Window<DailyBonusWindow>();
        var today = game.All<DailyBonusItem>(window).Single(item => item.model.day == 3);
        Assert.True(today.model.isClaimable);
        Assert.Equal(7, game.All<DailyBonusItem>(window).Count);
        Assert.False(game.Sees("00:00:00", window));
        game.Screenshot("seasons/daily-bonus-due");
        var wood = game.Save.Amount("wood");
        game.Click(today);
        game.Click(game.Button("Collect", within: game.Window<FramelessRewardWindow>()));
        game.WaitUntil(() => calendar.activeDay?.day == 4);
        Assert.Equal(wood + 10, game.Save.Amount("wood"));
        Assert.True(calendar.days[2].isUsed);
        Assert.True(calendar.timer.running);

        // The day taken outlasts a relaunch: nothing opens, and the calendar, opened from the menu, counts down to day 4.
        game.Relaunch(minutesLater: 1);
        calendar = game.User.Handler<DailyBonusHandler>()!;
        Assert.Empty(game.All<DailyBonusWindow>());
        Assert.Equal(4, calendar.activeDay?.day);
        Assert.True(calendar.timer.running);
        Assert.False(game.User.uiModel.panelModel.topPanelModel.topPanelDropdownModel.hasDailyBonusNotification);
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("daily bonus"));
        window = game.Window<DailyBonusWindow>();
        var cards = game.All<DailyBonusItem>(window);
        Assert.Equal([true, true, true], cards.Take(3).Select(card => card.model.isUsed));
        Assert.True(cards[3].model is { isActive: true, isClaimable: false });
        Assert.All(cards.Skip(4), card => Assert.True(card.model.isClosed));
        game.Screenshot("seasons/daily-bonus-taken");
        var claims = game.Commands.Count(name => name == "trigger");
        game.Click(window.closeButton!);
        game.Gone<DailyBonusWindow>();
        Assert.Equal(claims, game.Commands.Count(name => name == "trigger"));

        // The last day of the week: its present, then the chest, which opens at a tap.
        game.Change(save =>
        {
            var days = save.State<DailyBonusCalendar>();
            (days.CurrentDay, days.Next) = (7, null);
        });
        window = game.Window<DailyBonusWindow>();
        var gems = game.Save.Amount("gems");
        var waiting = game.Find<CalendarLayout>(within: window).chest.UiNode.WorldRect;
        game.Click(game.All<DailyBonusItem>(window).Single(item => item.model.day == 7));
        game.Click(game.Button("Collect", within: game.Window<FramelessRewardWindow>()));
        var chest = game.Find<ExtraRewardView>(within: game.Window<DailyBonusWindow>());
        game.Wait(seconds: 4);
        // The chest comes forward as large as it waited beside the days, not smaller.
        var forward = chest.chest.WorldRect;
        Assert.True(forward.Height >= waiting.Height * 0.95f, $"the chest at {forward}, smaller than at {waiting}");
        game.Screenshot("seasons/daily-bonus-chest");
        game.Click(chest.chestButton);
        game.WaitUntil(() => chest.chestState);
        game.Wait(seconds: 1);
        game.Screenshot("seasons/daily-bonus-chest-open");
        game.Click(game.Button("Collect", within: chest));
        game.Gone<DailyBonusWindow>();
        Assert.Equal(gems + 10 + 25, game.Save.Amount("gems"));
        Assert.Equal(1, game.Save.State<DailyBonusCalendar>().CurrentDay);
        Assert.Equal(1, calendar.activeDay?.day);
        Assert.True(calendar.windowModel.isCompleteMonth);
    }

    // The week's calendar, all taken, left open over midnight: its countdown to the new week gives way to the new
    // week's first day, and never stands at 00:00:00.
    [Fact]
    public void The_whole_weeks_calendar_open_at_midnight_turns_to_the_new_week()
    {
        game.PutsOffTheDailyBonus = false;
        game.Start(Village.Showcase, save =>
            (save.State<DailyBonusCalendar>().CurrentDay, save.State<DailyBonusCalendar>().Next) = (7, null)
        );
        var calendar = game.User.Handler<DailyBonusHandler>()!;
        var window = game.Window<DailyBonusWindow>();
        game.Click(game.All<DailyBonusItem>(window).Single(item => item.model.day == 7));
        game.Click(game.Button("Collect", within: game.Window<FramelessRewardWindow>()));
        var chest = game.Find<ExtraRewardView>(within: game.Window<DailyBonusWindow>());
        game.Wait(seconds: 4);
        game.Click(chest.chestButton);
        game.WaitUntil(() => chest.chestState);
        game.Wait(seconds: 1);
        game.Click(game.Button("Collect", within: chest));
        game.Gone<DailyBonusWindow>();
        Assert.True(calendar.windowModel.isCompleteMonth);
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("daily bonus"));
        window = game.Window<DailyBonusWindow>();
        game.Screenshot("seasons/daily-bonus-week-taken");
        game.Wait(seconds: calendar.timer.secondsLeft - 3);
        game.Screenshot("seasons/daily-bonus-week-taken-3s");
        game.Wait(seconds: 4);
        game.Screenshot("seasons/daily-bonus-new-week");
        Assert.False(game.Sees("00:00:00"));
        Assert.False(calendar.windowModel.isCompleteMonth);
    }

    [Fact]
    public void A_refused_claim_frees_the_day_and_closing_the_calendar_while_a_claim_is_under_way_claims_nothing_more()
    {
        game.PutsOffTheDailyBonus = false;
        StartBeforeTheNextDay();
        // The next day comes: the calendar opens by itself.
        game.Wait(minutes: 1, seconds: 1);
        var calendar = game.User.Handler<DailyBonusHandler>()!;
        var window = game.Window<DailyBonusWindow>();
        DailyBonusItem Today() => game.All<DailyBonusItem>(window).Single(item => item.model.day == 3);

        game.Controls.Refuse("trigger");
        game.ExpectErrors("trigger");
        game.Click(Today());
        game.WaitUntil(() => calendar.activeDay is { isProcessing: false } && !calendar.isProcessing);
        Assert.Equal(3, calendar.activeDay!.day);
        Assert.True(Today().model.isClaimable);

        // The claim's answer is held back while the player closes the window.
        var claims = game.Commands.Count(name => name == "trigger");
        var release = game.Controls.Hold("trigger");
        game.Click(Today());
        game.Click(window.closeButton!);
        game.Gone<DailyBonusWindow>();
        release();
        game.WaitUntil(() => calendar.activeDay?.day == 4);
        Assert.Equal(claims + 1, game.Commands.Count(name => name == "trigger"));
        Assert.Equal(4, game.Save.State<DailyBonusCalendar>().CurrentDay);
    }

    // The showcase has taken today's present; its next day comes a minute into the journey, which then waits a minute
    // rather than a day of the whole village's timers.
    void StartBeforeTheNextDay() =>
        game.Start(Village.Showcase, save => save.State<DailyBonusCalendar>().Next = save.Now + 60);
}
