/*
 * Holds the wardrobe's current choice of gender, appearance, skin and outfit, and draws it in two
 * lists of which one is shown at a time. The parameterless Init prepares the lists; Init with a
 * character then connects the signals, takes over what the character wears and draws. A choice
 * made in a list comes back through OnAppearanceChange or OnSkinChange, which update the shared
 * selection and raise changeSignal. The selection must be right before a list is drawn, because
 * the handlers for added items compare against it.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>The two tabs of the wardrobe: the appearances of one gender, and the outfits of the appearance chosen.</summary>
public class CharacterCustomizationLoader : UIComponent
{
    public readonly Signal changeSignal = new();

    AppearanceItemLoader appearanceLoader = null!;
    SkinItemLoader skinLoader = null!;
    NotificationBaseButton appearanceButton = null!;
    NotificationBaseButton skinButton = null!;
    UiNode appearanceView = null!;
    UiNode skinView = null!;
    IReadOnlyList<OutfitResource>? unlockOutfitResources;

    public CharacterModel? character { get; private set; }
    public AppearanceModel? selectedAppearance { get; private set; }
    public string? selectedGender { get; private set; }
    /// <summary>
    /// 0 when no skin is chosen. It outlives a change of appearance, so that the next one can be
    /// previewed with the outfit in mind.
    /// </summary>
    public int selectedOutfitId { get; private set; }
    public SkinModel? selectedSkin { get; private set; }
    bool isSkinViewShown => skinView.Active;

    public override void Init()
    {
        base.Init();
        appearanceButton.Init(Translator.Translate("ui_appearance_btn"));
        skinButton.Init(Translator.Translate("ui_outfit_btn"));
        appearanceButton.visible = false;
        appearanceLoader.Init(AppearanceItem.TYPE);
        skinLoader.Init(SkinItem.TYPE);
        (appearanceView.Active, skinView.Active) = (false, false);
    }

    // Before the lists are drawn: they tell of the items they add as they draw.
    public void Init(CharacterModel target)
    {
        Listen(appearanceButton.onClick, ShowAppearances);
        Listen(skinButton.onClick, ShowSkins);
        Listen(appearanceLoader.changeSignal, OnAppearanceChange);
        Listen(skinLoader.changeSignal, OnSkinChange);
        Listen(appearanceLoader.onAddedToLoaderSignal, OnAppearanceItemAdded);
        Listen(skinLoader.onAddedToLoaderSignal, OnSkinItemAdded);
        character = target;
        InitAppliedCustomizationParams();
        selectedGender = character.gender;
        appearanceButton.visible = character.canChangeAppearance;
        // A character whose appearance is fixed goes straight to its outfits, and the other tab
        // stays hidden.
        if (character.canChangeAppearance)
        {
            DrawAppearanceLoader(selectedGender);
            SetAppearanceViewVisible();
        }
        else
            InitSkinLoader();
    }

    public SkinModel? GetSelectedSkin() => selectedSkin;

    /// <summary>
    /// The appearance, gender and outfit id stay as they were until Init with a character sets them
    /// again. Until then AlertAppearanceAndOutfit must not be called, as it needs a character.
    /// </summary>
    public void Clear() => (character, selectedSkin) = (null, null);

    public void DispatchChangeSignal() => changeSignal.Invoke();

    public void SetNotificationCount(IReadOnlyList<OutfitResource>? outfitResources)
    {
        unlockOutfitResources = outfitResources;
        // The number belongs to the chosen appearance, so this method has to be called again
        // whenever that choice changes.
        skinButton.SetNotificationNumber(selectedAppearance?.GetOutfitNotificationCount(outfitResources) ?? 0);
        skinLoader.SetOutfitResources(outfitResources);
    }

    public void SetAppearanceButtonNotificationCount(int n) => appearanceButton.SetNotificationNumber(n);

    /// <summary>The character's own gender brings back what it wears; the other starts with no outfit.</summary>
    public void OnCharacterGenderChange(string gender)
    {
        if (gender == character?.gender)
            InitAppliedCustomizationParams();
        else
            selectedOutfitId = 0;
        selectedGender = gender;
        // The appearances go first: if drawing them leads to another choice, OnAppearanceChange
        // replaces selectedAppearance, and the outfit list below must show the skins of the new
        // one.
        DrawAppearanceLoader(gender);
        if (isSkinViewShown)
            DrawSkinLoader();
    }

    public void ShowSkins()
    {
        // Pressing the tab already shown does nothing, so the list keeps its page and choice.
        if (!isSkinViewShown)
            InitSkinLoader();
    }

    public void ShowAppearances()
    {
        if (appearanceView.Active)
            return;
        DrawAppearanceLoader(selectedGender);
        SetAppearanceViewVisible();
    }

    /// <summary>Points at some appearances, or else at the outfits, choosing one that suits the character's gender.</summary>
    public void AlertAppearanceAndOutfit(List<int>? appearanceIds, List<int>? outfitIds)
    {
        // Appearances win over outfits only if the worn one is not among them. With 5 worn, the
        // ids [8] open the appearances and end there, while [5, 8] go on to the outfits.
        var applied = character!.GetAppliedAppearance();
        if (
            appearanceIds is { Count: > 0 }
            && character.canChangeAppearance
            && !appearanceIds.Contains(applied?.id ?? 0)
        )
        {
            ShowAppearances();
            appearanceLoader.AlertAppearances(appearanceIds);
            return;
        }
        if (outfitIds is not { Count: > 0 })
            return;
        // Each of these three values is found from the one before, and InitSkinLoader draws from
        // them. An outfit that no appearance has leaves both the appearance and the skin null, and
        // the list empty.
        selectedOutfitId = GetGenderMatchingOutfit(outfitIds);
        selectedAppearance = character.GetAppearanceByOutfitId(selectedOutfitId);
        selectedSkin = selectedAppearance?.GetSkinByOutfitId(selectedOutfitId);
        InitSkinLoader();
        // Repeated here because DrawSkinLoader may have turned to the page of a limited skin
        // instead of selecting this one.
        skinLoader.SelectConcreteItem(selectedSkin);
        skinLoader.AlertSkins(outfitIds);
    }

    void InitAppliedCustomizationParams()
    {
        selectedAppearance = character!.GetAppliedAppearance();
        selectedSkin = selectedAppearance?.GetAppliedSkin();
        selectedOutfitId = selectedSkin?.outfitId ?? 0;
    }

    int GetGenderMatchingOutfit(List<int> outfitIds)
    {
        var appearances = character!.GetAppearancesByGender(character.GetAppliedAppearance()?.gender) ?? [];
        // For [4, 9], where only 9 fits an appearance of the worn gender, the result is 9; if
        // neither fits, it is 4. The list must not be empty, since its first id is read even when
        // another one matches.
        return outfitIds
            .Where(id => appearances.Exists(appearance => appearance.GetSkinByOutfitId(id) != null))
            .DefaultIfEmpty(outfitIds[0])
            .First();
    }

    void DrawAppearanceLoader(string? gender)
    {
        appearanceLoader.Show(character?.GetAppearancesByGender(gender) ?? []);
        appearanceLoader.SelectConcreteItem(selectedAppearance);
    }

    void DrawSkinLoader()
    {
        var skins = selectedAppearance?.skins ?? [];
        skinLoader.Show(skins);
        // The first skin that is still locked and needs a timer gets its page shown, in place of
        // the page of the chosen skin. selectedSkin is not changed by this.
        if (skins.Find(skin => skin is { unlocked: false, isTimerViewRequired: true }) is { } limited)
            skinLoader.ShowPageByItem(limited);
        else
            skinLoader.SelectConcreteItem(selectedSkin);
    }

    void InitSkinLoader()
    {
        DrawSkinLoader();
        SetSkinViewVisible();
    }

    void SetAppearanceViewVisible() => ShowView(appearances: true);

    void SetSkinViewVisible() => ShowView(appearances: false);

    void ShowView(bool appearances)
    {
        (appearanceView.Active, skinView.Active) = (appearances, !appearances);
        (appearances ? appearanceButton : skinButton).SetStateDown();
        (appearances ? skinButton : appearanceButton).SetStateUp();
    }

    /// <summary>
    /// Compares the model objects themselves, so the selection must hold the same instance that the
    /// list was given.
    /// </summary>
    void OnAppearanceItemAdded(AppearanceItem item) => item.active = item.appearance == selectedAppearance;

    void OnSkinItemAdded(SkinItem item) => item.active = item.skin == selectedSkin;

    void OnAppearanceChange()
    {
        // With nothing selected in the list, the earlier choice stays and no signal is raised.
        if (appearanceLoader.selectedAppearance is not { } appearance)
            return;
        selectedAppearance = appearance;
        // Reads the outfit id of the previous choice, so it must run before the next line replaces
        // that id.
        selectedSkin = appearance.GetSkinForPreview(selectedOutfitId);
        selectedOutfitId = selectedSkin?.outfitId ?? 0;
        changeSignal.Invoke();
    }

    void OnSkinChange()
    {
        if (skinLoader.selectedSkin is not { } skin)
            return;
        // selectedAppearance needs no update, because the list holds only the skins of that
        // appearance.
        selectedSkin = skin;
        selectedOutfitId = skin.outfitId;
        changeSignal.Invoke();
    }

    public static UiNode Build(out CharacterCustomizationLoader view, float width, float height)
    {
        view = new();
        // Leaves room above the lists for the tabs and the gap. The window passes two card heights
        // plus 140, so each list gets two card heights plus 40.
        var listHeight = height - 100;
        return Kit.Column(
                16,
                Kit.Row(16, Kit.Tab(out view.appearanceButton), Kit.Tab(out view.skinButton)),
                Ui.Box(
                        "Lists",
                        Kit.List(out view.appearanceLoader, width, listHeight, columns: 4).Ref(out view.appearanceView),
                        Kit.List(out view.skinLoader, width, listHeight, columns: 4).Ref(out view.skinView)
                    )
                    .Sized(width, listHeight)
            )
            .With(view);
    }
}
