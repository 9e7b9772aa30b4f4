namespace Furrowdale.LocalServer;

/// <summary>A player was let into a group by a member: joining counts for the newcomer's quests.</summary>
public sealed record JoinCounted : Delivery
{
    public override void Take(Player player) => player.Raise(new Deed("user_group_join"));
}
