namespace Furrowdale.Characters.Looks;

/// <summary>The pets' window on one house: the pets that the player owns and those to come, sorted as chosen.</summary>
public class PetHouseWindowModel(
    PetHouseModel house,
    PetsHandler petsHandler,
    CustomizationNotificationHandler notificationHandler
) : ObjectWindowModel(house, "pet_house")
{
    public PetsHandler petsHandler { get; } = petsHandler;
    public CustomizationNotificationHandler notificationHandler { get; } = notificationHandler;

    /// <summary>None at first, which sorts by name.</summary>
    public string? sortingParams { get; set; }
    public bool showActionButtonHelperArrow { get; } = house.showActionButtonHelper;
    public PetHouseModel house => (PetHouseModel)target;
    public List<PetCollectionEntity> petModels => petsHandler.GetPetModels(sortingParams);
    public override string? headerText => Translator.Translate("ui_window_header_custom_pets");
}

/// <summary>The list of pets on the left, the chosen one on the right.</summary>
[Window("pet_house")]
public class PetHouseWindow : ObjectWindow
{
    readonly RadioButtonGroup sortingGroup = new();
    PetDetailedView petDetailedView = null!;
    PetsLoader petsLoader = null!;
    PetSortingRadioButtons modeAlphabet = null!;
    PetSortingRadioButtons modeLevel = null!;
    PetSortingRadioButtons modeLocation = null!;
    PetHouseWindowModel windowModel = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        ListenForLife(petDetailedView.closeSignal, Close);
        petsLoader.Init(PetCollectionEntity.ITEM_TYPE);
        ListenForLife(petsLoader.selectSignal, OnSelectPet);
        ListenForLife(petsLoader.afterRenderedItemsSignal, SetPetsNotificationCount);
        petsLoader.notOwnedSignal.Add(pet => windowModel.petsHandler.ShowHouseWares(pet));
        InitSortingButtons();
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        if (windowModel is { showActionButtonHelperArrow: true })
            // Beside the button: over it stand what a meal brings.
            PanelArrowPointer.ShowArrowPointerAt(
                petDetailedView.GetActionButton(),
                numJumps: 6,
                offsetX: -10,
                side: Place.Right
            );
    }

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        windowModel = (PetHouseWindowModel)model;
        Listen(windowModel.petsHandler.removePetSingal, OnPetRemove);
        Listen(windowModel.notificationHandler.changeUnlockOutfitResource, SetPetsNotificationCount);
    }

    protected override void AfterAddedToStage() => petsLoader.ResetScrollPosition();

    protected override void DrawContent() => DrawPetsLoader();

    // The window stays open while its house is sold or stored.
    protected override void OnObjectRemove() { }

    // The house redraws on every change of its pet, and the pet's own view follows that.
    protected override void OnObjectStateChange() { }

    void OnPetRemove() => DrawContent();

    void InitSortingButtons()
    {
        sortingGroup.changeSignal.Add(OnChangeSortingParams);
        foreach (
            var (button, mode) in new[]
            {
                (modeAlphabet, PetSorting.ALPHABET),
                (modeLevel, PetSorting.LEVEL),
                (modeLocation, PetSorting.LOCATION),
            }
        )
        {
            button.SetLabel(Translator.Translate($"ui_pet_sorting_label_{mode}"));
            button.selected = false;
            button.checkId = mode;
            sortingGroup.AddRadioButton(button);
        }
    }

    void DrawPetsLoader()
    {
        sortingGroup.SetActiveButton(windowModel.sortingParams ?? PetSorting.ALPHABET);
        petsLoader.Show(windowModel.petModels);
        petsLoader.SelectPetByModel(windowModel.house.petModel);
    }

    void OnChangeSortingParams()
    {
        if (windowModel == null || windowModel.sortingParams == sortingGroup.GetActiveButtonId())
            return;
        windowModel.sortingParams = sortingGroup.GetActiveButtonId();
        DrawPetsLoader();
    }

    void OnSelectPet()
    {
        if (petsLoader.selectedPetModel is { petHouse: { } house } pet)
            petDetailedView.DrawView(pet, house);
    }

    /// <summary>Each pet's held outfits that it has still to unlock.</summary>
    void SetPetsNotificationCount()
    {
        foreach (var item in petsLoader.GetItems().OfType<PetItem>())
            item.SetNotificationNumber(windowModel.notificationHandler.GetCharacterNotificationCount(item.characterId));
    }

    // Three choices share the list's width, and the pet beside it stands close enough to leave them their full size:
    // each label keeps to one line, and shrinks rather than wraps.
    UiNode SortChoice(out PetSortingRadioButtons button)
    {
        var node = Kit.Checkbox(out button);
        button.labelTB!.textField.Wraps = false;
        return node;
    }

    // One height for a hungry pet's meal and a fed pet's timer, that of a window that fits the screen unscaled: a
    // window that followed its content would shrink to fit while the pet is hungry and grow when it is fed.
    [Template("Prefabs/Windows/ObjectWindow/PetHouseWindow")]
    Node Build() =>
        Kit.Window(
            1700,
            920,
            Kit.Row(
                16,
                Kit.Column(
                    16,
                    Kit.Row(10, SortChoice(out modeAlphabet), SortChoice(out modeLevel), SortChoice(out modeLocation))
                        .With(sortingGroup),
                    Kit.List(out petsLoader, PetItem.WIDTH + 2 * Kit.GAP, 600, gap: 12)
                ),
                Kit.Nested(out petDetailedView)
            )
        );
}

/// <summary>One of the ways to sort the pets.</summary>
public class PetSortingRadioButtons : RadioButton;

/// <summary>The pets of the window; one of the player's own is selected at a time.</summary>
public class PetsLoader : ScrollableItemLoader<BaseRenderableItem, PetCollectionEntity>
{
    public readonly Signal selectSignal = new();
    public readonly Signal afterRenderedItemsSignal = new();

    /// <summary>A pet that the player has not got was pressed.</summary>
    public readonly Signal<PetData> notOwnedSignal = new();

    public PetItem? selectedItem { get; private set; }
    public PetModel? selectedPetModel => selectedItem?.petModel;

    /// <summary>Scrolls to the pet, or to the first entry, and selects it once its item is drawn.</summary>
    public void SelectPetByModel(PetModel? pet)
    {
        if (data.Count == 0)
            return;
        pet ??= data[0].petModel;
        var entry = data.FirstOrDefault(one => one.petModel == pet && pet != null) ?? data[0];
        ShowConcreteItem(entry, () =>
        {
            if (GetItems().OfType<PetItem>().FirstOrDefault(item => item.petModel == entry.petModel) is { } item)
                SelectAchievement(item);
        });
    }

    public void SelectAchievement(PetItem item)
    {
        if (selectedItem != null && selectedItem != item)
            selectedItem.active = false;
        selectedItem = item;
        item.active = true;
        selectSignal.Invoke();
    }

    protected override void AddListeners(BaseRenderableItem item)
    {
        base.AddListeners(item);
        Listen(item.onClick, OnPetItemClick);
    }

    protected override void AddedToLoader(BaseRenderableItem item, PetCollectionEntity? model)
    {
        base.AddedToLoader(item, model);
        if (item is PetItem owned)
            owned.active = owned == selectedItem && owned.petModel == selectedPetModel;
        afterRenderedItemsSignal.Invoke();
    }

    void OnPetItemClick(BaseRenderableItem item)
    {
        if (item is PetItem { active: false } owned)
            SelectAchievement(owned);
        else if (item is EmptyPetItem { petData: { } pet })
            notOwnedSignal.Invoke(pet);
    }
}
