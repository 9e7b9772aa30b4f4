namespace Furrowdale.Trading;

/// <summary>Boosts the constructed exploring sites among its object ids, or all of them when it names none.</summary>
public class ExploringProbabilityModifierModel(
    RawUserModifierData data,
    UserData userData,
    ExploringProbabilityModifierData kind
) : ResourceModifierModel(data, userData, kind)
{
    public ExploringProbabilityModifierData exploringProbabilityModifierData { get; } = kind;

    public override bool AllowEntityModify(IModifiableEntity entity) =>
        entity is ExploringModel { isConstructed: true } site
        && (
            exploringProbabilityModifierData.objectIds is [] or null
            || exploringProbabilityModifierData.objectIds.Contains(site.libraryId)
        );
}
