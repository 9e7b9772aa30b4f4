/*
 * Leads the game to the windows that open from the village's HUD and from objects in the meadow,
 * and says for each what has to be pressed. Routes makes one VillageSteps and spreads AroundTheHud
 * into its list before any window is opened, so the iterator's own body runs once, while the
 * lambdas in it run again at each opening. Each lambda clicks its way to the last control and ends
 * in Press, since the clock starts only with the release of that button. The barn's site and the
 * VIP standing are kept in fields across openings.
 */
using Furrowdale.Characters;
using Furrowdale.Hud;
using Furrowdale.Journeys;
using Furrowdale.LocalServer;
using Furrowdale.Objects;
using Furrowdale.Objects.Production;
using Furrowdale.Objects.Special;
using Furrowdale.Quests;
using Furrowdale.Social;
using Furrowdale.UI;
using Furrowdale.World;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    /// <summary>The steps in the village itself, in the order of <c>ShowcaseWindowsJourney</c>.</summary>
    sealed partial class VillageSteps
    {
        readonly GameDriver game;
        readonly Timing timing;
        readonly Player save;
        /// <summary>
        /// The resource id under which the save counts VIP points, looked up in the library's
        /// config.
        /// </summary>
        readonly int vipPoints;
        /// <summary>
        /// Level and points as they stood before any route ran; a copy, so later deliveries leave
        /// it as it is.
        /// </summary>
        readonly (int Level, int Points) vip;

        public VillageSteps(GameDriver game, Timing timing)
        {
            (this.game, this.timing) = (game, timing);
            // Each delivery lifts the VIP level from where the village began, whose reward makes an offer afresh.
            save = game.Save;
            vipPoints = save.Library.Config["main_resources"].Int("vip");
            vip = (save.User.VipLevel, (int)save.Amount(vipPoints));
        }

        // A barn is set out on the cleared meadow once, and its site is tapped each time.
        ObjectModel? site;

        void Press(Target target) => timing.Press(target);

        /// <summary>
        /// Both panel types must be shown to match, as the pattern's "or" binds tighter than the
        /// "&amp;&amp;". The caption is then looked for in that panel alone.
        /// </summary>
        Target Mode(string caption) =>
            game.Button(
                caption,
                game.Find<BasePanel>(panel => panel is EditPanelView or MovePanelView && panel.isShow)
            );

        // The menu under the experience bar stays unrolled after a window that it opened.
        Target UnderTheBar(string name)
        {
            Target button = game.Named(name);
            // While the menu is rolled up the button exists but a click at its point would not
            // reach it. Only then is the menu unrolled, so a second opening usually skips the
            // click and the wait.
            if (!button.IsReachedAt(button.Point()))
            {
                game.Click(game.Named("Unroll right"));
                // Gives the menu time to unroll before the caller presses the button.
                game.Wait(seconds: 0.5);
            }
            return button;
        }

        /// <summary>
        /// None of these routes is marked Once, so each lambda runs at least twice and has to work
        /// from the state its own earlier run left. The order of the yields is the order of the
        /// openings.
        /// </summary>
        public IEnumerable<Route> AroundTheHud()
        {
            yield return new("build", () =>
            {
                site ??= game.PlaceBarnInTheMeadow();
                Press(game.Entity(site));
            });
            yield return new("upgrade", () =>
                Press(game.Button("Upgrade", within: game.OpenPlans<QueueFarmWindow>("weaver")))
            );
            yield return new("order_quick", () => Press(game.Button("Orders")));
            yield return new(TutorialWindowModel.TYPE, () =>
            {
                game.OpenQuest("harvest_supper");
                Press(game.Find<TutorialButton>());
            });
            yield return new("developer", () =>
            {
                Target developer = game.Named("developer");
                // The same unrolling as in UnderTheBar, needed only when the button can't be
                // reached.
                if (!developer.IsReachedAt(developer.Point()))
                {
                    game.Click(game.Named("Unroll right"));
                    game.Wait(seconds: 0.5);
                }
                Press(developer);
            });
            // A villager's unlocker tells its story again from the button on its picture.
            var locker = LocationViewController
                .locationModel!.GetLocationObjects()
                .First(model =>
                    model is PlaceLockerModel { dialogData: not null } or CharacterUnlockModel { dialogData: not null }
                );
            // The locker was picked once, while the routes were listed, so each opening clicks the
            // same one. Its window is of either type, depending on which model was found.
            yield return new(DialogWindowModel.TYPE, () =>
            {
                game.Click(game.Entity(locker));
                var window = game.Await("the unlocker's window", () =>
                    game.All<BaseWindow>().FirstOrDefault(window => window is EntityUnlockWindow or PlaceLockerWindow)
                );
                // A story that starts unasked needs a moment to appear; checked at once, it could
                // be missed and come up over the button pressed below.
                game.Wait(seconds: 0.5);
                // The first time, the story is told unasked.
                if (game.All<DialogWindow>() is [_, ..])
                {
                    game.Back();
                    // The story has to be gone first, so that the window timed is the one the
                    // button asks for.
                    game.Gone<DialogWindow>();
                }
                Press(game.Named("Story", within: window));
            });
            yield return new("milestone_level_up", () =>
                Press(game.Find<ExperienceProgressBar>().experienceProgressBarButton)
            );
            yield return new("achievements", () => Press(UnderTheBar("achievements")));
            yield return new("collection", () => Press(UnderTheBar("collections")));
            yield return new("daily_bonus", () => Press(UnderTheBar("daily bonus")));
            yield return new("gift", () => Press(UnderTheBar("gift")));
            yield return new("gift_objects_detailed", () =>
            {
                game.Click(UnderTheBar("gift"));
                var gifts = game.Window<GiftsWindow>();
                // The row with the Show button is looked for only after this switch to the gifts
                // left for the player; at least one must be there.
                game.Click(game.Button("Left for you", within: gifts));
                Press(game.Button("Show", within: game.Find<GiftObjectItem>(within: gifts)));
            });
            // The gifts window closes as a row's gift button is pressed, and the send window waits for it to go.
            yield return new(
                "gift_send",
                () =>
                {
                    game.Click(UnderTheBar("gift"));
                    var gifts = game.Window<GiftsWindow>();
                    game.Click(game.Named("gift_send", within: gifts));
                    Press(game.Button("Send", within: game.Find<GiftableResourceItem>(within: gifts)));
                },
                Queued: true
            );
            yield return new("daily_task", () => Press(game.Named("Daily task")));
            yield return new(NeighbourWindowModel.TYPE, () =>
            {
                // The window is asked for from the neighbour panel, so that is opened first, from
                // the left panel.
                game.Click(game.Find<LeftPanelView>().neighbourButton);
                Press(game.Button("Neighbours", within: game.Find<NeighbourPanelView>()));
            });
        }
    }
}
