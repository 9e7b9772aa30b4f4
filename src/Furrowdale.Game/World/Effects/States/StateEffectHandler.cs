/*
 * Creates, moves, filters and removes a single StateEffectModel on behalf of its entity. Until
 * CreateEffect has run, moves and state checks do nothing, and only the location id is remembered
 * for later. The two signals announce the effect's arrival and departure.
 */
namespace Furrowdale.World;

/// <summary>Keeps the one emitter that may follow an entity, such as the sparkle of a skin.</summary>
public class StateEffectHandler(LocationEntityModel model, PlayerPreferences? preferences)
{
    int locationId;

    public Signal<StateEffectModel> addStateEffectSignal { get; } = new();
    public Signal<StateEffectModel> removeStateEffectSignal { get; } = new();
    public StateEffectModel? stateEffect { get; private set; }

    public void UpdateLocationId(int id)
    {
        locationId = id;
        stateEffect?.UpdateLocationId(id);
    }

    public void CreateEffect(EffectConfig config)
    {
        // A second config is ignored until RemoveStateEffect has cleared the first effect.
        if (stateEffect != null)
            return;
        stateEffect = new(config, model, preferences);
        stateEffect.UpdateLocationId(locationId);
        // The model starts at cell 0, 0, so it is placed before listeners hear of it.
        MoveStateEffect(model.isoX, model.isoY);
        addStateEffectSignal.Invoke(stateEffect);
    }

    public void CheckSkinEffectEnabledForStateName(string stateName) =>
        stateEffect?.CheckEnabledForStateName(stateName);

    public void CheckSkinEffectEnabledForStateId(int stateId) => stateEffect?.CheckEnabledForStateId(stateId);

    public void MoveStateEffect(float isoX, float isoY) => stateEffect?.Move(isoX, isoY);

    public void RemoveStateEffect()
    {
        if (stateEffect is not { } effect)
            return;
        effect.Remove(dispose: true);
        removeStateEffectSignal.Invoke(effect);
        // Cleared last: listeners still find the effect in stateEffect, and a CreateEffect called
        // by one of them does nothing.
        stateEffect = null;
    }
}
