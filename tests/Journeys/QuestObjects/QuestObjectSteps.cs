namespace Furrowdale.Journeys;

/// <summary>What the journeys of the quest maps and unlockers do alike.</summary>
public static class QuestObjectSteps
{
    extension(GameDriver game)
    {
        /// <summary>Meets a quest's open conditions in the view that lists them: hands over what is asked, lets a wait run out.</summary>
        public void MeetConditions(QuestModel quest, Component within)
        {
            foreach (var condition in quest.GetConditions().Where(condition => !condition.completed).ToList())
            {
                if (condition is ConditionTimeWaitModel)
                    game.Wait(seconds: 70);
                else
                    game.Click(
                        game.Find<QuestGiveButtonContainer>(
                            within: game.Find<QuestConditionItemBase>(row => row.model == condition, within)
                        )
                    );
                game.WaitUntil(() => condition.completed);
            }
            game.WaitUntil(() => quest.isCompleted);
        }

        /// <summary>Collects what the reward windows that have opened show.</summary>
        public void CollectRewards()
        {
            game.Wait(seconds: 1);
            for (
                var tries = 0;
                tries < 4 && game.All<FramelessRewardWindow>().Find(w => w.visible) is { } window;
                tries++
            )
            {
                game.Click(game.Button("Collect", within: window));
                game.Wait(seconds: 1);
            }
        }
    }
}
