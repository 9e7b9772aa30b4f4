/*
 * Groups a player's running modifiers by type for one entity and answers strategy queries from
 * those groups. New models arrive through the handler's addModifierSignal and leave through their
 * own removeSignal, and both paths tell the target which type changed. InitEntityModifiers takes
 * in the models that were already running when the controller was made.
 */
namespace Furrowdale.Data;

/// <summary>Something that modifiers can boost.</summary>
public interface IModifiableEntity
{
    int libraryId { get; }
    void OnModifierChange(string type);
}

/// <summary>Collects the player's modifiers that apply to one entity. A visited neighbour's entities get none.</summary>
public class EntityModifiersController
{
    readonly Dictionary<string, List<ModifierModel>> _modifiers = [];
    readonly ModifiersHandler? _modifiersHandler;
    readonly IModifiableEntity _target;

    public EntityModifiersController(IModifiersHandler? modifiersHandler, IModifiableEntity target)
    {
        _target = target;
        // A null handler, or another implementation of the interface, becomes null here, and the
        // controller then stays empty and its values are 0.
        _modifiersHandler = modifiersHandler as ModifiersHandler;
        _modifiersHandler?.addModifierSignal.Add(AddModifier);
    }

    public bool hasModifiers => _modifiers.Count > 0;

    /// <summary>Catches up with the modifiers that were running before the entity could take them.</summary>
    public void InitEntityModifiers()
    {
        // Skipped once anything is held, so a second call can't add the same models twice.
        if (!hasModifiers)
            _modifiersHandler?.modifiers.ForEach(AddModifier);
    }

    public void AddModifier(ModifierModel model)
    {
        if (!model.AllowEntityModify(_target))
            return;
        _modifiers.TryAdd(model.type, []);
        _modifiers[model.type].Add(model);
        model.removeSignal.Add(OnModifierRemove);
        // Called after the group has changed, so the target can read the new value from inside the
        // callback.
        _target.OnModifierChange(model.type);
    }

    public float GetModifiersValue(BaseModifierStrategy strategy) =>
        _modifiers.TryGetValue(strategy.type, out var group) ? strategy.GetModifiersValue(group) : 0;

    public ModifierModel? GetOptimalModifier(BaseModifierStrategy strategy) =>
        _modifiers.TryGetValue(strategy.type, out var group) ? strategy.GetOptimalModifier(group) : null;

    public List<ModifierModel>? GetActiveModifiers(BaseModifierStrategy strategy) =>
        _modifiers.TryGetValue(strategy.type, out var group) ? strategy.GetActiveModifiers(group) : null;

    /// <summary>
    /// Unsubscribes before emptying the groups, since OnModifierRemove would fail on a type that is
    /// no longer there. The target is not told.
    /// </summary>
    public void Clear()
    {
        foreach (var model in _modifiers.Values.SelectMany(group => group))
            model.removeSignal.Remove(OnModifierRemove);
        _modifiers.Clear();
    }

    void OnModifierRemove(ModifierModel model)
    {
        var group = _modifiers[model.type];
        group.Remove(model);
        // Empty groups are dropped, which keeps hasModifiers true exactly while some modifier is
        // held.
        if (group.Count == 0)
            _modifiers.Remove(model.type);
        _target.OnModifierChange(model.type);
    }
}
