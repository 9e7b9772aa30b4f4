namespace Furrowdale.LocalServer;

// What a start village brings of the shop.
public sealed partial record VillageRecord
{
    /// <summary>The special offers running from the start.</summary>
    public int[] Offers { get; init; } = [];
}
