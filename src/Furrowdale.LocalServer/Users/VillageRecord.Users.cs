namespace Furrowdale.LocalServer;

// What a start village brings of its player: who it is, its level, and the client's settings that it begins with.
public sealed partial record VillageRecord
{
    public required UserSeed User { get; init; }
    public required int Level { get; init; }

    /// <summary>The client's own settings, as the client keeps them.</summary>
    public required JsonElement Settings { get; init; }
}
