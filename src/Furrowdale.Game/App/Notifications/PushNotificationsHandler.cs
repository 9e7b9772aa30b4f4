namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public class PushNotificationsHandler : IPushNotificationsHandler
{
    public void RequestAuthorization() { }

    public void OnLocationInitialized() { }
}
