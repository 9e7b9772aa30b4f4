namespace Furrowdale.App;

/// <summary>The server will restart after a delay.</summary>
[Push(CommonCommandTypes.RESTART)]
public class RestartNotification() : BaseCommand(CommonCommandTypes.RESTART)
{
    public override void HandleResponse(SocketCommandResponse response) =>
        userData.restartScheduler.Schedule(response.Read<NotificationResponse>()?.delay ?? 0);

    private record NotificationResponse(int delay);
}

/// <summary>The player's account goes into maintenance after the library's delay.</summary>
[Push(CommonCommandTypes.MAINTENANCE)]
public class UserMaintenanceNotification() : BaseCommand(CommonCommandTypes.MAINTENANCE)
{
    public override void HandleResponse(SocketCommandResponse response) =>
        userData.restartScheduler.Schedule(Library.Instance.config.userMaintenanceReloadDelay);
}
