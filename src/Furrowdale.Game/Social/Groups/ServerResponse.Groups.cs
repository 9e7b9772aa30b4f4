namespace Furrowdale.Net;

// The player's club, its messages, the invitations and the club's notices.
public partial class ServerResponse
{
    public RawGroupData? group;
    public Dictionary<string, RawGroupMessage>? group_messages;
    public Dictionary<string, RawGroupMessage>? group_invites;
    public Dictionary<string, RawGroupMessage>? group_notifications;
}
