/*
 * Ties the social random modifier together: the data reads the bonus and creates a model for a
 * user's record, the model passes that bonus on and accepts only the configured social energy
 * resource, and the strategy reads the bonus from the model's data.
 */
namespace Furrowdale.Social;

/// <summary>Improves the finds made while visiting neighbours.</summary>
[LibraryType(ModifierType.SOCIAL_RANDOM)]
public class SocialRandomModifierData(RawModifierData data) : AbstractModifierData(data)
{
    /// <summary>
    /// An absent bonus counts as 0.
    /// </summary>
    public int probabilityBonus { get; } = data.attributes.probability_bonus ?? 0;

    public override ModifierModel CreateModifierModel(RawUserModifierData record, UserData userData) =>
        new SocialRandomModifierModel(record, userData, this);
}

public class SocialRandomModifierModel(RawUserModifierData data, UserData userData, SocialRandomModifierData kind)
    : ModifierModel<SocialRandomModifierData>(data, userData, kind)
{
    public int probabilityBonus => staticData.probabilityBonus;

    public override bool AllowEntityModify(IModifiableEntity model) =>
        model is RenewableResource && model.libraryId == Library.Instance.config.socialEnergyResourceId;
}

[LibraryType(StrategyModifierType.SOCIAL_RANDOM)]
public class SocialRandomModifierStrategy : BaseModifierStrategy
{
    public override string type => ModifierType.SOCIAL_RANDOM;

    /// <summary>
    /// The cast throws for a modifier whose static data is of another kind.
    /// </summary>
    public override float GetBonusValue(ModifierModel modifier) =>
        ((SocialRandomModifierData)modifier.staticData).probabilityBonus;
}
