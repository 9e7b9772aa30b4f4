namespace Furrowdale.Quests.Containers;

/// <summary>Leads a quest's player to the collection that it asks to exchange.</summary>
public class CollectionExchangeHelper(UserData user, int collectionId) : Helper(user)
{
    public int collectionId { get; } = collectionId;

    protected override IAction? FindAction() =>
        new ActionContainer(
            new CloseAllWindowAction(userData.uiModel),
            new ShowCollectionWindowAction(userData, collectionId)
        );
}
