using Furrowdale.Hud;
using Furrowdale.Journeys;
using Furrowdale.Seasons;
using Furrowdale.UI;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    sealed partial class VillageSteps
    {
        /// <summary>The pumpkin contest, its ribbon track, and the ratings from the drop-down under the experience bar.</summary>
        public IEnumerable<Route> Contests()
        {
            // Time may have passed the contest's end on the way here: the contest and its track open by their models.
            LocalRatingModel Contest() => game.User.localRatingsHandler.GetLocalRatings()[0];
            EventMilestoneModel Track() => game.User.eventMilestonesHandler.GetEventMilestones()[0];
            yield return new("local_rating", timing.CloseAll, () => Contest().ShowLocalRatingWindow(true));
            yield return new("event_milestone", timing.CloseAll, () => Track().ShowWindow());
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
