namespace Furrowdale.LocalServer;

/// <summary>The group's word to a member it excluded, which lands in their inbox without resources.</summary>
public sealed record ExclusionNoticed(int GroupId, string? Caption, string? Message) : Delivery
{
    public override void Take(Player player) =>
        player.SendToInbox(new InboxEntry($"group-{Id}", "group", Caption, Message, []) { GroupId = GroupId });
}
