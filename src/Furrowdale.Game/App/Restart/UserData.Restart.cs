namespace Furrowdale.Data;

// The countdown to a restart that the server has announced.
public partial class UserData
{
    public RestartScheduler restartScheduler => Handler<RestartScheduler>()!;
}
