namespace Furrowdale.Objects;

// Passes the signals of the objects being shown on to the location and its characters.
public partial class ObjectsHandler
{
    /// <summary>The flag forces a view even if the entity belongs to another location.</summary>
    public Signal<LocationEntityModel, bool> objectAddedSignal { get; } = new();
    public Signal<LocationEntityModel, bool?> objectRemovedSignal { get; } = new();

    /// <summary>These cells have been taken; the flag tells whether on water.</summary>
    public Signal<Rect, bool> objectEngageNodes { get; } = new();
    public Signal<ObjectModel, bool, IAction?> showObjectSignal { get; } = new();
    public Signal<LocationEntityModel> showHintSignal { get; } = new();
    public Signal<string, LocationEntityModel> effectSignal { get; } = new();
    public Signal<string, string> cameraEffectSignal { get; } = new();
    public Signal<ISatelliteCharacterTarget, List<StateCharacterParams>> satelliteCharacterSpawn { get; } = new();
    public Signal<ISatelliteCharacterTarget> satelliteCharacterRemove { get; } = new();
    public Signal<BaseObjectModel> satelliteCharacterUpdate { get; } = new();

    void AddObjectSignals(ObjectModel model) => Relay(model, on: true);

    void ClearObjectSignals(ObjectModel model) => Relay(model, on: false);

    void Relay(ObjectModel model, bool on)
    {
        Link(model.releaseNodesSignal, OnObjectReleaseNodes);
        Link(model.cameraEffectSignal, cameraEffectSignal.Invoke);
        Link(model.satelliteCharactersSpawnSignal, satelliteCharacterSpawn.Invoke);
        Link(model.satelliteCharactersRemoveSignal, satelliteCharacterRemove.Invoke);
        Link(model.stateEffectHandler.addStateEffectSignal, AddStateEffect);
        Link(model.stateEffectHandler.removeStateEffectSignal, RemoveStateEffect);
        Link(model.showObjectSignal, showObjectSignal.Invoke);
        Link(model.entityEffectSignal, effectSignal.Invoke);
        Link(model.engageNodesSignal, OnObjectEngageNodes);
        Link(model.addOutOfGridObjectSignal, AddOutOfGridObject);
        Link(model.removeOutOfGridObjectSignal, RemoveOutOfGridObject);
        Link(model.showHintSignal, showHintSignal.Invoke);

        void Link<T>(SignalBase<T> signal, T listener)
            where T : Delegate
        {
            if (on)
                signal.Add(listener);
            else
                signal.Remove(listener);
        }
    }

    void AddStateEffect(LocationEntityModel effect) => objectAddedSignal.Invoke(effect, false);

    void RemoveStateEffect(LocationEntityModel effect) => objectRemovedSignal.Invoke(effect, false);

    /// <summary>
    /// A charge may be dropped over a building, and a cell keeps whatever took it first: the cells that an object
    /// leaves go to what else stands on them, or they would be offered as free with a charge still on them.
    /// </summary>
    void OnObjectReleaseNodes(BaseObjectModel model)
    {
        isometricLayout.EngageNodes(model, false);
        var left = model.GetBounds();
        foreach (var other in locationObjects)
            if (
                other != model
                && other is { requiredEngageNodes: true, isDragged: false, isNullPosition: false, isRemoved: false }
                && other.GetBounds().Overlaps(left)
            )
                isometricLayout.EngageNodes(other, true);
    }

    void OnObjectEngageNodes(BaseObjectModel model)
    {
        isometricLayout.EngageNodes(model, true);
        satelliteCharacterUpdate.Invoke(model);
        objectEngageNodes.Invoke(model.GetBounds(), model.waterObject);
    }
}
