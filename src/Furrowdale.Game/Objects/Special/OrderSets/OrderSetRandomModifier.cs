/*
 * Carries a bonus from the library to the order sets it applies to: the data class parses the
 * settings and creates the model, the model decides which sets qualify, and the strategy reads the
 * bonus from the model's static data.
 */
namespace Furrowdale.Objects.Special;

/// <summary>Adds whole extra draws to the random rewards of order sets.</summary>
[LibraryType(ModifierType.ORDER_SET_RANDOM)]
public class OrderSetRandomModifierData(RawModifierData data) : AbstractModifierData(data)
{
    public List<int> objectIds { get; } = data.attributes.object_ids ?? [];
    /// <summary>
    /// The setting is a percentage: 200 becomes 2, and a missing value becomes 0.
    /// </summary>
    public float probabilityBonus { get; } = (data.attributes.probability_bonus ?? 0) / 100;

    public override ModifierModel CreateModifierModel(RawUserModifierData record, UserData userData) =>
        new OrderSetRandomModifierModel(record, userData, this);
}

public class OrderSetRandomModifierModel(RawUserModifierData data, UserData userData, OrderSetRandomModifierData kind)
    : ModifierModel<OrderSetRandomModifierData>(data, userData, kind)
{
    public float probabilityBonus { get; } = kind.probabilityBonus;

    readonly List<int> objectIds = kind.objectIds;

    /// <summary>
    /// An empty id list admits every constructed order set; otherwise the set's libraryId must be
    /// listed.
    /// </summary>
    public override bool AllowEntityModify(IModifiableEntity entity) =>
        entity is OrderSetObjectModel { isConstructed: true } set
        && (objectIds.Count == 0 || objectIds.Contains(set.libraryId));
}

[LibraryType(StrategyModifierType.ORDER_SET_RANDOM)]
public class OrderSetRandomModifierStrategy : BaseModifierStrategy
{
    public override string type => ModifierType.ORDER_SET_RANDOM;

    public override float GetBonusValue(ModifierModel modifier) =>
        ((OrderSetRandomModifierData)modifier.staticData).probabilityBonus;
}
