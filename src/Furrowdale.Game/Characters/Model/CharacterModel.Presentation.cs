/*
 * Answers questions about looks by passing them to appearanceBehavior, which the constructor must
 * have made first. Hints go through one path: GetHint or GetVisitHint reuses a live hint or makes
 * a new one, and OverHead then records it in placedHint and puts it on screen. From then on each
 * position change moves the recorded hint along with the character. List and window items are not
 * built here but looked up by item type through ItemView. Renaming, sharing and customization are
 * handed to actions and to the handlers in userData.
 */
namespace Furrowdale.Characters;

// How the character looks and is shown in hints, lists and windows.
public partial class CharacterModel : IRenderableItem, IRenderableIcon, IShareModel
{
    /// <summary>
    /// Kept apart from the visitors' hint, because a subclass may replace this one through
    /// CreateHint while visitors get the plain name.
    /// </summary>
    protected HintBase? hint;
    HintBase? _visitHint;

    /// <summary>The hint last put over the character's head.</summary>
    HintBase? placedHint;
    UnlockLayout? shareLayout;

    public Signal changeAppearanceSignal { get; } = new();
    public string? gender => appearanceBehavior.gender;
    public bool canChangeAppearance => appearanceBehavior.canChangeAppearance;
    public bool canChangeSkin => appearanceBehavior.canChangeSkin;
    public bool canChangeGender => appearanceBehavior.canChangeGender;
    public bool canChangeName => appearanceBehavior.canChangeName;
    public bool canChangeTitle => appearanceBehavior.canChangeTitle;
    public string? iconUrl => appearanceBehavior.previewUrl;
    public string? backgroundImageUrl => GetLocationContextImageUrl();
    public virtual string headerText => Translator.Translate("ui_share_character_unlock_header");
    public virtual string shareMessage =>
        Translator.Translate("ui_share_character_unlock_description", new() { ["character_name"] = name });

    public virtual void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareCharacterUnlock(name, staticModel.shareImageFileUrl);

    /// <summary>
    /// The field goes in by reference, so Render can store the layout there and find it again on
    /// the next call.
    /// </summary>
    public virtual BaseShareLayout? RenderShareLayout() => BaseShareLayout.Render(ref shareLayout, this);

    public virtual void ShowCustomizationWindow(List<int>? appearanceIds, List<int>? outfitIds) =>
        userData.customizationHandler.ShowCharactersCustomization(this, appearanceIds, outfitIds);

    public void SaveName(string newName) => new CharacterSetNameAction(this, newName).Execute();

    /// <summary>Only the avatar has a title.</summary>
    public virtual void SaveTitle(string newTitle) { }

    /// <summary>The name of its kind, rather than its own.</summary>
    public string GetLibraryName() => Library.Translate(staticModel.alias);

    public string GetDescription() => Library.Translate(staticModel.description);

    public virtual string? GetLocationContextImageUrl() => userData.resourcesHandler.locationImageUrl;

    public string? GetWishPreviewFileURL() => staticModel.wishPreviewFileURL;

    public AppearanceModel? GetAppliedAppearance() => appearanceBehavior.GetAppliedAppearance();

    public List<AppearanceModel>? GetAppearancesByGender(string? gender) =>
        appearanceBehavior.GetAppearancesByGender(gender);

    public AppearanceModel? GetAppearanceByOutfitId(int outfitId) =>
        appearanceBehavior.GetAppearanceByOutfitId(outfitId);

    public int GetAppliedOutfitId() => appearanceBehavior.GetAppliedOutfitId();

    /// <summary>
    /// Null when no appearance is applied or the appearance has no applied skin.
    /// </summary>
    public string? GetSkinName() => GetAppliedAppearance()?.GetAppliedSkin()?.GetName();

    public string? GetPreviewFileURL() => appearanceBehavior.previewUrl;

    public void SetAppearanceHandler(CharacterAppearanceHandler? handler) =>
        appearanceBehavior.SetAppearanceHandler(handler);

    /// <summary>
    /// Any status other than the two named ones gets the message for an active character.
    /// </summary>
    public string GetStatusMessageAlias() =>
        status switch
        {
            INACTIVE_STATUS => "ui_description_character_inactive_status",
            DEACTIVATED_STATUS => "ui_description_character_deactivated_status",
            _ => "ui_description_character_active_status",
        };

