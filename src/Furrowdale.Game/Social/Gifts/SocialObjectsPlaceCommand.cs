namespace Furrowdale.Social;

/// <summary>
/// Reports the spots of placed gift objects; the answer's objects on those spots take the place of the provisional
/// ones, which become the player's gift objects. A refusal removes the provisional ones and keeps the gifts waiting, to be placed
/// again at the next drawing of the location; so does an answer that matched none.
/// </summary>
public class SocialObjectsPlaceCommand(
    Dictionary<string, RawPlaceInboxObject> readyToPlace,
    List<ObjectModel> ghosts,
    Action? keepWaiting = null
) : SocialCommand(CommonCommandTypes.SOCIAL_OBJECT_PLACE)
{
    Dictionary<int, RawUserObjectData?>? objectResponse;

    protected override void GetParams() => payload["inbox_objects"] = readyToPlace;

    protected override void OnUpdateObjects(Dictionary<int, RawUserObjectData?>? objects)
    {
        if (objects == null)
        {
            Logger.LogWarn("[inbox objects] update objects data is null");
            return;
        }
        var (placed, others) = ProvisionalObjects.Split(objects, ghosts);
        objectResponse = placed;
        userData.locationHandler.UpdateSpawnObject(placed);
        if (others.Count > 0)
            base.OnUpdateObjects(others);
    }

    protected override void OnHandleComplete()
    {
        RemoveGhosts();
        if (objectResponse == null)
            return;
        var placed = objectResponse
            .Keys.Select(userData.locationHandler.locationModel.objectsHandler.GetObjectInstance)
            .OfType<ObjectModel>()
            .ToList();
        userData.HandleGiftObjectsPlacing(placed);
    }

    protected override void ProcessErrorResponse()
    {
        RemoveGhosts();
        keepWaiting?.Invoke();
    }

    void RemoveGhosts()
    {
        foreach (var ghost in ghosts.Where(ghost => ghost.isFakeObject))
            ghost.Remove(dispose: true);
    }
}
