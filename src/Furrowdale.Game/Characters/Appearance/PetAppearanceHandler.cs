/*
 * Adds the pet's own level to the state of each skin. SetPetLevel passes the level to the skins,
 * and the appearance model sums them up for the look as a whole. The casts to PetSkinModel hold
 * because CreateAppearanceModel builds models whose skin factory makes that type.
 */
namespace Furrowdale.Characters;

/// <summary>The looks of a pet, which also open up with the pet's own level.</summary>
public class PetAppearanceHandler(RawAppearancesLocationData data, PetData pet, IUserData user)
    : CharacterAppearanceHandler(data, pet, user)
{
    public void SetPetLevel(int level)
    {
        foreach (var skin in allSkins.Cast<PetSkinModel>())
            skin.UpdateByPetLevel(level);
    }

    /// <summary>
    /// Leaves out the preferred gender, so the first look in index order with the outfit is
    /// returned.
    /// </summary>
    public override AppearanceModel? GetAppearanceByOutfitId(int targetOutfitId, string? preferredGender = null) =>
        base.GetAppearanceByOutfitId(targetOutfitId);

    protected override AppearanceModel CreateAppearanceModel(AppearanceData libAppearance) =>
        new PetAppearanceModel(libAppearance, (PetData)character, userData);
}

public class PetAppearanceModel(AppearanceData staticModel, PetData character, IUserData userData)
    : AppearanceModel(staticModel, userData, skin => new PetSkinModel(skin, character, userData))
{
    /// <summary>
    /// The cast to int? makes Min return null instead of throwing when there are no skins. Levels 3
    /// and 5 give 3, no skins give int.MaxValue.
    /// </summary>
    public int unlockedPetLevel => petSkins.Min(skin => (int?)skin.outfitPetLevel) ?? int.MaxValue;
    public bool isEnabledForPetLevel => unlocked || petSkins.Any(skin => skin.isEnableForPetLevel);

    IEnumerable<PetSkinModel> petSkins => ordinarySkins.Cast<PetSkinModel>();

    public string GetLockedPetLevelAlias() => "ui_pet_level";
}

public class PetSkinModel(SkinData staticModel, PetData character, IUserData userData)
    : SkinModel(staticModel, userData)
{
    /// <summary>
    /// Takes the first level entry that lists the outfit, or 0 when none does.
    /// </summary>
    public int outfitPetLevel => character.levels.Find(level => level.unlockedOutfits.Contains(outfitId))?.level ?? 0;
    public bool isEnableForPetLevel { get; private set; }
    public override bool isEnableToApply => base.isEnableToApply && isEnableForLevel;

    public void UpdateByPetLevel(int level) => isEnableForPetLevel |= level >= outfitPetLevel;

    public override string GetLockedLevelAlias() => GetLockedPetLevelAlias();

    public string GetLockedPetLevelAlias() => "ui_pet_level";
}
