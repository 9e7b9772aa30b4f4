namespace Furrowdale.App;

/// <summary>Makes the countdown to a restart that the server announces.</summary>
[Handler(made = 1800)]
sealed class RestartPart : HandlerPart<RestartScheduler>
{
    protected override RestartScheduler? Make(UserData user) => new(user);
}
