namespace Furrowdale.LocalServer;

// What a start village brings of the accounts.
public sealed partial record VillageRecord
{
    /// <summary>The start village whose player a device that begins this one keeps elsewhere; none for none.</summary>
    public string? Neighbour { get; init; }
}
