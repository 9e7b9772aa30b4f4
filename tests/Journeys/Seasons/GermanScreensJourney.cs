using Furrowdale.LocalServer;
using Saved = Furrowdale.LocalServer.FortuneWheel;

namespace Furrowdale.Journeys.Seasons;

/// <summary>
/// The clay pig, the bonus calendar and the fortune wheel on a German device: each of their states must hold its
/// German texts as it holds the English.
/// </summary>
public class GermanScreensJourney : Journey
{
    [Fact]
    public void The_pig_the_calendar_and_the_wheel_in_german()
    {
        game.Device.Language = "de-DE";
        game.PutsOffTheDailyBonus = false;
        // The showcase's next present comes a minute in.
        game.Start(Village.Showcase, save => save.State<DailyBonusCalendar>().Next = save.Now + 60);

        // The pig, half full, then full.
        game.Click(game.Find<QuickAccessPiggyBankButton>(where: shown => shown.visible));
        var pig = game.Window<PiggyBankWindow>();
        game.Wait(seconds: 1);
        game.Screenshot("seasons/de/piggy-bank");
        var bank = game.User.Handler<PiggyBankHandler>()!.activePiggyBank!;
        // Its price is written with the German decimal comma, as the shop writes it.
        var price = bank.product!.price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(game.Sees($"${price.Replace('.', ',')} USD", within: pig), $"the pig's price {price} in German");
        var quest = game.Id("quests", "piggy_bank_fill");
        game.Change(save => save.Quests[quest].Conditions[0].Advance(120));
        game.WaitUntil(() => bank.progress == 120);
        game.Wait(seconds: 1);
        game.Screenshot("seasons/de/piggy-bank-full");
        game.Click(pig.closeButton!);
        game.Gone<PiggyBankWindow>();

        // The calendar, its day due, then taken with the next to come, and what the next day brings.
        game.Wait(minutes: 1, seconds: 1);
        var calendar = game.User.Handler<DailyBonusHandler>()!;
        var window = game.Window<DailyBonusWindow>();
        game.Screenshot("seasons/de/daily-bonus-due");
        game.Click(game.All<DailyBonusItem>(window).Single(item => item.model.day == 3));
        game.Window<FramelessRewardWindow>();
        game.Back();
        game.Gone<FramelessRewardWindow>();
        game.WaitUntil(() => calendar.activeDay?.day == 4);
        window = game.Window<DailyBonusWindow>();
        var next = game.All<DailyBonusItem>(window).Single(item => item.model.day == 4);
        game.Click(game.Named("What it is", within: next));
        game.Wait(seconds: 0.5);
        Assert.True(game.Sees(next.model.resource!.name));
        game.Screenshot("seasons/de/daily-bonus-taken");
        game.Click(window.closeButton!);
        game.Gone<DailyBonusWindow>();

        // The wheel: free, spinning, its prize, and its rest.
        var wheel = (FortuneWheelModel)game.Placed("fortune_wheel");
        game.Change(save => save.ObjectsNamed("fortune_wheel").Single().State<Saved>().RewardIndex = 1);
        game.Click(game.Entity(wheel));
        var wheelWindow = game.Window<FortuneWheelWindow>();
        game.Wait(seconds: 1);
        game.Screenshot("seasons/de/fortune-wheel");
        var action = game.Find<ActionButtonBigWithResource>(within: wheelWindow);
        game.Click(action);
        game.Screenshot("seasons/de/fortune-wheel-spinning");
        var disc = game.Find<Furrowdale.Seasons.FortuneWheel>(within: wheelWindow);
        game.WaitUntil(() => !disc.isRunning && wheel.isResponded, seconds: 20, what: "the wheel at rest");
        game.Wait(seconds: 2);
        Assert.True(wheel.hasReward);
        game.Screenshot("seasons/de/fortune-wheel-won");
        game.Click(action);
        game.WaitUntil(() => !wheel.hasReward);
        game.Change(save =>
        {
            var stored = save.ObjectsNamed("fortune_wheel").Single().State<Saved>();
            (stored.PayedCount, stored.CooldownEnd) = (3, save.Now + 4 * 3600);
        });
        game.WaitUntil(() => wheel.timer.running);
        game.Wait(seconds: 1);
        game.Screenshot("seasons/de/fortune-wheel-resting");
    }
}
