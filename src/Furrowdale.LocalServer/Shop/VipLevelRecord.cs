namespace Furrowdale.LocalServer;

/// <summary>A VIP level: the points that reach it, what it gives then, and the bonuses that it adds for good.</summary>
[Content("vip_levels")]
sealed record VipLevelRecord(
    int Id,
    int Amount,
    Cost[] Rewards,
    int EnergyBonus,
    int FollowingBonus,
    int SocialEnergyBonus
)
{
    public Cost[] AdditionalRewards { get; init; } = [];
}
