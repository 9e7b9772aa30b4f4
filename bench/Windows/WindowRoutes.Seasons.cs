using Furrowdale.App;
using Furrowdale.Journeys;
using Furrowdale.Seasons;
using Furrowdale.UI;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    sealed partial class VillageSteps
    {
        /// <summary>
        /// The season's windows: its pass from the HUD, the golden pass's page, the tasks done, the greeting, the countdown
        /// and the reminders.
        /// </summary>
        public IEnumerable<Route> Seasons()
        {
            SeasonModel Season() => game.User.seasonsHandler.activeSeason!;
            yield return new("season_pass", () =>
            {
                timing.CloseAll();
                Press(game.Find<QuickAccessSeasonButton>());
            });
            yield return new("season_premium_pass_product", () =>
            {
                timing.CloseAll();
                game.Click(game.Find<QuickAccessSeasonButton>());
                Press(game.Button("Golden pass", within: game.Window<SeasonPassWindow>()));
            });
            yield return new("season_global_task", () =>
            {
                // A task is done and rewarded once, before the pass is opened on it.
                timing.CloseAll();
                if (!Season().stageModels[0].hasCompletedTasks && Season().stageModels[0].GetQuests() is [var done, ..])
                {
                    game.Do(() => game.User.SendCommand(new DeveloperQuestSkipCommand(done.instanceId)));
                    game.WaitUntil(() => done.isCompleted);
                    game.Do(Season().GetCompletedQuestRewards);
                    game.WaitUntil(() => done.isArchived);
                }
                game.Click(game.Find<QuickAccessSeasonButton>());
                var pass = game.Window<SeasonPassWindow>();
                // With rewards to take, the button opens the rewards tab.
                game.Click(game.Button("Tasks", within: pass));
                Press(game.Find<ActionButtonSmall>(within: game.Find<GlobalTaskView>(within: pass)));
            });
            yield return new("season_pass_start", () => { }, () => Season().ShowStartSeasonWindow());
            // Before a season begins its button opens the countdown instead of the pass. The showcase plays inside its
            // season: the countdown is shown as a login two days and five hours before the start gives it, and the
            // season runs on as before once the window has closed.
            yield return new(
                "season_pass_upcoming",
                () =>
                {
                    timing.CloseAll();
                    game.Do(() => Season().InitStartSchedule(2 * 86_400 + 5 * 3_600));
                    Press(game.Find<QuickAccessSeasonButton>());
                },
                Done: () => game.Do(() => Season().startTimerBehavior!.Stop())
            );
            yield return new("piggy_bank", () =>
            {
                timing.CloseAll();
                Press(game.Find<QuickAccessPiggyBankButton>(where: button => button.visible));
            });
            // The second level's golden reward is a perk, and the third level reminds of the pass.
            yield return new(
                "season_pass_perk_reminder",
                () => LevelTo(1),
                () => game.User.SendCommand(new DeveloperSeasonLevelSkipCommand(Season().instanceId)),
                Answered: true,
                Once: true
            );
            yield return new(
                "season_premium_pass_reminder",
                () => LevelTo(2),
                () => game.User.SendCommand(new DeveloperSeasonLevelSkipCommand(Season().instanceId)),
                Answered: true,
                Once: true
            );

            void LevelTo(int level)
            {
                while (Season().level < level)
                {
                    var next = Season().level + 1;
                    game.Do(() => game.User.SendCommand(new DeveloperSeasonLevelSkipCommand(Season().instanceId)));
                    game.WaitUntil(() => Season().level == next);
                    timing.CloseAll();
                }
            }
        }
    }
}
