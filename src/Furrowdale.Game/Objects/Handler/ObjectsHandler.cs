namespace Furrowdale.Objects;

// TODO(objects): build this; so far it holds only what its callers need, and is inert.
public class ObjectsHandler
{
    public ObjectsHandler(IUserData userData, LocationIsometricLayout isometricLayout) { }

    public Signal<LocationEntityModel, bool, IAction?> showObjectSignal { get; } = new();
    public Signal<string, string?> cameraEffectSignal { get; } = new();
    public Signal<string, LocationEntityModel> effectSignal { get; } = new();
    public Signal<LocationEntityModel, bool> objectAddedSignal { get; } = new();
    public Signal<LocationEntityModel, bool?> objectRemovedSignal { get; } = new();
    public Signal<LocationEntityModel> showHintSignal { get; } = new();
    public Signal townHallConstructedSignal { get; } = new();

    public void Init(Dictionary<int, RawUserObjectData?>? objects) { }

    public void InitLocationObjects(int locationId) { }

    public void AfterLocationFirstInit(int locationId) { }

    public void UpdateObjects(Dictionary<int, RawUserObjectData?>? objects) { }

    public void UpdatePlacedObject(ObjectModel model, Dictionary<int, RawUserObjectData?>? objects) { }

    public void UpdateObjectsByPosition(Dictionary<int, RawUserObjectData?>? objects) { }

    public void HandleObjectsAfterAreaUnlock(Dictionary<int, RawUserObjectData?>? objects) { }

    public void PlaceSpawnObjects(List<int> ids, int locationId) { }

    public void AddDefaultObjects(List<DefaultObjectData>? data) { }

    public void PlaceDefaultObjects(List<DefaultObjectData>? data) { }

    public void DeleteDefaultObjects(int areaId) { }

    public List<DefaultObjectModel> GetDefaultObjects() => [];

    public List<ObjectModel> GetLocationObjects() => [];

    public List<ObjectModel>? GetObjectsByType(string type, bool onlyConstructed, int locationId) => null;

    public ObjectModel? GetObjectByStrategy(IObjectStrategy<ObjectModel> strategy) => null;

    public List<ObjectModel>? GetObjectsByStrategy(IObjectStrategy<ObjectModel> strategy) => null;

    public ObjectModel? GetObjectInstance(int id) => null;

    public ObjectModel? GetRandomObject() => null;

    public ObjectModel? GetObjectAtCords(float gridX, float gridY) => null;

    public ObjectModel? GetOutOfGridObjectAtCords(Vector2 point) => null;

    public TownHallModel? GetTownHall() => null;

    public bool IsObjectOnLocation(ObjectModel model) => false;

    public int GetPaidTaxesAmount(int locationId) => 0;

    public void InitEventEntities() { }

    public void RemoveEventEntities() { }

    public void AddEpisodeEntities(int episodeId) { }

    public void RemoveEpisodeEntities(int episodeId) { }

    public void AddSeasonEntities(int id) { }

    public void RemoveSeasonEntities(int id) { }

    public void AfterEpisodeProlong(List<int> locationIds) { }

    public void Clear() { }

    public void Dispose() { }
}
