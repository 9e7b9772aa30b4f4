namespace Furrowdale.Characters.Looks;

/// <summary>The player's holding of a resource that unlocks an outfit.</summary>
// TODO(looks): announce changes of the amount, and offer to try the outfit on in the collect window.
public sealed class OutfitResource(RawResourceParam record, OutfitResourceData data, ResourcesHandler resourcesHandler)
    : GameResource(record, data, resourcesHandler)
{
    public int characterId { get; } = data.characterId;
    public int outfitId { get; } = data.outfitId;
}
