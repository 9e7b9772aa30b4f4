namespace Furrowdale.LocalServer;

/// <summary>A caravan's attributes: its slots and what they take, what it pays in, and its stops.</summary>
/// <param name="SlotCount">The slots that its upgrades have opened, each of which carries <paramref name="MaxResourceAmount"/> at most.</param>
/// <param name="EnabledResources">The goods that it takes.</param>
[Content("objects", Type = "caravan", Part = "attributes")]
sealed record CaravanRecord(
    int RewardResourceId,
    int SlotCount,
    int MaxResourceAmount,
    int[] EnabledResources,
    CaravanRecord.Stop[] Points
)
{
    public Cost[] StartCosts { get; init; } = [];
    public Cost[] UsageCosts { get; init; } = [];

    /// <summary>Its stops, from the start on.</summary>
    public Stop[] Ordered => [.. Points.OrderBy(point => point.Index)];

    /// <param name="Time">The seconds that a trip there takes; 0 at the start, where nothing is traded.</param>
    /// <param name="RewardFactor">How much more than their worth the goods fetch there.</param>
    public sealed record Stop(int Index, int Level, int Time, double RewardFactor)
    {
        /// <summary>The random sets of which a trip there brings a draw each.</summary>
        public string[] Randoms { get; init; } = [];
        public Cost[] UnlockCosts { get; init; } = [];
    }
}
