namespace Furrowdale.Quests.Containers;

// TODO(containers): build this; so far it holds only what its callers need, and is inert.
public class CollectionsHandler
{
    public CollectionsHandler(UserData userData) { }

    public void Init() { }

    public void InitNotifications() { }

    /// <summary>Opens the first collection whose result is the resource.</summary>
    public IAction? GetShowCollectionAction(GameResource resource, bool onlyReady) => null;
}
