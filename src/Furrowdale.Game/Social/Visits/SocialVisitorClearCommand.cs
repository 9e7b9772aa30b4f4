namespace Furrowdale.Social;

/// <summary>Tells the server that the follower's visit has been replayed, which clears its trace.</summary>
public class SocialVisitorClearCommand(NeighbourModel target)
    : SocialSingleTargetCommand(CommonCommandTypes.SOCIAL_VISITOR_CLEAR, target)
{
    protected override void UpdateTarget(ServerResponse data)
    {
        if (data.followers?.GetValueOrDefault(target.id) is { } record)
            target.Update(record);
        else
            Logger.LogError($"[visitor clear] Unable to update following. {target}");
    }
}
