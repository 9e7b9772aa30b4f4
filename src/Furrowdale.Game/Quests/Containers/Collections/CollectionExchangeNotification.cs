/*
 * Fixes its text, icon and collection id when it is built from a collection. Its button opens the
 * collections window through the handler, which brings the collection with that id into view.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>Tells that a collection can be exchanged, and opens it.</summary>
public class CollectionExchangeNotification : GameNotificationModel
{
    readonly CollectionsHandler handler;

    public CollectionExchangeNotification(CollectionModel collection, CollectionsHandler handler)
    {
        this.handler = handler;
        collectionId = collection.instanceId;
        notificationText = $"{collection.GetName()} {Translator.Translate("ui_notification_collection_pt2")}";
        iconUrl = collection.iconUrl;
    }

    public int collectionId { get; }

    public override void ExecuteButtonAction() => handler.ShowCollectionsWindow(collectionId);
}
