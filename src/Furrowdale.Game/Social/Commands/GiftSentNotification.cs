namespace Furrowdale.Social;

/// <summary>A friend sent the player a gift: the sender's record now names it.</summary>
[Push(CommonCommandTypes.GIFT_SENT)]
public class GiftSentNotification() : SocialCommand(CommonCommandTypes.GIFT_SENT)
{
    protected override void UpdateTarget(ServerResponse data) =>
        neighboursHandler?.UpdateFollowers(data.followers, invokeChangeSignal: true);
}
