/*
 * Reads the bonus from the raw attributes, 0 when absent, and creates the model that ties it to a
 * user's record.
 */
namespace Furrowdale.Social;

/// <summary>Improves the finds made while visiting neighbours.</summary>
[LibraryType(ModifierType.SOCIAL_RANDOM)]
public class SocialRandomModifierData(RawModifierData data) : AbstractModifierData(data)
{
    public int probabilityBonus { get; } = data.attributes.probability_bonus ?? 0;

    public override ModifierModel CreateModifierModel(RawUserModifierData record, UserData userData) =>
        new SocialRandomModifierModel(record, userData, this);
}
