namespace Furrowdale.Quests.Containers;

/// <summary>Opens the collections window at a collection.</summary>
public class ShowCollectionWindowAction(UserData user, int collectionId) : IAction
{
    public int collectionId { get; } = collectionId;

    public void Execute() => user.collectionsHandler.ShowCollectionsWindow(collectionId);
}
