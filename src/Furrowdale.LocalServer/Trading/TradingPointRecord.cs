namespace Furrowdale.LocalServer;

/// <summary>A point of the map: an "exploring" one, or a "town".</summary>
/// <param name="Enabled">1 for an open point, 0 for one left off the map; any other value stands on it closed.</param>
/// <param name="UserLevel">The level from which it may be explored.</param>
sealed record TradingPointRecord(int Id, string Type, int Enabled, int UserLevel)
{
    /// <summary>The town that exploring the point may find; 0 for none.</summary>
    public int EvolutionTownId { get; init; }
    public Exploring? ExploringAttributes { get; init; }
    public TownLevel[] TownLevels { get; init; } = [];
    public Town Server { get; init; } = new();

    /// <summary>The deals of the merchant who comes from the town.</summary>
    public Offer[] OfferList { get; init; } = [];

    /// <param name="Capacity">The trips that it allows; 0 for any number.</param>
    public sealed record Exploring(int Capacity, int Time)
    {
        public Cost[] Costs { get; init; } = [];
        public Cost[] Rewards { get; init; } = [];
        public string[] RewardRandomSets { get; init; } = [];

        /// <summary>The chance that a trip finds the point's town, and what each trip before adds to it.</summary>
        public double Probability { get; init; }
        public double ProbabilityStep { get; init; }
    }

    /// <summary>What the server alone knows of a town: its orders in turn, how long each waits, and its rest after one.</summary>
    public sealed record Town
    {
        public int Cooldown { get; init; }

        /// <summary>The seconds that an order waits; 0 for as long as it takes.</summary>
        public int OrderTime { get; init; }
        public Order[] Orders { get; init; } = [];
    }

    public sealed record Order(Cost[] Costs, Cost[] Rewards);

    /// <param name="Points">The points that reach the level.</param>
    public sealed record TownLevel(int Level, int Points)
    {
        /// <summary>What an order pays from this level on; none where the level before says.</summary>
        public OrderTerms? OrderAttributes { get; init; }
        public LevelRewards? Server { get; init; }
    }

    /// <param name="Points">The points that a delivered order earns, after <paramref name="DeliveryTime"/> seconds.</param>
    public sealed record OrderTerms(int Points, int DeliveryTime)
    {
        public string[] ExtraRewards { get; init; } = [];
    }

    public sealed record LevelRewards
    {
        public Cost[] Rewards { get; init; } = [];
    }

    /// <param name="Count">How many times the deal may be taken in one visit.</param>
    public sealed record Offer(int Id, Cost Cost, Cost[] Resources, int Count);
}
