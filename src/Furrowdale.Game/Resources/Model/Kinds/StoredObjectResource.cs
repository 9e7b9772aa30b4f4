/*
 * Models stored objects that can be put back on a location: questions about the location go to the
 * handler by object id, while a restore hands it this whole model.
 */
namespace Furrowdale.Resources;

/// <summary>Objects of one kind that the player keeps in storage.</summary>
public class StoredObjectResource(
    RawResourceParam record,
    StoredObjectResourceData data,
    ResourcesHandler resourcesHandler
) : GameResource(record, data, resourcesHandler)
{
    public bool restorable { get; } = data.restorable;
    public int storableObjectId { get; } = data.objectId;

    /// <summary>
    /// Read live, because storableObject can be assigned after this model is built.
    /// </summary>
    bool isCustomDecoration => ((StoredObjectResourceData)staticModel).storableObject is not null;

    public bool IsAvailableOnLocation(bool notify) => handler.IsObjectRestorableOnLocation(storableObjectId, notify);

    public int GetObjectLocationId() => handler.GetObjectLocationId(storableObjectId);

    public void HandleResourceRestore()
    {
        // The flag is tested first, so an item that is not restorable never reaches the handler's
        // check.
        if (!restorable || !IsAvailableOnLocation(notify: true))
            return;

        PlayUseSound();
        handler.UseStoredObject(this);
    }

    public override void PlayUseSound() => PlaySound("click");

    public override string GetItemType(string itemType) =>
        itemType == "storage-item" && isCustomDecoration ? "custom-decoration-storage-item" : itemType;
}
