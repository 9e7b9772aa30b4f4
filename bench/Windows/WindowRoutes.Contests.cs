using Furrowdale.Hud;
using Furrowdale.Journeys;
using Furrowdale.Seasons;
using Furrowdale.UI;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    sealed partial class VillageSteps
    {
        /// <summary>The pumpkin contest from its HUD button, its ribbon track from the contest's bar, and the ratings.</summary>
        public IEnumerable<Route> Contests()
        {
            yield return new("local_rating", () =>
            {
                timing.CloseAll();
                Press(game.Find<QuickAccessLocalRatingButton>());
            });
            yield return new("event_milestone", () =>
            {
                timing.CloseAll();
                game.Click(game.Find<QuickAccessLocalRatingButton>());
                var contest = game.Window<LocalRatingWindow>();
                Press(game.Find<ContestMilestoneProgress>(within: contest));
            });
            yield return new("rating", () =>
            {
                timing.CloseAll();
                if (game.Find<TopPanelDropdown>().isHidden)
                    game.Click(game.Named("Unroll right"));
                Press(game.Named("ratings"));
            });
        }
    }
}
