namespace Furrowdale.Social;

/// <summary>Makes the cache of the players that the game has met.</summary>
[Handler(made = 800)]
sealed class UserCachePart : HandlerPart<UserCacheService>
{
    protected override UserCacheService? Make(UserData user) => new();
}

/// <summary>
/// Makes the neighbours, visitors and ratings, fills them from the login's answer, and shows the inbox and neighbours.
/// </summary>
[Handler(made = 2200, loaded = 600, located = 1000)]
sealed class SocialIntegrationPart : HandlerPart<SocialIntegrationController>
{
    protected override SocialIntegrationController? Make(UserData user) =>
        Attempt.OrThrow("Init social integration error. ", () => new SocialIntegrationController(user, user.userCache));

    public override void Load(UserData user, AuthResponse answer) =>
        user.Handler<SocialIntegrationController>()!.Init(user.player, answer);

    public override void OnLocationReady(UserData user)
    {
        user.UpdateInboxNotifications();
        user.neighboursHandler.InitNeighboursPanel();
    }
}

/// <summary>Adds the game's own friends to the player's neighbours.</summary>
[Handler(loaded = 1100)]
sealed class ArtificialFriendsPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer) =>
        user.Handler<SocialIntegrationController>()!.InitArtificialFriends();
}
