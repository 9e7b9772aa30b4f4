namespace Furrowdale.LocalServer;

/// <summary>A resource of the library, as the features that ask for goods, spend it or renew it read it.</summary>
/// <param name="StorageCategory">The shelf of the storage that shows it, such as "crops" or "special".</param>
[Content("resources")]
sealed record ResourceRecord(int Id, string Type, string StorageCategory)
{
    /// <summary>The tags by which a quest's condition may ask for it; none for an untagged one.</summary>
    public int[] Tags { get; init; } = [];

    /// <summary>The object that a stored object or a charge is; 0 for none.</summary>
    public int ObjectId { get; init; }

    /// <summary>The level from which the player can have it; 0 for from the start.</summary>
    public int Level { get; init; }

    /// <summary>What a unit is worth in an order; 0 where it has no price of its own.</summary>
    public int NominalValue { get; init; }

    /// <summary>Its price in premium currency, a unit; 0 where it is not for sale.</summary>
    public double PremiumExchangeRate { get; init; }

    /// <summary>Whether it may be sent as a gift and wished for.</summary>
    public bool Giftable { get; init; }

    /// <summary>What a chip of a merge game turns into, once its board is done; 0 for nothing.</summary>
    public int TargetResourceId { get; init; }

    /// <summary>The event whose end takes it away; 0 for none.</summary>
    public int EventId { get; init; }

    /// <summary>The seconds in which a renewable resource gains a unit; 0 for one that is not renewed.</summary>
    public int Cycle { get; init; }

    /// <summary>The energy that an energy item gives.</summary>
    public int EnergyAmount { get; init; }

    /// <summary>The modifier that a perk keeps in force, for <see cref="Time"/> seconds a unit.</summary>
    public int ModifierId { get; init; }
    public double Time { get; init; }

    /// <summary>The time after which a perk works no longer; 0 for none, and then its season's end, if it has a season.</summary>
    public int EndTime { get; init; }
    public int SeasonId { get; init; }

    /// <summary>Whether a stored object may be put away, and whether it, or a charge, may be placed again.</summary>
    public bool Storable { get; init; }
    public bool Restorable { get; init; }

    /// <summary>The share of a cycle, in percent, that a fertilizer takes off the one running.</summary>
    public int FertilizerEffect { get; init; }

    public Rules Server { get; init; } = new();

    /// <summary>What the server alone knows of a resource.</summary>
    /// <param name="Capacity">Up to how much of it the player may hold; none for no limit.</param>
    /// <param name="Contents">What a loot box gives for certain, and what it draws from <paramref name="RandomSets"/>.</param>
    public sealed record Rules
    {
        public int? Capacity { get; init; }
        public Cost[] Contents { get; init; } = [];
        public string[] RandomSets { get; init; } = [];
    }
}
