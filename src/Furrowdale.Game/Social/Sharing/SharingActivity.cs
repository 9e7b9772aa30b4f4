namespace Furrowdale.Social;

// TODO(quests): build this; so far it holds only what its callers need, and is inert.
public class SharingActivity
{
    public SharingActivity(LoginHandler loginHandler) { }
}
