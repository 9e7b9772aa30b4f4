namespace Furrowdale.Seasons;

/// <summary>The countdown of a contest; its end sends "local-rating/trigger".</summary>
public class LocalRatingTimer(LocalRatingModel rating) : BaseTimer(rating, TimerType.TYPE_LOCAL_RATING)
{
    public override AbstractCommand? GetTriggerCommand() => new LocalRatingTriggerCommand(rating.instanceId);
}
