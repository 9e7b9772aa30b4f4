namespace Furrowdale.LocalServer;

/// <summary>What a request gathered, filled or closed before it filled, for the requester to collect, and its word in the chat.</summary>
public sealed record RequestFilled(int GroupId, int ResourceId, int Units, long Time) : Delivery
{
    public override void Take(Player player)
    {
        player.SendToInbox(
            new InboxEntry($"group-request-{Id}", "group_request_resource", null, null, [new Cost(ResourceId, Units)])
            {
                GroupId = GroupId,
                FromUserId = To,
                CreateTime = Time,
            }
        );
        player.SendToInbox(
            new InboxEntry($"group-chat-{Id}", "group_chat_inbox", null, null, [])
            {
                GroupId = GroupId,
                FromUserId = To,
                CreateTime = Time,
            }
        );
    }
}
