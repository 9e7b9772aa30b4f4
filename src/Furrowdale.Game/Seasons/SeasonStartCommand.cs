/*
 * Starts the season on the server, then activates its content and shows it, but only if its timer
 * now runs.
 */
namespace Furrowdale.Seasons;

public class SeasonStartCommand(SeasonModel season) : SeasonCommand(CommonCommandTypes.SEASON_START, season)
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (!season.enableEntities)
            return;
        season.ActivateSeasonEntities();
        season.InitView();
    }
}
