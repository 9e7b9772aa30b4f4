namespace Furrowdale.LocalServer;

/// <summary>A modifier of the library, which a perk keeps in force: its kind, how it adds up, and what it changes.</summary>
/// <param name="EffectMode">"include" where it adds to the others of its kind; else the best of them holds.</param>
[Content("modifiers")]
sealed record ModifierRecord(int Id, string Type, string EffectMode, ModifierRecord.Effects Attributes)
{
    /// <summary>Whether it adds to the others of its kind.</summary>
    public bool Adds => EffectMode == "include";

    /// <summary>What each kind of modifier changes; a kind reads its own keys, and the others are 0 or empty.</summary>
    /// <param name="ObjectIds">The objects that it works for; none for all.</param>
    public sealed record Effects
    {
        public int[] ObjectIds { get; init; } = [];
        public int BonusCapacity { get; init; }
        public int SpeedUp { get; init; }
        public int ProbabilityBonus { get; init; }
        public int CharacterCountBonus { get; init; }

        /// <summary>The finds of an expedition that it boosts.</summary>
        public ResourceBoost[] Resources { get; init; } = [];

        /// <summary>The points resource of the season tasks that it multiplies, and the kinds of task; null for none.</summary>
        public int ResourceId { get; init; }
        public string[]? TaskTypes { get; init; }
        public double BonusPercentage { get; init; }

        /// <summary>Whether it works for an object of that id.</summary>
        public bool For(int objectId) => ObjectIds is [] || ObjectIds.Contains(objectId);
    }

    public sealed record ResourceBoost(int ResourceId)
    {
        public double ProbabilityBonus { get; init; }
        public double CapacityBonus { get; init; }
    }
}
