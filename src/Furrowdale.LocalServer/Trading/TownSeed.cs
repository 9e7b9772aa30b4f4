using System.Text.Json.Serialization;

namespace Furrowdale.LocalServer;

/// <summary>A town of a start village's trading post, as far as it has come.</summary>
/// <param name="TownId">The trading point of the town.</param>
public sealed record TownSeed([property: JsonPropertyName("townId")] int TownId)
{
    /// <summary>1 where it is absent.</summary>
    public int Level { get; init; }
    public int LevelPoints { get; init; }

    /// <summary>Seconds left of its order, or of its rest with no order; 0 for none.</summary>
    public int OrderTime { get; init; }
    public int Resting { get; init; }
}
