namespace Furrowdale.Trading;

/// <summary>Combines the exploring bonuses for one resource, which the caller sets before asking.</summary>
public abstract class ExploringModifierStrategy : BaseModifierStrategy
{
    public override string type => ModifierType.EXPLORING_PROBABILITY;
    public int resourceId { get; set; }

    public override List<ModifierModel> FilterModifiers(List<ModifierModel> modifiers) =>
        modifiers.FindAll(modifier => GetBonus(modifier) != null);

    protected ResourceProbabilityData? GetBonus(ModifierModel modifier) =>
        ((ResourceModifierModel)modifier).GetResourceModifier(resourceId);
}
