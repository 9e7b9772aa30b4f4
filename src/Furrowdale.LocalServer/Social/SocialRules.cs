namespace Furrowdale.LocalServer;

/// <summary>What the server alone knows of the neighbourhood: its gifts, its helping friends and its suggestions.</summary>
/// <param name="GiftCooldown">The seconds before the same player may be given a gift again.</param>
/// <param name="GiftAmount">How much of a resource a gift brings, where <paramref name="GiftAmounts"/> names no other.</param>
/// <param name="ArtificialFriends">The start villages of the helping friends.</param>
/// <param name="Suggestions">How many players are suggested at once.</param>
/// <param name="VisitRenewal">The seconds after which a village visited may be used again.</param>
[ContentPart("server.social")]
sealed record SocialRules(
    int GiftCooldown,
    int GiftAmount,
    string[] ArtificialFriends,
    int Suggestions,
    int VisitRenewal
)
{
    /// <summary>How much of each resource, by its name, a gift brings.</summary>
    [Names("resources")]
    public Dictionary<string, int> GiftAmounts { get; init; } = [];
}
