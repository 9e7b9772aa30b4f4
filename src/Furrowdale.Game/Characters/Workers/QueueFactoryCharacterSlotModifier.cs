/*
 * Adds worker slots to constructed queue factories by way of a user's modifier. The data class
 * reads the object ids and the bonus, the model it creates decides which entities are affected,
 * and the strategy reads the bonus back from that same data.
 */
namespace Furrowdale.Characters;

/// <summary>Gives queue factories more worker slots.</summary>
[LibraryType(ModifierType.QUEUE_FACTORY_CHARACTER_SLOT)]
public class QueueFactoryCharacterSlotModifierData(RawModifierData data) : AbstractModifierData(data)
{
    public List<int> objectIds { get; } = data.attributes.object_ids ?? [];
    public int characterCountBonus { get; } = data.attributes.character_count_bonus;

    /// <summary>
    /// An empty or missing list means no restriction: [] accepts object 12, while [3, 5] refuses
    /// it.
    /// </summary>
    public bool AppliesTo(int objectId) => objectIds.Count == 0 || objectIds.Contains(objectId);

    public override ModifierModel CreateModifierModel(RawUserModifierData record, UserData userData) =>
        new QueueFactoryCharacterSlotModifierModel(record, userData, this);
}

public class QueueFactoryCharacterSlotModifierModel(
    RawUserModifierData data,
    UserData userData,
    QueueFactoryCharacterSlotModifierData kind
) : ModifierModel<QueueFactoryCharacterSlotModifierData>(data, userData, kind)
{
    /// <summary>
    /// Compares the library id, so the modifier covers each constructed factory of a listed kind.
    /// </summary>
    public override bool AllowEntityModify(IModifiableEntity model) =>
        model is QueueFactoryObjectModel { isConstructed: true } && staticData.AppliesTo(model.libraryId);
}

[LibraryType(StrategyModifierType.QUEUE_FACTORY_CHARACTER_SLOT)]
public class QueueFactoryCharacterSlotModifierStrategy : BaseModifierStrategy
{
    public override string type => ModifierType.QUEUE_FACTORY_CHARACTER_SLOT;

    /// <summary>
    /// The cast throws for a modifier with any other kind of data.
    /// </summary>
    public override float GetBonusValue(ModifierModel modifier) =>
        ((QueueFactoryCharacterSlotModifierData)modifier.staticData).characterCountBonus;
}
