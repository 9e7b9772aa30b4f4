namespace Furrowdale.App;

/// <summary>Makes the request to rate the game, which follows the player's level.</summary>
[Handler(made = 1200, loaded = 700)]
sealed class RateAppPart : HandlerPart<RateAppHandler>
{
    protected override RateAppHandler? Make(UserData user) => new(user.uiModel);

    public override void Load(UserData user, AuthResponse answer) =>
        user.Handler<RateAppHandler>()!.player = user.player;
}
