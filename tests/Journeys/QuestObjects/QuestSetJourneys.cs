using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.QuestObjects;

public class QuestSetJourneys : Journey
{
    [Fact]
    public void A_set_is_started_from_the_quick_access_its_quests_claimed_its_bonus_taken_its_rest_skipped_and_it_starts_again()
    {
        game.Start();
        var set = (QuestSetObjectModel)game.Placed("quest_hall");
        Assert.True(set.canStart);
        var page = OpenPage(set);
        game.Screenshot("quest-objects/quest-set-quick-access-start");
        game.Click(game.Button("Start", within: page));
        game.WaitUntil(() => set.isQuestsReady);
        Assert.InRange(set.questsAmount, 3, 4);
        Assert.Equal("active", game.Save.ObjectsNamed("quest_hall").Single().State<QuestSet>().Status);
        page = game.Find<QuestSetQuickAccessItem>(item => item.model == set);
        Assert.Equal(set.quests!.Count, game.All<QuestSetInfoItem>(page).Count);
        game.Screenshot("quest-objects/quest-set-quick-access-quests");
        game.Back();

        var window = game.OpenOrders<QuestSetWindow>("quest_hall");
        game.Label("The errands", window);
        game.Screenshot("quest-objects/quest-set-window");
        var bonusCoins = game.Save.Amount("coins");
        foreach (var quest in set.quests!.ToList())
        {
            if (quest.isActive)
                SkipCondition(quest);
            game.WaitUntil(() => quest.isCompleted);
            var item = game.Find<QuestSetItem>(item => item.model == quest);
            game.Click(game.Button("Collect", within: item));
            game.Wait(seconds: 1);
            game.Named("Bonus icon");
            game.Wait(seconds: 2);
            game.WaitUntil(() => quest.isArchived);
        }
        // The bonus was asked for as the last icon landed: the set rests.
        game.WaitUntil(() => set.isOnCooldown);
        game.Label("Congratulations!");
        game.Screenshot("quest-objects/quest-set-bonus");
        game.Back();
        game.WaitForLoot();
        game.Back();
        game.Gone<QuestSetWindow>();
        Assert.True(game.Save.Amount("coins") >= bonusCoins + 250);
        Assert.Single(game.Commands, name => name == "quest-set/get-bonus");

        window = game.OpenOrders<QuestSetWindow>("quest_hall");
        game.Label("Open again in:", window);
        game.Screenshot("quest-objects/quest-set-cooldown");
        var gems = game.Save.Amount("gems");
        game.Click(game.Find<PremiumButtonBig>(within: window));
        game.WaitUntil(() => !set.isOnCooldown && set.canFinish);
        Assert.True(game.Save.Amount("gems") < gems);
        game.Screenshot("quest-objects/quest-set-finish");
        game.Click(game.Button("Close the round", within: window));
        game.WaitUntil(() => set.canStart);
        Assert.Empty(set.quests!);
        Assert.Empty(
            game.Save.Quests.Keys.Where(id => Furrowdale.Data.Library.Instance.GetQuest(id)?.questType == "quest_set")
        );

        game.Click(game.Button("Start", within: window));
        game.WaitUntil(() => set.isQuestsReady);
        Assert.Equal(2, game.Commands.Count(name => name == "quest-set/start"));
    }

    QuestSetQuickAccessItem OpenPage(BaseQuestSetObjectModel set)
    {
        game.Click(game.Button("Orders"));
        game.Click(game.Button("Errands"));
        return game.Find<QuestSetQuickAccessItem>(item => item.model == set);
    }

    void SkipCondition(QuestSetModel quest)
    {
        var item = game.Find<QuestSetItem>(item => item.model == quest);
        game.Click(game.Find<PremiumButtonSmall>(within: item));
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
    }
}
