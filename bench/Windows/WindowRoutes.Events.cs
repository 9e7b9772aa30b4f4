using Furrowdale.Data;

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
        }
    }
}
