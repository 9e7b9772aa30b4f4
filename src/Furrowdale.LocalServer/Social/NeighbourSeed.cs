namespace Furrowdale.LocalServer;

/// <summary>
/// The players whom a start village knows, and how: its "server: neighbours", each player named by the village that
/// founds its save. "spent" names the friends whose visit energy the player has spent, "visitors" the followers whose
/// visit the village replays, "gifts" the resource that each friend's gift that waits brings.
/// </summary>
public sealed record NeighbourSeed
{
    public string[] Friends { get; init; } = [];
    public string[] Favourites { get; init; } = [];
    public string[] Followers { get; init; } = [];
    public string[] Blocked { get; init; } = [];
    public string[] Followings { get; init; } = [];
    public string[] Strangers { get; init; } = [];
    public string[] Spent { get; init; } = [];
    public Visitor[] Visitors { get; init; } = [];
    public Dictionary<string, string> Gifts { get; init; } = [];
    public InboxObject[] InboxObjects { get; init; } = [];

    /// <summary>Every player that its lists name.</summary>
    public IEnumerable<string> Known =>
        [.. Friends, .. Favourites, .. Followers, .. Blocked, .. Followings, .. Strangers];

    /// <param name="Pet">Whether the visitor brought a pet, and <paramref name="Away"/> used only the objects away from home.</param>
    public sealed record Visitor(string Name)
    {
        public bool Pet { get; init; }
        public bool Away { get; init; }
    }

    /// <summary>A gift object that waits to be placed, from a player, as a ware by name, at a spot or none.</summary>
    public sealed record InboxObject(string From, [property: Names("wares")] string Ware)
    {
        [Names("locations")]
        public string? Location { get; init; }
        public double? X { get; init; }
        public double? Y { get; init; }
        public bool Anonymous { get; init; }
    }
}
