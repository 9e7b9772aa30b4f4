namespace Furrowdale.LocalServer;

/// <summary>Characters that a start village brings: their kind and location, a name, how many, and the kind of house they live in.</summary>
/// <param name="Count">How many alike; 0 reads as 1.</param>
public sealed record CharacterSeed(int CharacterId, int LocationId)
{
    public string? Name { get; init; }
    public int Count { get; init; }
    public int HomeObjectId { get; init; }
}
