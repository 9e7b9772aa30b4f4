namespace Furrowdale.LocalServer;

// What a start village brings of the resources: what the player holds from the start.
public sealed partial record VillageRecord
{
    public required Cost[] Resources { get; init; }
}
