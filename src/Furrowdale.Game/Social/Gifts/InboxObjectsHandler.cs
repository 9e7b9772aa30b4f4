namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what its callers need, and is inert.
public class InboxObjectsHandler
{
    public InboxObjectsHandler(BaseLocationModel locationModel, LocationIsometricLayout layout, IUserData userData) { }

    public void Init(Dictionary<string, RawInboxObject>? data) { }

    public void Add(Dictionary<string, RawInboxObject>? data) { }
}
