namespace Furrowdale.LocalServer;

/// <summary>A resource of the library, as the features that ask for goods read it.</summary>
[Content("resources")]
sealed record ResourceRecord(int Id, string Type)
{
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

    // TODO(resources): the keys that Resources/ reads of a resource through Entry.
}
