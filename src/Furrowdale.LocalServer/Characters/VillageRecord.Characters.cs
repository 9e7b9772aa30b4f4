namespace Furrowdale.LocalServer;

// What a start village brings of the characters.
public sealed partial record VillageRecord
{
    public required CharacterSeed[] Characters { get; init; }
}
