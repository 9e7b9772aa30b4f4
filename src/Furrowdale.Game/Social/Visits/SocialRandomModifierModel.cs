/*
 * Takes its bonus from the static data and accepts only a RenewableResource whose library id is
 * the configured social energy's.
 */
namespace Furrowdale.Social;

public class SocialRandomModifierModel(RawUserModifierData data, UserData userData, SocialRandomModifierData kind)
    : ModifierModel<SocialRandomModifierData>(data, userData, kind)
{
    public int probabilityBonus => staticData.probabilityBonus;

    public override bool AllowEntityModify(IModifiableEntity model) =>
        model is RenewableResource && model.libraryId == Library.Instance.config.socialEnergyResourceId;
}
