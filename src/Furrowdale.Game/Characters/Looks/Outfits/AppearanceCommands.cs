namespace Furrowdale.Characters.Looks;

// The commands that change what a kind of character owns and wears. The "appearances" section of the answer moves
// the models; a refusal only frees the model that was waiting, so that the player may try again.

/// <summary>Dresses every character of a kind in one appearance and outfit, and then shows the first of them.</summary>
public class AppearanceSetCommand(int characterId, int appearanceId, int outfitId, SkinModel? skin)
    : BaseCommand(
        CommonCommandTypes.CHARACTER_SET_APPEARANCE,
        ("character_id", characterId),
        ("appearance_id", appearanceId),
        ("outfit_id", outfitId)
    )
{
    public int characterId { get; } = characterId;
    public int appearanceId { get; } = appearanceId;
    public int outfitId { get; } = outfitId;

    protected override void OnHandleComplete()
    {
        if (userData.locationHandler.GetCharactersByLibraryId(characterId).FirstOrDefault() is { } character)
            character.ShowOnMap(showPointerArrow: false);
    }

    protected override void ProcessErrorResponse() => skin?.DispatchChangeSignal();
}

public class AppearanceUnlockCommand(int characterId, AppearanceModel model, int price)
    : BaseCommand(
        CommonCommandTypes.CHARACTER_UNLOCK_APPEARANCE,
        ("character_id", characterId),
        ("appearance_id", model.id)
    )
{
    public int characterId { get; } = characterId;
    public AppearanceModel model { get; } = model;
    public int price { get; } = price;

    protected override void OnHandleComplete()
    {
        userData.fbLogger.UnlockAppearance(model.id, price);
        userData.sharingActivity.ShowSharingWindow(model, isModal: true);
    }

    protected override void ProcessErrorResponse() => model.DispatchChangeSignal();
}

/// <summary>Pays for an outfit, or hands in the resource that unlocks it.</summary>
public class OutfitUnlockCommand(int characterId, SkinModel model, int price, int resourceId)
    : BaseCommand(
        CommonCommandTypes.CHARACTER_UNLOCK_OUTFIT,
        ("character_id", characterId),
        ("outfit_id", model.outfitId)
    )
{
    public int characterId { get; } = characterId;
    public SkinModel model { get; } = model;
    public int price { get; } = price;
    public int resourceId { get; } = resourceId;

    protected override void GetParams()
    {
        if (resourceId >= 1)
            payload["resource_id"] = resourceId;
    }

    protected override void OnHandleComplete()
    {
        userData.fbLogger.UnlockOutfit(model.outfitId, price);
        userData.sharingActivity.ShowSharingWindow(model, isModal: true);
    }

    protected override void ProcessErrorResponse() => model.DispatchChangeSignal();
}
