/*
 * Joins the fixed data of one appearance with the player's state: whether it is unlocked and
 * applied, and the same for each of its skins. The constructor builds a model per skin and relays
 * the skins' signals through its own, so an owner need only listen here. Requests and state are
 * kept apart: Unlock and the skins' signals only announce a wish, while methods such as
 * SetUnlocked, SetAppliedSkin and UnlockSkins write the outcome.
 */
namespace Furrowdale.Characters;

/// <summary>The player's state of one face and body, with its skins.</summary>
public class AppearanceModel : LookModel
{
    readonly AppearanceData staticModel;

    /// <summary>
    /// The skins are ordered by index, which also decides which one the searches below find first.
    /// A caller may pass createSkin to supply its own kind of SkinModel.
    /// </summary>
    public AppearanceModel(AppearanceData staticModel, IUserData userData, Func<SkinData, SkinModel>? createSkin = null)
        : base(userData)
    {
        this.staticModel = staticModel;
        allSkins =
        [
            .. staticModel.skins.OrderBy(skin => skin.index).Select(createSkin ?? (skin => new(skin, userData))),
        ];
        foreach (var skin in allSkins)
        {
            // A skin reports only its outfit id; the appearance's id is added here so that the
            // listener gets the full pair.
            skin.applySkinSignal.Add(outfitId => setAppearanceSignal.Invoke(id, outfitId));
            skin.unlockOutfitSignal.Add(unlockOutfitSignal.Invoke);
        }
    }

    public Signal<AppearanceModel> unlockAppearanceSignal { get; } = new();
    public Signal<SkinModel> unlockOutfitSignal { get; } = new();

    /// <summary>The player asks to wear this appearance id with this outfit id.</summary>
    public Signal<int, int> setAppearanceSignal { get; } = new();

    public override int id => staticModel.id;
    public string? gender => staticModel.gender;
    public int index => staticModel.index;
    public bool isFree => staticModel.isFree;
    public override string? iconUrl => staticModel.iconFileUrl;
    /// <summary>
    /// Built on first use and kept; an empty list stands in when no cost models are made.
    /// </summary>
    public override List<CostModel> costs =>
        field ??= userData.resourcesHandler.CreateCostModels(staticModel.costs, CostTarget.APPEARANCE_UNLOCK) ?? [];
    public override string purchaseDescription => Translator.Translate("ui_buy_resource_appearance");
    public override string headerText => Translator.Translate("ui_share_header_appearance");
    public override string shareMessage =>
        Translator.Translate("ui_share_appearance_unlock_description", new() { ["appearance_name"] = GetName() });

    public List<SkinModel> allSkins { get; }

    /// <summary>The skins that the player may see.</summary>
    public List<SkinModel> skins => allSkins.FindAll(skin => skin.isVisible);
    public bool hasSkins => allSkins.Exists(skin => skin.isVisible);
    /// <summary>
    /// The lowest level among the ordinary skins: levels 12, 5 and 9 give 5. The cast to int? makes
    /// Min give null rather than throw when there are none, and the result is then int.MaxValue, a
    /// level out of reach.
    /// </summary>
    public int unlockedLevel => ordinarySkins.Min(skin => (int?)skin.outfitLevel) ?? int.MaxValue;
    public bool isEnableForLevel => unlocked || ordinarySkins.Any(skin => skin.isEnableForLevel);
    /// <summary>
    /// A free skin settles it: with one, the appearance does not count as locked, whatever research
    /// its other skins need.
    /// </summary>
    public bool isLockedByResearch => GetFreeSkin() == null && allSkins.Exists(skin => skin.isLockedByResearch);

    /// <summary>The skins that a level alone makes available.</summary>
    protected IEnumerable<SkinModel> ordinarySkins =>
        allSkins.Where(skin => skin is { isTimeLimited: false, requiredResource: null });
    protected override string viewName => "appearance-item";

    public override void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareAppearanceUnlock(GetName(), staticModel.shareIconFileUrl);

    public override string GetName() => Library.Translate(staticModel.alias);

    /// <summary>
    /// A hidden skin gives null here, whereas GetFreeSkin and GetAppliedSkin search hidden ones
    /// too.
    /// </summary>
    public SkinModel? GetSkinByOutfitId(int outfitId) =>
        allSkins.Find(skin => skin.outfitId == outfitId && skin.isVisible);

    /// <summary>Despite the name, only a skin that is still locked counts.</summary>
    public bool HasSkinByOutfitId(int outfitId) => allSkins.Exists(skin => !skin.unlocked && skin.outfitId == outfitId);

    public SkinModel? GetFreeSkin() => allSkins.Find(skin => skin.isFree);

    public SkinModel? GetAppliedSkin() => allSkins.Find(skin => skin.applied);

    /// <summary>
    /// Outfit 0 means the free skin, visible or not. Any other id falls back from the visible match
    /// to a visible free skin, then to the first visible one; null is left only when none is
    /// visible.
    /// </summary>
    public SkinModel? GetSkinForPreview(int outfitId) =>
        outfitId == 0
            ? GetFreeSkin()
            : GetSkinByOutfitId(outfitId) ?? skins.Find(skin => skin.isFree) ?? skins.FirstOrDefault();

    /// <summary>
    /// Adds up the resources for skins still locked: 2 for a locked outfit and 1 for an unlocked
    /// one give 2. A null list gives 0.
    /// </summary>
    public int GetOutfitNotificationCount(IEnumerable<OutfitResource>? outfitResources) =>
        outfitResources?.Where(resource => HasSkinByOutfitId(resource.outfitId)).Sum(resource => resource.amount) ?? 0;

    public override void Unlock() => unlockAppearanceSignal.Invoke(this);

    public void SetUnlocked(bool value) => unlocked = value;

    /// <summary>
    /// At most the skins with this outfit id end up applied; an unknown id leaves the appearance
    /// applied with no skin marked. Other appearances are not touched, so the one worn before needs
    /// its own Release.
    /// </summary>
    public void SetAppliedSkin(int outfitId)
    {
        applied = true;
        allSkins.ForEach(skin => skin.applied = skin.outfitId == outfitId);
    }

    public void Release()
    {
        applied = false;
        allSkins.ForEach(skin => skin.applied = false);
    }

    /// <summary>
    /// Overwrites the mark on every skin, so the list must be complete: an outfit left out loses
    /// its mark.
    /// </summary>
    public void SetUnlockedOutfitsIds(int[] outfitIds) =>
        allSkins.ForEach(skin => skin.isSetInUnlockedOutfits = outfitIds.Contains(skin.outfitId));

    /// <summary>
    /// Only ever adds: skins not in the list keep their unlocked state, and unknown ids are
    /// skipped. Every skin is enabled for the appearance, even when the list is empty.
    /// </summary>
    public void UnlockSkins(int[] outfitIds)
    {
        allSkins.ForEach(skin => skin.enabledForAppearance = true);
        foreach (var outfitId in outfitIds)
            allSkins.Find(skin => skin.outfitId == outfitId)?.unlocked = true;
    }

    public void UpdateByLevel(int level) => allSkins.ForEach(skin => skin.UpdateByLevel(level));

    /// <summary>
    /// Ends the model's use: listeners are dropped and the skin list is emptied, so later searches
    /// find nothing. The skins are cleared before the list, which is the way to reach them.
    /// </summary>
    public void Clear()
    {
        changeSignal.RemoveAll();
        unlockAppearanceSignal.RemoveAll();
        unlockOutfitSignal.RemoveAll();
        setAppearanceSignal.RemoveAll();
        allSkins.ForEach(skin => skin.Clear());
        allSkins.Clear();
    }
}
