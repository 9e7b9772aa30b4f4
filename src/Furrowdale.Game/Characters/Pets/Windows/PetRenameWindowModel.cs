namespace Furrowdale.Characters.Looks;

/// <summary>A new name for a pet, asked for when its house is built.</summary>
public class PetRenameWindowModel(PetModel pet) : WindowBaseModel("pet_rename")
{
    public PetModel model { get; } = pet;
    public PetModel petModel => model;
    public override string? headerText => Translator.Translate("ui_window_header_pet_rename");
}

/// <summary>Opens the pet's rename window, always with the same model.</summary>
public class PetRenameShowWindowAction(PetModel pet) : CharacterShowWindowAction(pet)
{
    public bool isModal { get; set; }

    protected override WindowBaseModel CreateWindowModel() => new PetRenameWindowModel((PetModel)target);

    protected override void AfterExecute() => userData.uiModel.ShowWindow(windowModel, isModal, ignoreIfQueued: false);
}
