namespace Furrowdale.Characters.Looks;

/// <summary>
/// The character being dressed: the outfit tried on, the gender, the name and the title, and the button that saves
/// whatever of them has changed.
/// </summary>
public class CharacterPreview : UIComponent
{
    public readonly Signal<string> changeGenderSignal = new();
    public readonly Signal closeSignal = new();

    ImageLoader backgroundImage = null!;
    ImageLoader characterSkinPreview = null!;
    CharacterNameEditor nameEditor = null!;
    CharacterTitleEditor titleEditor = null!;
    ActionButtonBig saveButton = null!;
    TextBox infoTF = null!;
    UiNode descriptionContainer = null!;
    TextBox nameTF = null!;
    TextBox descrTF = null!;
    SwitchButton switcher = null!;
    CharacterCustomizationWindow targetWindow = null!;

    public CharacterModel? character { get; private set; }

    // The character whose looks and name are heard.
    CharacterModel? heard;
    public SkinModel? appliedSkin { get; private set; }
    public SkinModel? selectedSkin { get; private set; }
    public bool isOutfitEnabled => selectedSkin is { isEnableToApply: true };
    public bool isSkinChanged => selectedSkin != appliedSkin;

    public void Init(CharacterCustomizationWindow window)
    {
        targetWindow = window;
        Init();
        saveButton.SetLabel(Translator.Translate("ui_btn_save"));
        infoTF.text = Translator.Translate("ui_additional_customization_info");
        infoTF.visible = false;
        switcher.Init(CharacterAppearanceHandler.MALE, CharacterAppearanceHandler.FEMALE);
        descriptionContainer.Active = false;
        titleEditor.Init();
        nameEditor.Init();
    }

    public void DrawView(CharacterModel target)
    {
        character = target;
        ListenTo(ref heard, target, ListenToCharacter);
        backgroundImage.LoadImage(targetWindow.previewImageUrl);
        switcher.SetCurrentValue(character.gender);
        switcher.visible = character.canChangeGender;
        InitName();
        InitTitle();
        appliedSkin = character.GetAppliedAppearance()?.GetAppliedSkin();
        SetSelectedSkin(appliedSkin);
        infoTF.visible = character is PeasantModel;
        descriptionContainer.Active = !character.canChangeTitle && !character.canChangeName;
        nameTF.text = character.GetLibraryName();
        descrTF.text = character.GetDescription();
    }

    public void SetSelectedSkin(SkinModel? skin)
    {
        selectedSkin = skin;
        characterSkinPreview.ClearImage();
        characterSkinPreview.LoadImage(skin?.iconUrl);
        UpdateSaveButtonStatus();
    }

    public void SetGenderNotificationNumber(int male, int female) => switcher.SetNotificationNumber(male, female);

    public void UpdateSaveButtonStatus() => saveButton.enable = GetButtonStatus();

    public void Clear()
    {
        ListenTo(ref heard, null, ListenToCharacter);
        (appliedSkin, character) = (null, null);
        nameEditor.Clear();
        titleEditor.Clear();
        characterSkinPreview.ClearImage();
        titleEditor.CollapseList();
    }

    protected override void AfterAddedToStage()
    {
        Listen(switcher.changeStateSignal, OnChangeGender);
        Listen(saveButton.onClick, OnSaveButtonClick);
        Listen(nameEditor.changeSignal, UpdateSaveButtonStatus);
        Listen(titleEditor.changeTitleSignal, UpdateSaveButtonStatus);
    }

    void ListenToCharacter(CharacterModel shown)
    {
        Listen(shown.changeAppearanceSignal, OnAppearanceChange);
        Listen(shown.nameChangedSignal, InitName);
    }

    void InitName()
    {
        nameEditor.visible = character!.canChangeName;
        nameEditor.SetCharacter(character);
    }

    void InitTitle()
    {
        titleEditor.visible = character!.canChangeTitle;
        if (!titleEditor.visible)
        {
            titleEditor.Clear();
            return;
        }
        titleEditor.SetCharacter(character);
        titleEditor.ChangeTitles(switcher.state ?? character.gender);
    }

    void OnAppearanceChange()
    {
        InitName();
        InitTitle();
        UpdateSaveButtonStatus();
    }

    void OnChangeGender(string gender)
    {
        changeGenderSignal.Invoke(gender);
        titleEditor.ChangeTitles(gender);
        UpdateSaveButtonStatus();
    }

    /// <summary>Something savable has changed and every typed text will do; a new player may save the look as it is.</summary>
    bool GetButtonStatus()
    {
        var skinFlag = targetWindow.isFirstSession || isSkinChanged;
        var input = nameEditor.nameInput;
        if (nameEditor.isChanged && (!input.isTextValid || !input.isTextLengthValid))
            return false;
        if (nameEditor.isErrorVisible || (titleEditor.IsChanged() && !titleEditor.IsValid()))
            return false;
        return (skinFlag && isOutfitEnabled) || nameEditor.isChanged || titleEditor.IsChanged();
    }

    void OnSaveButtonClick()
    {
        if (!nameEditor.Validate())
        {
            saveButton.enable = false;
            return;
        }
        nameEditor.Save();
        if (selectedSkin is { isEnableToApply: true, isProcessing: false } skin && skin != appliedSkin)
            skin.Apply();
        titleEditor.Save();
        closeSignal.Invoke();
    }

    public static UiNode Build(out CharacterPreview preview)
    {
        preview = new();
        var stage = Kit.CharacterStage(out ContextImagePreview scenery, out preview.characterSkinPreview, 500, 420);
        preview.backgroundImage = scenery.contextImage;
        return Kit.Column(
                14,
                stage.Holding(SwitchButton.Build(out preview.switcher).OnCorner(Place.Top, 14)),
                CharacterNameEditor.Build(out preview.nameEditor, 500),
                CharacterTitleEditor.Build(out preview.titleEditor, 500),
                Kit.Column(
                        6,
                        Kit.Heading(out preview.nameTF),
                        Kit.Text(out preview.descrTF, TextStyles.Body).Sized(500, 0)
                    )
                    .Ref(out preview.descriptionContainer),
                Kit.Text(out preview.infoTF, TextStyles.Small).Sized(500, 0),
                Ui.Spacer(),
                Kit.Button(out preview.saveButton, ButtonStyle.Green)
            )
            .Sized(520, 0)
            .With(preview);
    }
}
