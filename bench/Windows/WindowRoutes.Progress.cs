using Furrowdale.Characters;
using Furrowdale.Characters.Looks;
using Furrowdale.Hud;
using Furrowdale.Journeys;
using Furrowdale.LocalServer;
using Furrowdale.Objects;
using Furrowdale.Objects.Production;
using Furrowdale.Resources;
using Furrowdale.Social;
using Furrowdale.UI;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    sealed partial class VillageSteps
    {
        /// <summary>A new area, an outfit, a research, a quest and the levels: the steps forward, most of which the village takes once.</summary>
        public IEnumerable<Route> Progress()
        {
            yield return new("area_build", () =>
            {
                game.LookAt(96, 60);
                // A mouse comes to rest over the locked land, which lights it, before it presses there.
                game.MoveTo(game.Cell(96, 55));
                Press(game.Cell(96, 55));
            });
            // The birch wood is cleared once, as the journey does it, and the ruin that it hid is tapped.
            yield return new(
                "quest_unlocker_character",
                () =>
                {
                    OpenTheBirchWood();
                    game.LookAt(106, 50);
                    Press(game.Object("cottage_ruin"));
                },
                Once: true
            );
            // A new outfit is there to share once it is paid for.
            yield return new(
                ShareWindowModel.ONE_LINE,
                () =>
                {
                    game.Click(UnderTheBar("appearance"));
                    var wardrobe = game.Window<CharacterCustomizationWindow>();
                    game.Click(game.Button("Outfits", wardrobe));
                    var sundayBest = game.Outfit("sunday_best");
                    Press(game.Button("Buy", sundayBest));
                    if (game.Sees("Confirm"))
                    {
                        game.Host.Release();
                        game.Wait(seconds: 0.5);
                        Press(game.Button("Confirm"));
                    }
                },
                Request: "character/unlock-outfit",
                Once: true
            );

            // Both stages of a research, the first collected by a tap on the hall.
            ResearchCenterWindow Hall()
            {
                game.Click(game.Object("study_hall"));
                return game.Window<ResearchCenterWindow>();
            }
            void Study(TimeSpan time)
            {
                var window = Hall();
                game.ChooseWorkerWithoutWish(window);
                game.Click(game.Button("Study", within: window));
                game.Wait(seconds: time.TotalSeconds + 1);
            }
            yield return new(
                "complete_research",
                () =>
                {
                    Study(TimeSpan.FromSeconds(30));
                    game.Click(game.Object("study_hall"));
                    game.WaitForLoot();
                    Study(TimeSpan.FromMinutes(1));
                    Press(game.Object("study_hall"));
                },
                Request: "object/use",
                Once: true
            );

            // The dough has risen; the gardener's water is hurried, and Granny Maud goes out and says so.
            yield return new(
                "simple_info",
                () =>
                {
                    var oldWell = (FakeWorkTargetModel)game.Placed("old_well");
                    game.OpenQuest("rising_dough");
                    game.Click(game.Button("Start", within: game.ConditionRow("rising_dough", 2)));
                    game.WaitUntil(() => oldWell.engaged);
                    game.OpenQuest("rising_dough");
                    Press(game.Find<PremiumButtonSmall>(within: game.ConditionRow("rising_dough", 2)));
                },
                Request: "fake-work-skip",
                Once: true
            );
            // The gardener's bucket brought up an old key, which has a window of its own as it is picked up.
            yield return new(
                "resource_collect",
                () =>
                {
                    game.Click(game.QuestIcon("rising_dough"));
                    Press(game.Button("Collect", within: game.Window<FramelessRewardWindow>()));
                },
                Queued: true,
                Once: true
            );

            yield return new("confirm_purchase", () =>
            {
                game.Lift(game.Placed("old_well"));
                Press(Mode("Sell"));
            });

            // Each begins from the level that the village began with.
            var experience = save.Library.Experience;
            var start = (save.User.Level, save.User.MilestoneIndex, Experience: (int)save.Amount(experience));
            void Restart() =>
                game.Change(save =>
                {
                    (save.User.Level, save.User.MilestoneIndex) = (start.Level, start.MilestoneIndex);
                    save.State<Wallet>().Amounts[experience] = start.Experience;
                });
            yield return new(
                FramelessInteractiveRewardWithOpenBoxWindowModel.TYPE,
                Restart,
                // The milestone's window fills its bar first, and then the box comes out.
                () => game.Controls.Change(game.Account, save => save.Gain("gift", ExperienceTo(save, next: false))),
                Queued: true
            );
            yield return new(
                "level_up",
                Restart,
                () => game.Controls.Change(game.Account, save => save.Gain("gift", ExperienceTo(save, next: true))),
                Answered: true
            );
            yield return new(
                "rate_app",
                () =>
                {
                    Restart();
                    game.Change(save => save.Gain("gift", ExperienceTo(save, next: true)));
                    Press(game.Window<LevelUpWindow>().closeButton!);
                },
                Queued: true
            );
        }

        void OpenTheBirchWood()
        {
            game.LookAt(96, 60);
            void Unlock(Target site)
            {
                game.Click(site);
                game.Click(game.Find<WorkerCharacterItem>(item => !item.character.hasActiveWish));
                game.Wait(seconds: 1);
                game.Click(game.Button("Unlock"));
                game.Gone<AreaBuildWindow>();
            }
            Unlock(game.Cell(96, 55));
            game.Click(game.Cell(96, 55));
            game.Click(game.Find<PremiumButtonBig>(within: game.Window<AreaBuildWindow>()));
            game.Click(game.Find<WorkerCharacterItem>(item => !item.character.hasActiveWish));
            game.Wait(seconds: 1);
            game.Click(game.Button("Unlock"));
            game.Wait(seconds: 31);
            game.Window<ShareWindowOneLine>();
            while (game.All<BaseWindow>() is not [])
            {
                game.Back();
                game.Wait(seconds: 0.5);
            }
        }

        /// <summary>The experience that reaches the next level, or the next milestone of this one.</summary>
        static Cost ExperienceTo(Player save, bool next)
        {
            var experience = save.Library.Experience;
            var level = save.Library.Find("levels", save.User.Level);
            var goal = next
                ? save.Library.Find("levels", save.User.Level + 1).Int("experience")
                : level.List("milestones").Skip(save.User.MilestoneIndex + 1).First().Int("points");
            return new(experience, goal - save.Amount(experience));
        }
    }
}
