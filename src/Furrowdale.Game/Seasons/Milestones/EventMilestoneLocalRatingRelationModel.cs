namespace Furrowdale.Seasons;

/// <summary>A track shown inside a contest's window: the contest is found at the location hook and told of it.</summary>
public class EventMilestoneLocalRatingRelationModel(EventMilestoneData data, UserData userData)
    : EventMilestoneModel(data, userData)
{
    public override void InitRelations()
    {
        if (isLastMilestoneReached || ui.relation is not { } relation)
            return;
        if (userData.localRatingsHandler.GetLocalRating(relation.id) is not { } rating)
            throw new InvalidOperationException(
                $"[event milestone] Related local rating model not found. Milestone id {instanceId}, local rating id {relation.id}"
            );
        rating.AttachEventMilestone(this);
    }
}
