namespace Furrowdale.LocalServer;

/// <summary>The rules of the neighbourhood in the library's config: its limits, visits and wishes.</summary>
/// <param name="ArtificialFriendIds">The accounts of the helping friends that every village has.</param>
/// <param name="UsageResult">What using a building of another's village gives, once for each use.</param>
[ContentPart("library.config.social")]
sealed record SocialConfig(
    int[] ArtificialFriendIds,
    int FollowingLimit,
    int FavouritesLimit,
    int BlacklistLimit,
    int MaxEnergyPerVisit,
    Cost[] UsageResult,
    int VisitMinLevel,
    int WishlistSize
);
