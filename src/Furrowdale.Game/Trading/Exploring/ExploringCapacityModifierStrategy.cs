/*
 * Gives the capacity bonus GetBonus finds for a modifier, or 0 without one.
 */
namespace Furrowdale.Trading;

[LibraryType(StrategyModifierType.EXPLORING_CAPACITY)]
public class ExploringCapacityModifierStrategy : ExploringModifierStrategy
{
    public override float GetBonusValue(ModifierModel modifier) => GetBonus(modifier)?.capacityBonus ?? 0;
}
