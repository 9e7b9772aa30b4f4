namespace Furrowdale.LocalServer;

/// <summary>A sender may not gift the same friend again until the pair's cooldown is over.</summary>
public sealed class GiftCooldown
{
    public required int From { get; init; }
    public required int To { get; init; }
    public long Until { get; set; }
}
