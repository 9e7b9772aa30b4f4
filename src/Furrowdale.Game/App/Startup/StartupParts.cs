namespace Furrowdale.App;

/// <summary>Makes the check for a newer version of the game, which the loading asks first.</summary>
[Handler(made = 200)]
sealed class AppUpdatePart : HandlerPart<AppUpdateHandler>
{
    protected override AppUpdateHandler? Make(UserData user) => new(user, user.dataAccessLayer);
}

/// <summary>Makes the check that the player has agreed to the terms, which the loading asks.</summary>
[Handler(made = 1100)]
sealed class AppPolicyPart : HandlerPart<AppPolicyHandler>
{
    protected override AppPolicyHandler? Make(UserData user) => new(user);
}
