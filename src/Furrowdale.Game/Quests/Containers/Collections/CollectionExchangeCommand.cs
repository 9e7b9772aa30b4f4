namespace Furrowdale.Quests.Containers;

/// <summary>
/// Exchanges a collection. Its ingredients are held from the moment it is made; a refusal, or an answer without the
/// exchange, gives them back.
/// </summary>
public class CollectionExchangeCommand : BaseCommand
{
    readonly CollectionModel collection;
    readonly int count;

    public CollectionExchangeCommand(CollectionModel collection, int count)
        : base(CommonCommandTypes.COLLECTION_EXCHANGE, ("collection_id", collection.instanceId), ("count", count))
    {
        (this.collection, this.count) = (collection, count);
        collection.isNotified = false;
        collection.isProcessing = true;
        collection.LockIngredients(true);
    }

    protected override void ProcessErrorResponse() => collection.OnExchangeFailed();

    protected override void OnHandleComplete()
    {
        if (collection.isProcessing)
            collection.OnExchangeComplete(count);
    }
}
