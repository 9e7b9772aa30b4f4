namespace Furrowdale.LocalServer;

/// <summary>The helping friends that the player counts among their favourites, kept in the player's own save.</summary>
public sealed class HelpingFriendFavourites
{
    public List<int> Ids { get; init; } = [];
}
