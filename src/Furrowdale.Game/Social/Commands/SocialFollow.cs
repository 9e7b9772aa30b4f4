/*
 * Completes the follow from the record that the answer holds under the target's id, then tells the
 * player by a notification with the name.
 */
namespace Furrowdale.Social;

/// <summary>Follows a follower back or a suggested player; the answer's "following" holds the new following.</summary>
public class SocialFollow(NeighbourModel target) : SocialSingleTargetCommand(CommonCommandTypes.SOCIAL_FOLLOW, target)
{
    protected override void UpdateTarget(ServerResponse data)
    {
        // A missing section, a missing id and a null record all count as a failure here, even
        // though the command was not refused.
        if (data.following?.GetValueOrDefault(target.id) is not { } record)
        {
            Logger.LogWarn($"[neighbours] unable to update following {target}");
            target.OnCommandError();
            return;
        }
        target.OnFollowComplete(record);
        userData.uiModel.ShowInfoNotification(
            Translator.Translate(
                "ui_notification_follow_success",
                new() { ["name"] = RichText.AsTyped(target.user?.name ?? "") }
            )
        );
        Logger.LogInfo($"[neighbours] user follow success.{target}");
    }
}
