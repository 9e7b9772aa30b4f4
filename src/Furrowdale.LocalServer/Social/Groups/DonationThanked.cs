/*
 * Take turns the delivery into an inbox entry whose id comes from the delivery's own Id; a null
 * Reward leaves the entry without resources.
 */
namespace Furrowdale.LocalServer;

/// <summary>The requester's thanks to a giver, with the request's reward.</summary>
public sealed record DonationThanked(int GroupId, int Requester, Cost? Reward, long Time) : Delivery
{
    public override void Take(Player player) =>
        player.SendToInbox(
            new InboxEntry($"group-thanks-{Id}", "group_chat_inbox", null, null, Reward is { } reward ? [reward] : [])
            {
                GroupId = GroupId,
                FromUserId = Requester,
                CreateTime = Time,
            }
        );
}
