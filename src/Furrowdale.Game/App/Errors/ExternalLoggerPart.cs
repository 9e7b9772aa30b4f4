namespace Furrowdale.App;

/// <summary>Sends the game's error lines to the outside log from the start.</summary>
[Handler(made = 100)]
sealed class ExternalLoggerPart : HandlerPart<ExternalLogger>
{
    protected override ExternalLogger? Make(UserData user) => new(user.dataAccessLayer);
}
