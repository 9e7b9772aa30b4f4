using Newtonsoft.Json;

namespace Furrowdale.Social;

/// <summary>
/// Places the gift objects that wait for the player's location: once it is drawn, each finds a free spot, near the
/// one wished for or anywhere, stands there, and all the spots go to the server in one command.
/// </summary>
public class InboxObjectsHandler
{
    readonly List<InboxObjectModel> models = [];
    readonly BaseLocationModel locationModel;
    readonly LocationIsometricLayout isometricLayout;
    readonly IUserData userData;

    public InboxObjectsHandler(BaseLocationModel locationModel, LocationIsometricLayout layout, IUserData userData)
    {
        (this.locationModel, isometricLayout, this.userData) = (locationModel, layout, userData);
        locationModel.drawCompleteSignal.Add(OnDrawLocationComplete);
    }

    public void Init(Dictionary<string, RawInboxObject>? data)
    {
        foreach (var record in (data ?? []).Values)
        {
            if (record == null)
                continue;
            try
            {
                models.Add(new(record));
            }
            catch (InvalidDataException error)
            {
                Logger.LogError(
                    $"[inbox objects] create model error. {error.Message}{JsonConvert.SerializeObject(record)}"
                );
            }
        }
    }

    public void Add(Dictionary<string, RawInboxObject>? data)
    {
        if (data == null)
        {
            Logger.LogWarn("[inbox objects] unable to add inbox objects with null data");
            return;
        }
        Init(data);
        if (!userData.visitHandler.isVisiting)
            PlaceObjects(locationModel.id);
    }

    public void PlaceObjects(int locationId)
    {
        if (models.Count == 0)
            return;
        var placements = new Dictionary<string, RawPlaceInboxObject>();
        var (ghosts, taken) = (new List<ObjectModel>(), new List<InboxObjectModel>());
        foreach (var model in models.ToList())
        {
            if (model.locationId != locationId || GetPlaceObjectParams(model, ghosts) is not { } placement)
                continue;
            models.Remove(model);
            taken.Add(model);
            placements[model.id] = placement;
        }
        if (placements.Count > 0)
            SendPlaceCommand(placements, ghosts, taken);
    }

    RawPlaceInboxObject? GetPlaceObjectParams(InboxObjectModel target, List<ObjectModel> ghosts)
    {
        var objects = locationModel.objectsHandler;
        if (objects.CreateObjectModelWithDefaultData(target.objectId, flipped: target.flipped) is not { } ghost)
        {
            OnPlaceObjectError(target, "Unable to create object model");
            return null;
        }
        var spot = target.needToRandomizePosition
            ? isometricLayout.GetFreeRandomPoint(ghost.isoWidth, ghost.isoHeight, ghost.waterObject)
            : isometricLayout.GetFreePoint(target.x, target.y, ghost.isoWidth, ghost.isoHeight, ghost.waterObject);
        if (spot is not { } free)
        {
            ghost.Dispose();
            OnPlaceObjectError(target, "Spawn point not found");
            return null;
        }
        ghost.Move(free.x, free.y);
        isometricLayout.EngageNodes(ghost, true);
        objects.objectAddedSignal.Invoke(ghost, false);
        ghosts.Add(ghost);
        Logger.LogInfo($"[inbox objects] placed inbox object {ghost.instanceId} at {ghost.GetPosition()}");
        return new((int)ghost.isoX, (int)ghost.isoY);
    }

    protected virtual void SendPlaceCommand(
        Dictionary<string, RawPlaceInboxObject> placements,
        List<ObjectModel> ghosts,
        List<InboxObjectModel> taken
    ) => userData.SendCommand(new SocialObjectsPlaceCommand(placements, ghosts, () => models.AddRange(taken)));

    void OnPlaceObjectError(InboxObjectModel target, string msg) =>
        Logger.LogError($"[inbox objects] place inbox object {target.id} (object id {target.objectId}) error + {msg}");

    public void OnDrawLocationComplete() => PlaceObjects(locationModel.id);

    public void Clear() => models.Clear();
}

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

/// <summary>A visitor left the player a gift object: it is placed once its location is drawn, at once if it is.</summary>
[Push(CommonCommandTypes.INBOX_OBJECT_SENT)]
public class InboxObjectSentNotification() : SocialCommand(CommonCommandTypes.INBOX_OBJECT_SENT)
{
    protected override void UpdateTarget(ServerResponse data) =>
        userData.locationHandler.AddInboxObjects(data.inbox_objects);
}
