/*
 * Names one sender under "user_id", while the helpers that free senders and look for waiting ones
 * take a list, so the id is wrapped in a list of one.
 */
namespace Furrowdale.Social;

/// <summary>Declines one sender's gift; a refusal frees the sender.</summary>
public class SocialGiftDecline(int userId) : SocialCommand(CommonCommandTypes.SOCIAL_GIFT_DECLINE)
{
    protected override void GetParams() => payload["user_id"] = userId;

    protected override void UpdateTarget(ServerResponse data) =>
        neighboursHandler.UpdateFollowers(data.followers, invokeChangeSignal: true);

    protected override void ProcessErrorResponse() => GiftCommands.Free(neighboursHandler, [userId]);

    protected override string? LeftWaiting(ServerResponse data, bool applied) =>
        GiftCommands.Waiting(neighboursHandler, [userId]);
}
