using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Seasons;

/// <summary>
/// The clay pig as a player meets it: the showcase's is half full; experience fills it, it is bought open through the
/// store, rests a day with its button hidden, and comes back empty. A new village is offered it at level 7.
/// </summary>
public class PiggyBankJourneys : Journey
{
    const string Buy = "Break it open for $3.99 USD";

    [Fact]
    public void The_pig_fills_is_bought_open_and_rests_a_day()
    {
        game.Start(Village.Showcase);
        var handler = game.User.Handler<PiggyBankHandler>()!;
        var bank = handler.activePiggyBank!;
        Assert.Equal(60, bank.progress);
        Assert.Equal(1, bank.stage);
        var button = game.Find<QuickAccessPiggyBankButton>(where: shown => shown.visible);
        game.Click(button);
        var window = game.Window<PiggyBankWindow>();
        game.Wait(seconds: 1);
        game.Screenshot("seasons/piggy-bank");
        Assert.True(game.Button(Buy, within: window).Get<BaseButton>()!.interactable);

        // Experience fills it to the brim.
        var quest = game.Id("quests", "piggy_bank_fill");
        game.Change(save => save.Quests[quest].Conditions[0].Advance(120));
        game.WaitUntil(() => bank.progress == 120);
        Assert.Equal(2, bank.stage);
        game.Wait(seconds: 1);
        game.Screenshot("seasons/piggy-bank-full");

        var gems = game.Save.Amount("gems");
        game.Click(game.Button(Buy, within: window));
        game.Gone<PiggyBankWindow>();
        game.Click(game.Button("OK"));
        var order = game.Window<OrderCompletedWindow>();
        game.Screenshot("seasons/piggy-bank-bought");
        Assert.Equal(gems + 120, game.Save.Amount("gems"));
        game.Click(game.Button("OK", within: order));
        game.Gone<OrderCompletedWindow>();
        game.WaitUntil(() => bank.isCooldown);
        Assert.False(button.visible);
        Assert.Equal(1, game.Save.State<PiggyBankAccount>().PurchaseCount);
        Assert.False(game.Save.Quests.ContainsKey(quest));

        // The rest outlasts a relaunch near its end, the day spent with the game closed: the bank comes back resting,
        // its button hidden.
        game.Relaunch(minutesLater: 24 * 60 - 2);
        handler = game.User.Handler<PiggyBankHandler>()!;
        bank = handler.activePiggyBank!;
        Assert.True(bank.isCooldown);
        Assert.Empty(game.All<QuickAccessPiggyBankButton>().Where(shown => shown.visible));

        // After its rest, which ends as the game runs, it fills again from its start.
        game.Wait(minutes: 2, seconds: 2);
        game.WaitUntil(() => !bank.isCooldown);
        button = game.Find<QuickAccessPiggyBankButton>(where: shown => shown.visible);
        Assert.Same(bank, handler.activePiggyBank);
        Assert.Equal(20, bank.progress);
        Assert.Equal(0, bank.stage);
        Assert.True(game.Save.Quests.ContainsKey(quest));

        // The last purchase ends the bank: its button goes, and it is not there at the next start.
        game.Change(save =>
        {
            save.State<PiggyBankAccount>().PurchaseCount = 2;
            save.Quests[quest].Conditions[0].Advance(200);
        });
        game.WaitUntil(() => bank.progress == 120);
        game.Click(button);
        game.Click(game.Button(Buy, within: game.Window<PiggyBankWindow>()));
        game.Click(game.Button("OK"));
        game.Click(game.Button("OK", within: game.Window<OrderCompletedWindow>()));
        game.WaitUntil(() => handler.activePiggyBank == null);
        Assert.False(button.visible);
        game.Relaunch(minutesLater: 1);
        Assert.Null(game.User.Handler<PiggyBankHandler>()!.activePiggyBank);
        Assert.Empty(game.All<QuickAccessPiggyBankButton>().Where(shown => shown.visible));
    }

    [Fact]
    public void A_new_village_is_offered_the_pig_at_level_seven()
    {
        game.Start(Village.New, save =>
        {
            save.User.Level = 6;
            save.State<Wallet>().Amounts[save.Library.Id("resources", "experience")] = 300;
        });
        var handler = game.User.Handler<PiggyBankHandler>()!;
        Assert.Null(handler.activePiggyBank);
        Assert.Empty(game.All<QuickAccessPiggyBankButton>().Where(button => button.visible));

        game.ReachExperience(380);
        game.TakeLevelUp();
        game.WaitUntil(() => handler.activePiggyBank != null);
        // The level's own windows first: the mayor's parcel, the milestone.
        for (var tries = 0; tries < 8 && game.All<BaseWindow>() is not []; tries++)
        {
            game.Back();
            game.Wait(seconds: 0.5);
        }
        Assert.Contains($"[push notification] {PiggyBanks.AddedPush} accepted", game.Log);
        var button = game.Find<QuickAccessPiggyBankButton>(where: shown => shown.visible);
        Assert.Equal(20, handler.activePiggyBank!.progress);
        game.Screenshot("seasons/piggy-bank-offered");
        game.Click(button);
        var window = game.Window<PiggyBankWindow>();
        // Too little to buy yet.
        Assert.False(game.Button(Buy, within: window).Get<BaseButton>()!.interactable);
    }
}
