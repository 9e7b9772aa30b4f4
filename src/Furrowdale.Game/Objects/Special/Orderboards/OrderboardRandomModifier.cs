/*
 * Carries a modifier's bonus for random rewards from its record to the boards. The data class
 * reads the bonus and the object list, the model decides which entities it applies to, and the
 * strategy reads the bonus off a modifier's static data.
 */
namespace Furrowdale.Objects.Special;

/// <summary>Adds whole extra draws to the random rewards of orderboards.</summary>
[LibraryType(ModifierType.ORDERBOARD_RANDOM)]
public class OrderboardRandomModifierData(RawModifierData data) : AbstractModifierData(data)
{
    public List<int> objectIds { get; } = data.attributes.object_ids ?? [];
    /// <summary>
    /// The record holds hundredths: 200 gives 2, and a missing value gives 0.
    /// </summary>
    public float probabilityBonus { get; } = (data.attributes.probability_bonus ?? 0) / 100;

    public override ModifierModel CreateModifierModel(RawUserModifierData record, UserData userData) =>
        new OrderboardRandomModifierModel(record, userData, this);
}

public class OrderboardRandomModifierModel(
    RawUserModifierData data,
    UserData userData,
    OrderboardRandomModifierData kind
) : ModifierModel<OrderboardRandomModifierData>(data, userData, kind)
{
    public float probabilityBonus { get; } = kind.probabilityBonus;

    readonly List<int> objectIds = kind.objectIds;

    /// <summary>
    /// An empty list admits every entity; otherwise the entity's library id must be listed.
    /// </summary>
    public override bool AllowEntityModify(IModifiableEntity entity) =>
        objectIds.Count == 0 || objectIds.Contains(entity.libraryId);
}

[LibraryType(StrategyModifierType.ORDERBOARD_RANDOM)]
public class OrderboardRandomModifierStrategy : BaseModifierStrategy
{
    public override string type => ModifierType.ORDERBOARD_RANDOM;

    public override float GetBonusValue(ModifierModel modifier) =>
        ((OrderboardRandomModifierData)modifier.staticData).probabilityBonus;
}
