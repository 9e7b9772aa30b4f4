/*
 * Holds the site ids that a modifier is limited to, turning an absent list into an empty one, and
 * creates the user's model from them.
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
