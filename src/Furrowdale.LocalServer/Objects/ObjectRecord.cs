namespace Furrowdale.LocalServer;

/// <summary>
/// A kind of object as every type has it: its footprint and where it may stand, its chances, its price, its steps.
/// What a type does with it is read from its attributes, into a record of that type's feature.
/// </summary>
/// <param name="LocationId">The location that alone it is built on; 0 for any.</param>
/// <param name="UseRandoms">The random sets drawn from as it is used.</param>
/// <param name="FriendUseRandoms">The same, as a visitor uses it.</param>
[Content("objects")]
public sealed record ObjectRecord(
    int Id,
    string Type,
    int IsoWidth,
    int IsoHeight,
    int LocationId,
    string[] UseRandoms,
    string[] FriendUseRandoms
)
{
    /// <summary>The tags by which a quest's condition may ask for it; none for an untagged one.</summary>
    public int[] Tags { get; init; } = [];

    /// <summary>It stands on water rather than land.</summary>
    public bool Aquatic { get; init; }

    /// <summary>It may be turned.</summary>
    public bool Flippable { get; init; }

    /// <summary>What selling it pays and gives; none where it is absent.</summary>
    public Cost SellCost { get; init; }

    /// <summary>Its buildups and upgrades, in order.</summary>
    public Step[] Upgrades { get; init; } = [];

    /// <summary>The kind that it evolves into, if it does.</summary>
    public Evolving? Evolution { get; init; }

    /// <summary>What an object of a kind that the content no longer has is taken for: a thing of no type.</summary>
    internal static ObjectRecord Unknown(int id) => new(id, "", 0, 0, 0, [], []);

    /// <param name="Type">"buildup" or "upgrade".</param>
    public sealed record Step(string Type)
    {
        /// <summary>Buildups and upgrades count on from one another; 0 where it is absent.</summary>
        public int Index { get; init; }

        /// <summary>Seconds; 0 for a step that is done at once.</summary>
        public int Time { get; init; }

        /// <summary>What the step takes as it begins and gives as it ends; none for a free step.</summary>
        public Cost[] Costs { get; init; } = [];

        /// <summary>The level that the player must have reached; 0 for any.</summary>
        public int Level { get; init; }
        public int[] RequiredQuestIds { get; init; } = [];
        public int WorkerCount { get; init; }
    }

    /// <param name="ObjectId">The kind that it evolves into.</param>
    public sealed record Evolving(int ObjectId)
    {
        /// <summary>What it evolves into counts towards the limit of its wares.</summary>
        public bool AffectWareLimit { get; init; }
    }
}
