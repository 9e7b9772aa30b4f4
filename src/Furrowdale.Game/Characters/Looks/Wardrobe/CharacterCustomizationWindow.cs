/*
 * Joins the column of characters, the preview and the lists of looks around one selectedCharacter.
 * DrawContent picks the character, fills the lists, applies the looks that the window model points
 * at, and then sets the notification numbers. Later changes arrive as signals: another character
 * redraws the preview and the lists, another gender goes to the lists, and another look goes to
 * the preview. The outfit numbers follow each of these, since they depend on the appearance
 * chosen.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>The wardrobe: the characters that may be dressed, the one chosen, and its appearances and outfits.</summary>
[Window(CharacterCustomizationWindowModel.TYPE)]
public class CharacterCustomizationWindow : BaseWindow<CharacterCustomizationWindowModel>
{
    CharacterGroupLoader characterLoader = null!;
    UiNode characterColumn = null!;
    CharacterCustomizationLoader customizationLoader = null!;
    CharacterPreview characterPreview = null!;
    List<CharacterModel> characters = [];
    CustomizationNotificationHandler? notificationHandler;

    /// <summary>
    /// Outlives the closing of the window unless the model asks to clear it, which lets
    /// SelectCharacter return to it.
    /// </summary>
    public CharacterModel? selectedCharacter { get; private set; }
    public string? previewImageUrl => (config as CharacterCustomizationWindowConfig)?.previewImageFileUrl;
    public bool isFirstSession => windowModel.firstSession;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        characterLoader.Init(CharacterGroup.GetCustomGroups(), CustomizationCharacterItem.TYPE);
        characterPreview.Init(this);
        customizationLoader.Init();
    }

    /// <summary>The column of characters stands left of the frame, which moves aside for it.</summary>
    public void ShowCharacterSelector(bool show)
    {
        characterColumn.Active = show;
        MakeRoomOnTheLeft(show ? Kit.CHARACTER_COLUMN_SHIFT : 0, show ? Kit.CHARACTER_COLUMN_REACH : 0);
    }

    public void SetAppearanceModeButtonNotification() { }

    /// <summary>
    /// Needs a chosen character; the callers in this class make sure of one first.
    /// </summary>
    public void DrawCharacterPreview() => characterPreview.DrawView(selectedCharacter!);

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        if (model is not CharacterCustomizationWindowModel)
            throw new InvalidOperationException("model is null");
        notificationHandler = windowModel.notificationHandler;
        // Keeps the numbers right when the unlocking resources change while the window is open.
        Listen(notificationHandler.changeUnlockOutfitResource, DrawNotification);
    }

    protected override void DrawContent()
    {
        // The order matters. The selection needs the list of characters, and the lists of looks
        // need the selection. Pointing at a look comes after the lists are initialised, because
        // that resets the choice to what is worn. The numbers come last, as they count for the
        // final choice.
        characters = windowModel.GetCharacters();
        ShowCharacterSelector(windowModel.characterLoaderVisible);
        DrawCharacterLoader();
        SelectCharacter();
        DrawCustomizationLoader();
        AlertAppearanceAndOutfit();
        DrawNotification();
    }

    protected override void AfterAddedToStage()
    {
        Listen(characterLoader.settleSignal, CharacterSelectHandler);
        Listen(characterPreview.changeGenderSignal, OnGenderChange);
        Listen(characterPreview.closeSignal, Close);
        Listen(customizationLoader.changeSignal, OnAppearanceChange);
    }

    protected override void AfterRemovedFromStage()
    {
        customizationLoader.Clear();
        characterPreview.Clear();
        if (windowModel.clearSelectedCharacter)
            selectedCharacter = null;
        // Gives the frame back the place it had before the column moved it aside.
        ShowCharacterSelector(false);
    }

    void DrawCharacterLoader()
    {
        characterLoader.characters = characters;
        characterLoader.DrawLoader(stepByStep: false);
    }

    /// <summary>The target; else the one chosen when this window was last open, if it is still here; else the first.</summary>
    void SelectCharacter()
    {
        // With no target and B chosen last time, [A, B] gives B and [A, C] gives A. A target is
        // taken without checking that it is in the list. With no characters at all the result is
        // null, and the later steps skip their work.
        selectedCharacter = windowModel.target
            ?? (selectedCharacter != null && characters.Contains(selectedCharacter) ? selectedCharacter : null)
            ?? characters.FirstOrDefault();
        if (selectedCharacter == null)
            return;
        characterLoader.LockConcreteItem(selectedCharacter);
        // The items have only just been drawn, and scrolling to one needs its final position.
        UiNode.LayoutNow();
        characterLoader.ScrollToConcreteItem(selectedCharacter);
        DrawCharacterPreview();
    }

    void CharacterSelectHandler(CharacterModel character, BaseCharacterItem item)
    {
        selectedCharacter = character;
        // Unlocking comes first, or it would undo the lock on the item just chosen.
        characterLoader.UnlockAllItems();
        item.Lock();
        DrawCharacterPreview();
        DrawCustomizationLoader();
        DrawNotification();
    }

    void DrawCustomizationLoader()
    {
        if (selectedCharacter != null)
            customizationLoader.Init(selectedCharacter);
    }

    void AlertAppearanceAndOutfit()
    {
        // The list pattern needs at least one element, so null and empty lists both count as
        // nothing to point at.
        if (
            selectedCharacter == null
            || (windowModel.appearanceIds is not [_, ..] && windowModel.outfitIds is not [_, ..])
        )
            return;
        customizationLoader.AlertAppearanceAndOutfit(windowModel.appearanceIds, windowModel.outfitIds);
        // The loader sets its choice of outfit without raising changeSignal itself, so the preview
        // is brought up to date here.
        OnAppearanceChange();
    }

    void DrawNotification()
    {
        if (notificationHandler == null)
            return;
        // The column gets its numbers even when no character is chosen; the rest needs one.
        foreach (var item in characterLoader.items)
            item.SetNotificationNumber(notificationHandler.GetCharacterNotificationCount(item.characterId));
        if (selectedCharacter == null)
            return;
        characterPreview.SetGenderNotificationNumber(
            notificationHandler.GetGenderNotification(selectedCharacter, CharacterAppearanceHandler.MALE),
            notificationHandler.GetGenderNotification(selectedCharacter, CharacterAppearanceHandler.FEMALE)
        );
        SetCustomizationLoaderNotification();
    }

    /// <summary>
    /// Kept apart from DrawNotification because a change of gender or look affects only these
    /// numbers, not those of the column. Without a character or a handler the loader is given null.
    /// </summary>
    void SetCustomizationLoaderNotification() =>
        customizationLoader.SetNotificationCount(
            selectedCharacter == null
                ? null
                : notificationHandler?.GetCharacterOutfitResources(selectedCharacter.libraryId)
        );

    void OnGenderChange(string gender)
    {
        // The loader switches first, so that the outfits are counted for the appearance it ends up
        // with.
        customizationLoader.OnCharacterGenderChange(gender);
        SetCustomizationLoaderNotification();
    }

    void OnAppearanceChange()
    {
        // Without a skin the preview keeps the one it last showed, and the numbers are left as
        // they are.
        if (customizationLoader.selectedSkin is not { } skin)
        {
            Logger.LogWarn("CustomizationWindow. Selected skin not found.");
            return;
        }
        characterPreview.SetSelectedSkin(skin);
        SetCustomizationLoaderNotification();
    }

    /// <summary>
    /// The loader is made wide enough for four cards because its lists have four columns; a change
    /// to one needs a change to the other.
    /// </summary>
    [Template("Prefabs/Windows/CharacterCustomizationWindow")]
    Node Build() =>
        Kit.Window(
            1716,
            0,
            Kit.CharacterColumn(characterLoader = new()).Ref(out characterColumn),
            Kit.Row(
                30,
                CharacterPreview.Build(out characterPreview),
                CharacterCustomizationLoader.Build(
                    out customizationLoader,
                    4 * LookItem.WIDTH + 84,
                    2 * LookItem.HEIGHT + 140
                )
            )
        );
}
