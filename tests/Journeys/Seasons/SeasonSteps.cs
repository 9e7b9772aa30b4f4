namespace Furrowdale.Journeys.Seasons;

/// <summary>What the season's journeys do alike: skip a quest to its end, and confirm a spend where it is asked.</summary>
public static class SeasonSteps
{
    extension(GameDriver game)
    {
        /// <summary>Has the developer's skip complete the quest, and waits until the client knows it done.</summary>
        public void FinishQuest(QuestModel quest)
        {
            game.Do(() => game.User.SendCommand(new DeveloperQuestSkipCommand(quest.instanceId)));
            game.WaitUntil(() => quest.isCompleted || quest.isArchived);
        }

        /// <summary>Confirms a spend of premium currency, where the game asks first.</summary>
        public void ConfirmSpend()
        {
            game.Step(5);
            if (game.Sees(Translator.Translate("ui_button_confirm")))
                game.Click(game.Button(Translator.Translate("ui_button_confirm")));
        }
    }
}
