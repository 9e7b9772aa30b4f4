namespace Furrowdale.Characters.Looks;

/// <summary>Makes the profile pictures, and readies them for the village.</summary>
[Handler(made = 3300, located = 2200)]
sealed class AvatarIconPart : HandlerPart<AvatarIconHandler>
{
    protected override AvatarIconHandler? Make(UserData user) => new(user);

    public override void OnLocationReady(UserData user) => user.avatarIconHandler.OnLocationInitialized();
}
