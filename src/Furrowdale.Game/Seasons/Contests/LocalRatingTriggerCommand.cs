namespace Furrowdale.Seasons;

/// <summary>Tells the server that a contest's time is over; its answer closes it, and the prize's window opens.</summary>
public class LocalRatingTriggerCommand(int id)
    : TriggerCommand(CommonCommandTypes.LOCAL_RATING_TRIGGER, id, TimerType.TYPE_LOCAL_RATING)
{
    protected override void OnHandleComplete() => userData.localRatingsHandler.AfterRatingTrigger(id);

    protected override void ProcessErrorResponse() =>
        userData.localRatingsHandler.GetLocalRating(id)?.OnCommandRefused();
}
