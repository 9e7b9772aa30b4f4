namespace Furrowdale.LocalServer;

// What a start village brings of the groups.
public sealed partial record VillageServer
{
    public GroupSeed[] Groups { get; init; } = [];
}
