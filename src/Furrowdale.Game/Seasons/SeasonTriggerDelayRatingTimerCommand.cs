namespace Furrowdale.Seasons;

/// <summary>The rating's wait after the end is over: its awards come into the inbox.</summary>
public class SeasonTriggerDelayRatingTimerCommand(SeasonModel season)
    : SeasonCommand(CommonCommandTypes.SEASON_TRIGGER_DELAY_RATING_TIMER, season)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.resourcesHandler.UpdateInboxResources(data.inbox_resources);
    }
}
