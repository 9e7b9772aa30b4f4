namespace Furrowdale.LocalServer;

/// <summary>The pet that a start village's pet house has: its name, its coins, how long it is fed, and whether it follows.</summary>
public sealed record PetSeed
{
    public string? Name { get; init; }
    public int Petcoin { get; init; }

    /// <summary>Seconds that it stays fed; 0 for hungry.</summary>
    public int FedFor { get; init; }
    public bool Follows { get; init; }
}
