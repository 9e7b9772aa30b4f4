/*
 * Defines the boost for cancelling queued plans: the data creates the player's modifier, the model
 * limits where it applies, and the strategy rates it.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Lets the player take plans out of a queue again.</summary>
[LibraryType(ModifierType.QUEUE_FACTORY_CANCEL)]
public class QueueFactoryCancelModifierData(RawModifierData data) : AbstractModifierData(data)
{
    public override ModifierModel CreateModifierModel(RawUserModifierData record, UserData userData) =>
        new QueueFactoryCancelModifierModel(record, userData, this);
}

public class QueueFactoryCancelModifierModel(
    RawUserModifierData data,
    UserData userData,
    QueueFactoryCancelModifierData kind
) : ModifierModel<QueueFactoryCancelModifierData>(data, userData, kind)
{
    /// <summary>
    /// A queue factory still under construction is refused, as is any other kind of entity.
    /// </summary>
    public override bool AllowEntityModify(IModifiableEntity model) =>
        model is QueueFactoryObjectModel { isConstructed: true };
}

[LibraryType(StrategyModifierType.QUEUE_FACTORY_CANCEL)]
public class QueueFactoryCancelModifierStrategy : BaseModifierStrategy
{
    public override string type => ModifierType.QUEUE_FACTORY_CANCEL;

    /// <summary>
    /// A constant, because this boost is either present or absent and has no strength to compare.
    /// </summary>
    public override float GetBonusValue(ModifierModel modifier) => 1;
}
