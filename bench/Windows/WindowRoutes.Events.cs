using Furrowdale.Data;
using Furrowdale.Seasons;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    sealed partial class VillageSteps
    {
        /// <summary>The fair's windows, as its finish reward and its panel open them.</summary>
        public IEnumerable<Route> Events()
        {
            var fair = Library.Instance.GetEvent(game.Id("events", "blossom_fair"))!;
            var ribbon = game.User.resourcesHandler.GetResource(game.Id("resources", "blossom_ribbon"))!;
            yield return new(
                "event_end",
                () => { },
                () =>
                    game.User.eventsHandler.ShowEndEventWindow(
                        fair,
                        [ribbon],
                        () => { },
                        new Dictionary<int, int> { [ribbon.instanceId] = 7 }
                    )
            );
            // A model of its own, whose countdown is let go of as soon as its window has opened.
            EventModel? model = null;
            yield return new(
                "event_start",
                () => model?.Clear(),
                () => (model = new EventModel(fair, game.User, 86_400)).ShowStartWindow()
            );
        }
    }
}
