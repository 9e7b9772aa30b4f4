namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public class RestartScheduler
{
    public RestartScheduler(UserData userData) { }
}
