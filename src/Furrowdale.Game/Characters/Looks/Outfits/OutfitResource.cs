namespace Furrowdale.Characters.Looks;

/// <summary>The player's holding of a resource that unlocks an outfit. Its collect window offers to try the outfit on.</summary>
public sealed class OutfitResource(RawResourceParam record, OutfitResourceData data, ResourcesHandler resourcesHandler)
    : GameResource(record, data, resourcesHandler)
{
    public int characterId { get; } = data.characterId;
    public int outfitId { get; } = data.outfitId;

    protected override void OnAmountChange(int delta)
    {
        base.OnAmountChange(delta);
        handler.outfitResourceChangeSignal.Invoke();
    }

    protected override void ShowCollectWindow(ResourceCollectWindowModel model) =>
        handler.ShowResourceCollectWindow(model, GetTryOnAction());

    IAction? GetTryOnAction() =>
        characterId != 0
        && outfitId != 0
        && handler.userData.locationHandler.GetCharactersByLibraryId(characterId).FirstOrDefault() is { } character
            ? new ShowCharacterCustomizationWindowAction(character, null, [outfitId])
            : null;
}

/// <summary>Picks the outfit resources out of the player's resources, in their own order.</summary>
public class OutfitResourceStrategy() : ResourceCategoryStrategy("")
{
    protected override bool CheckCategory(GameResource resource) => resource.type == "outfit";

    protected override int SortByParams(GameResource a, GameResource b) => 0;
}
