namespace Furrowdale.LocalServer;

/// <summary>The player's part of each contest that they have entered: whether it is over for them and paid.</summary>
public sealed class ContestBook
{
    public Dictionary<int, ContestEntry> Entries { get; init; } = [];
}
