namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public class HelpshiftHandler
{
    public void Init(UserData userData) { }

    public void OnLocationInitialized() { }

    public void OnSocketDisconnect() { }

    public void RequestUnreadMessage() { }
}
