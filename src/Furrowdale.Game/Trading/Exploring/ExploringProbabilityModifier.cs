/*
 * Lets a modifier raise the probability and the capacity of single resources at exploring sites.
 * The data object carries the site restriction and creates the user's model, which decides whether
 * a given site is affected. The two strategies work on the same modifiers and share one lookup by
 * resourceId, which serves both the filter and the value.
 */
namespace Furrowdale.Trading;

/// <summary>Improves the finds of exploring sites.</summary>
[LibraryType(ModifierType.EXPLORING_PROBABILITY)]
public class ExploringProbabilityModifierData(RawModifierData data) : ResourceModifierData(data)
{
    public List<int> objectIds { get; } = data.attributes.object_ids ?? [];

    public override ModifierModel CreateModifierModel(RawUserModifierData record, UserData userData) =>
        new ExploringProbabilityModifierModel(record, userData, this);
}

/// <summary>Boosts the constructed exploring sites among its object ids, or all of them when it names none.</summary>
public class ExploringProbabilityModifierModel(
    RawUserModifierData data,
    UserData userData,
    ExploringProbabilityModifierData kind
) : ResourceModifierModel(data, userData, kind)
{
    public ExploringProbabilityModifierData exploringProbabilityModifierData { get; } = kind;

    /// <summary>
    /// With object ids 12 and 15, a constructed site of library id 12 passes and one of library id
    /// 20 does not.
    /// </summary>
    public override bool AllowEntityModify(IModifiableEntity entity) =>
        entity is ExploringModel { isConstructed: true } site
        && (
            exploringProbabilityModifierData.objectIds is [] or null
            || exploringProbabilityModifierData.objectIds.Contains(site.libraryId)
        );
}

/// <summary>Combines the exploring bonuses for one resource, which the caller sets before asking.</summary>
public abstract class ExploringModifierStrategy : BaseModifierStrategy
{
    public override string type => ModifierType.EXPLORING_PROBABILITY;
    public int resourceId { get; set; }

    public override List<ModifierModel> FilterModifiers(List<ModifierModel> modifiers) =>
        modifiers.FindAll(modifier => GetBonus(modifier) != null);

    /// <summary>
    /// The cast throws for a modifier that is not a ResourceModifierModel, so callers must pass
    /// resource modifiers only.
    /// </summary>
    protected ResourceProbabilityData? GetBonus(ModifierModel modifier) =>
        ((ResourceModifierModel)modifier).GetResourceModifier(resourceId);
}

[LibraryType(StrategyModifierType.EXPLORING_PROBABILITY)]
public class ExploringProbabilityModifierStrategy : ExploringModifierStrategy
{
    /// <summary>
    /// A modifier without an entry for the resource counts as 0, even if it was not filtered out
    /// first.
    /// </summary>
    public override float GetBonusValue(ModifierModel modifier) => GetBonus(modifier)?.probabilityBonus ?? 0;
}

[LibraryType(StrategyModifierType.EXPLORING_CAPACITY)]
public class ExploringCapacityModifierStrategy : ExploringModifierStrategy
{
    public override float GetBonusValue(ModifierModel modifier) => GetBonus(modifier)?.capacityBonus ?? 0;
}