    /// <summary>
    /// The message is a translation alias, not finished text; null picks the one for the current
    /// status.
    /// </summary>
    public void ShowChangedStatusInfoWindow(string? message) =>
        userData.uiModel.ShowInfoWindow(new CharacterStatusWindowData(this, message ?? GetStatusMessageAlias()), true);

    /// <summary>A character with a wish shows its bubble instead.</summary>
    public override WorldHintView? GetHint() =>
        isFakeObject || hasActiveWish ? null : OverHead(hint = Fresh(hint) ?? CreateHint());

    public override WorldHintView? GetVisitHint() => OverHead(_visitHint = Fresh(_visitHint) ?? CreateTitleHint());

    public override WorldHintView? GetSocialUseHint() => GetVisitHint();

    // The items enter themselves with [ItemView<CharacterModel>], or with a kind's class to replace one.
    public BaseRenderableItem Render(string itemType) => GetItemView(itemType).Render(this);

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        GetItemView(itemType).ReRender(this, item);

    public Type GetViewType(string itemType) => GetItemView(itemType).viewType;

    protected virtual HintBase CreateHint() => CreateTitleHint();

    /// <summary>
    /// Does nothing before the first hint is made; a hint made later takes the new name by itself.
    /// </summary>
    protected virtual void UpdateHint() => hint?.UpdateTitleText(name);

    // The constructor makes the behaviour later, when it has the handler.
    protected override void CreateBaseAppearanceBehavior() { }

    /// <summary>Called by the constructor.</summary>
    protected virtual AppearanceBehavior CreateAppearanceBehavior(CharacterAppearanceHandler? appearance) =>
        new(appearance, staticModel);

    /// <summary>
    /// Listeners hear of the new look before the effect starts.
    /// </summary>
    protected override void AppearanceChangeHandler()
    {
        changeAppearanceSignal.Invoke();
        PlayEffect(AbstractCharacterData.EFFECT_CHANGE_APPEARANCE_ID);
    }

    // A hint that has been taken off the screen is gone, and the next showing makes another.
    static HintBase? Fresh(HintBase? made) => made is { IsDestroyed: false } ? made : null;

    WorldHintView? OverHead(HintBase made)
    {
        // Subscribes with the first hint only. OverHead never sets placedHint back to null, so
        // showing ten hints still leaves one subscription, where a second would place the hint
        // twice on each step.
        if (placedHint == null)
            changePositionSignal.Add(KeepHintOverHead);
        // One hint is followed at a time: after a visit hint replaces the ordinary one, only the
        // visit hint moves with the character. The hint is placed at once as well, since a
        // character standing still sends no position change.
        placedHint = made;
        KeepHintOverHead();
        return made.GetHint();
    }

    // A character may walk on while its hint shows.
    void KeepHintOverHead()
    {
        // A destroyed hint stays in placedHint until the next one is shown, so it has to be passed
        // over here.
        if (placedHint is { IsDestroyed: false } shown)
            shown.position = Camera.Main.WorldToScreen(overHeadPoint);
    }

    HintBase CreateTitleHint()
    {
        var titleHint = Templates.Create<HintBase>("Prefabs/Hints/HintTitle");
        titleHint.Init(name);
        return titleHint;
    }

    /// <summary>
    /// The lookup gets this instance and not just the item type, which lets a view entered for a
    /// subclass take the place of the common one. An item type with no view throws, so Render,
    /// ReRender and GetViewType fail the same way.
    /// </summary>
    protected virtual ItemView GetItemView(string itemType) =>
        ItemView.Find(this, itemType)
        ?? throw new NotSupportedException($"CharacterModel. Item type {itemType} is not supported");
}

/// <summary>The message that a character has come, is away or has left.</summary>
public class CharacterStatusWindowData(CharacterModel character, string messageAlias) : IInfoWindowData
{
    public string headerAlias => "ui_header_change_character_status";
    public string messageAlias { get; } = messageAlias;
    public int imageFileId => character.miniatureFileId;
    public string windowType => "simple_info";
    /// <summary>
    /// Built on each read, so the message carries the name the character has at that moment.
    /// </summary>
    public Dictionary<string, string> messageReplaceParams => new() { ["character_name"] = character.name };
}
