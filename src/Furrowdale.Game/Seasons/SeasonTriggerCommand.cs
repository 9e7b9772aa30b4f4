namespace Furrowdale.Seasons;

/// <summary>
/// The season has run out. Its content goes as the command is made, before the answer, which brings the season-end
/// gifts into the inbox.
/// </summary>
public class SeasonTriggerCommand : SeasonCommand
{
    public SeasonTriggerCommand(SeasonModel season)
        : base(CommonCommandTypes.SEASON_TRIGGER, season)
    {
        // What the season held as it ran out, which its end takes back.
        if (season.mainResource is { } points)
            userData.seasonsHandler.NoteTakenAmount(season.instanceId, points.instanceId, points.amount);
        userData.seasonsHandler.DisposeActiveSeason(season.instanceId);
    }

    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.resourcesHandler.UpdateInboxResources(data.inbox_resources);
    }

    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        season.completeSignal.Invoke();
    }
}
