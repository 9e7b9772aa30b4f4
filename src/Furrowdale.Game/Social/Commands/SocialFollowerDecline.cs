/*
 * Sends the ids of all targets in one command, then settles each target by itself from the
 * answer's "followers".
 */
namespace Furrowdale.Social;

/// <summary>Turns followers away, in list order; each leaves the lists as its record comes back.</summary>
public class SocialFollowerDecline(List<NeighbourModel> targets)
    : SocialCommand(CommonCommandTypes.SOCIAL_FOLLOWER_DECLINE)
{
    protected override void GetParams() => payload["user_ids"] = targets.Select(target => target.id).ToList();

    protected override void UpdateTarget(ServerResponse data)
    {
        foreach (var target in targets)
        {
            // A target without a record fails alone: with targets 3, 5 and 8 and records for 3 and
            // 8, only 5 gets the error.
            if (data.followers?.GetValueOrDefault(target.id) is not { } record)
            {
                Logger.LogWarn($"[neighbours] unable to update followers {target}");
                target.OnCommandError();
                continue;
            }
            // The record goes in first, so that the decline completes on the updated neighbour.
            target.Update(record);
            target.OnDeclineComplete();
        }
    }

    protected override void ProcessErrorResponse()
    {
        foreach (var target in targets)
            target.OnCommandError();
    }
}
