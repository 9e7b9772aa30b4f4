namespace Furrowdale.LocalServer;

/// <summary>The news posts that the account has read, and those whose gift it has claimed.</summary>
public sealed class NewsMarks
{
    public HashSet<string> Read { get; init; } = [];
    public HashSet<string> GiftsReceived { get; init; } = [];
}
