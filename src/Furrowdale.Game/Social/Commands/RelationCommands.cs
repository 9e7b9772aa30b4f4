/*
 * Sends the player's actions towards other players and applies the server's answers to the
 * neighbour models. Following, unfollowing and declining need a record for the target in the
 * answer; without one they log a warning and report an error to the target. The blacklist and
 * favourite commands read nothing from the answer and change the target as soon as UpdateTarget
 * runs. All but the decline command act on a single target.
 */
namespace Furrowdale.Social;

/// <summary>Follows a follower back or a suggested player; the answer's "following" holds the new following.</summary>
public class SocialFollow(NeighbourModel target) : SocialSingleTargetCommand(CommonCommandTypes.SOCIAL_FOLLOW, target)
{
    protected override void UpdateTarget(ServerResponse data)
    {
        // The pattern covers three cases at once: no "following" in the answer, no entry for this
        // id, and an entry that is null.
        if (data.following?.GetValueOrDefault(target.id) is not { } record)
        {
            Logger.LogWarn($"[neighbours] unable to update following {target}");
            target.OnCommandError();
            return;
        }
        target.OnFollowComplete(record);
        // Shown only after the target has taken the record, so the player is not told of a follow
        // that failed. A target without a user gets an empty name in the text.
        userData.uiModel.ShowInfoNotification(
            Translator.Translate(
                "ui_notification_follow_success",
                new() { ["name"] = RichText.AsTyped(target.user?.name ?? "") }
            )
        );
        Logger.LogInfo($"[neighbours] user follow success.{target}");
    }
}

public class SocialUnfollow(NeighbourModel target)
    : SocialSingleTargetCommand(CommonCommandTypes.SOCIAL_UNFOLLOW, target)
{
    protected override void UpdateTarget(ServerResponse data)
    {
        // Comes before the check below, so the followers are updated even when the target's own
        // record is missing.
        neighboursHandler.UpdateFollowers(data.followers, invokeChangeSignal: true);
        if (data.following?.GetValueOrDefault(target.id) is not { } record)
        {
            Logger.LogWarn($"Unable to update following {target}");
            target.OnCommandError();
            return;
        }
        // The record goes in first, so that OnUnfollowComplete runs on a target that is up to
        // date.
        target.Update(record);
        target.OnUnfollowComplete();
        Logger.LogInfo($"User unfollow success.{target}");
    }
}

public class SocialBlacklistAdd(NeighbourModel target)
    : SocialSingleTargetCommand(CommonCommandTypes.SOCIAL_BLACKLIST_ADD, target)
{
    protected override void UpdateTarget(ServerResponse data)
    {
        // The target changes state before the notification about the blacklist's amount is asked
        // for; the favourite commands keep the same order.
        target.OnBlockComplete();
        neighboursHandler.ShowBlacklistAmountNotification();
        Logger.LogInfo($"User added to blacklist.{target}");
    }
}

public class SocialBlacklistRemove(NeighbourModel target)
    : SocialSingleTargetCommand(CommonCommandTypes.SOCIAL_BLACKLIST_REMOVE, target)
{
    protected override void UpdateTarget(ServerResponse data)
    {
        target.OnUnblockComplete();
        neighboursHandler.ShowBlacklistAmountNotification();
        Logger.LogInfo($"User removed from blacklist.{target}");
    }
}

public class SocialFavouriteAdd(NeighbourModel target)
    : SocialSingleTargetCommand(CommonCommandTypes.SOCIAL_FAVOURITE_ADD, target)
{
    protected override void UpdateTarget(ServerResponse data)
    {
        // Set before the views are updated, so that they are redrawn with the new flag.
        target.favourite = true;
        neighboursHandler.UpdateNeighbourViews();
        neighboursHandler.ShowFavoriteAmountNotification();
    }
}

public class SocialFavouriteRemove(NeighbourModel target)
    : SocialSingleTargetCommand(CommonCommandTypes.SOCIAL_FAVOURITE_REMOVE, target)
{
    protected override void UpdateTarget(ServerResponse data)
    {
        target.favourite = false;
        neighboursHandler.UpdateNeighbourViews();
        neighboursHandler.ShowFavoriteAmountNotification();
    }
}

/// <summary>Turns followers away, in list order; each leaves the lists as its record comes back.</summary>
public class SocialFollowerDecline(List<NeighbourModel> targets)
    : SocialCommand(CommonCommandTypes.SOCIAL_FOLLOWER_DECLINE)
{
    /// <summary>
    /// The ids go out in the order of the targets, though the answer is matched by id and not by
    /// position.
    /// </summary>
    protected override void GetParams() => payload["user_ids"] = targets.Select(target => target.id).ToList();

    protected override void UpdateTarget(ServerResponse data)
    {
        foreach (var target in targets)
        {
            if (data.followers?.GetValueOrDefault(target.id) is not { } record)
            {
                Logger.LogWarn($"[neighbours] unable to update followers {target}");
                target.OnCommandError();
                /// <summary>
                /// Goes on to the next target instead of giving up: with ids 5, 7 and 9 and no
                /// record for 7, 5 and 9 are declined and only 7 reports an error.
                /// </summary>
                continue;
            }
            target.Update(record);
            target.OnDeclineComplete();
        }
    }

    protected override void ProcessErrorResponse()
    {
        // When the request as a whole fails there are no records to go by, so every target is told
        // of the error.
        foreach (var target in targets)
            target.OnCommandError();
    }
}
