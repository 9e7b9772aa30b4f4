namespace Furrowdale.Social;

/// <summary>A visitor left the player a gift object: it is placed once its location is drawn, at once if it is.</summary>
[Push(CommonCommandTypes.INBOX_OBJECT_SENT)]
public class InboxObjectSentNotification() : SocialCommand(CommonCommandTypes.INBOX_OBJECT_SENT)
{
    protected override void UpdateTarget(ServerResponse data) =>
        userData.locationHandler.AddInboxObjects(data.inbox_objects);
}
