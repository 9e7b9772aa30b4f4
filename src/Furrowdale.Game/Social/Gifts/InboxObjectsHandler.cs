/*
 * Keeps a queue of waiting gift objects, filled by Init and Add and drained by PlaceObjects, which
 * runs when the location's drawing completes, or straight from Add when the player is not
 * visiting. For each model of that location, GetPlaceObjectParams creates an object, finds it a
 * spot and engages the nodes there. Models that succeed leave the queue and go out together in one
 * command; those that fail or belong elsewhere stay queued for a later call.
 */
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
            // Caught per record, so one with a missing field is logged and the rest of the batch
            // still gets queued.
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
        // Loops over a copy, since removing a placed model from the list being enumerated would
        // throw.
        foreach (var model in models.ToList())
        {
            // The location is tested first because GetPlaceObjectParams has side effects: on
            // success the object is already on the map when it returns.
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
            // The object has not been announced through objectAddedSignal or added to ghosts yet,
            // so disposing of it here is all the undoing needed.
            ghost.Dispose();
            OnPlaceObjectError(target, "Spawn point not found");
            return null;
        }
        ghost.Move(free.x, free.y);
        // Engaged before the next model's search, so that gifts of one batch are not offered the
        // same spot.
        isometricLayout.EngageNodes(ghost, true);
        objects.objectAddedSignal.Invoke(ghost, false);
        ghosts.Add(ghost);
        Logger.LogInfo($"[inbox objects] placed inbox object {ghost.instanceId} at {ghost.GetPosition()}");
        // The casts drop any fraction, so 7.5 would be sent as 7.
        return new((int)ghost.isoX, (int)ghost.isoY);
    }

    /// <summary>
    /// The callback given to the command puts the taken models back at the end of the queue, where
    /// a later PlaceObjects finds them again.
    /// </summary>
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
