namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public class AppUpdateHandler
{
    public AppUpdateHandler(UserData userData, IDataAccessLayer dataAccessLayer) { }

    public Task<bool> CheckForNewVersion() => Task.FromResult(false);
}
