namespace Furrowdale.App;

/// <summary>
/// Makes the analytics' log, and notes a first session's first level once the village is on the screen.
/// </summary>
[Handler(made = 1400, located = 1800)]
sealed class FbLoggerPart : HandlerPart<FbLogger>
{
    protected override FbLogger? Make(UserData user) => new();

    public override void OnLocationReady(UserData user)
    {
        if (!user.loginHandler.isFirstSession)
            return;
        user.fbLogger.LevelUp(1);
        user.fbLogger.Facebook.LevelUp(1);
    }
}
