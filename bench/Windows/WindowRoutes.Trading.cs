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
        /// <summary>The caravan's storage picker, and the box that an exploring party brings back.</summary>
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
                    game.Controls.Change(save =>
                        save.ObjectsNamed("explorers_camp").Single().State<Expedition>().Finds = [new(wood, 6)]
                    );
                    game.WaitUntil(() => game.Placed("explorers_camp").isFull);
                    Press(game.Entity(game.Placed("explorers_camp")));
                },
                Answered: true
            );
        }
    }
}
