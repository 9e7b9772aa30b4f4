namespace Furrowdale.Characters;

/// <summary>Whether a character makes wishes, and what it always gives for a fulfilled one.</summary>
public class WishData(RawWishData data)
{
    public int id { get; } = data.id;
    public bool enabled { get; } = data.enabled != 0;
    public List<Cost> specialRewards { get; } = [.. data.special_rewards ?? []];
}
