/*
 * Reads a modifier's probability bonus for the chosen resource, giving 0 where it has no entry.
 */
namespace Furrowdale.Trading;

[LibraryType(StrategyModifierType.EXPLORING_PROBABILITY)]
public class ExploringProbabilityModifierStrategy : ExploringModifierStrategy
{
    public override float GetBonusValue(ModifierModel modifier) => GetBonus(modifier)?.probabilityBonus ?? 0;
}
