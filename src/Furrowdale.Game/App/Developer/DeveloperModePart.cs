namespace Furrowdale.App;

/// <summary>
/// Turns the developer's mode on where the settings ask for it, first of all that the login's answer builds.
/// </summary>
[Handler(loaded = 100)]
sealed class DeveloperModePart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer) => user.uiModel.InitDeveloperMode();
}
