/*
 * Holds the appearance models of one kind of character, built from its library data and kept in
 * step with the records passed to Update. The constructor creates the models in index order, hooks
 * their three request signals and applies the first record. A request from a model leaves here as
 * a buy action or a set command, while appearanceId, outfitId and the unlocked flags change when a
 * record arrives. Clear drops listeners and models alike, so the handler has nothing to show after
 * it.
 */
namespace Furrowdale.Characters;

/// <summary>The looks that the player owns and has applied for one kind of character. Only the server changes them.</summary>
public class CharacterAppearanceHandler
{
    public const string MALE = "male";
    public const string FEMALE = "female";

    protected readonly AbstractCharacterData character;
    protected readonly IUserData userData;
    protected readonly List<AppearanceModel> appearanceModels;

    public CharacterAppearanceHandler(
        RawAppearancesLocationData data,
        AbstractCharacterData character,
        IUserData userData
    )
    {
        if (character.appearances.Count == 0)
            throw new InvalidDataException(
                "CharacterAppearance. Init appearance models error. Library appearances must be not null"
            );
        this.character = character;
        this.userData = userData;
        // CreateAppearanceModel is virtual and runs here before the constructor of a derived class
        // has finished. An override can count on character and userData, which is why both are
        // assigned first.
        appearanceModels = [.. character.appearances.OrderBy(one => one.index).Select(CreateAppearanceModel)];
        foreach (var model in appearanceModels)
        {
            model.unlockOutfitSignal.Add(OnUnlockOutfit);
            model.unlockAppearanceSignal.Add(OnUnlockAppearance);
            model.setAppearanceSignal.Add(OnSetAppearance);
        }
        Update(data);
    }

    public Signal changeSignal { get; } = new();
    public int characterId => character.id;
    public int appearanceId { get; private set; }
    public int outfitId { get; private set; }

    /// <summary>The hidden ones too.</summary>
    public IEnumerable<SkinModel> allSkins => appearanceModels.SelectMany(model => model.allSkins);

    /// <summary>Nothing is ever locked again, and a record with an empty list changes only the look.</summary>
    public void Update(RawAppearancesLocationData data)
    {
        // An appearance_id of 0 keeps the look applied before, whereas a missing outfit_id sets
        // the outfit to 0.
        if (data.appearance_id != 0)
            appearanceId = data.appearance_id;
        outfitId = data.outfit_id ?? 0;
        // The patterns need both arrays to be non-null and to hold at least one id: [3] with null
        // outfits does not reach the models.
        if (data is { unlocked_appearances: [_, ..] appearanceIds, unlocked_outfits: [_, ..] outfitIds })
            UpdateAppearances(appearanceIds, outfitIds);
        UpdateAppearanceByLevel(userData.resourcesHandler.GetLevel());
        changeSignal.Invoke();
    }

    public void UpdateAppearanceByLevel(int level) => appearanceModels.ForEach(model => model.UpdateByLevel(level));

    public AppearanceModel? GetAppliedAppearance() => appearanceModels.Find(model => model.id == appearanceId);

    /// <summary>
    /// Without a gender the caller gets the handler's own list, models without skins included, so
    /// it must not edit the result. With a gender it gets a new list.
    /// </summary>
    public List<AppearanceModel> GetAppearancesByGender(string? gender) =>
        string.IsNullOrEmpty(gender)
            ? appearanceModels
            : appearanceModels.FindAll(model => model.gender == gender && model.hasSkins);

    public virtual AppearanceModel? GetAppearanceByOutfitId(int targetOutfitId, string? preferredGender = null)
    {
        // Asked for every outfit the player holds at each change of resources: no lists.
        var preferred = string.IsNullOrEmpty(preferredGender)
            ? null
            : appearanceModels.Find(model =>
                model.gender == preferredGender && model.GetSkinByOutfitId(targetOutfitId) != null
            );
        // Falls back to the first model in index order that has the outfit, whatever its gender;
        // null when none has it.
        return preferred ?? appearanceModels.Find(model => model.GetSkinByOutfitId(targetOutfitId) != null);
    }

    public void Clear()
    {
        (appearanceId, outfitId) = (0, 0);
        changeSignal.RemoveAll();
        // The models are cleared while the list still holds them; after appearanceModels.Clear
        // they could no longer be reached from here.
        appearanceModels.ForEach(model => model.Clear());
        appearanceModels.Clear();
    }

    /// <summary>Called by the constructor.</summary>
    protected virtual AppearanceModel CreateAppearanceModel(AppearanceData libAppearance) =>
        new(libAppearance, userData);

    void OnUnlockOutfit(SkinModel skin) => new SkinBuyAction(userData, characterId, skin).Execute();

    void OnUnlockAppearance(AppearanceModel model) => new AppearanceBuyAction(userData, characterId, model).Execute();

    void OnSetAppearance(int appearance, int outfit) =>
        userData.SendCommand(
            new AppearanceSetCommand(
                characterId,
                appearance,
                outfit,
                appearanceModels.Find(model => model.id == appearance)?.allSkins.Find(skin => skin.outfitId == outfit)
            )
        );

    /// <summary>
    /// Relies on appearanceId and outfitId being set already. With look 2 applied and [1, 2]
    /// unlocked, model 3 is released and told the outfit ids, then skipped before the unlocking.
    /// </summary>
    void UpdateAppearances(int[] appearanceIds, int[] outfitIds)
    {
        foreach (var model in appearanceModels)
        {
            if (model.id == appearanceId)
                model.SetAppliedSkin(outfitId);
            else
                model.Release();
            model.SetUnlockedOutfitsIds(outfitIds);
            if (!appearanceIds.Contains(model.id))
                continue;
            model.SetUnlocked(true);
            model.UnlockSkins(outfitIds);
        }
    }
}
