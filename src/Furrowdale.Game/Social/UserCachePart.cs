namespace Furrowdale.Social;

/// <summary>Makes the cache of the players that the game has met.</summary>
[Handler(made = 800)]
sealed class UserCachePart : HandlerPart<UserCacheService>
{
    protected override UserCacheService? Make(UserData user) => new();
}
