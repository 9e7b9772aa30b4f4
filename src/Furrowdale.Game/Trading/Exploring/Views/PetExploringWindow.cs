namespace Furrowdale.Trading;

/// <summary>
/// The exploring window of a pet site: the village's pets in place of its workers, a slot for each pet that can go,
/// and, while none can, a word that they must be fed first with a button to the pets.
/// </summary>
[Window(ObjectType.TYPE_PET_EXPLORING)]
public class PetExploringWindow : ExploringWindow
{
    readonly PetCharacterStrategy strategy = new();
    UiNode feedPetsPanel = null!;
    ActionButton showPetHouseButton = null!;
    TextBox warningTB = null!;
    List<CharacterModel> pets = [];

    PetExploringModel targetModel => (PetExploringModel)target;

    /// <summary>The pets that could go now.</summary>
    public List<CharacterModel> availablePets => pets.FindAll(pet => pet.canWork);

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        feedPetsPanel.Active = false;
        showPetHouseButton.SetLabel(Translator.Translate("ui_button_show"));
        warningTB.text = Translator.Translate("ui_feed_pets_first");
        rewardLoader.SetGuaranteedRewardLoaderLabel(Translator.Translate("ui_pet_exploring_guaranteed_rewards_label"));
        workers.source = () => pets;
    }

    protected override void InitParameters()
    {
        LoadPets();
        base.InitParameters();
        Listen(showPetHouseButton.onClick, () => targetModel.ShowPetHouseWindow(null));
        // A pet's meal runs out without a command on it: its state changes then, as it does when it starts to follow.
        if (!targetModel.isBusy)
            foreach (var pet in pets.OfType<PetModel>())
            {
                Listen(pet.afterUpdateSignal, AfterPetUpdate);
                Listen(pet.changeSignal, AfterPetUpdate);
            }
    }

    protected override List<CharacterModel> GetWorkers() => pets;

    /// <summary>The pets that are out while busy; otherwise a free slot for each pet that could go.</summary>
    protected override void DrawSlots()
    {
        UpdatePanels();
        var away = targetModel.GetWorkingCharacters();
        var slots = targetModel.isBusy ? away.Count : Math.Min(availablePets.Count, targetModel.workerCapacity);
        workers.Draw(targetModel.isBusy ? away : [], slots, isOpen: !targetModel.isBusy);
    }

    void UpdatePanels()
    {
        var open = availablePets.Count > 0 || targetModel.isBusy;
        characterSelector.SetSlotLoaderVisible(open);
        feedPetsPanel.Active = !open;
    }

    /// <summary>A chosen pet that can no longer go leaves its slot, and the costs, chances and start follow.</summary>
    void AfterPetUpdate()
    {
        LoadPets();
        DrawSlots();
        if (!targetModel.isBusy)
            UpdateIdleView();
    }

    /// <summary>A chosen pet whose meal ran out a moment ago is let go before the rest are sent.</summary>
    protected override void OnStartExploringButtonClick()
    {
        if (!characterSelector.selectedWorkers.TrueForAll(pet => pet.canWork))
            AfterPetUpdate();
        base.OnStartExploringButtonClick();
    }

    void LoadPets() => pets = targetModel.workerController?.GetCharactersByStrategy(strategy) ?? [];

    /// <summary>The pets and their slots take the place of the villagers, under the pets' own heading.</summary>
    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/PetExploringWindow")]
    Node BuildPets()
    {
        var picker = PetSelector.Build(out var petSelector, stacked: false);
        characterSelector = petSelector;
        return Layout(
            Kit.Row(
                    24,
                    Kit.Text(out warningTB, TextStyles.Body),
                    Kit.Button(out showPetHouseButton, ButtonStyle.Yellow)
                )
                .Ref(out feedPetsPanel)
                .Hidden(),
            picker
        );
    }
}
