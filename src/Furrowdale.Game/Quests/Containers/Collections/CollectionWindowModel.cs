namespace Furrowdale.Quests.Containers;

/// <summary>The collections window: the collections shown, and the one to bring into view.</summary>
public class CollectionWindowModel : WindowBaseModel
{
    List<CollectionModel> collections = [];

    public CollectionWindowModel()
        : base("collection") => headerText = Translator.Translate("ui_window_header_collection");

    /// <summary>-1 the first that can be exchanged; 0 none; else the collection of that id.</summary>
    public int concreteCollectionId { get; set; } = -1;

    public void SetCollections(List<CollectionModel> list) => collections = list;

    public List<CollectionModel> GetCollections() => collections.FindAll(collection => !collection.isLockedByQuest);

    public CollectionModel? GetReadyCollectionToExchange() => collections.Find(collection => collection.CanExchange());

    public CollectionModel? GetConcreteCollection() =>
        concreteCollectionId == 0
            ? null
            : collections.Find(collection =>
                collection.instanceId == concreteCollectionId && !collection.isLockedByQuest
            );
}
