using Furrowdale.App;
using Furrowdale.Characters;
using Furrowdale.Engine;
using Furrowdale.Journeys;
using Furrowdale.LocalServer;
using Furrowdale.Objects;
using Furrowdale.Objects.Production;
using Furrowdale.Objects.Special;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    sealed partial class VillageSteps
    {
        /// <summary>
        /// A pet's coin leaps from the middle of the screen, and in a village seen close up it may come down under the
        /// buttons at the bottom, where it lies out of reach until it flies off by itself: the player drags the map to
        /// bring it out first.
        /// </summary>
        void BringIntoReach(PetCoinLootView coin)
        {
            Target target = coin.Node;
            game.WaitUntil(() => coin.animation is not { IsPlaying: true }, what: "the coin to land");
            if (!target.IsReachedAt(target.Point()))
                game.DragMap(Screen.Size / 2 - target.Point());
        }

        /// <summary>The pets, the bees, the hired hands and the wishes: what the village brings about as the minutes pass.</summary>
        public IEnumerable<Route> AsTimePasses()
        {
            // A pet's coins lift its level as the player picks them up.
            yield return new("pet_level_up", () =>
            {
                var cat = game.Pet("cat");
                var coins = cat.GetLevelMaxCoins();
                game.Change(save =>
                    save
                        .Villagers.Values.Single(pet => pet.CharacterId == game.Id("characters", "cat"))
                        .State<Pet>()
                        .PetCoin = coins
                );
                var coin = game.Await("the cat's coins", () =>
                    game.Pickups.OfType<PetCoinLootView>().FirstOrDefault(loot => !loot.isCollected)
                );
                BringIntoReach(coin);
                Press(coin.Node);
            });

            // After their third harvest the bees want tending.
            var apiary = (GeneratorModel)game.Placed("apiary");
            var harvests = 0;
            yield return new("generator_recharge", () =>
            {
                for (; harvests < 3; harvests++)
                {
                    game.Wait(minutes: 2, seconds: 1);
                    game.Collect(apiary);
                }
                Press(game.Entity(apiary));
            });
            // The deep well's own window, which no click of the game opens: the map answers one with a hint.
            var deepWell = game.Placed("pump_well");
            yield return new(
                "generator",
                () => { },
                Ask: () => game.User.uiModel.ShowWindow(new UpgradableObjectWindowModel(deepWell, "generator"))
            );
            yield return new("buy_resource", () =>
                Press(game.Button("Feed", within: game.OpenPlans<FarmWindow>("sheepfold")))
            );

            // The journeyman's time runs out, and he waits under an hourglass.
            var journeyman = game.Character("journeyman");
            yield return new("character_prolong", () =>
            {
                for (var minute = 0; minute < 7 && journeyman is not RecruitModel { canProlong: true }; minute++)
                    game.Wait(minutes: 1);
                game.LookAt((int)journeyman.isoX, (int)journeyman.isoY);
                game.WaitForCamera();
                Press(
                    game.Bubble("hourglass", () =>
                        game.Find<CharacterProlongIndicator>(within: game.ViewOf(journeyman))
                    )
                );
            });

            // The well rises a level with its first wish, from the level it began with, which it goes back to.
            var well = (ObjectWishModel)game.Placed("wishing_well");
            WishingObject Wishes(Player save) => save.ObjectsNamed("wishing_well").Single().State<WishingObject>();
            var (wellExperience, wellLevel) = (Wishes(save).Experience, Wishes(save).Level);
            yield return new(
                "object_wish_level_up",
                () =>
                {
                    if (Wishes(game.Save).Level != wellLevel)
                    {
                        game.Change(save =>
                            (Wishes(save).Experience, Wishes(save).Level) = (wellExperience, wellLevel)
                        );
                        timing.CloseAll();
                    }
                    for (var minute = 0; minute < 30 && !well.hasActiveWish; minute++)
                        game.Wait(minutes: 1);
                    game.Supply(well.wishCost!);
                    game.Click(game.Object("wishing_well"));
                    Press(game.Button("Complete", within: game.Window<ObjectWishWindow>()));
                },
                Request: "wish-complete"
            );

            // Villagers come to wish for something as the minutes pass.
            yield return new("character_wish", () =>
            {
                var villager = game.WishingVillager();
                game.LookAt((int)villager.isoX, (int)villager.isoY);
                Press(game.Bubble("wish", () => game.Find<CharacterWishIndicator>(within: game.ViewOf(villager))));
            });
            // Sent to build the barn, a villager would forget the wish, and the player is asked first.
            yield return new("confirm_decline", () =>
            {
                if (!game.User.userPreferences.disabledConfirmLossOfWish)
                {
                    game.Click(game.Named("Settings"));
                    game.Click(game.Button("Notifications", within: game.Window<SettingsWindow>()));
                    game.Click(
                        game.Label(
                            "Ask before a villager with a wish goes to work",
                            within: game.Window<SettingsNotificationsWindow>()
                        )
                    );
                    timing.CloseAll();
                }
                var villager = game.WishingVillager();
                game.Click(game.Entity(site!));
                var selector = game.Find<WorkerSelector>(within: game.Window<BuildWindow>());
                if (!selector.characterLoader.visible)
                    game.Click(selector.slotLoader.GetVacantSlot()!);
                Press(game.Find<WorkerCharacterItem>(item => item.character == villager));
            });
        }
    }
}
