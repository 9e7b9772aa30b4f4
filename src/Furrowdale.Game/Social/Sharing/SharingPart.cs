namespace Furrowdale.Social;

/// <summary>Makes the sharing of the player's moments.</summary>
[Handler(made = 1500)]
sealed class SharingPart : HandlerPart<SharingActivity>
{
    protected override SharingActivity? Make(UserData user) => new(user.loginHandler, user);
}
