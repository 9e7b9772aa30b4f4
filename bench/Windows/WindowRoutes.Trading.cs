using Furrowdale.Journeys;
using Furrowdale.LocalServer;
using Furrowdale.Resources;
using Furrowdale.Trading;
using Furrowdale.UI;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    sealed partial class VillageSteps
    {
        /// <summary>
        /// The caravan's storage picker, the box that an exploring party brings back, the winter booth's exchange, and
        /// the trading post's merchant, a town's new level and the trader's wages.
        /// </summary>
        public IEnumerable<Route> Trading()
        {
            yield return new("resource_selector", () =>
            {
                game.Click(game.Entity(game.Placed("caravan_yard")));
                var window = game.Window<CaravanWindow>();
                var empty = game.All<CaravanSlotItem>(window)
                    .First(slot => slot.slotModel is { isFill: false, isLocked: false });
                Press(game.Find<ActionButton>(within: empty));
            });
            yield return new(
                FramelessInteractiveRewardWindowModel.TYPE,
                () =>
                {
                    var wood = game.Id("resources", "wood");
                    game.Controls.Change(game.Account, save =>
                        save.ObjectsNamed("explorers_camp").Single().State<Expedition>().Finds = [new(wood, 6)]
                    );
                    game.WaitUntil(() => game.Placed("explorers_camp").isFull);
                    Press(game.Entity(game.Placed("explorers_camp")));
                },
                Answered: true
            );
            // The winter booth's festive exchange; the curio dealer's plain one opens with a tap on its kind.
            yield return new(ArtifactExchangeWindowModel.EVENT_TYPE, () =>
                Press(game.Entity(game.Placed("winter_exchange")))
            );
            yield return new("guest_trader", () =>
            {
                var post = (TradingMapObjectModel)game.Placed("trading_post");
                // The merchant stays a quarter of an hour, and rounds of openings again take longer: once he has left,
                // the next is sent for. The time that passes with the second change brings him.
                if (post.guestTrader is null)
                {
                    game.Controls.Change(game.Account, save =>
                        save.ObjectsNamed("trading_post").Single().State<TradingPost>().NextGuest = save.Now
                    );
                    game.Controls.Change(game.Account, _ => { });
                }
                game.WaitUntil(() => post.guestTrader is { selectable: true });
                Press(game.Entity(post.guestTrader!));
            });
            // A town's new level, as the collect of a delivery shows it.
            yield return new(
                "town_level_up",
                () => { },
                Ask: () =>
                    (
                        (TownPointModel)
                            ((TradingMapObjectModel)game.Placed("trading_post")).pointsController.GetPointByTownId(
                                game.Id("trading_points", "oakhollow")
                            )!
                    ).ShowLevelUpWindow([])
            );
            yield return new("trading_map_recharge", () =>
            {
                var post = (TradingMapObjectModel)game.Placed("trading_post");
                game.Controls.Change(game.Account, save =>
                    save.ObjectsNamed("trading_post").Single().State<TradingPost>().ExpeditionCount = 5
                );
                game.WaitUntil(() => post.isBlocked);
                Press(game.Entity(post));
            });
            // Its wages paid, the post opens its map again.
            yield return new("trading_map", () =>
            {
                var post = (TradingMapObjectModel)game.Placed("trading_post");
                game.Controls.Change(game.Account, save =>
                    save.ObjectsNamed("trading_post").Single().State<TradingPost>().ExpeditionCount = 0
                );
                game.WaitUntil(() => !post.isBlocked);
                Press(game.Entity(post));
            });
        }
    }
}
