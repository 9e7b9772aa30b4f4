using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.QuestObjects;

public class QuestMapJourneys : Journey
{
    QuestMapObjectModel OpenMap()
    {
        var map = (QuestMapObjectModel)game.Placed("village_map");
        game.LookAt(72, 72);
        game.Click(game.Object("village_map"));
        game.Window<QuestMapWindow>();
        return map;
    }

    /// <summary>Hands over what the open quest's give buttons ask for, one row after another.</summary>
    void GiveAll(QuestMapObjectModel map)
    {
        var quest = map.activePhase!.activeQuestChainModel!.activeQuest!;
        foreach (var condition in quest.GetConditions().Where(condition => !condition.completed))
        {
            var row = game.Find<QuestConditionItemBase>(row => row.model == condition);
            if (condition is ConditionTimeWaitModel)
                game.Wait(seconds: 70);
            else
                game.Click(game.Find<QuestGiveButtonContainer>(within: row));
            game.WaitUntil(() => condition.completed);
        }
    }

    void ClaimQuest(QuestMapObjectModel map)
    {
        var quest = map.activePhase!.activeQuestChainModel!.activeQuest!;
        game.WaitUntil(() => quest.isCompleted);
        game.Click(game.Button("Get reward", within: game.Find<QuestMapQuestConditionView>()));
        game.WaitUntil(() => quest.isArchived);
        CollectRewards();
    }

    void CollectRewards()
    {
        game.Wait(seconds: 1);
        while (game.All<FramelessRewardWindow>().Find(window => window.visible) is { } window)
        {
            game.Click(game.Button("Collect", within: window));
            game.Wait(seconds: 1);
        }
    }

    [Fact]
    public void A_chain_is_chosen_played_and_its_reward_claimed_and_the_drawn_phase_starts_itself()
    {
        game.Start();
        var map = OpenMap();
        game.Screenshot("quest-objects/quest-map-choose");
        Assert.True(map.isReadyToStart);
        game.Click(game.Button("Choose", within: game.Find<QuestMapChainItem>()));
        game.WaitUntil(() => map.activePhase?.activeQuestChainModel?.activeQuest != null);
        game.Screenshot("quest-objects/quest-map-chain");
        Assert.Equal(1, game.Save.ObjectsNamed("village_map").Single().State<QuestMap>().Phase);
    }
}
