/*
 * Ends the following of one player, whose new record is put in before the unfollow completes.
 */
namespace Furrowdale.Social;

public class SocialUnfollow(NeighbourModel target)
    : SocialSingleTargetCommand(CommonCommandTypes.SOCIAL_UNFOLLOW, target)
{
    protected override void UpdateTarget(ServerResponse data)
    {
        // Done before the check below, so that the followers are updated even when the following
        // record is missing.
        neighboursHandler.UpdateFollowers(data.followers, invokeChangeSignal: true);
        if (data.following?.GetValueOrDefault(target.id) is not { } record)
        {
            Logger.LogWarn($"Unable to update following {target}");
            target.OnCommandError();
            return;
        }
        target.Update(record);
        target.OnUnfollowComplete();
        Logger.LogInfo($"User unfollow success.{target}");
    }
}
