namespace Furrowdale.Social;

/// <summary>Adds the game's own friends to the player's neighbours.</summary>
[Handler(loaded = 1100)]
sealed class ArtificialFriendsPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer) =>
        user.Handler<SocialIntegrationController>()!.InitArtificialFriends();
}
