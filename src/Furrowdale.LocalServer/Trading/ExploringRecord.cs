namespace Furrowdale.LocalServer;

/// <summary>What every kind of exploring site has in its attributes: its cycle, its crew and the finds of a trip.</summary>
/// <param name="Capacity">The most workers that a trip takes.</param>
[Content("objects", Type = "exploring", Part = "attributes")]
[Content("objects", Type = "pet_exploring", Part = "attributes")]
[Content("objects", Type = "iterated_exploring", Part = "attributes")]
[Content("objects", Type = "target_exploring", Part = "attributes")]
sealed record ExploringRecord(int Cycle, int Capacity)
{
    public Find[] Rewards { get; init; } = [];
    public Cost[] StartCosts { get; init; } = [];

    /// <summary>The premium price of dealing a site's start costs, or its repair costs, anew; none where they are not.</summary>
    public Cost? ChangeCostsPrice { get; init; }
    public Cost? ChangeRepairCostsPrice { get; init; }

    /// <param name="Probability">The chance of it for each worker.</param>
    public sealed record Find(int ResourceId, int Delta, double Probability)
    {
        /// <summary>Whether a target site may aim at it, with <see cref="TargetProbability"/> and <see cref="TargetDelta"/> then.</summary>
        public bool Targetable { get; init; }
        public double TargetProbability { get; init; }
        public int TargetDelta { get; init; }
    }
}
