namespace Furrowdale.LocalServer;

/// <summary>
/// A group that a start village's "server: groups" brings: its settings, its members by rank as the villages that found
/// their saves ("player" is the new village's own), those it has invited and those whose requests wait, and what it
/// said over the last day.
/// </summary>
public sealed record GroupSeed(
    string Name,
    string Description,
    string JoinType,
    int EmblemId,
    int EmblemColorId,
    int EmblemBackgroundId,
    string Leader
)
{
    public bool Hidden { get; init; }

    /// <summary>0 reads as 1.</summary>
    public int MinLevel { get; init; }
    public string[] CoLeaders { get; init; } = [];
    public string[] Elders { get; init; } = [];
    public string[] Rookies { get; init; } = [];
    public string[] Invites { get; init; } = [];
    public string[] Requests { get; init; } = [];
    public ChatLine[] Chat { get; init; } = [];
    public Notice[] Notices { get; init; } = [];
    public RequestLine[] ResourceRequests { get; init; } = [];

    /// <summary>A text, or a sticker by id, that a member wrote so many minutes ago.</summary>
    public sealed record ChatLine(string From, int MinutesAgo)
    {
        public string? Text { get; init; }
        public int Sticker { get; init; }
    }

    /// <summary>A notice of its kind about a member, by another or none.</summary>
    public sealed record Notice(string Type, string User, int MinutesAgo)
    {
        public string? By { get; init; }
        public string? PreviousRole { get; init; }
        public string? NewRole { get; init; }
    }

    /// <summary>A request for a resource that a member began, filled so far.</summary>
    public sealed record RequestLine(string From, int Resource, int Progress, int MinutesAgo);
}
