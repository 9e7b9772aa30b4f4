namespace Furrowdale.Seasons;

/// <summary>How a milestone track is linked to another feature.</summary>
public static class EventMilestoneRelationType
{
    public const string LOCAL_RATING = "local_rating";
}
