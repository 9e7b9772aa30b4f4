namespace Furrowdale.App;

/// <summary>Makes the restart that a new day or a new version asks for.</summary>
[Handler(made = 1800)]
sealed class RestartPart : HandlerPart<RestartScheduler>
{
    protected override RestartScheduler? Make(UserData user) => new(user);
}
