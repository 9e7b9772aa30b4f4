/*
 * Ties two timed boosts to the energy resource, one raising its capacity and one its restore
 * speed. Library data reads its value from the raw attributes once and creates the matching
 * running model, which passes the value on through its typed staticData. EntityModifiersController
 * asks the model whether an entity may take it, then hands the accepted models of a strategy's
 * type to that strategy, which reads one number from each.
 */
namespace Furrowdale.Data;

/// <summary>A boost that only the player's energy takes.</summary>
public abstract class EnergyModifierModel<TData>(RawUserModifierData data, UserData userData, TData staticData)
    : ModifierModel<TData>(data, userData, staticData)
    where TData : AbstractModifierData
{
    /// <summary>
    /// The base model refuses every entity, so without this override the boost would reach nothing.
    /// Both tests must hold: the entity is a RenewableResource and its library id is the configured
    /// energy resource.
    /// </summary>
    public override bool AllowEntityModify(IModifiableEntity model) =>
        model is RenewableResource && model.libraryId == Library.Instance.config.energyResourceId;
}

/// <summary>Raises the amount up to which energy restores itself.</summary>
[LibraryType(ModifierType.ENERGY_CAPACITY)]
public class EnergyCapacityModifierData(RawModifierData data) : AbstractModifierData(data)
{
    public int bonusCapacity { get; } = data.attributes.bonus_capacity;

    public override ModifierModel CreateModifierModel(RawUserModifierData record, UserData userData) =>
        new EnergyCapacityModifierModel(record, userData, this);
}

public class EnergyCapacityModifierModel(RawUserModifierData data, UserData userData, EnergyCapacityModifierData kind)
    : EnergyModifierModel<EnergyCapacityModifierData>(data, userData, kind)
{
    public int bonusCapacity => staticData.bonusCapacity;
}

[LibraryType(StrategyModifierType.ENERGY_CAPACITY)]
public class EnergyCapacityModifierStrategy : BaseModifierStrategy
{
    public override string type => ModifierType.ENERGY_CAPACITY;

    /// <summary>
    /// The cast relies on the strategy being given models of its own type; another model class
    /// would throw.
    /// </summary>
    public override float GetBonusValue(ModifierModel modifier) =>
        ((EnergyCapacityModifierModel)modifier).bonusCapacity;
}

/// <summary>Makes energy restore faster, by a fraction.</summary>
[LibraryType(ModifierType.ENERGY_RESTORE)]
public class EnergyRestoreModifierData(RawModifierData data) : AbstractModifierData(data)
{
    /// <summary>
    /// The library holds whole percents, so 25 becomes 0.25. The f suffix matters, because dividing
    /// by an integer 100 would give 0.
    /// </summary>
    public float speedUp { get; } = data.attributes.speed_up / 100f;

    public override ModifierModel CreateModifierModel(RawUserModifierData record, UserData userData) =>
        new EnergyRestoreModifierModel(record, userData, this);
}

public class EnergyRestoreModifierModel(RawUserModifierData data, UserData userData, EnergyRestoreModifierData kind)
    : EnergyModifierModel<EnergyRestoreModifierData>(data, userData, kind)
{
    public float speedUp => staticData.speedUp;
}

[LibraryType(StrategyModifierType.ENERGY_RESTORE)]
public class EnergyRestoreModifierStrategy : BaseModifierStrategy
{
    public override string type => ModifierType.ENERGY_RESTORE;

    public override float GetBonusValue(ModifierModel modifier) => ((EnergyRestoreModifierModel)modifier).speedUp;
}
