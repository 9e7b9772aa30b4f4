/*
 * Returns the bonus from the modifier's static data, which must be SocialRandomModifierData or the
 * cast throws.
 */
namespace Furrowdale.Social;

[LibraryType(StrategyModifierType.SOCIAL_RANDOM)]
public class SocialRandomModifierStrategy : BaseModifierStrategy
{
    public override string type => ModifierType.SOCIAL_RANDOM;

    public override float GetBonusValue(ModifierModel modifier) =>
        ((SocialRandomModifierData)modifier.staticData).probabilityBonus;
}
