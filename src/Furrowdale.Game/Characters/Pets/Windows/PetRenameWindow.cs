/*
 * Lets the player name a pet. Init connects the input to the save button, so each edit decides
 * again whether saving is allowed, and DrawContent fills in the pet's present name. A click on
 * save checks the name once more, stores it through the pet if it differs, and closes the window.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>Asks for a pet's name; save is offered only for a name that the rules allow.</summary>
[Window("pet_rename")]
public class PetRenameWindow : BaseWindow<PetRenameWindowModel>
{
    CharacterNameTextInput petNameTB = null!;
    LabelButton saveButton = null!;
    TextBox messageTB = null!;
    PetModel? petModel;

    /// <summary>A forbidden word is refused by the server, so it is not offered either.</summary>
    public bool IsNameValid() => petNameTB.isValid && petNameTB.IsTextClear();

    public bool IsEnabledForSave() => IsNameValid();

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        messageTB.text = Translator.Translate("ui_pet_rename_message");
        petNameTB.Init();
        petNameTB.changeSignal.Add(_ => UpdateButtonState());
        saveButton.SetLabel(Translator.Translate("ui_btn_save"));
        ListenForLife(saveButton.onClick, OnActionButtonClick);
    }

    protected override void DrawContent()
    {
        petModel = windowModel.petModel;
        petNameTB.ShowStoredText(petModel.name);
        // Sets the button for the stored name as well, before the player has typed anything.
        UpdateButtonState();
    }

    protected override void AfterRemovedFromStage() => petModel = null;

    void UpdateButtonState() => saveButton.enable = IsEnabledForSave();

    void OnActionButtonClick()
    {
        if (!IsNameValid())
            return;
        // Trimmed before the comparison: "Rex " for a pet called "Rex" counts as unchanged, so the
        // window closes without saving.
        var name = petNameTB.text.Trim();
        if (petModel != null && name != petModel.name)
            petModel.SaveName(name);
        Close();
    }

    [Template("Prefabs/Windows/PetRenameWindow")]
    Node Build() =>
        Kit.Window(
            820,
            0,
            Kit.Text(out messageTB, TextStyles.Body),
            Kit.Input(out petNameTB, 520),
            Kit.Button(out saveButton, ButtonStyle.Green)
        );
}
