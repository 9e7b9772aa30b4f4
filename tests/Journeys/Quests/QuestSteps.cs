using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

public static class QuestSteps
{
    extension(GameDriver game)
    {
        public QuestModel? Quest(string name) => game.User.questsHandler.GetQuestModel(game.Id("quests", name));

        public QuestPanelItem QuestIcon(string name) =>
            game.Find<QuestPanelItem>(icon => icon.model.instanceId == game.Id("quests", name));

        /// <summary>Whether the quest's icon shows, now, that the quest is done.</summary>
        public bool QuestIconSaysDone(string name)
        {
            var id = game.Id("quests", name);
            return game.All<QuestPanelItem>()
                .Exists(icon => icon.model.instanceId == id && icon.viewState == QuestPanelState.Complete);
        }

        /// <summary>All that the save has counted towards the quest's goals.</summary>
        public int QuestProgress(string name) =>
            game.Save.QuestNamed(name).Conditions.Sum(condition => condition.Progress);

        /// <summary>Taps an active quest's icon, and gives its page of the window.</summary>
        /// <remarks>
        /// The quests' column shows the first few quests: one below them is reached as a player reaches it, through
        /// the quest window opened on the last icon shown, turned on to the quest's page.
        /// </remarks>
        public QuestWindowItem OpenQuest(string name)
        {
            var id = game.Id("quests", name);
            var handler = game.User.questsHandler;
            bool Shown() => game.All<QuestPanelItem>().Exists(icon => icon.model.instanceId == id);
            bool Below() =>
                handler.questPanelModel.quests.Exists(quest => quest.instanceId == id)
                && game.All<QuestPanelItem>() is { Count: > 0 } icons
                && icons.Count < handler.questPanelModel.quests.Count
                && !Shown();
            game.WaitUntil(() => Shown() || Below(), what: $"the icon of {name}");
            if (Shown())
                game.Click(game.QuestIcon(name));
            else
            {
                game.Click(game.All<QuestPanelItem>()[^1]);
                var window = game.Window<QuestWindow>();
                for (
                    var turn = 0;
                    turn < handler.questPanelModel.quests.Count
                        && game.Find<QuestLoader>(within: window).shownQuest?.instanceId != id;
                    turn++
                )
                    game.Click(game.Find<Arrows>(within: window).rightArrow);
            }
            var page = game.Find<QuestWindowItem>(page => page.model.instanceId == id);
            game.Wait(seconds: 1);
            return page;
        }

        /// <summary>A save whose one quest is that one, seen, with all its goals met and its reward waiting.</summary>
        public static Action<Player> OnlyQuestDone(string name) =>
            save =>
            {
                save.Quests.Clear();
                save.StartQuest(name);
                var quest = save.QuestNamed(name);
                quest.IsNew = false;
                quest.Conditions.ForEach(condition => condition.Progress = condition.Capacity);
                quest.State = Furrowdale.LocalServer.QuestState.Completed;
            };

        /// <summary>
        /// The dialogs on screen that the player can read on. One that was skipped shrinks away for a moment, and its
        /// window takes no press meanwhile.
        /// </summary>
        public List<DialogLoader> Talks() =>
            game.All<DialogLoader>()
                .FindAll(loader => loader.Node.GetInParents<BaseWindow>() is not { canvasGroup.Interactable: false });

        /// <summary>Clicks through the dialog that is open, or about to open.</summary>
        public void ReadDialog()
        {
            var loader = game.Await("a dialog to read", () => game.Talks().FirstOrDefault());
            for (var last = false; !last; )
            {
                last = loader.isLastSlide;
                game.Click(game.Named("Slides", loader));
            }
            game.WaitUntil(() => !game.All<DialogLoader>().Contains(loader));
        }

        /// <summary>The row of a quest's condition, counted from 1, in the open window.</summary>
        public QuestConditionItemBase ConditionRow(string quest, int number) =>
            game.Find<QuestConditionItemBase>(row => row.model.id == game.Id("quest_conditions", $"{quest}_{number}"));
    }
}
