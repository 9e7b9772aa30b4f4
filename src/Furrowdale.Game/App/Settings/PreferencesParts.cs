namespace Furrowdale.App;

/// <summary>
/// Makes the player's preferences, takes the settings that the login's answer stores, and readies them for the village.
/// </summary>
[Handler(made = 400, loaded = 800, located = 2600)]
sealed class PreferencesPart : HandlerPart<PreferencesController>
{
    protected override PreferencesController? Make(UserData user) =>
        new(user.dataAccessLayer, user.loginHandler, user.helpshiftHandler);

    public override void Load(UserData user, AuthResponse answer) =>
        user.Handler<PreferencesController>()!.SetSettings(answer.user?.settings, user.player, user.uiModel);

    public override void OnLocationReady(UserData user) =>
        user.Handler<PreferencesController>()!.OnLocationInitialized();
}

/// <summary>Sets the frame rate that the player's settings ask for.</summary>
[Handler(loaded = 1000)]
sealed class FrameRatePart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer) =>
        FrameLoop.TargetFrameRate = user.userPreferences.fps;
}
