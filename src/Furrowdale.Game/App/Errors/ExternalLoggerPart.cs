namespace Furrowdale.App;

/// <summary>Sends the game's log records to the game server from the start.</summary>
[Handler(made = 100)]
sealed class ExternalLoggerPart : HandlerPart<ExternalLogger>
{
    protected override ExternalLogger? Make(UserData user) => new(user.dataAccessLayer);
}
