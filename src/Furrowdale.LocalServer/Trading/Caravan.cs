namespace Furrowdale.LocalServer;

/// <summary>Where a caravan stands: at rest, on its way to a stop, back with its takings, or resting after a trip.</summary>
public sealed class Caravan
{
    /// <summary>The indexes of the stops that the player has opened; the start is always among them.</summary>
    public List<int> Points { get; set; } = [];
    public int? Destination { get; set; }

    /// <summary>The end of the trip, or of the rest after it.</summary>
    public long? End { get; set; }
    public bool Cooldown { get; set; }
    public List<CaravanSlot> Slots { get; set; } = [];

    /// <summary>What the goods fetch at the stop, and the experience of the trip: held from the return to the collect.</summary>
    public int? Takings { get; set; }
    public int Experience { get; set; }
    public List<Cost> Finds { get; set; } = [];
}
